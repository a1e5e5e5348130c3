using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A moth hunter sketches a giant cocoon in the woods at night by the light of his head lamp, with little moths all about
/// it. His stick only sets the cocoon swinging, and the lantern held to the spider's web has the spider kick it back. Lean the
/// lantern on the stone under the cocoon and the warmth hatches it: out comes a moth the size of a man, straight for his lamp,
/// and off to the moon once it has knocked him flat.
/// </summary>
public sealed class QV_Level_101 : QV_LevelBase_Expand
{
    private const int Lantern = 0, Stick = 1;
    private const int CocoonTarget = 0, UnderCocoonTarget = 1;
    private const float Tilt = -30;
    private static readonly Vector3 AtTheWeb = new(2.65f, 2.32f, 0), UnderTheCocoon = new(0.04f, -1.42f, 0);
    private enum Man { Sketch, Peer, Strike, Death }
    private enum Net { Burnt, Settle }
    private enum Cocoon { Struck, Hatch, Hang }
    private enum Sound { Thwack, Flare, Rip, Whump }

    [SceneData] private QV_Tag manTag = null!, netTag = null!, cocoonTag = null!;

    private bool couldInter_man = true, deathAction;

    protected override void OnStart()
    {
        base.OnStart();
        manTag.Loop(Man.Sketch);
        netTag.Play(Net.Settle);
        cocoonTag.Play(Cocoon.Hang);
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Lantern), Target(UnderCocoonTarget));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        bool accepting = !deathAction && couldInter_man;
        if (BehaviorStr == "0_1" && accepting)
        {
            DestroyGuideObj();
            Death();
        }
        else if (BehaviorStr == "0_2" && accepting) BurnNet();
        else if (BehaviorStr == "1_0" && accepting) AttackCocoon();
        else
        {
            HighlightHeldItem();
            ReturnHeldItem();
        }
        // A matched drop leaves the item where its reaction put it.
        currentItemHoldOnTrans = null;
    }

    private void Death() => Restart(DeathIE());

    private void BurnNet() => Restart(BurnNetIE());

    private void AttackCocoon() => Restart(AttackCocoonIE());

    /// <summary>He gives the cocoon a whack with the stick, it swings, and he tosses the stick back where it lay.</summary>
    private IEnumerable<Wait> AttackCocoonIE()
    {
        PlaySoundInvoke(Sound.Thwack, 0.5f);
        couldInter_man = false;
        Item(Stick).Hide();
        manTag.Play(Man.Strike);
        yield return Seconds(0.6f);
        cocoonTag.Play(Cocoon.Struck);
        yield return Seconds(0.6f);
        manTag.Loop(Man.Sketch);
        couldInter_man = true;
        Item(Stick).Position = Home(Stick);
        Item(Stick).Show();
        QV_BreatheEffectAdd(Item(Stick));
    }

    /// <summary>The lantern lodged in the fork under the web singes it; the spider puts the fire out and kicks the lantern home.</summary>
    private IEnumerable<Wait> BurnNetIE()
    {
        var lantern = Item(Lantern);
        PlaySoundInvoke(Sound.Flare);
        couldInter_man = false;
        lantern.LocalRotateTo(Tilt, 0);
        SetTouchable(lantern, false);
        lantern.LocalPosition = AtTheWeb;
        netTag.Play(Net.Burnt);
        yield return Seconds(1);
        lantern.LocalRotateTo(0, 0);
        lantern.Position = Home(Lantern);
        QV_BreatheEffectAdd(lantern);
        SetTouchable(lantern, true);
        yield return Seconds(1.5f);
        couldInter_man = true;
    }

    private IEnumerable<Wait> DeathIE()
    {
        var lantern = Item(Lantern);
        PlaySoundInvoke(Sound.Flare);
        PlaySoundInvoke(Sound.Rip, 2);
        PlaySoundInvoke(Sound.Whump, 3.5f);
        ShowBloodEffect(4);
        couldInter_man = false;
        deathAction = true;
        lantern.LocalRotateTo(Tilt, 0);
        SetTouchable(lantern, false);
        lantern.LocalPosition = UnderTheCocoon;
        cocoonTag.Play(Cocoon.Hatch);
        yield return Seconds(1);
        // A drip from the steaming cocoon puts the lantern out.
        lantern.Hide();
        yield return Seconds(2);
        cocoonTag.DestroyAllAnimation();
        manTag.Play(Man.Death);
        yield return Seconds(2);
        HandOverSoul(delay: 0.5f);
    }
}
