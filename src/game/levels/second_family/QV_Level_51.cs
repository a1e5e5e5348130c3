using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A boxer skips rope at the top of a steep street. His water cools him and his skateboard amuses him; left where he
/// lands, it takes him down the hill.
/// </summary>
public sealed class QV_Level_51 : QV_LevelBase_Expand
{
    private const int Skateboard = 0, Bottle = 1;
    private const int UnderFoot = 1;
    private static readonly Vector3 WhereHeLands = new(-1.3f, -3.1f, 0);
    private enum Man { Skip, BigJump, Soak, Ride, Death }
    private enum Sound { Splash, Hup, Whoa, Trick, Crash }

    [SceneData] private QV_Tag manTag = null!;

    private bool couldInter_man = true, deathAction, main_bool;

    protected override void OnStart()
    {
        base.OnStart();
        manTag.Play(Man.Skip);
        (Object.Get<SortingGroup>() ?? Object.FirstBelow<SortingGroup>())?.GroupOrder = -10;
        MainAI();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        MainAI();
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Skateboard), Target(UnderFoot));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && couldInter_man) Restart(RollIE());
        else if (BehaviorStr == "0_1" && couldInter_man)
        {
            DestroyGuideObj();
            ChangePos();
            currentItemHoldOnTrans = null;
        }
        else if (BehaviorStr == "1_0" && couldInter_man) Restart(PourIE());
        else HighlightHeldItem();
        ReturnHeldItem();
    }

    private void MainAI()
    {
        if (main_bool) return;
        main_bool = true;
        Restart(MainAI_Auto_IE());
    }

    private IEnumerable<Wait> MainAI_Auto_IE()
    {
        manTag.Play(Man.Skip);
        yield return Seconds(1);

        if (deathAction)
        {
            Restart(DeathIE());
            yield break;
        }
        PlaySoundInvoke(Sound.Hup, 0.3f);
        manTag.Play(Man.BigJump);
        yield return Seconds(1.33f);

        main_bool = false;
    }

    /// <summary>The board is left where his next big jump comes down, for good.</summary>
    private void ChangePos()
    {
        couldInter_man = false;
        SetTouchable(Item(Skateboard), false);
        Item(Skateboard).LocalPosition = WhereHeLands;
        deathAction = true;
    }

    private IEnumerable<Wait> RollIE()
    {
        TakeUp(Skateboard, Sound.Trick, Man.Ride);
        yield return Seconds(2.66f);
        PutBack(Skateboard);
    }

    private IEnumerable<Wait> PourIE()
    {
        TakeUp(Bottle, Sound.Splash, Man.Soak);
        yield return Seconds(2.66f);
        PutBack(Bottle);
    }

    /// <summary>He stops skipping to take the thing and play with it.</summary>
    private void TakeUp(int item, Sound sound, Man reaction)
    {
        PlaySoundInvoke(sound, 0.5f);
        main_bool = true;
        Stop(nameof(MainAI_Auto_IE));
        couldInter_man = false;
        Item(item).Hide();
        manTag.Play(reaction);
    }

    /// <summary>The thing is back where it lay, and he starts his skipping again on the next frame.</summary>
    private void PutBack(int item)
    {
        Item(item).Show();
        couldInter_man = true;
        main_bool = false;
        QV_BreatheEffectAdd(Item(item));
    }

    private IEnumerable<Wait> DeathIE()
    {
        PlaySoundInvoke(Sound.Whoa);
        PlaySoundInvoke(Sound.Crash, 2.5f);
        manTag.Play(Man.Death);
        yield return EndOfFrame;

        Item(Skateboard).Hide();
        yield return Seconds(5);

        HandOverSoul(delay: 1.8f);
    }
}
