namespace Mishap.Platform.Scene;

/// <summary>
/// Marks a field or property that templates set and clones copy. One of a non-nullable reference type
/// that has no default (<c>= null!</c>) is required.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SceneDataAttribute : Attribute;
