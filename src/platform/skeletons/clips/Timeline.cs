namespace Mishap.Platform.Skeletons;

/// <summary>The moves of a clip while it is being put together.</summary>
internal sealed class Timeline(Rig rig)
{
    private readonly List<(float Time, Action<Posture> Settle)> handOvers = [];

    public List<Move>?[] Moves { get; } = new List<Move>?[rig.Bones.Count * Address.PerBone];

    public IEnumerable<Address> Touched =>
        Enumerable.Range(0, Moves.Length).Where(index => Moves[index] != null).Select(Address.Of);

    public Move Add(Address address, Move move)
    {
        (Moves[address.Index] ??= []).Add(move);
        return move;
    }

    public Move? Last(Address address) => Moves[address.Index]?[^1];

    /// <summary>The bone that a bone was last put on.</summary>
    public int Riding(int bone) => (Last(new Address(bone, Channel.On))?.Value ?? rig.RestOf(bone, Channel.On)).Anchor;

    /// <summary>Keeps a bone where it is at that moment, measured from <paramref name="anchor"/>.</summary>
    public void Pin(int bone, float time, int anchor)
    {
        var at = Add(new Address(bone, Channel.At), new Move(time, time) { Pending = true });
        handOvers.Add((time, posture => Fix(at, ChannelValue.Of(posture.Relative(bone, anchor).Translation, anchor))));
    }

    /// <summary>Puts a bone on another without a jump.</summary>
    public void HandOver(int bone, float time, int parent, int anchor)
    {
        Move Await(Channel channel) => Add(new Address(bone, channel), new Move(time, time) { Pending = true });
        Move on = Await(Channel.On), at = Await(Channel.At), turn = Await(Channel.Turn), scale = Await(Channel.Scale);
        on.Value = ChannelValue.Riding(parent);
        handOvers.Add((time, Settle));

        void Settle(Posture posture)
        {
            var local = posture.Relative(bone, parent);
            var position = posture.Relative(bone, anchor).Translation;
            float height = new Vector2(local.M21, local.M22).Length();
            float width = height > 0 ? local.GetDeterminant() / height : 0;
            if (posture.Sample(bone, Channel.Flip).Flag) width = -width;
            Fix(at, ChannelValue.Of(position, anchor));
            Fix(turn, ChannelValue.Of(float.RadiansToDegrees(MathF.Atan2(-local.M21, local.M22))));
            Fix(scale, ChannelValue.Of(new Vector2(width, height)));
            on.Pending = false;
        }
    }

    /// <summary>Brings every channel back to how it began, so that the clip repeats without a seam.</summary>
    public void CloseLoop(float start, float end, Pace pace)
    {
        foreach (var address in Touched.Where(address => !address.Switches && !address.Oscillates))
        {
            var moves = Moves[address.Index]!;
            var first = moves.LastOrDefault(move => move.End <= 0);
            if (first?.Splice == null) moves.Add(new Move(start, end) { Value = first?.Value, Pace = pace });
        }
    }

    /// <summary>Works out the hand-overs by posing the finished clip at each in turn.</summary>
    public void Settle(Clip clip)
    {
        foreach (var (time, settle) in handOvers.OrderBy(handOver => handOver.Time))
            settle(new Posture(rig, [new TrackEntry(clip, clip.Name, loop: false, track: 0) { Time = time }], alive: false));
    }

    private static void Fix(Move move, ChannelValue value) => (move.Value, move.Pending) = (value, false);
}
