using Mishap.Platform.Rendering;

namespace Mishap.Platform.Skeletons;

/// <summary>An outlined stroke along the first <paramref name="Length"/> (0 to 1) of a tube, in a swatch or a fixed colour.</summary>
internal readonly record struct Sleeve(float Length, float Width, int? Swatch, Colour Colour);
