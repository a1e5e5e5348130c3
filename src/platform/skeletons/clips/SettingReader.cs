using System.Globalization;
using Mishap.Platform.Rendering;
using Mishap.Platform.Resources;

namespace Mishap.Platform.Skeletons;

/// <summary>Reads what is said about bones, in a key, a pose or a bone's own definition, into settings.</summary>
/// <param name="riding">The bone that a bone is on just now.</param>
internal sealed class SettingReader(Rig rig, Func<int, int> riding)
{
    private const int DeepestPose = 8;

    /// <summary>What charring darkens every colour towards: a warm soot, so that a coat stays a coat.</summary>
    private static readonly Colour Soot = new(0.2f, 0.16f, 0.19f);

    /// <summary>The lightness from which a colour takes the whole char, and the share that the darkest still take.</summary>
    private const float FullyCharred = 0.7f, LeastCharShare = 0.35f;

    public static readonly string[] ChannelKeys =
    [
        "at", "by", "to", "on", "turn", "scale", "flip", "bend", "sag", "alpha", "tint", "sprite", "blink", "show", "layer",
        "shake", "wobble", "bob", "sway", "pulse", "spin",
    ];

    private static readonly string[] PartKeys = [.. ChannelKeys, "ease", "arc", "from", "play", "off"];

    /// <summary>Where a thing sent <c>off: true</c> lands: behind the actor's own spot.</summary>
    private static readonly Vector2 Behind = new(-1.8f, 0);

    public Dictionary<Address, Setting> Settings { get; } = [];

    /// <summary>Whether what is read next counts as <see cref="Setting.Borrowed"/>.</summary>
    public bool Borrowing { get; set; }

    /// <summary>Reads all of a key or pose but its timing and cues.</summary>
    public void ReadBody(DataNode body, ReadOnlySpan<string> except, int depth = 0)
    {
        if (depth > DeepestPose) throw body.Fault("this face is made of itself");
        if (body["face"] is { } face)
            ReadBody(rig.Faces.GetValueOrDefault(face.Text) ?? throw face.Fault($"there is no face {face}"), [], depth + 1);
        List<Bone> leaving = [];
        // A held prop's place in the same key is measured from the hand, so the hand takes it first.
        foreach (var (key, value) in body.Entries.OrderBy(entry => entry.Key != "hold"))
        {
            if (key is "face" or "pose" || except.Contains(key)) continue;
            if (key == "gaze") ReadGaze(value);
            else if (key == "cut") ReadCut(value);
            else if (key == "colours") ReadColours(value);
            else if (key == "char") ReadChar(value);
            else if (key == "hold") ReadHold(value);
            else if (value is { IsMap: true } && value["off"] != null) leaving.Add(ReadLeaving(rig.IndexOf(key, value), value));
            else ReadPart(rig.IndexOf(key, value), value);
        }

        // What a thing that leaves uncovers, unless the key says otherwise: the whole hair under a hat.
        foreach (var bone in leaving)
        {
            foreach (var (name, node) in bone.Leaves.Entries.Where(entry => body[entry.Key] == null))
            {
                int part = rig.IndexOf(name, node);
                ReadPart(part, node);
                foreach (var address in Settings.Keys.Where(address => address.Bone == part).ToList())
                    Settings[address] = Settings[address] with { AsLeaving = bone.Index };
            }
        }
    }

    public void ReadPose(DataNode name, int depth = 0)
    {
        if (depth > DeepestPose) throw name.Fault($"pose {name} is made of itself");
        var pose = rig.Poses.GetValueOrDefault(name.Text) ?? rig.Faces.GetValueOrDefault(name.Text)
            ?? throw name.Fault($"there is no pose {name}");
        foreach (var inner in pose["pose"]?.OneOrMany ?? []) ReadPose(inner, depth + 1);
        ReadBody(pose, [], depth);
    }

    public void ReadCut(DataNode node)
    {
        const float Far = 50;
        var cut = rig.Bones[rig.Cut];
        bool none = node is { IsScalar: true, Text: "none" };
        Set(cut, Channel.Show, ChannelValue.Of(!none));
        if (none) return;
        if (node.IsList && node.Items.Count != 4) throw node.Fault("expected a height, or [left, bottom, right, top]");
        float[] edges = node.IsList ? [.. node.Items.Select(edge => edge.Number)] : [-Far, -Far, Far, node.Number];
        Set(cut, Channel.Tint, new ChannelValue(new Vector4(edges)), new Setting { Pace = Pace.Snap });
    }

    /// <summary>Reads the channels that a map mentions and leaves its other keys alone.</summary>
    public void ReadChannels(Bone bone, DataNode part, Setting timing = default)
    {
        int space = part["on"] is { } on ? rig.IndexOf(on)
            : Settings.GetValueOrDefault(new Address(bone.Index, Channel.On)) is { Value: { } taken, Borrowed: false } ? taken.Anchor
            : riding(bone.Index);
        if (space == bone.Index) throw part.Fault($"'{bone.Name}' cannot be on itself");
        if (part["on"] != null && bone.IsProp && rig.LayerOfRider(space) is { } layer)
            Set(bone, Channel.Layer, ChannelValue.Of(layer));

        foreach (var (key, node) in part.Entries)
        {
            if (!ChannelKeys.Contains(key)) continue;
            var (channel, value) = key switch
            {
                "at" => (Channel.At, ChannelValue.Of(node.Pair, space)),
                "by" => (Channel.At, Offset(rig.RestOf(bone.Index, Channel.At), node.Pair)),
                "to" => (Channel.At, ReadTarget(node)),
                "on" => (Channel.On, ChannelValue.Riding(space)),
                "turn" or "alpha" or "spin" => (Named(key), ChannelValue.Of(node.Number)),
                "bend" or "sag" => (Channel.Bend, ChannelValue.Of(node.Number)),
                "scale" => (Channel.Scale, ChannelValue.Of(node.Pair)),
                "flip" or "show" => (Named(key), ChannelValue.Of(node.Flag)),
                "tint" => (Channel.Tint, ChannelValue.Of(rig.ReadColour(node))),
                "sprite" or "blink" => (Named(key), ChannelValue.Of(bone.ReadSprite(node, rig.Resources))),
                "layer" => (Channel.Layer, ChannelValue.Of(rig.ReadLayer(node))),
                _ => (Named(key), ReadOscillator(node, usualFrequency: key == "shake" ? 14 : 1)),
            };
            Set(bone, channel, value, timing);
        }
    }

    private static Channel Named(string key) => Enum.Parse<Channel>(key, ignoreCase: true);

    private static ChannelValue Offset(ChannelValue place, Vector2 by) => ChannelValue.Of(place.Pair + by, place.Anchor);

    private static ChannelValue ReadOscillator(DataNode node, float usualFrequency) =>
        ChannelValue.Of(node.IsList ? node.Pair : new Vector2(node.Number, usualFrequency));

    private void ReadPart(int index, DataNode part)
    {
        if (index == Bone.World) throw part.Fault("the world cannot be posed");
        var bone = rig.Bones[index];
        if (part.IsList) Set(bone, Channel.At, ChannelValue.Of(part.Pair, riding(index)));
        else if (part is { IsScalar: true, Text: "true" or "false" }) Set(bone, Channel.Show, ChannelValue.Of(part.Flag));
        else if (part.IsScalar) Set(bone, Channel.Sprite, ChannelValue.Of(bone.ReadSprite(part, rig.Resources)));
        else
        {
            part.Allow(PartKeys);
            var pace = part["ease"]?.Choice<Pace>() ?? (part["arc"] != null ? Pace.Linear : null);
            ReadChannels(bone, part, new Setting { Pace = pace, Arc = part["arc"]?.Number ?? 0, From = part["from"]?.Number });
        }
    }

    /// <summary>
    /// <c>off: [x, y]</c> throws a bone's picture off on a curve, to come to rest upright on the ground at that point of the
    /// actor's own space, where it stays.
    /// </summary>
    private Bone ReadLeaving(int index, DataNode part)
    {
        if (index == Bone.World) throw part.Fault("the world cannot be posed");
        var bone = rig.Bones[index];
        if ((part["at"] ?? part["on"] ?? part["to"]) is { } clash) throw clash.Fault("'off' says where it goes");
        var off = part["off"]!;
        var landing = off.IsList ? off.Pair : off.Flag ? Behind : throw off.Fault("expected true or [x, y]");
        var size = rig.RestOf(bone.Index, Channel.Scale).Pair;
        var picture = rig.RestOf(bone.Index, Channel.Sprite).Sprite?.Bounds ?? default;
        var at = landing - new Vector2(picture.Centre.X * size.X, picture.Min.Y * size.Y);

        DataNode Number(float value) => DataNode.Scalar(value.ToString(CultureInfo.InvariantCulture), off.File, off.Line);
        List<KeyValuePair<string, DataNode>> thrown =
        [
            new("on", DataNode.Scalar("world", off.File, off.Line)),
            new("at", DataNode.List([Number(at.X), Number(at.Y)], off.File, off.Line)),
            new("turn", part["turn"] ?? Number(-360)),
            new("arc", part["arc"] ?? Number(1.5f)),
            .. part.Entries.Where(entry => entry.Key is not ("off" or "turn" or "arc")),
        ];
        ReadPart(bone.Index, DataNode.Map(thrown, part.File, part.Line));
        return bone;
    }

    /// <summary>A point of the actor's own space, a bone, or [bone, x, y].</summary>
    private ChannelValue ReadTarget(DataNode node) =>
        node.IsScalar ? ChannelValue.Riding(rig.IndexOf(node))
        : node.Items is [var bone, var x, var y] ? ChannelValue.Of(new Vector2(x.Number, y.Number), rig.IndexOf(bone))
        : ChannelValue.Of(node.Pair);

    private void ReadGaze(DataNode node)
    {
        var gaze = rig.Bones[rig.IndexOf("gaze", node)];
        var target = node.IsScalar && rig.Gazes.GetValueOrDefault(node.Text) is { } way
            ? ChannelValue.Of(way.Pair, gaze.Parent)
            : ReadTarget(node);
        Set(gaze, Channel.At, target);
    }

    private void ReadColours(DataNode colours)
    {
        foreach (var (name, colour) in colours.Entries)
        {
            int swatch = rig.FindSwatch(name) ?? throw colour.Fault($"there is no swatch '{name}'");
            Set(rig.Bones[swatch], Channel.Tint, ChannelValue.Of(rig.ReadColour(colour)));
        }
    }

    /// <summary>
    /// Darkens each of the figure's own colours up to that share of the way to soot; 0 gives them back. A colour that is
    /// dark already goes less of the way, so that a dark skin, coat or hair keeps its own hue and does not go black.
    /// </summary>
    private void ReadChar(DataNode amount)
    {
        if (amount.Number is < 0 or > 1) throw amount.Fault("expected a share from 0 to 1");
        foreach (var swatch in rig.Bones.Skip(rig.PartCount).Take(rig.Cut - rig.PartCount))
        {
            var own = rig.RestOf(swatch.Index, Channel.Tint).Colour;
            Set(swatch, Channel.Tint, ChannelValue.Of(Colour.Lerp(own, Soot.WithAlpha(own.A), amount.Number * CharShare(own))));
        }
    }

    /// <summary>How much of the char a colour takes: all of it from a mid-light tone up, a third of it at the darkest.</summary>
    internal static float CharShare(Colour own)
    {
        float luma = (0.299f * own.R) + (0.587f * own.G) + (0.114f * own.B);
        return Math.Clamp(luma / FullyCharred, LeastCharShare, 1);
    }

    private void ReadHold(DataNode prop)
    {
        var held = DataNode.Map([new("on", DataNode.Scalar("grip", prop.File, prop.Line)), new("show", DataNode.Scalar("true"))]);
        ReadPart(rig.IndexOf(prop), held);
    }

    private void Set(Bone bone, Channel channel, ChannelValue value, Setting timing = default) =>
        Settings[new Address(bone.Index, channel)] = timing with { Value = value, Borrowed = Borrowing };
}
