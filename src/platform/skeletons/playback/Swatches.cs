/*
 * Holds the present colour of each swatch and a cache of sprites recoloured with them. Refresh
 * takes the colours from the posture; Dress uses those of the last Refresh, and keeps its results
 * until a colour changes.
 */
using Mishap.Platform.Rendering;

namespace Mishap.Platform.Skeletons;

/// <summary>A puppet's colours just now, and its sprites in those colours.</summary>
internal sealed class Swatches(Rig rig, Posture posture)
{
    // Every new colour is a new picture to rasterise, so a change of colour goes in steps.
    private const float Step = 0.08f;

    private readonly Colour[] colours = new Colour[rig.Cut - rig.PartCount];
    private readonly Dictionary<Sprite, Sprite> dressed = [];

    public Colour this[int swatch] => colours[swatch - rig.PartCount];

    public void Refresh()
    {
        for (int index = 0; index < colours.Length; index++)
        {
            var resting = rig.RestOf(rig.PartCount + index, Channel.Tint).Numbers;
            var change = posture.Sample(rig.PartCount + index, Channel.Tint).Numbers - resting;
            // Steps count from the resting colour, so an unchanged swatch keeps it exactly.
            // Resting at 0.5 and sampled at 0.6, the change is 1.25 steps, rounds to 1 and gives
            // 0.58.
            var stepped = resting + Vector4.Round(change / Step) * Step;
            var colour = new ChannelValue(Vector4.Clamp(stepped, Vector4.Zero, Vector4.One)).Colour;
            if (colour == colours[index]) continue;
            colours[index] = colour;
            // The cached sprites were made with the old colour.
            dressed.Clear();
        }
    }

    public Sprite Dress(Sprite sprite)
    {
        if (colours.Length == 0) return sprite;
        if (dressed.TryGetValue(sprite, out var known)) return known;
        var named = new Dictionary<string, Colour>();
        for (int index = 0; index < colours.Length; index++) named[rig.Bones[rig.PartCount + index].Name] = colours[index];
        return dressed[sprite] = sprite.Recoloured(named);
    }
}
