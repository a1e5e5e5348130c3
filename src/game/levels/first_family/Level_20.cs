/*
 * Plays a level as coroutines steered by two flags. Touching the man with the flute runs a tune
 * and then gives the flute back, so it can be tried again. A click on deathClick sets
 * isAleadySuccessProcess and runs the death sequence, which ends by handing over the soul.
 * Meanwhile a loop started in OnStart alternates hisses and creaks until that sequence clears
 * isCircleSound.
 */
using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A showman rehearses with a tiny snake, his back to a very large basket. The flute only sets both dancing; with the peg
/// out of the lid, the star of the show comes up for lunch.
/// </summary>
public sealed class Level_20 : LevelBase
{
    private const int Flute = 0;
    private enum Man { PlayFlute, Idle, [Bloody] Death }
    private enum Sound { Tune, LidOff, Creak, Swallow, Hiss }

    [SceneData] private CollitionAndAni man_colliAndAni = null!;
    [SceneData] private SceneObject deathClick = null!, tar_tip = null!;

    private readonly ClipNames<Man> manAniArray = new("chuidizi", "daiji", "siwang");
    private bool isAleadySuccessProcess;
    private bool isCircleSound = true;

    protected override void OnStart()
    {
        base.OnStart();
        Run(WaitPlayRandomSound());
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(tar_tip, tar_tip);

    protected internal override void HandleCollision(SceneObject reporter, SceneObject touched)
    {
        Engine.Log.Info($"collocion 0:{reporter.Name}  collocion 1:{touched.Name}");
        base.HandleCollision(reporter, touched);
        if (touched != Item(Flute) || isAleadySuccessProcess) return;

        // Still held when the tune ends, it would leap from its place back to the pointer.
        if (IsHolding(Flute)) Lift(touched, -HeldLift);
        // The hold is dropped here because the tune coroutine now hides the flute and later
        // restores it.
        currentItemHoldOnTrans = null;
        Run(WaitPlayDiziProcess());
    }

    protected internal override void ClickSth(SceneObject trans)
    {
        if (trans != deathClick) return;
        // Set before the death coroutine starts, so that later flute contacts are ignored and a
        // tune still waiting does not bring back the idle clip.
        isAleadySuccessProcess = true;
        SetTouchable(deathClick, false);
        Run(WaitPlayDeathProcess());
        DestroyGuideObj();
    }

    private IEnumerable<Wait> WaitPlayRandomSound()
    {
        yield return Seconds(2);
        if (!isCircleSound) yield break;
        PlaySound(Sound.Hiss);
        yield return Seconds(3);
        PlaySound(Sound.Creak);

        while (isCircleSound)
        {
            yield return Seconds(Engine.Dice.Range(3, 5));
            // The flag is read again after the wait, since the death sequence may have begun
            // during it.
            if (isCircleSound) PlaySound(Sound.Hiss);
            yield return Seconds(Engine.Dice.Range(2, 5));
            if (isCircleSound) PlaySound(Sound.Creak);
        }
    }

    private IEnumerable<Wait> WaitPlayDiziProcess()
    {
        PlaySound(Sound.Tune);
        Item(Flute).Hide();
        man_colliAndAni.PlayAni(manAniArray[Man.PlayFlute], isLoop: true);
        yield return Seconds(3.24f);
        // The peg can be clicked within these 3.24 seconds; the death clip is then playing and
        // must not be replaced. The flute is restored either way.
        if (!isAleadySuccessProcess) man_colliAndAni.PlayAni(manAniArray[Man.Idle], isLoop: true);
        RestoreItem(Flute);
    }

    /// <summary>
    /// Counted from the death clip, the lid goes at 2 seconds, the hiss comes at 5, the swallow at
    /// 8 and the soul at 12.
    /// </summary>
    private IEnumerable<Wait> WaitPlayDeathProcess()
    {
        isCircleSound = false;
        man_colliAndAni.PlayAni(manAniArray[Man.Death]);
        yield return Seconds(2);
        PlaySound(Sound.LidOff);
        yield return Seconds(3);
        PlaySound(Sound.Hiss);
        yield return Seconds(3);
        PlaySound(Sound.Swallow);
        yield return Seconds(4);

        HandOverSoul();
    }
}
