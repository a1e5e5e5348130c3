namespace Mishap.Game.LevelScene;

/// <summary>The wipe that ends a visit by closing on the death figure's face.</summary>
public static class Iris
{
    /// <param name="wipe">Laid out open. It is closed at its parent's origin and a scale of 1.</param>
    public static void Close(SceneObject wipe)
    {
        if (DeadManager.Instance.Face is { } face) wipe.Parent!.Position = face;
        wipe.Show();
        wipe.ScaleTo(1, 1);
        wipe.LocalMoveTo(Vector3.Zero, 1);
    }
}
