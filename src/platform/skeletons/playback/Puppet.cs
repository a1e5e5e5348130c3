using Mishap.Platform.Rendering;

namespace Mishap.Platform.Skeletons;

/// <summary>A skeleton in motion, apart from any scene: its tracks, its effects and the skeletons among its props.</summary>
public sealed class Puppet
{
    private const float BlendTime = 0.14f, Slack = 0.0005f;

    private readonly List<TrackEntry?> tracks = [];
    private readonly RunningEffects effects;
    private readonly PuppetPainter painter;
    private readonly Puppet?[] nested;

    public Puppet(SkeletonData data, int seed = 0)
    {
        Data = data;
        Posture = new Posture(data.Rig, tracks) { BlinkPhase = (uint)seed % 29 * 0.11f };
        effects = new RunningEffects(Posture, seed);
        nested = [.. data.Rig.Bones.Select(bone => bone.Nested is { } inner ? new Puppet(inner, seed + bone.Index + 7) : null)];
        // A prop's events are the figure's: a script listens to the skeleton that it can see.
        foreach (var puppet in nested.OfType<Puppet>()) puppet.Event += (entry, name) => Event?.Invoke(entry, name);
        painter = new PuppetPainter(data.Rig, Posture, nested);
        RestNested();
    }

    public event Action<TrackEntry>? Started;

    /// <summary>An entry has been replaced or cleared.</summary>
    public event Action<TrackEntry>? Ended;
    public event Action<TrackEntry>? Completed;
    /// <summary>A clip of its own, or of a skeleton among its props, has passed a key with this <c>event</c>.</summary>
    public event Action<TrackEntry, string>? Event;

    public SkeletonData Data { get; }

    /// <summary>What its pictures cover just now, effects aside.</summary>
    public Area Bounds => painter.Measure();

    /// <summary>What it covers with its effects.</summary>
    public Area Extent => effects.Widen(Bounds);

    private Posture Posture { get; }

    public TrackEntry? Current(int track = 0) => track < tracks.Count ? tracks[track] : null;

    /// <summary>Starts a clip in place of all that the track plays or has queued. Null when there is no such clip.</summary>
    public TrackEntry? Play(string name, bool loop, int track = 0)
    {
        var entry = Prepare(name, loop, track);
        if (entry != null) Begin(entry);
        return entry;
    }

    /// <summary>Starts a clip when those before it on the track have completed. Null when there is no such clip.</summary>
    public TrackEntry? Queue(string name, bool loop, int track = 0)
    {
        if (Current(track) is not { } last || last is { IsComplete: true, Loop: false, Queued: null })
            return Play(name, loop, track);
        while (last.Queued != null) last = last.Queued;
        return last.Queued = Prepare(name, loop, track);
    }

    /// <summary>Plays a clip as it was written: repeating if it loops, and going on to those that follow it.</summary>
    public TrackEntry? Enter(string name)
    {
        var entry = Prepare(name, Data.FindClip(name)?.Loops ?? false, 0);
        if (entry == null) return null;
        if (entry.Clip.Next is { } next) entry.Completed += done => _ = Current() == done ? Enter(next) : null;
        Begin(entry);
        return entry;
    }

    public void Clear(int track)
    {
        if (Current(track) is not { } entry) return;
        tracks[track] = null;
        effects.Stop(track);
        Posture.Invalidate();
        Ended?.Invoke(entry);
    }

    /// <summary>Carries on with what another puppet of the same skeleton, in another skin, was playing.</summary>
    public void TakeOver(Puppet other)
    {
        foreach (var entry in other.tracks)
        {
            tracks.Add(entry);
            for (var each = entry; each != null; each = each.Queued)
                (each.Clip, each.Previous, each.Weight) = (Data.FindClip(each.Clip.Name)!, null, 1);
        }
        other.tracks.Clear();
    }

    /// <summary>Shows a sprite on a bone whatever the clips say; null gives the bone back to them.</summary>
    public bool Attach(string slot, Sprite? sprite)
    {
        if (Data.Rig.Find(slot) is not { } bone || bone == Bone.World) return false;
        painter.Attachments[bone] = sprite;
        return true;
    }

    /// <summary>Whether the prop or bone of that name is drawn just now.</summary>
    public bool Shows(string part) => Data.Rig.Find(part) is int bone && bone != Bone.World && painter.Shows(bone);

    /// <summary>The sprite that the prop or bone of that name shows just now, if it shows one.</summary>
    public Sprite? ShownSprite(string part) => Data.Rig.Find(part) is int bone && bone != Bone.World ? painter.ShownSprite(bone) : null;

    /// <summary>A bone's place in the puppet's own space.</summary>
    public Matrix3x2? FindSlot(string name) => Data.Rig.Find(name) is { } bone ? Posture.Place(bone) : null;

    public void Advance(float seconds)
    {
        Posture.Advance(seconds);
        foreach (var puppet in nested) puppet?.Advance(seconds);
        for (int track = 0; track < tracks.Count; track++)
        {
            if (tracks[track] is { } entry) Advance(entry, seconds);
        }
        effects.Advance();
    }

    public void Draw(Painter target, Matrix3x2 place, Colour tint)
    {
        if (tint.A <= 0) return;
        bool fades = tint.A < 1;
        if (fades) target.PushFade(Colour.White.WithAlpha(tint.A), Extent, place);
        effects.Draw(target, place, behind: true);
        painter.Draw(target, place, tint.WithAlpha(1));
        effects.Draw(target, place, behind: false);
        if (fades) target.Pop();
    }

    /// <summary>Equal in two frames where <see cref="Draw"/> would draw the same outside <see cref="Moving"/>.</summary>
    public int? Signature() => painter.Signature();

    /// <summary>What its effects and streams cover, which change in every frame whatever the pose: null while none runs.</summary>
    public Area? Moving()
    {
        var streams = painter.Streaming();
        return effects.Reach() is { } bursts ? streams?.Union(bursts) ?? bursts : streams;
    }

    /// <summary>Tells what <see cref="Draw"/> would draw.</summary>
    internal void Survey(Surveyor surveyor, Matrix3x2 place, float alpha)
    {
        if (alpha <= 0) return;
        effects.Survey(surveyor, place, alpha);
        painter.Survey(surveyor, place, alpha);
    }

    private TrackEntry? Prepare(string name, bool loop, int track) =>
        Data.FindPlayable(name) is { } clip
            ? new TrackEntry(clip, name, loop, track)
            : null;

    private void Begin(TrackEntry entry)
    {
        while (tracks.Count <= entry.Track) tracks.Add(null);
        var old = tracks[entry.Track];
        tracks[entry.Track] = entry;

        // A clip that was never seen leaves nothing to blend from.
        var seen = old is { Time: 0, IsComplete: false } ? old.Previous : old;
        if (seen != null || entry.Track > 0) (entry.Previous, entry.Weight) = (seen, 0);
        if (seen?.Previous is { } older) (older.Previous, older.Weight) = (null, 1);

        effects.Stop(entry.Track);
        Posture.Invalidate();
        if (entry.Track == 0)
        {
            Posture.Unspin();
            RestNested();
        }
        if (old != null) Ended?.Invoke(old);
        Started?.Invoke(entry);
    }

    private void RestNested()
    {
        for (int bone = 0; bone < nested.Length; bone++)
        {
            var clip = Data.Rig.Bones[bone].NestedClip;
            if (clip == null) nested[bone]?.Clear(0);
            else if (nested[bone] is { } puppet && puppet.Current()?.Clip != clip) puppet.Enter(clip.Name);
        }
    }

    private void Advance(TrackEntry entry, float seconds)
    {
        entry.Weight = MathF.Min(1, entry.Weight + seconds / BlendTime);
        if (entry.Weight >= 1) entry.Previous = null;
        float length = entry.Clip.Length, left = seconds * entry.TimeScale;
        while (left > 0 && !(entry.IsComplete && !entry.Loop && entry.Time >= length))
        {
            float reached = entry.Time + left;
            bool ends = reached >= length - Slack;
            (entry.Time, left) = ends ? (length, reached - length) : (reached, 0);
            Posture.Invalidate();
            if (!FireCues(entry) || !ends) return;

            entry.Complete();
            Completed?.Invoke(entry);
            if (Current(entry.Track) != entry) return;
            if (entry.Queued is { } next)
            {
                Begin(next);
                return;
            }

            // A still has no passes to repeat.
            if (length == 0) entry.Loop = false;
            if (entry.Loop) (entry.Time, entry.NextCue) = (0, 0);
            Posture.Invalidate();
        }
    }

    /// <summary>False when a listener has replaced the entry.</summary>
    private bool FireCues(TrackEntry entry)
    {
        var cues = entry.Clip.Cues;
        while (entry.NextCue < cues.Length && cues[entry.NextCue].Time <= entry.Time + Slack)
        {
            switch (cues[entry.NextCue++])
            {
                case EventCue cue: Event?.Invoke(entry, cue.Name); break;
                case EffectCue cue: effects.Start(cue, entry); break;
                case StopCue cue: effects.Stop(entry.Track, cue.Name); break;
                case PlayCue cue: nested[cue.Prop]!.Enter(cue.Clip.Name); break;
            }
            if (Current(entry.Track) != entry) return false;
        }
        return true;
    }
}
