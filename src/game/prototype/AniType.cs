namespace Mishap.Game.Prototype;

/// <summary>The bather's animations. <see cref="Dangce"/> is his idle.</summary>
public enum AniType { Dangce, Walk, FallDown, Death }
