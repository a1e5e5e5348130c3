namespace Mishap.Game.Core;

/// <summary>How a build shows blood: red, black, or not at all.</summary>
public enum BloodVariant { Red, Black, None }
