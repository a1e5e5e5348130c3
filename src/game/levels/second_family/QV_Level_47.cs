using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A trick shooter practises on tin cans under a loaded snow cornice. A second gun only doubles the act; with his hat on
/// he tosses it up for his finale, and the third shot goes into the snow.
/// </summary>
public sealed class QV_Level_47 : QV_LevelBase_Expand, ISpineAnimationEvent
{
    private const int Gun = 0, Hat = 1;
    private const float GunTrickSeconds = 2, FinaleSeconds = 5;
    private enum Man { Idle, TwoGuns, Finale }
    private enum Sound { Twirl, Spur, CansRing, TwoShots, BlowAndHolster, HatOn, Avalanche, HatShot }

    [SceneData] private SceneObject bulletHole = null!, man = null!, targetGuideObj = null!;

    private QV_Tag manTag = null!;
    private bool couldInter_man = true;

    protected override void OnStart()
    {
        base.OnStart();
        manTag = man.Require<QV_Tag>();
        manTag.Loop(Man.Idle);
        bulletHole.Hide();
    }

    /// <summary>His spurs, wherever a clip stamps a boot.</summary>
    public void PlayEvent(int index) => PlaySoundInvoke(Sound.Spur);

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Hat), targetGuideObj);

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && couldInter_man) UseGun();
        else if (BehaviorStr == "1_0" && couldInter_man)
        {
            DestroyGuideObj();
            UseHat();
        }
        else HighlightHeldItem();
        ReturnHeldItem();
    }

    private void UseGun() => Restart(UseGunIE());

    private void UseHat() => Restart(UseHatIE());

    private IEnumerable<Wait> UseGunIE()
    {
        PlaySoundInvoke(Sound.Twirl);
        PlaySoundInvoke(Sound.TwoShots, 0.5f);
        PlaySoundInvoke(Sound.CansRing, 0.5f);
        PlaySoundInvoke(Sound.BlowAndHolster, 1.5f);
        couldInter_man = false;
        Item(Gun).Hide();
        manTag.Play(Man.TwoGuns);
        yield return Seconds(GunTrickSeconds);

        // The clip ends with the spare tossed back onto its stump, where the item takes its place.
        manTag.Loop(Man.Idle);
        couldInter_man = true;
        Item(Gun).Show();
        QV_BreatheEffectAdd(Item(Gun));
    }

    private IEnumerable<Wait> UseHatIE()
    {
        PlaySoundInvoke(Sound.HatOn);
        PlaySoundInvoke(Sound.HatShot, 1);
        PlaySoundInvoke(Sound.HatShot, 2);
        PlaySoundInvoke(Sound.HatShot, 2.7f);
        PlaySoundInvoke(Sound.Avalanche, 3);
        couldInter_man = false;
        Item(Hat).Hide();
        manTag.Play(Man.Finale);
        ShowBloodEffect(3.7f);
        yield return Seconds(FinaleSeconds);
        HandOverSoul(delay: 1.8f);
    }
}
