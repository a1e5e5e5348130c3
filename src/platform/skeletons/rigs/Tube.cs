using Mishap.Platform.Resources;

namespace Mishap.Platform.Skeletons;

/// <summary>A limb with one joint, or a rope, drawn between two bones.</summary>
internal sealed record Tube(int From, int To, Vector2? Lengths, Sleeve[] Sleeves)
{
    /// <summary>How many times its length a limb may be pulled to.</summary>
    public float Stretch { get; private init; }

    /// <summary>The share of a forward reach that the root goes along with, as a shoulder does.</summary>
    public float Slide { get; private init; }

    public static Tube? Read(DataNode bone, Rig rig)
    {
        if ((bone["limb"] ?? bone["rope"]) is not { } ends) return null;
        if (ends.Items.Count != 2 || ends.Items.Any(end => rig.IndexOf(end) == Bone.World)) throw ends.Fault("expected two bones");
        Sleeve[] sleeves =
        [
            ReadSleeve(bone, rig),
            .. (bone["sleeves"]?.OneOrMany ?? []).Select(sleeve => ReadSleeve(sleeve.Allow("length", "width", "colour"), rig))
                .Where(sleeve => sleeve.Length > 0),
        ];
        var lengths = bone["limb"] != null ? bone.Require("lengths").Pair : (Vector2?)null;
        return new Tube(rig.IndexOf(ends.Items[0]), rig.IndexOf(ends.Items[1]), lengths, sleeves)
        {
            Stretch = bone["stretch"]?.Number ?? 1.2f,
            Slide = bone["slide"]?.Number ?? 0,
        };
    }

    /// <summary>Draws <paramref name="end"/> in to where the limb can reach, and finds the joint.</summary>
    public Vector2 Reach(ref Vector2 root, ref Vector2 end, float bend)
    {
        var (upper, lower) = (Lengths!.Value.X, Lengths.Value.Y);
        root.X += Slide * Math.Clamp(end.X - root.X, 0, upper + lower);
        float distance = Vector2.Distance(root, end), full = upper + lower;
        var way = distance > 0.0001f ? (end - root) / distance : -Vector2.UnitY;
        if (distance > full * Stretch) end = root + way * (full * Stretch);
        if (distance >= full) return Vector2.Lerp(root, end, upper / full);

        float along = Math.Clamp((distance * distance + upper * upper - lower * lower) / (2 * distance + 0.0001f), -upper, upper);
        return root + way * along + new Vector2(-way.Y, way.X) * (MathF.Sqrt(upper * upper - along * along) * bend);
    }

    private static Sleeve ReadSleeve(DataNode node, Rig rig)
    {
        var colour = node["colour"] ?? DataNode.Scalar("sand");
        return new Sleeve(
            node["length"]?.Number ?? 1, node["width"]?.Number ?? 0.08f, rig.FindSwatch(colour.Text), rig.ReadColour(colour));
    }
}
