/*
 * Moves the player's counters on when a soul lands, then picks the panel that follows. Resume
 * loads Group from GameData and has to run before the flights, which read their targets from it.
 * After a landing either a reward panel opens, with ReturnFromReward leading on to the
 * level-complete panel, or that panel opens directly.
 */
using Mishap.Game.Core;

namespace Mishap.Game.LevelScene;

/// <summary>The grouped flow from a gathered soul to the level-complete panel: the step advances, and may earn a reward.</summary>
public sealed class RewardRoute : Behaviour
{
    [SceneData] private ProgressBar bar = null!;
    [SceneData] private OverNewPanel completePanel = null!;

    /// <summary>Darkens the stage behind the level-complete panel.</summary>
    [SceneData] private SpriteRenderer sp_render_blackMask = null!;

    public BigLevel Group { get; private set; }

    private static GameData Data => GameData.Instance;

    /// <summary>Takes up the stored counters. A group that the last visit finished gives way to the next.</summary>
    public void Resume()
    {
        // A finished step of 6 stays stored until here, so the group number rises on the next
        // Resume and not at the last landing.
        if (Data.CurrentAcrossNewUILevelNum >= BigLevel.Length)
        {
            Data.CurrentAcrossNewUILevelNum = 0;
            Data.New_UI_LevelBig_Num++;
        }
        if (Data.CurrentCollectGostNum >= BigLevel.GhostsForBoxes) Data.CurrentCollectGostNum = 0;
        Group = new BigLevel(Data.New_UI_LevelBig_Num, Data.CurrentAcrossNewUILevelNum, Data.CurrentCollectGostNum);
    }

    public bool JudgeIsCanFlyGhostHead() => Group.EarnsGhost;

    public void StartFlyGhostHeadAni(SceneObject bornTrans)
    {
        // Ghosts is the count before this level's head is added, which makes it the index of the
        // first empty slot: with 1 collected, slot 1 is filled.
        if (JudgeIsCanFlyGhostHead()) bar.Run(bar.WaitPlayFlyGhostAni(bornTrans.Position, Group.Ghosts));
    }

    public void InitNewUIProgressBar()
    {
        sp_render_blackMask.Object.Hide();
        bar.Open(Group);
    }

    public void StartFlySoulToProgress(SceneObject soulTrans, float flyTime) =>
        bar.Run(bar.WaitPlayFlySoulAni(soulTrans, Group.Step, flyTime, JudgeCurrentArriveWhichPrize));

    public void ReturnFromReward()
    {
        bar.MarkReward(Group);
        Run(WaitShowOverNewPanel());
    }

    public void ReturnFromSkinOffer() => completePanel.ShowLastCoinUI();

    public void Close()
    {
        sp_render_blackMask.Object.Hide();
        UIManager.Instance.ShowHidePanel(nameof(OverNewPanel), false);
        bar.Close();
    }

    private static void Open(string panel) => UIManager.Instance.ShowHidePanel(panel, true);

    private void JudgeCurrentArriveWhichPrize()
    {
        // EarnsGhost depends on the step being played, so it is asked before Step rises. In the
        // first group steps 0, 1 and 3 earn a head, which makes three by the time Step becomes 4.
        if (JudgeIsCanFlyGhostHead()) SetGhosts(Group.Ghosts + 1);
        Group = Group with { Step = Group.Step + 1 };
        Data.LevelID++;
        Data.CurrentAcrossNewUILevelNum++;

        Judge_1_Turn_NineThree_Weapo();
        AudioManager.Instance.ClearSoundClircles();
        AudioManager.Instance.BackMusicController(false);
    }

    private void Judge_1_Turn_NineThree_Weapo()
    {
        // When the garage call does not return three entries, step 5 matches no other branch and
        // goes straight to the level-complete panel.
        if (Group.Step == BigLevel.WeaponStep && MyTool.GetRanGarageIndex_Three().Count == 3) Open(nameof(WeaponPanel));
        else if (Group.Step == BigLevel.NineBoxStep)
        {
            SetGhosts(0);
            Open("NineSelectThreePanel");
        }
        else if (Group.Step == Group.WheelStep) Open(nameof(TurnPanel));
        else Judge_2_SkinProgress();
    }

    private void Judge_2_SkinProgress()
    {
        OverPanel.instance.HideLevel_Tittle(false);
        sp_render_blackMask.Tint = Colour.Black.WithAlpha(0);
        sp_render_blackMask.Object.Show();
        sp_render_blackMask.FadeTo(0.8f, 0.3f);
        Open(nameof(OverNewPanel));
    }

    private IEnumerable<Wait> WaitShowOverNewPanel()
    {
        yield return Seconds(0.4f);
        Judge_2_SkinProgress();
    }

    /// <summary>
    /// Writes the count to both Group and the stored data, which must agree because Resume rebuilds
    /// Group from the latter.
    /// </summary>
    private void SetGhosts(int count)
    {
        Group = Group with { Ghosts = count };
        Data.CurrentCollectGostNum = count;
    }
}
