/*
 * Runs the timed sequence that follows a level's hand-over. DeadManager calls Begin or
 * BeginTogether, and the completion callback lines the souls up and starts a visit: special,
 * ordinary or prototype. With the new UI the ordinary visit stops early, and FlyToProgressBar
 * carries out the rest. The visits share AppearAndGather, and those that fill slots also share
 * currentSoulIndex, the next slot to fill. Where the figure leaves with the camera, LeaveCamera
 * must later take it back.
 */
using Mishap.Game.Core;
using Mishap.Game.Prototype;
using Mishap.Platform.Skeletons;

namespace Mishap.Game.LevelScene;

/// <summary>The death figure's visit: it appears, gathers the souls, and sends them where the flow keeps them.</summary>
public sealed class SoulCollection : Behaviour
{
    public const string Walk = "zou";
    private const string Gather = "juhun", Idle = "idle", Filled = "animation";

    /// <summary>From the soul's departure until the figure walks on.</summary>
    private const float FarewellTime = 1.6f;

    [SceneData] private Skeleton skeAni_deadGod = null!;
    [SceneData] private Souls souls = null!;

    /// <summary>The old flow's soul slots, which follow the figure.</summary>
    [SceneData] private List<Skeleton> soul_list = [];

    /// <summary>The gathering point in front of the figure.</summary>
    [SceneData] private SceneObject finalSoulTrans = null!;
    /// <summary>
    /// The visits wait FarewellTime - soulMoveTime after a soul has landed, 0.6 seconds by default,
    /// so soulMoveTime must not exceed FarewellTime.
    /// </summary>
    [SceneData] private float soulMoveTime = 1, deadShowTime = 1;

    private int currentSoulIndex;

    /// <summary>
    /// BornSoul asks this first, because SendToNextSlot uses the same index to look up a slot.
    /// </summary>
    public bool HasFreeSlot => currentSoulIndex < soul_list.Count;

    private static GameData Data => GameData.Instance;
    private static AllController Director => AllController.Instance;
    private SceneObject Figure => skeAni_deadGod.Object;

    public static void SoundLanding()
    {
        Play(SoundEffects.SoulFly);
        AudioManager.Instance.PlayShake(HapticTypes.LightImpact);
    }

    public void Begin(IReadOnlyList<SceneObject> points, float[] delays) => souls.Raise(points, delays, CompleteSourBorn_New);

    public void BeginTogether(SceneObject point, int count) => souls.RaiseTogether(point, count, CompleteSourBorn);

    public void FlyToProgressBar() => Run(WaitSoulMoveToFianalPosJudgeInserAD());

    public void LeaveCamera()
    {
        // The figure returns under the object that DeadManager moves to each level, since the next
        // hand-over places it by local position.
        Figure.SetParent(Object);
        Figure.Require<AniCollection>().TriggerFadeToZero(skeAni_deadGod, 1);
    }

    /// <summary>
    /// Needs at least one slot: with an empty list the upper bound would be -1, and Clamp throws
    /// when it lies below the lower one.
    /// </summary>
    protected override void OnStart() => currentSoulIndex = int.Clamp(Data.CurrentSavePeopleNum, 0, soul_list.Count - 1);

    private static void Play(SoundEffects effect) => AudioManager.Instance.PlaySoundEffect_Coomon(effect);

    private static void AnnounceLevelEnd() => Data.TriggerGameDataChangeEvent(GameDataType.LevelEnd);

    private void CompleteSourBorn_New()
    {
        // The souls travel for soulMoveTime, and the visit started next opens with a wait of the
        // same length, so the figure appears once they have arrived.
        souls.LineUpAt(finalSoulTrans.Position, soulMoveTime);
        Run(Data.IsNextLevelSpecial ? WaitShowDeadGod_Special() : WaitShowDeadGod_New());
    }

    private IEnumerable<Wait> WaitShowDeadGod_New()
    {
        yield return Seconds(soulMoveTime);
        // The new UI leaves the souls at the gathering point; the figure appears only when
        // FlyToProgressBar is called.
        if (Director.IsNewUISystem)
        {
            Director.JudgeIsCanPlayInser();
            yield break;
        }

        FillSlots(0, currentSoulIndex);
        foreach (var wait in AppearAndGather()) yield return wait;

        // Both are read before SendToNextSlot advances the index. From index 2 with two souls,
        // slot stays 2 while the index becomes 4, so slots 2 and 3 are filled on landing.
        int slot = currentSoulIndex, count = souls.Count;
        SendToNextSlot();
        yield return Seconds(soulMoveTime);

        SoundLanding();
        FillSlots(slot, count);
        souls.First.Hide();
        AnnounceLevelEnd();
        yield return Seconds(FarewellTime - soulMoveTime);

        WalkOnWithCamera();
        // OnStart reads this back to know how many slots are taken. On reaching SoulRound, 0 is
        // stored, so the next start begins with an empty row.
        Data.CurrentSavePeopleNum = currentSoulIndex < AllController.SoulRound ? currentSoulIndex : 0;
        Director.CurrentSoulNum += count;
        Director.BornLoadOneLevel();
        yield return Seconds(0.2f);

        Director.MoveCameraToNextPos();
    }

    private void CompleteSourBorn()
    {
        souls.LineUpAt(finalSoulTrans.Position, soulMoveTime, rowShift: 1);
        Run(WaitShowDeadGod());
    }

    /// <summary>The prototype scene's visit, which stores nothing.</summary>
    private IEnumerable<Wait> WaitShowDeadGod()
    {
        yield return Seconds(soulMoveTime);
        foreach (var wait in AppearAndGather()) yield return wait;

        int slot = currentSoulIndex, count = souls.Count;
        SendToNextSlot();
        yield return Seconds(soulMoveTime);

        Play(SoundEffects.SoulFly);
        FillSlots(slot, count);
        souls.First.Hide();
        yield return Seconds(FarewellTime - soulMoveTime);

        WalkOnWithCamera();
        GameController.Instance.MoveCameraToNextPos();
    }

    private IEnumerable<Wait> WaitSoulMoveToFianalPosJudgeInserAD()
    {
        Director.Rewards.StartFlyGhostHeadAni(souls.First);
        OverPanel.instance.HideLevel_Tittle_Only(false);
        yield return Seconds(0.4f);

        Director.Rewards.InitNewUIProgressBar();
        yield return Seconds(0.2f);

        HideSlots();
        foreach (var wait in AppearAndGather()) yield return wait;

        Director.Rewards.StartFlySoulToProgress(souls.First, soulMoveTime);
        // LevelEnd goes out as the soul departs, whereas the slot flow waits for it to land.
        AnnounceLevelEnd();
        yield return Seconds(FarewellTime - soulMoveTime);

        WalkOnWithCamera();
    }

    private IEnumerable<Wait> WaitShowDeadGod_Special()
    {
        yield return Seconds(soulMoveTime);

        HideSlots();
        foreach (var wait in AppearAndGather()) yield return wait;

        souls.FadeAway(0.3f);
        yield return Seconds(0.4f);

        souls.First.Hide();
        AnnounceLevelEnd();
        yield return Seconds(0.2f);

        skeAni_deadGod.Play(Walk, loop: true);
        // This path fills no slot and leaves currentSoulIndex alone, but moves LevelID on itself
        // before the camera sets off.
        Data.LevelID++;
        yield return Seconds(0.3f);

        Director.MoveCameraToNextPos();
    }

    /// <summary>
    /// Callers pass these waits on one by one instead of using Run, so they resume only after the
    /// gathering: 1 + 1.8 seconds by default.
    /// </summary>
    private IEnumerable<Wait> AppearAndGather()
    {
        skeAni_deadGod.Play(Idle, loop: true);
        Figure.Require<AniCollection>().TriggerFadeAni(skeAni_deadGod, deadShowTime, soul_list);
        Play(SoundEffects.DeathShow);
        yield return Seconds(deadShowTime);

        skeAni_deadGod.Play(Gather, loop: false);
        Play(SoundEffects.ActArrow);
        yield return Seconds(1.8f);
    }

    private void SendToNextSlot()
    {
        // Only the first soul is sent, to the first free slot, yet the index then advances by the
        // number of souls.
        souls.First.MoveTo(soul_list[currentSoulIndex].Object.Position, soulMoveTime);
        souls.First.ScaleTo(0.5f, soulMoveTime);
        currentSoulIndex += souls.Count;
    }

    private void WalkOnWithCamera()
    {
        skeAni_deadGod.Play(Walk, loop: true);
        Figure.SetParent(Engine.Camera.Object);
        souls.DropCopies();
    }

    private void FillSlots(int first, int count)
    {
        // Skip and Take stop at the end of the list, so a count that runs past the last slot fills
        // just those that exist.
        foreach (var slot in soul_list.Skip(first).Take(count)) slot.Play(Filled, loop: true);
    }

    private void HideSlots()
    {
        foreach (var slot in soul_list) slot.Object.Hide();
    }
}
