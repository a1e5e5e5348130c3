/*
 * Waits for the man to report contact with the cola or the remote and runs one routine for each.
 * Both begin with Take, which empties the player's hand and locks the man. The cola's routine
 * undoes all of that and resumes the film, while the remote's runs on to the death and never
 * unlocks him. A skip only glides the remote to him and leaves the rest to the same contact.
 */
using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A timid man watches a love story under a ceiling fan. The remote finds a ghost on the next channel, who frightens him
/// clean out of his chair; the cola he just drinks.
/// </summary>
public sealed class Level_4 : LevelBase
{
    private const int Cola = 0, Remote = 1;
    private const int TelevisionChannel = 0;
    private enum Man { Watch, Drink, ChangeChannel, [Bloody] Death }
    private enum Sound { Drink, Scream = 2, Click, Haunting, Static }
    private enum Loop { Television }

    [SceneData] private CollitionAndAni man_colliAndAni = null!;
    [SceneData] private SceneObject ghostTrans = null!, kissTrans = null!, tarTrans_tip = null!;

    private readonly ClipNames<Man> manAniArray = new("daiji", "hekele", "huantai", "siwang");

    /// <summary>
    /// The channel number is the handle by which the remote's routine later silences this loop.
    /// </summary>
    protected override void PlayCircleSoundWaitSomeTime() => PlaySoundCircle(TelevisionChannel, Loop.Television);

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Remote), tarTrans_tip, offsetY: 0);

    protected internal override void HandleCollision(SceneObject reporter, SceneObject touched)
    {
        base.HandleCollision(reporter, touched);
        if (reporter != man_colliAndAni.Object) return;
        if (touched == Item(Cola)) Run(WaitPlayDrinkKeLe(touched));
        // The cola has started its routine by now and leaves here too, so only the remote removes
        // the guide.
        if (touched != Item(Remote)) return;
        Run(WaitPlayChangeTVChanel(touched));
        DestroyGuideObj();
    }

    protected override IEnumerable<Wait> WaitPlaySkipProcess()
    {
        // The waits are passed on one by one, and no outcome is started here: HandleCollision does
        // that when the remote reaches him.
        foreach (var wait in GlideForSkip(Item(Remote), tarTrans_tip)) yield return wait;
    }

    private IEnumerable<Wait> WaitPlayDrinkKeLe(SceneObject cola)
    {
        Take(cola, Man.Drink);
        yield return Seconds(0.4f);
        PlaySound(Sound.Drink);
        yield return Seconds(1.6f);

        man_colliAndAni.PlayAni(manAniArray[Man.Watch], isLoop: true);
        // He accepts items again only after the two seconds of drinking, so a second one cannot
        // cut the clip short.
        SetTouchable(man_colliAndAni.Object, true);
        // Takes off the lift the cola got when it was picked up, before it goes back to its place.
        Lift(cola, -HeldLift);
        RestoreItem(Cola);
    }

    private IEnumerable<Wait> WaitPlayChangeTVChanel(SceneObject remote)
    {
        Take(remote, Man.ChangeChannel);
        yield return Seconds(0.5f);
        PlaySound(Sound.Click);
        yield return Seconds(0.5f);

        // The picture changes one second after he takes the remote, half a second after the click.
        ghostTrans.Show();
        PlaySound(Sound.Static);
        kissTrans.Hide();
        yield return Seconds(0.5f);
        PlaySound(Sound.Scream);
        PlaySound(Sound.Haunting);
        // The film's sound runs on for half a second after its picture has gone.
        SoundCircleController(TelevisionChannel, false);
        yield return Seconds(0.2f);

        man_colliAndAni.PlayAni(manAniArray[Man.Death]);
        yield return Seconds(6);
        HandOverSoul();
    }

    /// <summary>He takes an item out of the player's hand, and has no time for another.</summary>
    private void Take(SceneObject item, Man clip)
    {
        item.Hide();
        // Without this the hidden item would still count as held.
        currentItemHoldOnTrans = null;
        SetTouchable(man_colliAndAni.Object, false);
        man_colliAndAni.PlayAni(manAniArray[clip]);
    }
}
