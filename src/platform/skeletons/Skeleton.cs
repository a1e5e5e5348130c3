using Mishap.Platform.Rendering;
using Mishap.Platform.Routines;
using Mishap.Platform.Scene;

namespace Mishap.Platform.Skeletons;

/// <summary>An animated figure in a scene, in the world or below a canvas.</summary>
[Shorthand("skeleton", nameof(Data))]
public class Skeleton : Renderer, IAnimated
{
    private readonly Dictionary<string, Sprite?> attachments = [];
    private Puppet? puppet;

    public event Action<TrackEntry>? Started;

    /// <summary>An entry has been replaced or cleared.</summary>
    public event Action<TrackEntry>? Ended;

    /// <summary>A clip has reached its end: on every pass, if it loops.</summary>
    public event Action<TrackEntry>? Completed;

    /// <summary>A clip, of its own or of a skeleton among its props, has passed a key with this <c>event</c>.</summary>
    public event Action<TrackEntry, string>? Event;

    /// <summary>Setting it rebuilds the figure, with nothing playing but the starting <see cref="Clip"/>.</summary>
    [SceneData]
    public SkeletonData Data
    {
        get;
        set => (field, puppet) = (value, null);
    } = null!;

    /// <summary>The clip that it starts with.</summary>
    [SceneData] public string? Clip { get; set; }

    /// <summary>Whether the starting clip repeats.</summary>
    [SceneData] public bool Loop { get; set; } = true;

    [SceneData] public float TimeScale { get; set; } = 1;

    /// <summary>One of the data's skins. Changing it leaves the clips playing.</summary>
    [SceneData]
    public string? Skin
    {
        get;
        set
        {
            field = value;
            if (puppet is { } old) Build().TakeOver(old);
        }
    }

    /// <summary>-1 mirrors the figure.</summary>
    [SceneData] public float ScaleX { get; set; } = 1;

    [SceneData]
    public bool FlipX
    {
        get => ScaleX < 0;
        set => ScaleX = MathF.Abs(ScaleX) * (value ? -1 : 1);
    }

    /// <summary>The name last played on track 0, which stays after a clip has finished.</summary>
    public string? CurrentClip => Current()?.Name;

    public override Area Bounds => Puppet.Bounds.Transformed(Mirror);

    protected Puppet Puppet => puppet ?? Begin();

    private Matrix3x2 Mirror => Matrix3x2.CreateScale(ScaleX, 1);

    public TrackEntry? Current(int track = 0) => Puppet.Current(track);

    /// <summary>Starts a clip from its beginning. A missing one is logged, and what was playing goes on.</summary>
    public TrackEntry? Play(string name, bool loop = false, int track = 0) => Found(Puppet.Play(name, loop, track), name);

    /// <summary>Starts a clip when those before it on the track have completed.</summary>
    public TrackEntry? Queue(string name, bool loop = false, int track = 0) => Found(Puppet.Queue(name, loop, track), name);

    public void ClearTrack(int track) => Puppet.Clear(track);

    /// <summary>
    /// A wait until the clip now on the track reaches its end, at the pace of the skeleton and the track; only a
    /// frame if nothing plays there. A clip that is held still (a pace of 0) never ends.
    /// </summary>
    public Wait UntilEnd(int track = 0)
    {
        if (Current(track) is not { } entry) return Wait.Seconds(0);
        float pace = TimeScale * entry.TimeScale;
        return Wait.Seconds(pace > 0 ? (entry.Clip.Length - entry.Time) / pace : float.PositiveInfinity);
    }

    /// <summary>Shows a sprite in a slot whatever the clips say; null gives the slot back to them.</summary>
    public void SetAttachment(string slot, Sprite? sprite)
    {
        if (Puppet.Attach(slot, sprite)) attachments[slot] = sprite;
        else Engine.Log.Error($"{this} has no slot '{slot}'");
    }

    /// <summary>Whether a prop or bone of that name is in sight: the skeleton is drawn and its clips show the part.</summary>
    public bool Shows(string part) => Object.IsShown && Visible && Tint.A > 0 && Puppet.Shows(part);

    /// <summary>The sprite that a prop or bone shows, when it is in sight.</summary>
    public Sprite? ShownSprite(string part) => Object.IsShown && Visible && Tint.A > 0 ? Puppet.ShownSprite(part) : null;

    /// <summary>False too for a skeleton whose data did not load: its loader has said why, with file and line.</summary>
    public bool HasPart(string part) =>
        (Data as SkeletonData)?.Rig.Find(part) is { } bone && bone != Bone.World;

    public Vector3 SlotPosition(string name) => Object.ToWorld(new Vector3(Slot(name).Translation, 0));

    /// <summary>The direction of the slot's x axis in the world, in degrees.</summary>
    public float SlotRotation(string name)
    {
        var place = Slot(name) * Object.WorldMatrix;
        return float.RadiansToDegrees(MathF.Atan2(place.M12, place.M11));
    }

    public void Advance(float seconds) => Puppet.Advance(seconds * TimeScale);

    protected virtual void PlayStartingClip(string name) => Play(name, Loop);

    protected TrackEntry? Found(TrackEntry? entry, string name)
    {
        if (entry == null) Engine.Log.Error($"{this} has no clip '{name}'");
        return entry;
    }

    protected internal override IEnumerable<string> DataFaults()
    {
        if (Clip != null && Data.FindClip(BloodVariant.Plain(Clip)) == null) yield return $"there is no clip '{Clip}'";
        if (Skin != null && Data.FindSkin(Skin) == null) yield return $"there is no skin '{Skin}'";
    }

    protected internal override void OnClonedFrom(Component original)
    {
        foreach (var (slot, sprite) in ((Skeleton)original).attachments) attachments[slot] = sprite;
    }

    protected internal override bool MayShowIn(Area view, Matrix3x2 place) =>
        Puppet.Extent.Transformed(Mirror * place).Overlaps(view);

    protected internal override int Look =>
        Puppet.Signature() is { } posed ? HashCode.Combine(posed, ScaleX) : base.Look;

    protected internal override Area? Moving => Puppet.Moving()?.Transformed(Mirror);

    protected internal override void Draw(Painter painter, Matrix3x2 place, Colour tint) =>
        Puppet.Draw(painter, Mirror * place, tint);

    protected internal override void Survey(List<Picture> into, Matrix3x2 place, Colour tint, Area clip) =>
        Puppet.Survey(new Surveyor(into, this, clip), Mirror * place, tint.A);

    private Puppet Begin()
    {
        var made = Build();
        if (Clip != null) PlayStartingClip(Clip);
        return made;
    }

    private Puppet Build()
    {
        var skinned = Skin == null ? Data : Data.FindSkin(Skin);
        if (skinned == null) Engine.Log.Error($"{this} has no skin '{Skin}'");

        // Not from the run's dice: how a figure blinks must not change what a script draws.
        puppet = new Puppet(skinned ?? Data, seed: Object.Name.Sum(letter => letter) + Object.SiblingIndex * 7);
        puppet.Started += Announce;
        puppet.Ended += entry => Ended?.Invoke(entry);
        puppet.Completed += entry => Completed?.Invoke(entry);
        puppet.Event += (entry, name) => Event?.Invoke(entry, name);
        foreach (var (slot, sprite) in attachments) puppet.Attach(slot, sprite);
        return puppet;
    }

    private void Announce(TrackEntry entry)
    {
        Engine.Trace.Record("animation", ("name", entry.Name), ("object", Object.Name));
        Started?.Invoke(entry);
    }

    private Matrix3x2 Slot(string name)
    {
        var place = Puppet.FindSlot(name);
        if (place == null) Engine.Log.Error($"{this} has no slot '{name}'");
        return (place ?? Matrix3x2.Identity) * Mirror;
    }
}
