namespace Mishap.Platform.Skeletons;

/// <summary>Tells the skeleton's listeners.</summary>
internal sealed record EventCue(float Time, string Name) : Cue(Time);
