/*
 * Scales a tone's samples by a curve of levels and then fades the ends. Read builds the curve from
 * a list of levels or by sampling a named shape, and Apply stretches it over the whole span,
 * whatever its length. A loop gets no fades, since its end must run on into its start.
 */
using Mishap.Platform.Resources;

namespace Mishap.Platform.Audio;

/// <summary>How a tone's level moves from its start to its end: a named shape, or a list of levels.</summary>
internal sealed class Envelope(Curve levels, float attack, float release)
{
    private enum Shape
    {
        Hit,
        Fade,
        Hold,
        Swell,
        Rise,
    }

    private const int ShapePoints = 48;

    public static Envelope Read(DataNode layer, bool sustains, bool loops)
    {
        if (layer["env"] is { IsList: true } list)
        {
            var levels = Curve.Read(list, level => level.Within(0, 10));
            return Make(loops ? levels.Closed() : levels, 0.005f, 0.02f);
        }

        var shape = layer["env"]?.Choice<Shape>() ?? (sustains || loops ? Shape.Hold : Shape.Hit);
        var curve = new Curve([.. Enumerable.Range(0, ShapePoints + 1).Select(i => Level(shape, (float)i / ShapePoints))]);
        // A loop that holds stays at a flat 1, because the shape itself sinks to 0.85 and would
        // jump at the seam.
        return shape == Shape.Hold ? Make(loops ? new Curve(1) : curve, 0.02f, 0.06f) : Make(curve, 0.002f, 0.012f);

        Envelope Make(Curve levels, float attack, float release) => loops
            ? new(levels, 0, 0)
            : new(levels, layer["attack"]?.Within(0.001f, 30) ?? attack, layer["release"]?.Within(0.001f, 30) ?? release);
    }

    public void Apply(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] *= levels.At((float)i / samples.Length);
        Signal.FadeEnds(samples, attack, release);
    }

    /// <summary>
    /// The second factor of Hit brings it to 0 at the end, where the decay alone would leave about
    /// 0.03.
    /// </summary>
    private static float Level(Shape shape, float progress) => shape switch
    {
        Shape.Hit => MathF.Exp(-3.5f * progress) * (1 - progress * progress),
        Shape.Fade => 1 - progress,
        Shape.Swell => Signal.Smooth(1 - Math.Abs(2 * progress - 1)),
        Shape.Rise => progress * progress,
        _ => 1 - 0.15f * progress,
    };
}
