namespace Mishap.Platform.Scene;

/// <summary>What a ray is looking for. Colliders on <see cref="Bg"/> take rays but make no contacts.</summary>
public enum Layer { Default, Item, Bg, Click }
