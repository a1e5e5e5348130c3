namespace Mishap.Platform.Rendering;

/// <summary>Where each line of text lies across its box.</summary>
public enum TextAlign { Centre, Left, Right }
