namespace Mishap.Platform.Audio;

/// <summary>The written form of a clip: a recipe or a score.</summary>
internal interface IComposition
{
    ClipKind Kind { get; }

    /// <summary>In seconds.</summary>
    float Length { get; }

    /// <summary>Decibels above the usual loudness of its kind.</summary>
    float Trim { get; }

    /// <summary>Samples at any level. A loop may run past its length: that part belongs to its next pass.</summary>
    float[] Render();
}
