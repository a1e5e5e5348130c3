namespace Mishap.Platform.Skeletons;

/// <summary>What becomes of a bone when a clip goes on to another pose.</summary>
internal enum BoneRole
{
    /// <summary>It goes back to rest unless the new pose mentions it.</summary>
    Body,

    /// <summary>It keeps what a key gave it, and loses what came with the old pose.</summary>
    Face,

    /// <summary>It stays as it was left.</summary>
    Stage,
}
