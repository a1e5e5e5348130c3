/*
 * Waits for the rock to be dropped on the seesaw and then plays one fixed chain: seesaw, coconut,
 * man, tiger. Dropping either item on the tiger merely bursts its bubble and lets it sleep on.
 * Each outcome has its own gate, and the seesaw's is never opened again. The chain is held
 * together by waits alone, so a changed duration shifts all that comes after it.
 */
using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>An explorer photographs a tiger that sleeps through anything, except his yell when a coconut lands on him.</summary>
public sealed class QV_Level_14 : QV_LevelBase_Expand
{
    private const int Rock = 0;
    /// <summary>
    /// Draw order that puts the tiger behind the man for the brawl.
    /// </summary>
    private const int BehindMan = -1;
    private enum Man { Photograph, Struck, Panic, Death }
    private enum Tiger { Brawl, Wake, BubbleBurst, Sleep, Run }
    private enum Coconut { Rebound, Fall }
    private enum Seesaw { Launch }
    private enum Sound { Seesaw, Stifle, Brawl, Yell, Roar, Knock, BubbleBurst }

    [SceneData] private QV_Tag manTag = null!, tigerTag = null!, coconutTag = null!, seesawTag = null!;
    [SceneData] private SceneObject staticSeesaw = null!, dropEndPos = null!, tigerEndPos = null!, endGuidePos = null!;

    private bool couldInter_tiger = true, couldInter_seesaw = true;

    protected override void OnStart()
    {
        base.OnStart();
        manTag.Loop(Man.Photograph);
        tigerTag.Loop(Tiger.Sleep);
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Rock), endGuidePos);

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && couldInter_seesaw)
        {
            DestroyGuideObj();
            Restart(DeathIE());
        }
        else
        {
            // The pattern takes in both strings before the && applies, so the gate holds for 0_1
            // as well as for 1_1.
            if (BehaviorStr is "0_1" or "1_1" && couldInter_tiger) Restart(TigerBubbleBurstIE());
            HighlightHeldItem();
        }
        ReturnHeldItem();
    }

    private IEnumerable<Wait> TigerBubbleBurstIE()
    {
        PlaySound(Sound.BubbleBurst);
        // Shut for the 2 s of the burst, so a second drop cannot start it over. A burst begun just
        // before the seesaw is long finished when DeathIE wakes the tiger, 5.1 s in (1.5 + 1.1 +
        // 0.5 + 2).
        couldInter_tiger = false;
        tigerTag.Play(Tiger.BubbleBurst);
        yield return Seconds(2);
        tigerTag.Loop(Tiger.Sleep);
        couldInter_tiger = true;
    }

    private IEnumerable<Wait> DeathIE()
    {
        PlaySound(Sound.Seesaw);
        couldInter_seesaw = false;
        seesawTag.Play(Seesaw.Launch);
        // The still seesaw gives way to the animated one, which would otherwise be seen together
        // with it.
        staticSeesaw.Hide();
        foreach (var item in itemTrans_canMove_list) item.Hide();
        yield return Seconds(1.5f);

        PlaySound(Sound.Knock);
        coconutTag.Play(Coconut.Rebound);
        yield return Seconds(1.1f);
        coconutTag.Play(Coconut.Fall);
        // The animation alone does not bring the coconut to the man: the object itself is moved
        // down, in the same 0.5 s as the wait below.
        coconutTag.Object.MoveYTo(dropEndPos.Position.Y, 0.5f).Linear();
        yield return Seconds(0.5f);

        PlaySound(Sound.Knock);
        PlaySoundInvoke(Sound.Stifle, 1.2f);
        // The yell comes 1.8 s after the blow and the tiger wakes at 2 s, so the waking reads as
        // an answer to it.
        PlaySoundInvoke(Sound.Yell, 1.8f);
        coconutTag.Object.Hide();
        manTag.Play(Man.Struck);
        yield return Seconds(2);
        tigerTag.Play(Tiger.Wake);
        yield return Seconds(1);
        manTag.Loop(Man.Panic);
        yield return Seconds(1.2f);

        tigerTag.Loop(Tiger.Run);
        tigerTag.Object.MoveTo(tigerEndPos.Position, 1).Linear();
        yield return Seconds(1);
        // Changed only on arrival, when the 1 s run has ended and the brawl begins.
        tigerTag.Skeleton.Order = BehindMan;
        tigerTag.Loop(Tiger.Brawl);
        PlaySound(Sound.Roar);
        PlaySound(Sound.Brawl);
        ShowBloodEffect(0.3f);
        yield return Seconds(2);

        manTag.Play(Man.Death);
        yield return Seconds(2);
        HandOverSoul(delay: 3.8f);
    }
}
