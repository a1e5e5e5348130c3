/*
 * Drives the scene from the release handler, where the item-and-target code in BehaviorStr picks a
 * coroutine. The axe on the beaver is a detour that puts everything back after three seconds; the
 * woodpecker on the tree closes both flags for good and runs through to HandOverSoul. The snoring
 * loop is kept in a field so that both the ending and DestroyLoopMusic can stop it.
 */
using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// An angler naps under a poplar that a beaver has gnawed to a waist. The beaver breaks its teeth on the axe;
/// the woodpecker finishes the job.
/// </summary>
public sealed class QV_Level_50 : QV_LevelBase_Expand
{
    private const int Woodpecker = 0, Axe = 1;
    private enum Tree { Sway, Fall, Land }
    private enum Beaver { Idle, Chew }
    private enum Sound { Beaver, Settle, Crack, Peck, Return, Snore }

    [SceneData] private SceneObject man = null!, targetGuideObj = null!;
    [SceneData] private QV_Tag treeTag = null!, beaverTag = null!;

    private bool couldInter_beaver = true, couldInter_tree = true;
    private SceneObject? sleepLoopAudio;

    protected override void OnStart()
    {
        base.OnStart();
        RunByName(InvokeStart());
    }

    /// <summary>
    /// The field is still null for the first 0.1 seconds, or if PlayLoop returned nothing, hence
    /// the null check.
    /// </summary>
    protected override void DestroyLoopMusic() => sleepLoopAudio?.Destroy();

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Woodpecker), targetGuideObj);

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && couldInter_tree)
        {
            DestroyGuideObj();
            Restart(DeathIE());
        }
        else if (BehaviorStr == "1_1" && couldInter_beaver) Restart(EatAxIE());
        else HighlightHeldItem();
        ReturnHeldItem();
    }

    private IEnumerable<Wait> InvokeStart()
    {
        yield return Seconds(0.1f);
        sleepLoopAudio = PlayLoop(Sound.Snore)?.Object;
    }

    private IEnumerable<Wait> EatAxIE()
    {
        PlaySoundInvoke(Sound.Beaver);
        couldInter_beaver = false;
        Item(Axe).Hide();
        // couldInter_tree stays true while the beaver chews, so the untouchable woodpecker is what
        // keeps DeathIE from starting meanwhile.
        SetTouchable(Item(Woodpecker), false);
        beaverTag.Play(Beaver.Chew);
        yield return Seconds(3);

        couldInter_beaver = true;
        Item(Axe).Show();
        SetTouchable(Item(Woodpecker), true);
        beaverTag.Loop(Beaver.Idle);
        QV_BreatheEffectAdd(Item(Axe));
    }

    private IEnumerable<Wait> DeathIE()
    {
        // These delays run alongside the waits below: the crack at 2.5 seconds comes before Land
        // at 3.33, and Return at 5.5 just after the snoring stops at about 5.33.
        foreach (float peck in (float[])[0.5f, 1, 1.5f]) PlaySoundInvoke(Sound.Peck, peck);
        PlaySoundInvoke(Sound.Crack, 2.5f);
        PlaySoundInvoke(Sound.Settle, 5);
        PlaySoundInvoke(Sound.Return, 5.5f);
        couldInter_beaver = couldInter_tree = false;
        Item(Woodpecker).Hide();
        treeTag.Play(Tree.Fall);
        yield return Seconds(3.33f);

        treeTag.Play(Tree.Land);
        yield return EndOfFrame;

        // From here the angler is the one drawn under the crown, in the tree's own picture.
        man.Hide();
        ShowBloodEffect(2);
        yield return Seconds(2);

        sleepLoopAudio?.Destroy();
        yield return Seconds(1.1f);

        HandOverSoul(delay: 1.8f);
        yield return NextFrame;
    }
}
