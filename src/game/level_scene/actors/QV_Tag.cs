using Mishap.Game.Core;
using Mishap.Platform.Skeletons;

namespace Mishap.Game.LevelScene;

/// <summary>
/// An animated thing of the second family: one list of animation names over the skeletons on or below its object.
/// Playing a name shows the skeleton that owns it and hides the others.
/// </summary>
[Shorthand("clips", nameof(animaNames))]
public sealed class QV_Tag : Behaviour
{
    public const string BloodEffect = "BloodEffect";

    [SceneData] public string _tag = "";

    /// <summary>Grouped by skeleton, in the skeletons' order; in the level's enum's order too, unless keyed by its members.</summary>
    [SceneData] public NamedList<string> animaNames = [];

    /// <summary>For each skeleton but the last, the index of its last name.</summary>
    [SceneData] private List<int> cutIds = [];

    [SceneData] private List<int> hasBloodAnimaIndexes = [];

    private Skeleton? chosen;

    /// <summary>The skeleton that was last played on; the first one until then.</summary>
    public Skeleton Skeleton => chosen ?? Skeletons[0];

    private List<Skeleton> Skeletons => field ??= Object.AllBelow<Skeleton>(inactiveToo: true);

    public static BloodVariant GetBloodType() => GameData.Instance.Blood;

    /// <summary>Plays once the entry of <see cref="animaNames"/> that the level's enum names.</summary>
    public Skeleton Play(Enum clip, int trackIndex = 0) => PlayAnimator(NameOf(clip), loop: false, trackIndex);

    /// <summary>Plays a clip once; the wait lasts until its last pose, at the skeleton's pace.</summary>
    public Wait PlayToEnd(Enum clip, int trackIndex = 0) => Play(clip, trackIndex).UntilEnd(trackIndex);

    public Skeleton Loop(Enum clip, int trackIndex = 0) => PlayAnimator(NameOf(clip), loop: true, trackIndex);

    /// <summary>An enum member with no name is logged, so that the level's takes fail, and plays nothing.</summary>
    public string NameOf(Enum clip)
    {
        if (animaNames.Find(clip) is { } name) return name;
        Engine.Log.Error($"{Object.Name} has no clip for {clip}");
        return "";
    }

    public Skeleton PlayAnimator(string aniName, bool loop, int trackIndex = 0)
    {
        chosen = OwnerOf(aniName);
        bool isSwitch = Object.IsShown && !IsShown(chosen) && Skeletons.Exists(IsShown);
        Stop(nameof(FxxkIE));
        Show(chosen, true);
        chosen.Play(aniName, loop, trackIndex);
        if (isSwitch) RunByName(FxxkIE(chosen));
        else ShowOnly(chosen);
        return chosen;
    }

    public void DestroyAllAnimation()
    {
        Stop(nameof(FxxkIE));
        ShowOnly(null);
    }

    protected override void OnWake()
    {
        string suffix = LevelBase.SuffixOf(GetBloodType());
        foreach (int index in hasBloodAnimaIndexes) animaNames[index] += suffix;
    }

    /// <summary>Hiding ends a hand-over half way, which would leave both skeletons shown or neither.</summary>
    protected override void OnDisable()
    {
        if (chosen != null && chosen.Object != Object && IsShown(chosen)) ShowOnly(chosen);
    }

    protected override IEnumerable<string> DataFaults()
    {
        if (hasBloodAnimaIndexes.Any(index => index < 0 || index >= animaNames.Count)) yield return "a blood index has no name";
        if (animaNames.Count > 0 && cutIds.Count != Skeletons.Count - 1)
        {
            yield return "cutIds needs an entry for each skeleton but the last";
            yield break;
        }
        foreach (var (index, name) in animaNames.Index())
        {
            var owner = OwnerAt(index);
            foreach (string variant in VariantsOf(index, name).Where(variant => owner.Data?.FindPlayable(variant) == null))
                yield return $"'{owner.Object.Name}' has no clip '{variant}'";
        }
    }

    /// <summary>The names that a build may play for an entry: all three blood variants of one marked as bloody.</summary>
    private IEnumerable<string> VariantsOf(int index, string name) =>
        hasBloodAnimaIndexes.Contains(index) ? [name, name + "_heixue", name + "_meixue"] : [name];

    private Skeleton OwnerOf(string aniName) => OwnerAt(animaNames.IndexOf(aniName));

    private Skeleton OwnerAt(int index) => Skeletons[cutIds.TakeWhile(cut => cut < index).Count()];

    private bool IsShown(Skeleton skeleton) => skeleton.Object == Object ? skeleton.Visible : skeleton.Object.Active;

    /// <summary>A skeleton on the tag's own object is hidden by its renderer, so that the tag stays awake.</summary>
    private void Show(Skeleton skeleton, bool shown)
    {
        skeleton.Visible = shown;
        if (skeleton.Object != Object) skeleton.Object.Active = shown;
    }

    private void ShowOnly(Skeleton? shown)
    {
        foreach (var skeleton in Skeletons) Show(skeleton, skeleton == shown);
    }

    /// <summary>The old skeleton stays until the new one has taken its pose, so that the switch does not flash.</summary>
    private IEnumerable<Wait> FxxkIE(Skeleton next)
    {
        next.Visible = false;
        yield return NextFrame;
        next.Visible = true;
        yield return NextFrame;
        ShowOnly(next);
    }
}
