namespace Mishap.Platform.Skeletons;

/// <summary>Plays a clip on a prop that is a skeleton of its own.</summary>
internal sealed record PlayCue(float Time, int Prop, Clip Clip) : Cue(Time);
