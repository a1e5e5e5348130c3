namespace Mishap.Platform.Outside;

/// <summary>Where the cross-promotion lies: screen pixels from the top left corner, and degrees.</summary>
public readonly record struct CrossPromoArea(float X, float Y, float Width, float Height, float Rotation);
