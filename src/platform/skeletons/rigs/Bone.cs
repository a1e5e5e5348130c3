using Mishap.Platform.Effects;
using Mishap.Platform.Rendering;
using Mishap.Platform.Resources;

namespace Mishap.Platform.Skeletons;

/// <summary>A part of a rig, or a prop: all about it that no clip can change.</summary>
internal sealed class Bone(int index, string name)
{
    /// <summary>Stands for the actor's own fixed space wherever a bone's index is expected.</summary>
    public const int World = -1;

    public static readonly string[] Keys =
    [
        .. SettingReader.ChannelKeys, "role", "pivot", "sprites", "holds", "grip", "cut", "fx", "looks", "shadow",
        "skeleton", "clip", "limb", "rope", "lengths", "length", "slide", "stretch", "width", "colour", "sleeves", "align",
        "leaves",
    ];

    public int Index => index;
    public string Name => name;
    public bool IsProp { get; init; }
    public BoneRole Role { get; set; } = BoneRole.Stage;
    public int Parent { get; private set; } = World;

    /// <summary>The point that it turns about. It is scaled about its origin.</summary>
    public Vector2 Pivot { get; private set; }

    /// <summary>What is put on it is taken by its <see cref="Grip"/>.</summary>
    public bool Holds { get; private set; }
    public Vector2? Grip { get; private set; }
    public float GripTurn { get; private set; }

    /// <summary>Whether the skeleton's cut hides it.</summary>
    public bool IsCut { get; private set; }

    /// <summary>How far it shifts towards the gaze.</summary>
    public float Looks { get; private set; }

    /// <summary>Its picture points along the limb that it ends.</summary>
    public bool Aligns { get; private set; }
    public int? ShadowOf { get; private set; }

    /// <summary>How much longer a shadow grows when its caster lies on its side.</summary>
    public float ShadowStretch { get; private set; }
    public Tube? Tube { get; set; }

    /// <summary>The limb that ends in this bone.</summary>
    public Tube? Limb { get; set; }
    public Effect? Stream { get; private set; }
    /// <summary>What changes on the figure when it is sent <c>off</c>: bones, each with a key's setting.</summary>
    public DataNode Leaves { get; private set; } = DataNode.Map([]);

    public SkeletonData? Nested { get; private set; }
    public Clip? NestedClip { get; private set; }

    private string SpritePrefix { get; set; } = "";

    public void Describe(DataNode node, Rig rig)
    {
        node.Allow(Keys);
        Role = node["role"]?.Choice<BoneRole>() ?? (IsProp ? BoneRole.Stage : BoneRole.Body);
        Parent = node["on"] is { } on ? rig.IndexOf(on) : World;
        Pivot = node["pivot"]?.Pair ?? Vector2.Zero;
        SpritePrefix = node["sprites"]?.Text ?? "";
        Holds = node["holds"]?.Flag ?? false;
        if (node["grip"]?.Triple() is { } grip) (Grip, GripTurn) = (new Vector2(grip.X, grip.Y), grip.Z);
        IsCut = node["cut"]?.Flag ?? true;
        Looks = node["looks"]?.Number ?? 0;
        Aligns = node["align"]?.Flag ?? false;
        ShadowOf = node["shadow"] is { } caster ? rig.IndexOf(caster) : null;
        ShadowStretch = node["stretch"]?.Number ?? 0;
        Stream = node["fx"] is { } effect ? Effect.Read(effect, rig.Resources) : null;
        Leaves = node["leaves"] ?? DataNode.Map([]);
        Nested = node["skeleton"] is { } nested ? SkeletonData.Read(nested, rig.Resources) : null;
        NestedClip = node["clip"] is { } clip
            ? Nested?.FindClip(clip.Text) ?? throw clip.Fault($"'{name}' has no clip {clip}")
            : Nested?.FindClip("idle");
    }

    /// <summary>A name that starts with "./" goes without the bone's prefix; one that ends in '?' may be missing.</summary>
    public Sprite? ReadSprite(DataNode node, ResourceLibrary resources)
    {
        if (!node.IsScalar) return Sprite.Read(node, resources);
        if (node.Text == "none") return null;
        string name = node.Text.StartsWith("./", StringComparison.Ordinal) ? node.Text[2..]
            : node.Text.Contains('/') ? node.Text : SpritePrefix + node.Text;
        if (name.EndsWith('?') && name.LastIndexOf('/') is > 0 and var slash)
            return Atlas.Read(DataNode.Scalar(name[..slash], node.File, node.Line), resources).Find(name[(slash + 1)..^1]);
        return Sprite.Read(DataNode.Scalar(name, node.File, node.Line), resources);
    }
}
