using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A man fishing from a rowing boat on a swamp at sundown, with a crocodile lurking by his float. Hand him a perch and
/// he throws it back; hand him the puffer and it pricks him. Feed a perch to the crocodile instead, and it comes round
/// for more, nudging the boat until it turns over.
/// </summary>
public sealed class QV_Level_69 : FishCrossingLevel
{
    private const int Puffer = 0, Perch = 1, BigPerch = 2;
    private enum Man { Idle, Prickled, Perch = 4, BackToIt = 6, Capsized, Stunned }
    private enum DropWaterEffect { Splash }
    private enum Sound { Capsize, Bump, Prick }

    [SceneData] private SceneObject endGuidePos = null!;

    protected override void StartIdle() => manTag.Loop(Man.Idle);

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Perch), endGuidePos);

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && couldInter_man) GetFish0();
        else if (BehaviorStr is "1_0" or "2_0" && couldInter_man) GetFish2();
        else if (BehaviorStr is "1_1" or "2_1" && couldInter_man)
        {
            DestroyGuideObj();
            GetFish1();
        }
        else LetFishGo();
    }

    private void GetFish0() => Restart(GetFish0IE());

    private void GetFish1() => Restart(GetFish1IE());

    private void GetFish2() => Restart(GetFish2IE());

    /// <summary>The puffer blows up in his hands and pricks him; he flings it back.</summary>
    private IEnumerable<Wait> GetFish0IE()
    {
        PlaySoundInvoke(Sound.Prick, 2);
        couldInter_man = false;
        Item(Puffer).Hide();
        manTag.Play(Man.Prickled);
        yield return Seconds(3);
        manTag.Play(Man.BackToIt);
        yield return Seconds(0.83f);
        manTag.Loop(Man.Idle);
        SwimAgain(Puffer);
        couldInter_man = true;
    }

    /// <summary>Either perch, handed to him: a kiss for luck, a squirt in the eye, and back it goes.</summary>
    private IEnumerable<Wait> GetFish2IE()
    {
        int fish = IndexOf(currentItemHoldOnTrans);
        currentItemHoldOnTrans?.Hide();
        couldInter_man = false;
        manTag.Play(Man.Perch);
        yield return Seconds(2.16f);
        manTag.Play(Man.BackToIt);
        yield return Seconds(0.83f);
        manTag.Loop(Man.Idle);
        couldInter_man = true;
        if (fish == BigPerch) SwimAgain(BigPerch);
        else if (fish == Perch) SwimAgain(Perch);
    }

    /// <summary>The crocodile swallows the perch, comes to the boat for more, bumps it four times and turns it over.</summary>
    private IEnumerable<Wait> GetFish1IE()
    {
        foreach (float bump in (float[])[2, 2.5f, 3, 3.5f]) PlaySoundInvoke(Sound.Bump, bump);
        PlaySoundInvoke(Sound.Capsize, 4);
        currentItemHoldOnTrans?.Hide();
        couldInter_man = false;
        manTag.Play(Man.Capsized);
        yield return Seconds(4.2f);
        dropWaterEffectTag.Play(DropWaterEffect.Splash);
        yield return Seconds(3.46f);
        manTag.Loop(Man.Stunned);
        HandOverSoul(delay: 4);
    }
}
