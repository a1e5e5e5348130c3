namespace Mishap.Game.LevelScene;

/// <summary>
/// Marks the member of a first-family level's clip enum whose clip comes in blood variants, so that
/// <see cref="ClipNames{TClip}"/> gives the build's one ("siwang_heixue" where blood is black).
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class BloodyAttribute : Attribute
{
    /// <summary>The name that the variants are made from, where it is not the red clip's own.</summary>
    public string? Stem { get; init; }

    /// <summary>The clip has only a black variant, which every build that asks for any variant plays.</summary>
    public bool BlackOnly { get; init; }
}
