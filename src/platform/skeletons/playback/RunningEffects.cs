/*
 * Keeps a list of the effects under way as immutable records, which are replaced in the list when
 * something changes. Start adds one, Stop gives a stream its end, and Advance drops the spent ones
 * and moves live streams after their anchor. Draw, Survey and Reach only read the list, so they
 * show places as of the last Start or Advance. Born is a time on the posture's clock, whereas
 * StoppedAt is an age.
 */
using Mishap.Platform.Rendering;

namespace Mishap.Platform.Skeletons;

/// <summary>The effects that a puppet's clips have started. A burst stays where it began; a stream follows its bone.</summary>
internal sealed class RunningEffects(Posture posture, int seed)
{
    private readonly List<Running> running = [];

    public bool IsIdle => running.Count == 0;

    public void Start(EffectCue cue, TrackEntry entry)
    {
        if (cue.IsBlood && BloodVariant.IsBloodless(entry.Name)) return;
        foreach (var other in running)
        {
            // Scale, turn and track are not compared. A stream that was already stopped does not
            // count, so a new one may start while the old one dies away.
            bool samePlace = other.Cue.Anchor == cue.Anchor && other.Cue.Offset == cue.Offset;
            if (other.IsStreaming && other.Cue.Effect == cue.Effect && samePlace) return;
        }
        var colour = cue.IsBlood && BloodVariant.IsBlack(entry.Name) ? BloodVariant.BlackBlood : cue.Colour;
        running.Add(new Running(cue, entry.Track, posture.Clock, ++seed, colour, Locate(cue), float.PositiveInfinity));
    }

    /// <summary>Lets a track's streams, or those of one name, die away.</summary>
    public void Stop(int track, string? name = null)
    {
        for (int index = 0; index < running.Count; index++)
        {
            var each = running[index];
            // Without a name, the cue's own name is compared with itself, so the track alone
            // decides.
            if (each.IsStreaming && each.Track == track && (name ?? each.Cue.Name) == each.Cue.Name)
                running[index] = each with { StoppedAt = posture.Clock - each.Born };
        }
    }

    public void Advance()
    {
        // Backwards, because RemoveAt shifts the later entries down.
        for (int index = running.Count - 1; index >= 0; index--)
        {
            var each = running[index];
            // A live stream has an infinite StoppedAt and never expires. One stopped at age 3 with
            // a duration of 0.5 goes once its age passes 3.5; a burst goes after its duration.
            float lastEmitted = each.Cue.Effect.Loops ? each.StoppedAt : 0;
            if (posture.Clock - each.Born > lastEmitted + each.Cue.Effect.Duration) running.RemoveAt(index);
            else if (each.IsStreaming) running[index] = each with { At = Locate(each.Cue) };
        }
    }

    public Area Widen(Area area) => Reach() is { } reach ? area.Union(reach) : area;

    /// <summary>What the running effects cover, or null while none runs.</summary>
    public Area? Reach()
    {
        Area? all = null;
        foreach (var each in running)
        {
            var area = each.Cue.Effect.Bounds.Transformed(each.Place);
            all = all?.Union(area) ?? area;
        }
        return all;
    }

    public void Draw(Painter painter, Matrix3x2 place, bool behind)
    {
        foreach (var each in running)
        {
            if (each.Cue.Behind != behind) continue;
            each.Cue.Effect.Draw(painter, each.Place * place, posture.Clock - each.Born, each.Seed, each.Colour, each.StoppedAt);
        }
    }

    public void Survey(Surveyor surveyor, Matrix3x2 place, float alpha)
    {
        foreach (var each in running)
            surveyor.Add(each.Cue.Name, null, each.Cue.Effect.Bounds, each.Place * place, alpha, age: posture.Clock - each.Born);
    }

    private Vector2 Locate(EffectCue cue) => posture.Locate(ChannelValue.Of(cue.Offset, cue.Anchor));

    private readonly record struct Running(
        EffectCue Cue, int Track, float Born, int Seed, Colour? Colour, Vector2 At, float StoppedAt)
    {
        public bool IsStreaming => Cue.Effect.Loops && float.IsPositiveInfinity(StoppedAt);

        /// <summary>
        /// Scaled and turned about the effect's own origin first, then moved to its spot.
        /// </summary>
        public Matrix3x2 Place => Matrix3x2.CreateScale(Cue.Scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(Cue.Turn))
            * Matrix3x2.CreateTranslation(At);
    }
}
