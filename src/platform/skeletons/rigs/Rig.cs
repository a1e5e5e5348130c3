/*
 * Builds the table of resting values that clips depart from, and resolves names to bone indices.
 * The constructor declares the names, describes the bones and then fills the table in passes,
 * later ones overwriting earlier ones. Bones come first in the list, then props, swatches and the
 * cut, and an index into that list is a bone's identity everywhere. The Read and Layer methods
 * look into the finished table, but also serve while it is being filled, so the order of the
 * passes matters.
 */
using Mishap.Platform.Rendering;
using Mishap.Platform.Resources;

namespace Mishap.Platform.Skeletons;

/// <summary>
/// A skeleton's bones and how they rest. Its swatches and its cut are kept as bones without a picture,
/// so that clips change them like anything else.
/// </summary>
internal sealed class Rig
{
    /// <summary>
    /// Unless written otherwise, shadows lie at the back and props in front, with bones between
    /// them by index.
    /// </summary>
    private const float ShadowLayer = -2, BackLayer = -1, FrontLayer = 1000;

    /// <summary>
    /// Names that a bone or prop may not take.
    /// </summary>
    private static readonly string[] Reserved =
        [.. ClipReader.TimingKeys, "world", "pose", "face", "hold", "cut", "colours", "char", "keys"];

    private readonly List<Bone> bones = [];
    /// <summary>
    /// Bones, props and slot aliases share this one space of names. Swatches have their own, so
    /// Find does not see them.
    /// </summary>
    private readonly Dictionary<string, int> indices = new() { ["world"] = Bone.World };
    private readonly Dictionary<string, int> swatches = [];
    private readonly Dictionary<string, DataNode> effectHomes;
    private readonly Lineage lineage;
    /// <summary>
    /// One flat run of values, PerBone for each bone, addressed by bone and channel.
    /// </summary>
    private readonly ChannelValue[] rest;

    public Rig(Lineage lineage, ResourceLibrary resources)
    {
        (this.lineage, Resources) = (lineage, resources);
        (Poses, Faces, Gazes) = (lineage.Newest("poses"), lineage.Newest("faces"), lineage.Newest("gazes"));
        effectHomes = lineage.Newest("homes");
        var look = new Look(lineage);
        var colours = look.Fill(lineage.Section("colours")).Entries;
        // Declare is lazy, and spreading it here is what adds the bones. Afterwards parts[i] is
        // the node of bones[i], which the loops below rely on.
        List<DataNode> parts = [.. Declare(look.Fill(lineage.Section("bones")), false), .. Declare(lineage.Section("props"), true)];
        // Taken before the swatches and the cut are added, so that it counts bones and props only.
        PartCount = bones.Count;
        foreach (string name in colours.Keys) swatches[name] = Add(new Bone(bones.Count, name));
        Cut = Add(new Bone(bones.Count, "cut"));
        Gaze = Find("gaze") is { } gaze ? new Address(gaze, Channel.At) : null;
        // Aliases come after the real names, so they can point to any bone or prop, or to an alias
        // set before them.
        foreach (var (alias, bone) in lineage.Section("slots").Entries) indices[alias] = IndexOf(bone);

        rest = new ChannelValue[bones.Count * Address.PerBone];
        // Waits until all names are declared, since a bone may rest on one that is declared later.
        for (int index = 0; index < PartCount; index++) bones[index].Describe(parts[index], this);
        // Plain values go in for every bone first, because reading one bone's settings may look up
        // another's rest. Swatch colours follow, so that ReadColour can find them, then the
        // written settings, and last the cut and the resting poses, which win.
        foreach (var bone in bones) RestPlainly(bone);
        foreach (var (name, colour) in colours) Rest(swatches[name], Channel.Tint, ChannelValue.Of(Colour.Read(colour, resources)));
        for (int index = 0; index < PartCount; index++) RestAsWritten(bones[index], parts[index]);
        RestAs(reader =>
        {
            if (lineage.Last("cut") is { } cut) reader.ReadCut(cut);
            foreach (var pose in lineage.Last("rest")?.OneOrMany ?? []) reader.ReadPose(pose);
        });
    }

    public ResourceLibrary Resources { get; }
    public IReadOnlyList<Bone> Bones => bones;

    /// <summary>How many of the bones, from the first, have a place and can be drawn.</summary>
    public int PartCount { get; }

    /// <summary>The bone whose tint is the hidden area's four edges, while it is shown.</summary>
    public int Cut { get; }
    public Address? Gaze { get; }
    public IReadOnlyDictionary<string, DataNode> Poses { get; }
    public IReadOnlyDictionary<string, DataNode> Faces { get; }
    public IReadOnlyDictionary<string, DataNode> Gazes { get; }

    public ChannelValue RestOf(int bone, Channel channel) => rest[new Address(bone, channel).Index];

    public bool HasClip(string name) => lineage.Layers.Any(layer => layer["clips"]?[name] != null);

    public int? Find(string name) => indices.TryGetValue(name, out int index) ? index : null;

    public int? FindSwatch(string name) => swatches.TryGetValue(name, out int index) ? index : null;

    public int IndexOf(DataNode name) => IndexOf(name.Text, name);

    public int IndexOf(string name, DataNode where) =>
        Find(name) ?? throw where.Fault($"unknown key or bone '{name}' (bones: {string.Join(", ", indices.Keys)})");

    /// <summary>Where an effect appears when its cue does not say.</summary>
    public int HomeOfEffect(string name) =>
        (effectHomes.GetValueOrDefault(name) ?? effectHomes.GetValueOrDefault("default")) is { } home ? IndexOf(home) : Bone.World;

    /// <summary>A colour, or the resting colour of a swatch.</summary>
    public Colour ReadColour(DataNode node) =>
        FindSwatch(node.Text) is { } swatch ? RestOf(swatch, Channel.Tint).Colour : Colour.Read(node, Resources);

    /// <summary>
    /// A bone's name means just in front of it: for a bone at layer 4 the result is 4.5. "world"
    /// has index -1 and is read as bone 0.
    /// </summary>
    public float ReadLayer(DataNode node) => node.Text switch
    {
        "behind" => BackLayer,
        "front" => FrontLayer + 1,
        _ => RestOf(Math.Max(0, IndexOf(node)), Channel.Layer).Number + 0.5f,
    };

    /// <summary>The layer that a prop takes when it is put on a bone: inside a hand, in front of anything else.</summary>
    public float? LayerOfRider(int bone) =>
        bone == Bone.World || bones[bone] is { IsProp: false, Role: BoneRole.Stage } ? null
        : RestOf(bone, Channel.Layer).Number + (bones[bone].Holds ? -0.5f : bones[bone].IsProp ? 0 : 0.5f);

    /// <summary>Where a prop must be, in a hand, for the hand to be on its grip.</summary>
    public Vector2 HeldAt(Bone prop, float turn)
    {
        // Without a written grip, the middle of the resting sprite serves, or the origin if there
        // is no sprite.
        var grip = prop.Grip ?? RestOf(prop.Index, Channel.Sprite).Sprite?.Bounds.Centre ?? Vector2.Zero;
        var size = RestOf(prop.Index, Channel.Scale).Pair * new Vector2(RestOf(prop.Index, Channel.Flip).Flag ? -1 : 1, 1);
        // The scaled and turned grip is moved back onto the hand's origin. A grip of (1, 0) at
        // scale 2 and turn 90 lies at (0, 2), so the prop goes to (0, -2).
        return -Vector2.Transform(grip * size, Matrix3x2.CreateRotation(float.DegreesToRadians(turn)));
    }

    /// <summary>Whether a bone is the other one, or one that it rests on.</summary>
    public bool Carries(int carrier, int bone)
    {
        // The count of steps ends the walk when parents form a loop that the carrier is not in.
        for (int steps = 0; bone != Bone.World && steps < bones.Count; bone = bones[bone].Parent, steps++)
        {
            if (bone == carrier) return true;
        }
        return false;
    }

    private IEnumerable<DataNode> Declare(DataNode section, bool areProps)
    {
        foreach (var (name, node) in section.Entries)
        {
            if (Reserved.Contains(name) || indices.ContainsKey(name)) throw node.Fault($"the name '{name}' is taken");
            indices[name] = Add(new Bone(bones.Count, name) { IsProp = areProps });
            // A bare scalar is short for a map with only a sprite.
            yield return node.IsScalar ? DataNode.Map([new("sprite", node)], node.File, node.Line) : node;
        }
    }

    /// <summary>
    /// The bone must have been made with the present count as its index, or index and position
    /// would part.
    /// </summary>
    private int Add(Bone bone)
    {
        bones.Add(bone);
        return bone.Index;
    }

    private void RestPlainly(Bone bone)
    {
        for (var channel = Channel.At; channel <= Channel.Layer; channel++) Rest(bone.Index, channel, ChannelValue.Of(0));
        Rest(bone.Index, Channel.At, ChannelValue.Riding(bone.Parent));
        Rest(bone.Index, Channel.On, ChannelValue.Riding(bone.Parent));
        Rest(bone.Index, Channel.Scale, ChannelValue.Of(Vector2.One));
        Rest(bone.Index, Channel.Alpha, ChannelValue.Of(1));
        Rest(bone.Index, Channel.Tint, ChannelValue.Of(Colour.White));
        Rest(bone.Index, Channel.Show, ChannelValue.Of(bone.Index != Cut));
        // Bones are layered in the order of their declaration, later ones in front.
        float layer = bone.ShadowOf != null ? ShadowLayer : bone.IsProp ? FrontLayer : bone.Index;
        Rest(bone.Index, Channel.Layer, ChannelValue.Of(layer));
    }

    private void RestAsWritten(Bone bone, DataNode node)
    {
        // Following the parents from its own parent must not lead back to the bone.
        if (Carries(bone.Index, bone.Parent)) throw node.Fault($"'{bone.Name}' is on itself");
        bone.Tube = Tube.Read(node, this);
        if (bone.Tube is { Lengths: not null } limb) bones[limb.To].Limb = limb;
        RestAs(reader => reader.ReadChannels(bone, node));
        // The grip places a prop only if it rests on a bone that holds and has no "at" of its own.
        if (!bone.IsProp || bone.Parent == Bone.World || !bones[bone.Parent].Holds || node["at"] != null) return;

        float turn = node["turn"]?.Number ?? bone.GripTurn;
        Rest(bone.Index, Channel.Turn, ChannelValue.Of(turn));
        // HeldAt reads the prop's resting sprite, scale and flip, so this must follow
        // ReadChannels.
        Rest(bone.Index, Channel.At, ChannelValue.Of(HeldAt(bone, turn), bone.Parent));
    }

    private void RestAs(Action<SettingReader> read)
    {
        var reader = new SettingReader(this, bone => RestOf(bone, Channel.On).Anchor);
        read(reader);
        // Stored only after reading is done, so lookups made meanwhile see the table as it was
        // before. Each setting must have a value here.
        foreach (var (address, setting) in reader.Settings) rest[address.Index] = setting.Value!.Value;
    }

    private void Rest(int bone, Channel channel, ChannelValue value) => rest[new Address(bone, channel).Index] = value;
}
