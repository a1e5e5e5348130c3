/*
 * Layers one track entry's value for one channel of one bone over the value beneath it.
 * Posture.Sample calls Over for each track in turn, feeding every result into the next call. Over
 * reads the entry's clip through Follow and blends it with the entry it replaced; Follow searches
 * a channel's moves from the back and recurses into spliced clips, and both blend through Mix.
 */
namespace Mishap.Platform.Skeletons;

/// <summary>Finds a channel's value by going through the tracks, their blends, and the moves of their clips.</summary>
internal readonly struct Mixture(Posture posture, Address address, BoneRole role)
{
    public ChannelValue Over(ChannelValue under, TrackEntry? entry)
    {
        if (entry == null) return under;
        var value = Follow(entry.Clip, entry.Time, under);

        // Scripts move objects as they change clips, so whatever stands on the stage must not trail behind.
        if (entry.Weight >= 1 || role == BoneRole.Stage || address.Switches) return value;
        return Mix(Over(under, entry.Previous), value, Pace.Smooth.At(entry.Weight), shortest: true);
    }

    private ChannelValue Follow(Clip clip, float time, ChannelValue under) =>
        clip.Moves[address.Index] is { } moves ? Follow(moves, moves.Count - 1, time, under) : under;

    private ChannelValue Follow(List<Move> moves, int last, float time, ChannelValue under)
    {
        while (last >= 0 && !moves[last].HasBegun(time)) last--;
        if (last < 0) return under;

        var move = moves[last];
        // Outside the body, a splice that leaves this channel alone keeps what earlier moves gave;
        // on body bones it falls back to the value from below the clip.
        bool inherits = move.Splice != null && role != BoneRole.Body;
        var before = inherits || time < move.End ? Follow(moves, last - 1, time, under) : under;
        var goal = move.Splice is { } splice
            ? Follow(splice.Clip, splice.TimeAt(time), inherits ? before : under)
            : move.Value ?? under;
        // Returning at the end also keeps a finished move of no length away from the division
        // below.
        if (time >= move.End) return goal;

        float progress = (time - move.Start) / (move.End - move.Start);
        var value = Mix(before, goal, move.Pace.At(progress), move.Shortest);
        if (address.Channel != Channel.At || move.Arc == 0) return value;
        return ChannelValue.Of(posture.Locate(value) + new Vector2(0, 4 * move.Arc * progress * (1 - progress)));
    }

    private ChannelValue Mix(ChannelValue from, ChannelValue to, float weight, bool shortest)
    {
        if (from.Anchor != to.Anchor) return ChannelValue.Of(Vector2.Lerp(posture.Locate(from), posture.Locate(to), weight));
        // Goes the short way round: from 350 to 10 the remainder is -20, so half way gives 10 - 10
        // = 0, not 180.
        if (address.Channel == Channel.Turn && shortest)
            return ChannelValue.Of(to.Number + MathF.IEEERemainder(from.Number - to.Number, 360) * (1 - weight));
        if (!address.Oscillates) return to with { Numbers = Vector4.Lerp(from.Numbers, to.Numbers, weight) };

        // A gliding frequency would make the wave race.
        return ChannelValue.Of(new Vector2(float.Lerp(from.Number, to.Number, weight), to.Number != 0 ? to.Pair.Y : from.Pair.Y));
    }
}
