using Mishap.Game.Core;
using Mishap.Platform.Skeletons;

namespace Mishap.Game.LevelScene;

/// <summary>
/// Keeps the death figure's skins and weapons for all who show it. In the level scene it also dresses the figure and
/// takes the souls that the levels hand over.
/// </summary>
public sealed class DeadManager : Singleton<DeadManager>
{
    /// <summary>A level's own mark for where the figure hovers, so that it keeps clear of what the accident left.</summary>
    public const string SpotName = "reaper_spot";

    private const float FigureX = -2.4f, FigureDepth = 56.21f;

    /// <summary>By asset index, as is <see cref="weaponList"/>.</summary>
    [SceneData] public List<SkeletonData> skinList = [];
    [SceneData] public List<Sprite> weaponList = [];
    [SceneData] private Skeleton? skeAni_deadGod;

    private SceneObject? lastLevel;

    /// <summary>From a level's hand-over until the next level can be played.</summary>
    public bool IsCollecting { get; private set; }

    /// <summary>Where the figure's face is, in a scene that has the figure.</summary>
    public Vector3? Face => skeAni_deadGod?.SlotPosition("eyes");

    private SoulCollection Collection => Object.Require<SoulCollection>();

    /// <summary>The skin at a place in the shop.</summary>
    public SkeletonData SkinAt(int shopIndex) => skinList[GameData.Instance.skinIDArray[shopIndex]];

    /// <summary>The weapon at a place in the shop.</summary>
    public Sprite WeaponAt(int shopIndex) => weaponList[GameData.Instance.skinIDArray[shopIndex]];

    /// <summary>A level's last act: a soul rises from each point and the death figure comes for them.</summary>
    /// <param name="deathParentPos">The level's root.</param>
    /// <param name="dealyBorn">Seconds until a second soul rises.</param>
    public void BornSoul_new(IReadOnlyList<SceneObject> soulBornTransArray, SceneObject deathParentPos, float dealyBorn) =>
        TakeOver(soulBornTransArray, deathParentPos, figureHeight: -3.4f, [dealyBorn]);

    /// <summary>The hand-over of up to three souls, for whom the figure stands lower.</summary>
    public void BornSoul_new_3(
        IReadOnlyList<SceneObject> soulBornTransArray, SceneObject deathParentPos, float dealyBorn, float dealyBorn_1) =>
        TakeOver(soulBornTransArray, deathParentPos, figureHeight: -5.8f, [dealyBorn, dealyBorn_1]);

    /// <summary>
    /// The prototype scene's hand-over: <paramref name="num"/> souls rise together, and the figure waits at its mark.
    /// </summary>
    public void BornSoul(SceneObject soulBornTrans, SceneObject deadPosTrans, int num)
    {
        Engine.Trace.Record("soul", ("points", num), ("delay", 0f));
        if (!Collection.HasFreeSlot) return;
        IsCollecting = true;
        skeAni_deadGod?.Object.Position = deadPosTrans.Position;
        Collection.BeginTogether(soulBornTrans, num);
    }

    public void StartFlySoulGhostProcess() => Collection.FlyToProgressBar();

    /// <summary>The camera has reached the next level: the figure gets off and fades away.</summary>
    public void Dismiss()
    {
        if (IsCollecting) Collection.LeaveCamera();
        IsCollecting = false;
    }

    /// <summary>Puts on what a reward panel may just have selected.</summary>
    public void ForceChangeSkin()
    {
        WearSelection();
        skeAni_deadGod?.Play(SoulCollection.Walk, loop: true);
    }

    public void ChangeClothSkin(int skinIndex) => skeAni_deadGod?.Data = SkinAt(skinIndex);

    public void ChangeWeaponIndex(int weaponIndex) => skeAni_deadGod?.Object.Get<MyChangeSkin>()?.Apply(WeaponAt(weaponIndex));

    protected override void OnStart() => Run(WaitChangeSkinAndWeapon());

    protected override IEnumerable<string> DataFaults()
    {
        if (skinList.Count != weaponList.Count) yield return "skinList and weaponList share their indexes, and must be as long";
    }

    private IEnumerable<Wait> WaitChangeSkinAndWeapon()
    {
        yield return Seconds(2);
        WearSelection();
    }

    private void WearSelection()
    {
        ChangeClothSkin(GameData.Instance.CurrentClothId);
        ChangeWeaponIndex(GameData.Instance.CurrentTailId);
    }

    private void TakeOver(IReadOnlyList<SceneObject> points, SceneObject level, float figureHeight, float[] delays)
    {
        Engine.Trace.Record("soul", ("points", points.Count), ("delay", delays[0]));
        if (IsCollecting || level == lastLevel)
        {
            Engine.Log.Error($"{level.Name} has handed its soul over twice");
            return;
        }
        if (points.Count == 0 || points.Count > delays.Length + 1)
        {
            Engine.Log.Error($"{level.Name} has handed over {points.Count} souls; 1 to {delays.Length + 1} can be collected");
            return;
        }

        (IsCollecting, lastLevel) = (true, level);
        OverPanel.instance.HideOrShowBtnList(false, false);
        Object.Position = level.Position;
        var spot = level.Child(SpotName)?.LocalPosition;
        skeAni_deadGod?.Object.LocalPosition = new Vector3(spot?.X ?? FigureX, spot?.Y ?? figureHeight, FigureDepth);
        Collection.Begin(points, delays);
    }
}
