using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A climber takes in the dawn from a snowy ledge, under the overhang that the wind has built out from the rock face.
/// The flare pistol only shakes one clump of snow down on her hat. The alpine horn, blown at the rock face, brings the
/// whole overhang down on her.
/// </summary>
public sealed class QV_Level_86 : QV_LevelBase_Expand
{
    private const int Horn = 0, Gun = 1;
    private const int ClimberTarget = 0;
    private enum Main { Idle, Flare, Death }
    private enum Sound { HornBlast, SnowPlop, Rumble, FlareShot, Avalanche }

    [SceneData] private QV_Tag mainTag = null!;

    private bool couldInter_main = true;

    protected override void OnStart()
    {
        base.OnStart();
        mainTag.Loop(Main.Idle);
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Horn), Target(ClimberTarget));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && couldInter_main)
        {
            DestroyGuideObj();
            Death();
        }
        else if (BehaviorStr == "1_0" && couldInter_main) UseGun();
        else HighlightHeldItem();
        ReturnHeldItem();
    }

    private void Death() => Restart(DeathIE());

    private void UseGun() => Restart(UseGunIE());

    /// <summary>One flare for the view. She tosses the pistol back on the snow, where it lies dull until picked up again.</summary>
    private IEnumerable<Wait> UseGunIE()
    {
        PlaySoundInvoke(Sound.FlareShot);
        PlaySoundInvoke(Sound.SnowPlop, 3);
        couldInter_main = false;
        Item(Gun).Hide();
        mainTag.Play(Main.Flare);
        yield return Seconds(4.5f);
        mainTag.Loop(Main.Idle);
        couldInter_main = true;
        Item(Gun).Show();
    }

    /// <summary>The call carries to the rock face; the overhang answers. The pistol stays where it lies.</summary>
    private IEnumerable<Wait> DeathIE()
    {
        PlaySoundInvoke(Sound.HornBlast);
        PlaySoundInvoke(Sound.Rumble, 0.5f);
        PlaySoundInvoke(Sound.SnowPlop, 2);
        PlaySoundInvoke(Sound.Avalanche, 3);
        couldInter_main = false;
        Item(Horn).Hide();
        mainTag.Play(Main.Death);
        ShowBloodEffect(4);
        yield return Seconds(6.33f);
        HandOverSoul(delay: 0.5f);
    }
}
