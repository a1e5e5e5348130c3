namespace Mishap.Platform.Audio;

/// <summary>A note of a track: when it starts and how long it is held, in bars; its semitone; and how hard it is played.</summary>
internal readonly record struct Note(float Start, float Length, int Pitch, float Force);
