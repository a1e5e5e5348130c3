using Mishap.Platform.Scene;

namespace Mishap.Platform.Ui;

/// <summary>
/// Moves a content object within its own rectangle by drag and wheel, and lets it coast. The content is kept in
/// bounds only while it moves, so a position restored before the list is built survives.
/// </summary>
public sealed class ScrollView : Behaviour, IDragListener
{
    private const float WheelSpeed = 14, Friction = 0.93f, RestingSpeed = 0.2f;

    /// <summary>In canvas units a frame.</summary>
    private Vector2 velocity;
    private bool dragging;

    [SceneData] public SceneObject Content { get; set; } = null!;
    [SceneData] public bool Horizontal { get; set; }

    private Vector2 Axis => Horizontal ? Vector2.UnitX : Vector2.UnitY;

    public void StopCoasting() => velocity = Vector2.Zero;

    /// <summary>Moves the content as far as it may go; content that is too short rests at the top or the left.</summary>
    public void ScrollBy(Vector2 distance)
    {
        var lowest = Object.Rect.Max - Content.Rect.Max;
        var highest = Object.Rect.Min - Content.Rect.Min;
        var wanted = Content.LocalPosition.XY + distance;
        Content.LocalPosition = Horizontal
            ? Content.LocalPosition with { X = float.Min(float.Max(wanted.X, lowest.X), highest.X) }
            : Content.LocalPosition with { Y = float.Max(float.Min(wanted.Y, highest.Y), lowest.Y) };
    }

    void IDragListener.OnBeginDrag(PointerEvent pointer) => (dragging, velocity) = (true, Vector2.Zero);

    void IDragListener.OnDrag(PointerEvent pointer)
    {
        var moved = pointer.DeltaIn(Object) * Axis;
        velocity = Vector2.Lerp(velocity, moved, 0.4f);
        ScrollBy(moved);
    }

    void IDragListener.OnEndDrag(PointerEvent pointer) => dragging = false;

    void IDragListener.OnWheel(float notches) => velocity += new Vector2(1, -1) * Axis * notches * WheelSpeed;

    protected override void OnDisable() => (dragging, velocity) = (false, Vector2.Zero);

    protected internal override void OnFrame()
    {
        if (dragging || velocity.Length() < RestingSpeed) return;
        ScrollBy(velocity);
        velocity *= Friction;
    }
}
