/*
 * Runs a level in which a dropped item decides between a harmless reaction and the death scene.
 * OnStart sets the idle clips and the snoring loop, then HandleTouchOrMouseOver reads BehaviorStr,
 * held item first and target second. The hammer on the zombie runs BeatIE and HammerIE side by
 * side, the torch runs DeathIE and FireIE. Both paths close couldInter_zombie first, and BeatIE
 * opens it again while DeathIE does not.
 */
using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// An explorer dozes under a low ledge, his back to a frozen zombie. The hammer bounces off the ice; the torch thaws it.
/// </summary>
public sealed class QV_Level_32 : QV_LevelBase_Expand
{
    private const int Torch = 0, Hammer = 1;
    private const int ZombieTarget = 0;
    private const float SwingAngle = 20, SwingTime = 0.2f;
    private static readonly Vector3 BehindTheMan = new(1, -4.01f, 0);
    private enum Man { Death, NodOff, Doze, Dead }
    private enum Zombie { Hit, Frozen, Thaw, Walk }
    private enum Fire { Burn }
    private enum Sound { Snore, Moan, Melt, Fright, Beat }

    [SceneData] private QV_Tag manTag = null!, zombieTag = null!, fireTag = null!;
    [SceneData] private SceneObject water = null!;

    private bool couldInter_zombie = true;

    protected override void OnStart()
    {
        base.OnStart();
        manTag.Play(Man.NodOff);
        zombieTag.Play(Zombie.Frozen);
        fireTag.Loop(Fire.Burn);
        RunByName(ManIE());
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Torch), Target(ZombieTarget));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        // These two branches leave the item where it was dropped, and PutBack brings it home
        // later. A drop while the gate is closed falls to the last branch and goes back at once.
        if (BehaviorStr == "0_0" && couldInter_zombie) Death();
        else if (BehaviorStr == "1_0" && couldInter_zombie) Restart(BeatIE());
        else
        {
            HighlightHeldItem();
            ReturnHeldItem();
        }
    }

    protected override IEnumerable<Wait> WaitPlaySkipProcess()
    {
        yield return Run(GlideForSkip(Item(Torch), Target(ZombieTarget)));
        Death();
    }

    /// <summary>
    /// The first wait lets the NodOff clip play before Doze loops. The loop has no end of its own,
    /// so DeathIE has to stop it by name.
    /// </summary>
    private IEnumerable<Wait> ManIE()
    {
        yield return Seconds(3.33f);
        manTag.Loop(Man.Doze);
        while (true)
        {
            PlaySoundInvoke(Sound.Snore);
            yield return Seconds(5);
        }
    }

    private IEnumerable<Wait> BeatIE()
    {
        couldInter_zombie = false;
        Restart(HammerIE());
        zombieTag.Play(Zombie.Hit);
        PlaySoundInvoke(Sound.Beat);
        PlaySoundInvoke(Sound.Beat, 0.3f);
        yield return Seconds(0.6f);
        couldInter_zombie = true;
    }

    private IEnumerable<Wait> HammerIE()
    {
        var hammer = Item(Hammer);
        SetTouchable(hammer, false);
        hammer.Rotation = SwingAngle;
        yield return NextFrame;
        // From 20 the hammer goes to -20, 20, -20 and 20, four swings of 0.2 s, 0.8 s in all.
        // BeatIE reopens the zombie after 0.6 s, but the hammer stays untouchable until PutBack.
        for (int swing = 0; swing < 4; swing++)
        {
            hammer.RotateTo(swing % 2 == 0 ? -SwingAngle : SwingAngle, SwingTime);
            yield return Seconds(SwingTime);
        }

        // The last swing may have a frame to go, and would leave the hammer askew.
        hammer.KillTweens();
        hammer.Rotation = 0;
        foreach (var wait in PutBack(Hammer)) yield return wait;
    }

    private IEnumerable<Wait> FireIE()
    {
        SetTouchable(Item(Torch), false);
        yield return Seconds(1.2f);
        foreach (var wait in PutBack(Torch)) yield return wait;
    }

    /// <summary>
    /// An iterator, so callers must walk it with foreach; a bare call would do nothing.
    /// </summary>
    private IEnumerable<Wait> PutBack(int index)
    {
        Item(index).Position = Home(index);
        SetTouchable(Item(index), true);
        yield return NextFrame;
        QV_BreatheEffectAdd(Item(index));
    }

    private void Death()
    {
        DestroyGuideObj();
        Restart(DeathIE());
    }

    private IEnumerable<Wait> DeathIE()
    {
        couldInter_zombie = false;
        Restart(FireIE());
        zombieTag.Play(Zombie.Thaw);
        PlaySoundInvoke(Sound.Melt);
        yield return Seconds(1.33f);

        water.Show();
        zombieTag.Loop(Zombie.Walk);
        // The 3 s move matches the 3 s wait below, so the zombie is hidden just as he arrives.
        zombieTag.Object.LocalMoveTo(BehindTheMan, 3).Linear();
        PlaySoundInvoke(Sound.Moan);
        PlaySoundInvoke(Sound.Moan, 1.5f);
        yield return Seconds(3);

        // From here on the zombie is a prop of the man's clips.
        Stop(nameof(ManIE));
        PlaySoundInvoke(Sound.Fright);
        zombieTag.Object.Hide();
        manTag.Play(Man.Death);
        ShowBloodEffect(0.3f);
        yield return Seconds(1.5f);
        manTag.Loop(Man.Dead);
        yield return Seconds(1.5f);
        HandOverSoul(delay: 3.8f);
    }
}
