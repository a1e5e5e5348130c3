namespace Mishap.Platform.Storage;

/// <summary>What befell the save that the player must hear of, since it changes what they will find next time.</summary>
public enum SaveNoticeKind
{
    /// <summary>The folder cannot be written: play goes on, but none of it will be there next time.</summary>
    NotKept,

    /// <summary>The save was damaged and its last good copy is used: nothing since the last write was lost.</summary>
    Restored,

    /// <summary>The save was damaged and only some of it could be read; the rest is back at its first-run values.</summary>
    PartlyRestored,

    /// <summary>Neither the save nor its copy could be read: the game starts again from the beginning.</summary>
    StartedAfresh,
}

/// <param name="Folder">The data folder.</param>
/// <param name="Aside">Where the damaged file was put, or null when it could not be kept.</param>
public sealed record SaveNotice(SaveNoticeKind Kind, string Folder, string? Aside = null);
