/*
 * Read walks the keys in time order: each key becomes settings, the settings become timed moves on
 * the timeline, and its cues gather in a list of their own. A used clip becomes a splice, which
 * runs until a later key with a use or a pose ends it. After the last key come the length, the
 * looping, the order of the cues and the settling of the timeline. The fields carry state from key
 * to key, so a reader serves for one clip.
 */
using Mishap.Platform.Resources;

namespace Mishap.Platform.Skeletons;

/// <summary>Turns a clip's keys into moves and cues.</summary>
/// <param name="findClip">The clips that this one may use.</param>
internal sealed class ClipReader(Rig rig, Func<string, Clip?> findClip)
{
    /// <summary>
    /// These are seconds. BlendIn, Grasp and Stir run on after a key's time; LeaveUse, Glance and
    /// Lead reach back before it.
    /// </summary>
    private const float BlendIn = 0.16f, LeaveUse = 0.25f, Glance = 0.12f, Grasp = 0.12f, Stir = 0.15f, Lead = 0.3f;

    public static readonly string[] TimingKeys = ["t", "from", "ease", "use", "length", "speed", "loop", "event", "fx", "stop"];

    private readonly Timeline timeline = new(rig);
    private readonly List<Cue> cues = [];
    /// <summary>
    /// Splices keeps each use for the final cues and the looping; running holds those that no later
    /// use or pose has ended.
    /// </summary>
    private readonly List<Splice> splices = [], running = [];
    /// <summary>
    /// Channels whose latest setting came with a pose or use. EndUses resets these on the face, but
    /// leaves what a key set there itself.
    /// </summary>
    private readonly HashSet<Address> borrowed = [];
    private float previous;

    /// <summary>Reads a list of keys, a single key, or a map with <c>keys</c>.</summary>
    public Clip Read(string name, DataNode node)
    {
        var (keys, options) = Split(node);
        var pace = options["ease"]?.Choice<Pace>() ?? Pace.Smooth;
        foreach (var key in keys) ReadKey(key, pace);

        // A looping splice has no say in the length unless the last key began a use. With no keys
        // at all, nothing is running, so keys[^1] is not evaluated and the length comes out as 0.
        var unfinished = running.Where(splice => !splice.Loops || keys[^1]["use"] != null);
        float length = options["length"]?.Number ?? unfinished.Select(splice => splice.End).Append(previous).Max();
        if (length < previous) throw node.Fault($"the clip is {length} s long but has a key at {previous}");
        // Unless told, a clip loops only if it has uses and each one loops and is still running at
        // the end.
        bool loops = options["loop"]?.Flag
            ?? (splices.Count > 0 && splices.All(splice => splice.Loops && running.Contains(splice)));
        // Closing the loop takes time after the last key: with that key at 1.5 and a length of 2,
        // it has from 1.5 to 2.
        if (options["loop"]?.Flag == true && length > previous) timeline.CloseLoop(previous, length, pace);
        if (options["then"] is { } next && !rig.HasClip(next.Text)) throw next.Fault($"there is no clip {next}");

        // The sort is stable, so at equal times the cues of used clips come before the clip's own.
        Cue[] ordered = [.. splices.SelectMany(splice => splice.Cues(length)).Concat(cues).OrderBy(cue => cue.Time)];
        var clip = new Clip(name, length, loops, options["then"]?.Text, timeline.Moves, ordered);
        // This has to come after the clip is built, because a pending move's value depends on the
        // finished clip.
        timeline.Settle(clip);
        return clip;
    }

    /// <summary>A clip of one key may carry the clip's options too; with a <c>use</c>, its length and loop are the use's.</summary>
    private static (IReadOnlyList<DataNode> Keys, DataNode Options) Split(DataNode node)
    {
        if (node.IsList) return (node.Items, DataNode.Map([]));
        if (node["keys"] is { } keys) return (keys.Items, node.Allow("keys", "length", "loop", "ease", "then"));
        // Beside a use, length and loop stay in the key, where BeginUse reads them; ease stays
        // there in either case, for Timed.
        string[] own = node["use"] != null ? ["then"] : ["then", "length", "loop"];
        return ([node.Without(own)], DataNode.Map(node.Entries.Where(entry => own.Contains(entry.Key))));
    }

    private void ReadKey(DataNode key, Pace clipPace)
    {
        // A key without a time counts as 0, so only keys at the very start can leave it out. Two
        // keys may share a time.
        float time = key["t"]?.Number ?? 0;
        if (time < previous) throw key.Fault($"the key at {time} comes after one at {previous}");
        // Noted before EndUses empties the running list, since Timed still has to know that a use
        // led up to this key.
        bool inUse = running.Count > 0, uses = key["use"] != null;
        var reader = new SettingReader(rig, timeline.Riding) { Borrowing = true };
        var settings = reader.Settings;

        // Later writes to a channel replace earlier ones, so the order sets the rank: resets, then
        // uses, then poses, then the key's own body.
        if (uses || key["pose"] != null) EndUses(time, settings);
        foreach (var name in key["use"]?.OneOrMany ?? []) Borrow(BeginUse(name, key, time), settings);
        if (!uses && (key["length"] ?? key["speed"] ?? key["loop"]) is { } stray) throw stray.Fault("this goes with 'use'");
        foreach (var name in key["pose"]?.OneOrMany ?? [])
        {
            // A clip's name gives its final state, and beats a face of the same name. This splice
            // joins neither list, so it adds no cues and no length.
            if (!rig.Poses.ContainsKey(name.Text) && findClip(name.Text) is { } clip) Borrow(Splice.EndOf(clip), settings);
            else reader.ReadPose(name);
        }
        reader.Borrowing = false;
        reader.ReadBody(key, TimingKeys);

        Move Timed(Address address, Setting setting)
        {
            var role = rig.Bones[address.Bone].Role;
            var pace = setting.Pace ?? key["ease"]?.Choice<Pace>() ?? clipPace;
            // After a use, the body and face hold on until shortly before the key: with keys at 1
            // and 2 they start at 1.75, while the stage starts at 1. An explicit from beats both,
            // but cannot pass the key.
            float start = MathF.Min(time, setting.From ?? key["from"]?.Number
                ?? (inUse && (role != BoneRole.Stage || setting.Borrowed) ? MathF.Max(previous, time - LeaveUse) : previous));

            // These eases are nearly there at once, and a face that waited for the key would come late.
            bool early = (pace, address.Channel) is (Pace.Out or Pace.Back, Channel.Sprite or Channel.Blink);
            // From 1 to 2 the switch comes at max(1.3, 1.7) = 1.7; from 1 to 1.2 it comes at 1.06,
            // so a short move does not switch before it starts.
            float switchTime = early && !uses && role != BoneRole.Stage
                ? MathF.Max(float.Lerp(start, time, 0.3f), time - Lead)
                : time;
            // The first case that fits wins. Only the last two arrive at the key; a blend into a
            // use or a change of oscillation begins there. Without a value of its own a move
            // cannot know its numbers, so it turns the shortest way.
            var move = time == 0 || address.Switches || pace == Pace.Snap ? new Move(switchTime, switchTime)
                : uses && setting.Borrowed ? new Move(time, time + BlendIn) { Shortest = true }
                : address.Oscillates ? new Move(time, time + Stir)
                : address == rig.Gaze ? new Move(MathF.Max(previous, time - Glance), time)
                : new Move(start, time) { Pace = pace, Arc = setting.Arc, Shortest = setting.Value == null };
            return move with { Value = setting.Value, Splice = setting.Splice };
        }

        var moves = settings.ToDictionary(entry => entry.Key, entry => Timed(entry.Key, entry.Value));
        foreach (var (address, setting) in settings)
        {
            // What a leaving thing uncovers switches as the flight begins: if a hat flies from 1
            // to 2, the hair under it changes at 1.
            if (setting.AsLeaving is int leaver && moves.GetValueOrDefault(new Address(leaver, Channel.At)) is { } flight)
                moves[address] = moves[address] with { Start = flight.Start, End = flight.Start };
        }
        int[] changingHands = [.. settings
            .Where(entry => entry.Key.Channel == Channel.On && entry.Value.Value != null && !entry.Value.Borrowed)
            .Select(entry => entry.Key.Bone)];
        // The other bones go first, so that ChangeHands finds a hand's reach from this same key
        // already on the timeline.
        foreach (var (address, move) in moves.Where(entry => !changingHands.Contains(entry.Key.Bone))) timeline.Add(address, move);
        foreach (int bone in changingHands) ChangeHands(rig.Bones[bone], time, moves);
        foreach (var (address, setting) in settings)
        {
            if (setting.Borrowed) borrowed.Add(address);
            else borrowed.Remove(address);
        }
        ReadCues(key, time);
        previous = time;
    }

    /// <summary>A new pose or use starts from rest: the body lets go of everything, the face of what it borrowed.</summary>
    private void EndUses(float time, Dictionary<Address, Setting> settings)
    {
        foreach (var splice in running) splice.Until = time;
        running.Clear();
        foreach (var address in timeline.Touched)
        {
            var role = rig.Bones[address.Bone].Role;
            // A setting with neither value nor splice sends the channel back to what it would be
            // without the clip. Stage bones are left as they are.
            if (role == BoneRole.Body || (role == BoneRole.Face && borrowed.Contains(address)))
                settings[address] = new Setting { Borrowed = true };
        }
    }

    private Splice BeginUse(DataNode name, DataNode key, float time)
    {
        var clip = findClip(name.Text) ?? throw name.Fault($"there is no clip {name} to use");
        if ((key["length"] ?? key["speed"]) is { Number: <= 0 } rate) throw rate.Fault("expected more than 0");
        // A wanted length beats a speed: a clip of 2 s with length 0.5 runs at 4. A still would
        // divide to nothing useful, so it is refused below.
        float speed = key["length"] is { } length && clip.Length > 0 ? clip.Length / length.Number : key["speed"]?.Number ?? 1;
        if (key["length"] != null && clip.Length == 0) throw name.Fault($"{name} is a still and cannot be retimed");
        var splice = new Splice(clip, time, speed, key["loop"]?.Flag ?? clip.Loops);
        splices.Add(splice);
        running.Add(splice);
        return splice;
    }

    private static void Borrow(Splice splice, Dictionary<Address, Setting> settings)
    {
        for (int index = 0; index < splice.Clip.Moves.Length; index++)
        {
            // A null entry is a channel that the used clip does not touch, so it is not borrowed.
            if (splice.Clip.Moves[index] != null) settings[Address.Of(index)] = new Setting(null, splice) { Borrowed = true };
        }
    }

    /// <summary>With a place to go, a bone leaves when its move begins; without one, it changes over at the key.</summary>
    private void ChangeHands(Bone bone, float time, Dictionary<Address, Move> moves)
    {
        Address on = new(bone.Index, Channel.On), at = new(bone.Index, Channel.At), turn = new(bone.Index, Channel.Turn);
        int parent = moves[on].Value!.Value.Anchor;
        // A reset or a borrowed place has no value and does not count as a flight.
        var flight = moves.GetValueOrDefault(at) is { Value: not null } placed ? placed : null;
        if (flight == null && parent != Bone.World && rig.Bones[parent].Holds)
        {
            var grasp = new Move(time, time == 0 ? 0 : time + Grasp);
            // The angle is settled first because the place in the grip is worked out from it.
            var angle = moves.GetValueOrDefault(turn)?.Value ?? ChannelValue.Of(bone.GripTurn);
            moves[turn] = grasp with { Value = angle, Shortest = true };
            moves[at] = grasp with { Value = ChannelValue.Of(rig.HeldAt(bone, angle.Number), parent) };
            // A scale that the key already has is kept; otherwise the bone returns to its rest
            // size.
            moves.TryAdd(new Address(bone.Index, Channel.Scale), grasp with { Value = rig.RestOf(bone.Index, Channel.Scale) });
        }
        else if (flight == null && time == 0 && parent != Bone.World)
        {
            moves[at] = new Move(0, 0) { Value = ChannelValue.Riding(parent) };
        }

        if (time > 0)
        {
            float moment = flight?.Start ?? time;
            // A hand that is still reaching for what it has taken would chase it for ever.
            foreach (var reach in timeline.Touched.Where(address => address.Channel == Channel.At).ToList())
            {
                if (flight == null && rig.Carries(reach.Bone, parent) && timeline.Last(reach)!.Value?.Anchor == bone.Index)
                    timeline.Pin(reach.Bone, moment, Bone.World);
            }
            // Only a flight towards a parent that is neither the world nor on the stage hands over
            // with World as its last argument.
            bool steady = flight == null || parent == Bone.World || rig.Bones[parent].Role == BoneRole.Stage;
            timeline.HandOver(bone.Index, moment, parent, steady ? parent : Bone.World);
            // HandOver has been given the new parent and the moment. At time 0 the On move stays
            // and is added below like the rest.
            moves.Remove(on);
        }
        foreach (var (address, move) in moves.Where(entry => entry.Key.Bone == bone.Index)) timeline.Add(address, move);
    }

    private void ReadCues(DataNode key, float time)
    {
        foreach (var name in key["stop"]?.OneOrMany ?? []) cues.Add(new StopCue(time, name.Text));
        foreach (var effect in key["fx"]?.OneOrMany ?? []) cues.Add(EffectCue.Read(effect, time, rig));
        foreach (var name in key["event"]?.OneOrMany ?? []) cues.Add(new EventCue(time, name.Text));
        foreach (var (name, part) in key.Entries)
        {
            if (!part.IsMap || part["play"] is not { } clip) continue;
            var prop = rig.Bones[rig.IndexOf(name, part)];
            var nested = prop.Nested ?? throw clip.Fault($"'{name}' is not a skeleton");
            // The clip is looked up while reading, so a wrong name faults here and not during
            // play.
            cues.Add(new PlayCue(time, prop.Index, nested.FindClip(clip.Text) ?? throw clip.Fault($"'{name}' has no clip {clip}")));
        }
    }
}
