namespace Mishap.Game.LevelScene;

/// <summary>Keeps the stage about as wide as the screen, whatever the screen's shape.</summary>
/// <param name="Ratio">The screen's height over its width.</param>
public readonly record struct CameraFit(float Ratio)
{
    /// <summary>The half height of the view for which the scene is laid out.</summary>
    private const float LaidOutSize = 9.54f;
    private const float UsualRatio = 1.77f;

    /// <summary>Half the height of the view, in units.</summary>
    public float Size => Ratio < UsualRatio ? Towards(1.33f, 7.15f) : Towards(2.0925925f, 11.253f);

    /// <summary>Where something that was laid out near the top edge belongs in the fitted view.</summary>
    public float HeightOf(float laidOutY)
    {
        float depth = LaidOutSize - laidOutY;
        return Ratio < UsualRatio ? (1 - depth / LaidOutSize) * Size : Size - depth;
    }

    private float Towards(float ratio, float size) => float.Lerp(LaidOutSize, size, (Ratio - UsualRatio) / (ratio - UsualRatio));
}
