namespace Mishap.Platform.Skeletons;

/// <summary>Something that happens at one moment of a clip.</summary>
internal abstract record Cue(float Time);
