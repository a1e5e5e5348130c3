using Mishap.Platform.Scene;

namespace Mishap.Platform.Ui;

/// <summary>
/// Lays its object's active children out in rows, and sizes the object to hold them; the object's pivot decides
/// which way it grows. One column makes a list, and no limit one row. It sets positions only.
/// </summary>
public sealed class Layout : Component, ISettling
{
    private int arrangedFor;

    [SceneData] public Vector2 Cell { get; set; }
    [SceneData] public Vector2 Spacing { get; set; }
    [SceneData] public Vector2 Padding { get; set; }
    [SceneData] public int Columns { get; set; } = int.MaxValue;

    /// <summary>Arranges now. This happens by itself at the end of a frame in which the children have changed.</summary>
    public void Arrange()
    {
        arrangedFor = Signature();
        SceneObject[] cells = [.. Object.Children.Where(child => child.Active)];
        if (cells.Length == 0) return;
        int columns = int.Min(Columns, cells.Length), rows = (cells.Length + columns - 1) / columns;
        var pitch = Cell + Spacing;
        Object.Size = pitch * new Vector2(columns, rows) - Spacing + 2 * Padding;

        var first = new Vector2(Object.Rect.Min.X + Padding.X + Cell.X / 2, Object.Rect.Max.Y - Padding.Y - Cell.Y / 2);
        foreach (var (i, cell) in cells.Index())
            cell.LocalPosition = new Vector3(first + pitch * new Vector2(i % columns, -(i / columns)), cell.LocalPosition.Z);
    }

    public void Settle()
    {
        if (Signature() != arrangedFor) Arrange();
    }

    protected override void OnEnable() => Arrange();

    private int Signature()
    {
        var signature = new HashCode();
        for (int i = 0; i < Object.Children.Count; i++)
        {
            if (Object.Children[i].Active) signature.Add(Object.Children[i]);
        }
        return signature.ToHashCode();
    }
}
