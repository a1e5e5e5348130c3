/*
 * Works out which particles of a layer are alive at a given age and draws each one, without
 * storing any particle. A particle is just an index: its birth time is the index times the
 * interval, and its chance values come from the seed and the index. ParticleArt supplies the
 * sprite and Flight the pose. The constructor also measures the layer's duration and samples its
 * bounds, for which the flight, art, life and count must already be set.
 */
using Mishap.Platform.Rendering;
using Mishap.Platform.Resources;

namespace Mishap.Platform.Effects;

/// <summary>One layer of an effect: when its particles are born, and how long they live.</summary>
internal sealed class Emitter
{
    private readonly ParticleArt art;
    private readonly Flight flight;
    private readonly Curve fade;
    private readonly Vector2 life;
    private readonly float delay, interval;
    private readonly int count;
    private readonly bool warm;

    public Emitter(DataNode node, ResourceLibrary resources)
    {
        node.Allow(["count", "rate", "delay", "life", "warm", "fade", .. ParticleArt.Keys, .. Flight.Keys]);
        art = new ParticleArt(node, resources);
        flight = new Flight(node);
        fade = new Curve(node["fade"]);
        life = node.Require("life").Pair;
        delay = node["delay"]?.Number ?? 0;
        warm = node["warm"]?.Flag ?? false;
        Loops = node["rate"] != null && node["count"] == null;
        // A rate without a count makes an endless stream, which the largest integer stands for;
        // with neither, a single particle is born.
        count = Loops ? int.MaxValue : node["count"]?.Integer ?? 1;
        if (count <= 0 || life.X <= 0 || life.Y < life.X || node["rate"]?.Number <= 0)
            throw node.Fault("count, rate and life must be above 0, with the shorter life first");

        // Without a rate the division yields null and the interval is 0, which marks a burst born
        // all at once. A rate of 20 gives 0.05 seconds.
        interval = 1 / node["rate"]?.Number ?? 0;
        // Five particles at a rate of 10, a delay of 1 and lives of up to 2 seconds last 1 + 4 *
        // 0.1 + 2 = 3.4 seconds.
        Duration = Loops ? life.Y : delay + (count - 1) * interval + life.Y;
        Bounds = Survey();
    }

    public bool Loops { get; }
    public float Duration { get; }
    public Area Bounds { get; }

    public void Draw(Painter painter, Matrix3x2 place, float age, int seed, Colour? colour, float stoppedAt, Colour tint)
    {
        (age, stoppedAt) = (age - delay, stoppedAt - delay);
        // A layer stopped before its delay ran out has given birth to nothing.
        if (age < 0 || stoppedAt < 0) return;

        int first = 0, last = count - 1;
        if (interval > 0)
        {
            // Skips indices that even the longest life cannot have kept alive: at age 3, with
            // lives up to 1 and an interval of 0.5, it starts at 4. A warm stream may go below 0,
            // to particles born before the start, so it is already full at age 0.
            first = Math.Max(warm && Loops ? int.MinValue : 0, (int)MathF.Ceiling((age - life.Y) / interval));
            last = Math.Min(last, (int)(Math.Min(age, stoppedAt) / interval));
        }

        // Every outline goes under every body, so that particles which touch merge into one mass.
        var (outlines, bodies) = art.In(colour);
        if (outlines.Length > 0) DrawEach(outlines);
        DrawEach(bodies);

        void DrawEach(Sprite[] sprites)
        {
            for (int index = first; index <= last; index++)
            {
                var luck = new Luck(seed, index);
                float time = age - index * interval, progress = time / luck.Within(life);
                if (progress is < 0 or >= 1) continue;

                // Warm streams have negative indices, whose remainder would be negative without
                // the cast.
                var sprite = sprites[(uint)index % sprites.Length];
                var pose = flight.Pose(ref luck, Spread(index), time, progress);
                painter.DrawSprite(sprite, pose * place, tint.WithAlpha(tint.A * fade.At(progress)));
            }
        }
    }

    /// <summary>A particle's place in the fan of directions: even in a burst, and never bunched in a stream.</summary>
    private float Spread(int index)
    {
        const double GoldenRatio = 0.6180339887;
        double turns = 0.5 + index * GoldenRatio;
        // A burst of four gets 0.125, 0.375, 0.625 and 0.875; a stream begins with 0.5, 0.118 and
        // 0.736.
        return interval == 0 ? (index + 0.5f) / count : (float)(turns - Math.Floor(turns));
    }

    private Area Survey()
    {
        const int Samples = 64, Moments = 8;
        Area bounds = default;
        for (int index = 0; index < Samples; index++)
        {
            for (float progress = 0; progress <= 1; progress += 1f / Moments)
            {
                var luck = new Luck(0, index);
                // The remainder keeps a small burst to its real directions, while all 64 samples
                // still differ in luck.
                var pose = flight.Pose(ref luck, Spread(index % count), progress * life.Y, progress);
                bounds = bounds.Union(art.Bounds.Transformed(pose));
            }
        }
        return bounds;
    }
}
