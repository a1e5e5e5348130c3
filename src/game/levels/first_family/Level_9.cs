/*
 * Keeps the robber firing in a loop until the bag or the window interrupts him. The bag touching
 * the couple starts a throw routine that ends the loop, plays the burst and starts the loop again.
 * A click on the window starts the death and its last shots side by side, and sets isOver, which
 * shuts the bag out. The idle and throw routines are started by name because the death stops them
 * by name.
 */
using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A bank robber fires out of the window while two customers hold their hands up. A thrown bag is only target practice;
/// with the steel shutter down, his bullets come back.
/// </summary>
public sealed class Level_9 : LevelBase
{
    private const int Bag = 0;
    private const int ShotSounds = 4;
    private const float ShotVolume = 0.4f;
    private enum Man { ShootBag, Idle, [Bloody] Death }
    private enum Couple { Idle, ThrowBag, [Bloody(BlackOnly = true)] Death }
    /// <summary>
    /// Values 1 to 4 are the shots, though only the first has a name; PlayShot reaches the others
    /// by adding 1 to 3. BagBursts has to stay clear of them.
    /// </summary>
    private enum Sound { FirstShot = 1, BagBursts = 5, Throw, Siren }

    /// <summary>
    /// Each wait counts from the shot before, so the shots fall at about 2, 3, 3.6 and 4.6 seconds
    /// after the click.
    /// </summary>
    private static readonly float[] WaitsBeforeLastShots = [2, 1, 0.6f, 1];

    [SceneData] private CollitionAndAni man_colliAndAni = null!, couple_colliAndAni = null!, window_colliAndAni = null!;
    [SceneData] private SceneObject effect_nv = null!, effect_nan = null!, class_show_trans = null!;

    private readonly ClipNames<Man> manAniArray = new("dabao", "daiji", "siwang");
    private readonly ClipNames<Couple> coupleAniArray = new("daiji", "rengbao", "siwang");
    private int sondIndex;
    private bool isCliclePlaySound = true;
    private bool isOver;

    protected override void OnStart()
    {
        base.OnStart();
        RunByName(WaitPlayIdleShoot());
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(class_show_trans, class_show_trans, offsetY: -0.1f);

    protected internal override void HandleCollision(SceneObject reporter, SceneObject touched)
    {
        base.HandleCollision(reporter, touched);
        if (isOver || reporter != couple_colliAndAni.Object || touched != Item(Bag)) return;
        RunByName(WaitPlayThrowBagProcess());
        LetGo();
        currentItemHoldOnTrans = null;
    }

    protected internal override void ClickSth(SceneObject trans)
    {
        base.ClickSth(trans);
        if (trans != window_colliAndAni.Object) return;
        DestroyGuideObj();
        SetTouchable(trans, false);
        window_colliAndAni.SetAniMationTimeScale(1);
        Run(WaitPlayDeathProces());
        Run(WaitPlayDeathShoot());
        isOver = true;
        class_show_trans.Hide();
    }

    private void PlayShot(int shot) => PlaySound(Sound.FirstShot + shot, ShotVolume);

    private IEnumerable<Wait> WaitPlayIdleShoot()
    {
        while (isCliclePlaySound)
        {
            yield return Seconds(1);
            // Runs 1, 2, 3, 4 and back to 1, since 4 % 4 + 1 is 1. Being a field, it carries on
            // from there when a throw restarts the loop.
            sondIndex = sondIndex % ShotSounds + 1;
            PlayShot(sondIndex - 1);
            yield return Seconds(1.333f);
        }
    }

    private IEnumerable<Wait> WaitPlayThrowBagProcess()
    {
        isCliclePlaySound = false;
        Item(Bag).Hide();
        couple_colliAndAni.PlayAni(coupleAniArray[Couple.ThrowBag]);
        man_colliAndAni.PlayAni(manAniArray[Man.ShootBag]);
        yield return Seconds(0.9f);
        PlaySound(Sound.Throw);
        yield return Seconds(0.5f);
        PlayShot(Engine.Dice.Range(0, ShotSounds));
        yield return Seconds(0.1f);
        PlaySound(Sound.BagBursts);
        yield return Seconds(1.2f);

        couple_colliAndAni.PlayAni(coupleAniArray[Couple.Idle], isLoop: true);
        man_colliAndAni.PlayAni(manAniArray[Man.Idle], isLoop: true);
        RestoreItem(Bag);
        // The old loop tests this flag every 2.333 seconds and the throw takes 2.7 to get here, so
        // that loop has ended before the flag goes up and a new one starts.
        isCliclePlaySound = true;
        RunByName(WaitPlayIdleShoot());
    }

    private IEnumerable<Wait> WaitPlayDeathProces()
    {
        isCliclePlaySound = false;
        yield return Seconds(1.33f);
        // A throw that was under way may have raised isCliclePlaySound and started a new idle loop
        // in the last 1.33 seconds, so lowering the flag is not enough and both routines are
        // stopped.
        Stop(nameof(WaitPlayThrowBagProcess));
        Stop(nameof(WaitPlayIdleShoot));
        man_colliAndAni.PlayAni(manAniArray[Man.Death]);
        yield return Seconds(1.5f);
        couple_colliAndAni.PlayAni(coupleAniArray[Couple.Death]);
        effect_nv.Show();
        yield return Seconds(0.8f);
        effect_nan.Show();
        yield return Seconds(1.2f);

        DeadManager.Instance.BornSoul_new_3(sourBornTransArray, Object, 0.6f, 1.6f);
        yield return Seconds(0.1f);
        PlaySound(Sound.Siren, 3);
    }

    private IEnumerable<Wait> WaitPlayDeathShoot()
    {
        foreach (var (shot, wait) in WaitsBeforeLastShots.Index())
        {
            yield return Seconds(wait);
            PlayShot(shot);
        }
    }
}
