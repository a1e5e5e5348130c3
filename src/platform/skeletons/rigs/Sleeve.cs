using Mishap.Platform.Rendering;

namespace Mishap.Platform.Skeletons;

/// <summary>An outlined stroke along the first share of a tube, in a swatch or a fixed colour.</summary>
internal readonly record struct Sleeve(float Length, float Width, int? Swatch, Colour Colour);
