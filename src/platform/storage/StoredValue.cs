namespace Mishap.Platform.Storage;

/// <summary>A text, or else an integer.</summary>
internal readonly record struct StoredValue(int Number, string? Text);
