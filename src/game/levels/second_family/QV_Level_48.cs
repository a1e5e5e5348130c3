using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A man skims stones on a lake under a summer sun. Stones only keep him busy; the storm cloud, pulled over the sun,
/// finds the one tall thing on the shore.
/// </summary>
public sealed class QV_Level_48 : QV_LevelBase_Expand
{
    private const int StormCloud = 0, BigStone = 1, SmallStone = 2;
    private const int SunTarget = 0;
    private enum Man { FirstSkim, Idle, SmallSkim, BigHeave, Struck }
    private enum Sound { Rain, BigSplash, SmallSkim, Cheer, Thunder, Strike, Skip }

    [SceneData] private SceneObject man = null!, sun = null!;

    private QV_Tag manTag = null!;
    private bool couldInter_man;

    protected override void OnStart()
    {
        base.OnStart();
        manTag = man.Require<QV_Tag>();
        // He holds his wind-up, lining up the perfect skim, until the intro lets him throw.
        manTag.Play(Man.FirstSkim).TimeScale = 0;
        RunByName(InvokeStart());
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(StormCloud), Target(SunTarget));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && couldInter_man)
        {
            DestroyGuideObj();
            Death();
        }
        else if (BehaviorStr == "1_1" && couldInter_man) Restart(BigStoneIE());
        else if (BehaviorStr == "2_1" && couldInter_man) Restart(SmallStoneIE());
        ReturnHeldItem();
    }

    private IEnumerable<Wait> InvokeStart()
    {
        yield return Seconds(3);
        foreach (float delay in (float[])[0, 0.5f, 1, 1.5f]) PlaySoundInvoke(Sound.Skip, delay);
        PlaySoundInvoke(Sound.Cheer, 2);
        manTag.Play(Man.FirstSkim).TimeScale = 1;
        yield return Seconds(3.33f);
        manTag.Loop(Man.Idle);
        couldInter_man = true;
    }

    private IEnumerable<Wait> BigStoneIE()
    {
        PlaySoundInvoke(Sound.BigSplash);
        couldInter_man = false;
        Item(BigStone).Hide();
        manTag.Play(Man.BigHeave);
        yield return Seconds(1.667f);
        Resume(BigStone);
    }

    private IEnumerable<Wait> SmallStoneIE()
    {
        PlaySoundInvoke(Sound.SmallSkim);
        couldInter_man = false;
        Item(SmallStone).Hide();
        manTag.Play(Man.SmallSkim);
        yield return Seconds(1);
        Resume(SmallStone);
    }

    /// <summary>The pile on the shore has another stone of the same kind on top.</summary>
    private void Resume(int stone)
    {
        manTag.Loop(Man.Idle);
        couldInter_man = true;
        Item(stone).Show();
    }

    private void Death() => Restart(DeathIE());

    private IEnumerable<Wait> DeathIE()
    {
        PlaySoundInvoke(Sound.Thunder);
        PlaySoundInvoke(Sound.Rain, 1);
        PlaySoundInvoke(Sound.Strike, 2);
        couldInter_man = false;
        Item(StormCloud).Hide();
        sun.Hide();
        manTag.Play(Man.Struck);
        yield return Seconds(7);
        HandOverSoul(delay: 1.8f);
    }
}
