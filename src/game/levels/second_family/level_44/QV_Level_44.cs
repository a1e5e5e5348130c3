using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A treasure hunter covets a ruby in the roof of a dragon's cave. The cloak and the mirror only wake the dragon;
/// the spring shoes take her all the way up, head first into the roof.
/// </summary>
public sealed class QV_Level_44 : QV_LevelBase_Expand
{
    private const int Cloak = 0, Mirror = 1, Shoes = 2;
    private const int ManTarget = 0;
    private enum Man { Idle, Cloak, Mirror, Death }
    private enum Sound { Crash, Cloak, Boing, Snort = 4, Roar, Glint, Launch }

    [SceneData] private QV_Tag manTag = null!;

    private bool couldInter_man = true;

    public void DragonVoice() => PlaySoundInvoke(Sound.Roar);

    protected override void OnStart()
    {
        base.OnStart();
        manTag.Loop(Man.Idle);
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Shoes), Target(ManTarget));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && couldInter_man) Restart(UseCloakIE());
        else if (BehaviorStr == "1_0" && couldInter_man) Restart(UseMirrorIE());
        else if (BehaviorStr == "2_0" && couldInter_man) UseShoes();
        ReturnHeldItem();
    }

    protected override IEnumerable<Wait> WaitPlaySkipProcess()
    {
        yield return Run(GlideForSkip(Item(Shoes), Target(ManTarget)));
        UseShoes();
    }

    private IEnumerable<Wait> UseCloakIE()
    {
        PlaySoundInvoke(Sound.Cloak, 0.1f);
        PlaySoundInvoke(Sound.Snort, 5.5f);
        Take(Cloak, Man.Cloak);
        yield return Seconds(7.33f);
        GiveBack(Cloak);
    }

    private IEnumerable<Wait> UseMirrorIE()
    {
        PlaySoundInvoke(Sound.Glint, 2.1f);
        PlaySoundInvoke(Sound.Snort, 5);
        Take(Mirror, Man.Mirror);
        yield return Seconds(5.7f);
        GiveBack(Mirror);
    }

    private void Take(int item, Man clip)
    {
        Item(item).Hide();
        couldInter_man = false;
        manTag.Play(clip);
    }

    private void GiveBack(int item)
    {
        manTag.Loop(Man.Idle);
        couldInter_man = true;
        Item(item).Show();
    }

    private void UseShoes()
    {
        DestroyGuideObj();
        Restart(UseShoesIE());
    }

    private IEnumerable<Wait> UseShoesIE()
    {
        // A skip can come during a reaction, which would end by standing the dead woman up again.
        Stop(nameof(UseCloakIE), nameof(UseMirrorIE));
        PlaySoundInvoke(Sound.Boing, 0.5f);
        PlaySoundInvoke(Sound.Boing, 1.1f);
        PlaySoundInvoke(Sound.Boing, 1.7f);
        PlaySoundInvoke(Sound.Launch, 2);
        PlaySoundInvoke(Sound.Crash, 2.5f);
        ShowBloodEffect(3);
        Take(Shoes, Man.Death);
        yield return Seconds(4.66f);
        HandOverSoul(delay: 1.8f);
    }
}
