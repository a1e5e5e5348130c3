namespace Mishap.Workbench.Scripts;

/// <summary>What a script's step can do.</summary>
public enum Verb { Wait, Until, Expect, Shot, Tap, Drag, Press, Move, Release }
