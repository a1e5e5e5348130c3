/*
 * Runs a laboratory scene with two outcomes, both started from ClickSth. Clicking the big alien
 * plays a harmless 3.4-second scuffle that then resets itself, so it can be repeated. Clicking
 * anything else sets isSuccess, cuts the power and frees the larva, whose coroutine ends the
 * level. The second may begin while the first is still running; both drive the same man, so the
 * larva's coroutine stops the scuffle before it takes him over.
 */
using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>A scientist fears the wrong specimen. The big alien only gets swatted back to sleep; the dear little grub bites.</summary>
public sealed class Level_30 : LevelBase
{
    private enum Man { Watch, Startle, Swat, Coo, [Bloody] Death }
    private enum Alien { Snore, SitUp, LieDown }
    [PlayedBy(nameof(alien_larva_colliAndAni))]
    private enum Larva { Hop, Purr }
    private enum Sound { Gurgle, Chirp, Swat, Yelp, Monitor, PowerDown, Chomp }

    [SceneData] private CollitionAndAni man_colliAndAni = null!, glass_colliAndAni = null!;
    [SceneData] private CollitionAndAni alien_colliAndAni = null!, alien_larva_colliAndAni = null!;
    [SceneData] private SceneObject charge_yes = null!, charge_no = null!, tar_start_tip = null!;

    private readonly ClipNames<Man> manAniArray = new("1kan", "2xia", "3da", "4kan", "5die");
    private readonly ClipNames<Alien> alienAniArray = new("1huxi", "2zuo", "3die");
    private readonly ClipNames<Larva> alien_Larva_AniArray = new("1tiao", "2huxi");
    private bool isSuccess;

    protected override void OnStart()
    {
        base.OnStart();
        RepeatSound(4, Sound.Monitor);
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(tar_start_tip, tar_start_tip, offsetY: 0);

    protected internal override void ClickSth(SceneObject trans)
    {
        if (isSuccess) return;
        if (trans == alien_colliAndAni.Object)
        {
            // Stays untouchable until the scuffle is over, so a second click cannot start another
            // one on top of it.
            SetTouchable(trans, false);
            RunByName(WaitPlayAlienProcess());
            ShowOrHideGuideTrans(false);
            return;
        }
        DestroyGuideObj();
        PlaySound(Sound.PowerDown);
        // From here ClickSth ignores every click, and a scuffle still running will not bring the
        // monitor sound back.
        isSuccess = true;
        Run(WaitPlayLarvaProcess());
    }

    private IEnumerable<Wait> WaitPlayAlienProcess()
    {
        isCirclePlaySound = false;
        alien_colliAndAni.PlayAni(alienAniArray[Alien.SitUp]);
        man_colliAndAni.PlayAni(manAniArray[Man.Startle]);
        PlaySound(Sound.Gurgle);
        PlaySound(Sound.Yelp);
        yield return Seconds(0.6f);
        man_colliAndAni.PlayAni(manAniArray[Man.Swat]);
        yield return Seconds(0.8f);
        alien_colliAndAni.PlayAni(alienAniArray[Alien.LieDown]);
        // Three swats, at 1.4, 1.66 and 1.92 seconds after the click. The last pause is long
        // enough to let the clips finish, making 2 seconds in all.
        foreach (float pause in (float[])[0.26f, 0.26f, 1.48f])
        {
            PlaySound(Sound.Swat);
            yield return Seconds(pause);
        }

        alien_colliAndAni.PlayAni(alienAniArray[Alien.Snore], isLoop: true);
        man_colliAndAni.PlayAni(manAniArray[Man.Watch], isLoop: true);
        SetTouchable(alien_colliAndAni.Object, true);
        // The larva may have been freed during the scuffle; with the power down the monitor has to
        // stay silent.
        if (!isSuccess) RepeatSound(4, Sound.Monitor);
        ShowOrHideGuideTrans(true);
    }

    private IEnumerable<Wait> WaitPlayLarvaProcess()
    {
        isCirclePlaySound = false;
        charge_yes.Hide();
        charge_no.Show();
        // Sets the glass going, and the larva follows 0.667 seconds later.
        glass_colliAndAni.SetAniMationTimeScale(1);
        yield return Seconds(0.667f);
        alien_larva_colliAndAni.SetAniMationTimeScale(1);
        PlaySound(Sound.Chirp);
        yield return Seconds(0.667f);
        alien_larva_colliAndAni.PlayAni(alien_Larva_AniArray[Larva.Purr], isLoop: true);
        yield return Seconds(1);

        // Comes 2.334 seconds after the click, while a scuffle lasts 3.4, so one may still be
        // under way. Left running, it would play the watching clip over the man's last two. If it
        // has already ended, he is simply watching again.
        Stop(nameof(WaitPlayAlienProcess));
        man_colliAndAni.PlayAni(manAniArray[Man.Coo]);
        yield return Seconds(1.2f);
        man_colliAndAni.PlayAni(manAniArray[Man.Death]);
        alien_larva_colliAndAni.Object.Hide();
        yield return Seconds(0.4f);
        PlaySound(Sound.Chomp);
        yield return Seconds(2);
        HandOverSoul();
    }
}
