namespace Mishap.Game.MainScene;

/// <summary>Follows the end of the layer list, filling the place of the layer that is still hidden.</summary>
public sealed class Bedrock : Component, ISettling
{
    [SceneData] private Layout layers = null!;

    public void Settle()
    {
        layers.Settle();
        Object.LocalPosition = layers.Object.LocalPosition.Shifted(0, layers.Object.Rect.Min.Y + layers.Cell.Y);
    }
}
