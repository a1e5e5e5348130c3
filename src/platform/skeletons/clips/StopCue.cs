namespace Mishap.Platform.Skeletons;

/// <summary>Ends the streams of that name.</summary>
internal sealed record StopCue(float Time, string Name) : Cue(Time);
