using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A naturalist studies the piranha he has caught, in a tank at his jungle field station. The torch only makes it lunge at
/// the glass, and it spits a banana skin back at him; laid at his feet, the skin sends him head first into the tank.
/// </summary>
public sealed class QV_Level_53 : QV_LevelBase_Expand
{
    private const int Torch = 0, BananaSkin = 1;
    private enum Man { Idle, HoldUpTorch, PeelInTheFace, Death }
    private enum Piranha { Idle, LungeAtLight, EatPeel }
    private enum TorchClip { Burn }
    private enum Sound { PeelDrops, Chomping, Splash, Slip }

    [SceneData] private SceneObject man = null!, piranha = null!, torch = null!;

    private QV_Tag manTag = null!, piranhaTag = null!, torchTag = null!;
    private bool couldInter_general = true;

    protected override void OnStart()
    {
        base.OnStart();
        manTag = man.Require<QV_Tag>();
        piranhaTag = piranha.Require<QV_Tag>();
        torchTag = torch.Require<QV_Tag>();
        manTag.Loop(Man.Idle);
        piranhaTag.Loop(Piranha.Idle);
        torchTag.Loop(TorchClip.Burn);
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(BananaSkin), Target(2));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && couldInter_general) Restart(UseTorchIE());
        else if (BehaviorStr == "1_1" && couldInter_general) Restart(Water2PiranhaIE());
        else if (BehaviorStr == "1_2" && couldInter_general) Death();
        else HighlightHeldItem();
        ReturnHeldItem();
    }

    private void Death()
    {
        DestroyGuideObj();
        Restart(DeathIE());
    }

    private IEnumerable<Wait> UseTorchIE()
    {
        torch.Hide();
        couldInter_general = false;
        manTag.Play(Man.HoldUpTorch);
        yield return Seconds(0.5f);
        piranhaTag.Play(Piranha.LungeAtLight);
        yield return Seconds(1.5f);
        // Shown while still in his hand, the torch is drawn in the ground as the idle lets go of it.
        torch.Show();
        manTag.Loop(Man.Idle);
        yield return Seconds(1.43f);
        piranhaTag.Loop(Piranha.Idle);
        yield return NextFrame;
        couldInter_general = true;
        QV_BreatheEffectAdd(torch);
    }

    private IEnumerable<Wait> Water2PiranhaIE()
    {
        PlaySoundInvoke(Sound.PeelDrops);
        PlaySoundInvoke(Sound.Splash, 2.5f);
        Item(BananaSkin).Hide();
        couldInter_general = false;
        piranhaTag.Play(Piranha.EatPeel);
        yield return Seconds(2.5f);
        manTag.Play(Man.PeelInTheFace);
        yield return Seconds(0.7f);
        manTag.Loop(Man.Idle);
        piranhaTag.Loop(Piranha.Idle);
        yield return Seconds(0);
        Item(BananaSkin).Show();
        yield return NextFrame;
        couldInter_general = true;
        QV_BreatheEffectAdd(Item(BananaSkin));
    }

    private IEnumerable<Wait> DeathIE()
    {
        PlaySoundInvoke(Sound.PeelDrops);
        PlaySoundInvoke(Sound.Slip, 1.5f);
        PlaySoundInvoke(Sound.Splash, 2);
        PlaySoundInvoke(Sound.Chomping, 2.7f);
        couldInter_general = false;
        Item(BananaSkin).Hide();
        yield return NextFrame;
        manTag.Play(Man.Death);
        ShowBloodEffect(4);
        yield return Seconds(5);
        HandOverSoul(delay: 1.8f);
    }
}
