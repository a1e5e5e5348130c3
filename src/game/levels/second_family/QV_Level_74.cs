using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A miner admires the gold seam at the working end of his tunnel, under a slab of roof held up by one cracked prop.
/// The shovel only fills his cart and showers him with grit; the iron pick at the seam shakes the prop in two, and the
/// slab comes down on him as he dives for the tunnel.
/// </summary>
public sealed class QV_Level_74 : QV_LevelBase_Expand
{
    private const int Shovel = 0, Pick = 1;
    private const int MinerTarget = 0;
    private enum Man { Idle, Death, Buried, Shovel }
    private enum Sound { CaveIn, PropSnaps, Shovel, PickStrike }

    [SceneData] private QV_Tag manTag = null!;
    [SceneData] private SceneObject droppedShovel = null!;

    private bool deathAction;

    protected override void OnStart()
    {
        base.OnStart();
        manTag.Loop(Man.Idle);
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Pick), Target(MinerTarget));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && !deathAction) UseShovel();
        else if (BehaviorStr == "1_0" && !deathAction)
        {
            DestroyGuideObj();
            UseIronPick();
        }
        else HighlightHeldItem();
        ReturnHeldItem();
    }

    private void UseShovel() => Restart(UseShovelIE());

    private void UseIronPick() => Restart(UseIronPickIE());

    private IEnumerable<Wait> UseShovelIE()
    {
        PlaySoundInvoke(Sound.Shovel, 0.7f);
        PlaySoundInvoke(Sound.Shovel, 2);
        GiveAway(Shovel);
        manTag.Loop(Man.Shovel);
        yield return Seconds(3);

        manTag.Loop(Man.Idle);
        RestoreItem(Shovel);
        QV_BreatheEffectAdd(Item(Shovel));
    }

    /// <summary>Taken from his hands mid-shovelful, the shovel falls at his feet and stays there.</summary>
    private void DropShovelIfDigging()
    {
        if (!Item(Shovel).Active) droppedShovel.Show();
    }

    /// <summary>Three blows at the seam, the prop cracks at the third, and he holds the roof up until he cannot.</summary>
    private IEnumerable<Wait> UseIronPickIE()
    {
        foreach (float at in (float[])[0.7f, 1.5f, 2.5f]) PlaySoundInvoke(Sound.PickStrike, at);
        PlaySoundInvoke(Sound.PropSnaps, 3);
        PlaySoundInvoke(Sound.CaveIn, 7);
        deathAction = true;
        GiveAway(Pick);
        Stop(nameof(UseShovelIE));
        DropShovelIfDigging();
        manTag.Play(Man.Death);
        yield return Seconds(8.43f);

        manTag.Loop(Man.Buried);
        HandOverSoul(delay: 0.5f);
    }
}
