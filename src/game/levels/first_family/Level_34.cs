/*
 * Lets the player stoke the engine again and again until the crate lands on the chimney, which
 * ends the level. LaySuccess sends each laid item to Stoke or BlockChimney, and a skip glides the
 * crate over and takes the same path. The coal and crate routines can overlap, so two shared flags
 * decide whether a coal routine may still change the engine's clip.
 */
using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A driver takes his tea in front of his engine. Coal only makes it puff; a crate on the chimney blows its door off.
/// </summary>
public sealed class Level_34 : LevelBase
{
    private const int Crate = 0, Coal = 1;
    private enum Man { [Bloody] Death, Puzzled }
    [PlayedBy(nameof(car_colliAndAni))]
    private enum Cart { Idle, Stoked, Blocked }
    private enum Sound { Puzzled, Blast, Whistle, Plug }

    [SceneData] private CollitionAndAni man_colliAndAni = null!, car_colliAndAni = null!;

    private readonly ClipNames<Man> manAniArray = new("siwang", "yihuo");
    private readonly ClipNames<Cart> carAniArray = new("daiji1", "daiji2", "duzhu");
    /// <summary>
    /// The first flag is set by the crate and stays set. The second is true while a lump is sinking
    /// and is cleared when the engine starts to puff.
    /// </summary>
    private bool isAleadySuccess, isLayCoalSuccess;

    protected override void OnStart()
    {
        base.OnStart();
        Run(WaitFixTimeCirclePlaySound(8, Sound.Whistle));
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Crate), Target(Crate));

    protected override void LaySuccess(int successIndex)
    {
        // Coal laid after the crate goes straight back, so it cannot replace the blocked engine's
        // clip.
        if (successIndex == Crate) BlockChimney();
        else if (isAleadySuccess) RestoreItem(Coal);
        else Stoke();
    }

    protected override IEnumerable<Wait> WaitPlaySkipProcess()
    {
        yield return Run(GlideForSkip(Item(Crate), Target(Crate)));
        LaySuccess(Crate);
        QV_BreatheEffectRemove(Item(Crate));
    }

    /// <summary>The heap never runs out: a copy of the lump takes its place among the items.</summary>
    private void Stoke()
    {
        var lump = Item(Coal);
        // The copy takes over the list entry, so from here Item(Coal) means the copy, and the
        // reset of scale and place leaves the laid lump alone. That lump is passed to the routine,
        // which destroys it.
        itemTrans_canMove_list[Coal] = lump.Clone();
        Item(Coal).LocalScale = Vector3.One;
        RestoreItem(Coal);
        Run(WaitPlayLayCoalSuccess(lump));
    }

    private IEnumerable<Wait> WaitPlayLayCoalSuccess(SceneObject lump)
    {
        isLayCoalSuccess = true;
        SetTouchable(lump, false);
        yield return Seconds(0.3f);
        // One below the engine's order, so the lump is drawn behind it: an engine at 5 gives a
        // lump at 4.
        lump.Require<Renderer>().Order = car_colliAndAni.Skeleton.Order - 1;
        lump.MoveBy(-Vector3.UnitY, 1);
        lump.ScaleTo(0.5f, 1);
        yield return Seconds(1);

        lump.Destroy();
        // The crate may have landed during the 1.3 seconds the lump took to sink.
        if (isAleadySuccess) yield break;
        car_colliAndAni.PlayAni(carAniArray[Cart.Stoked], isLoop: true);
        isLayCoalSuccess = false;
        yield return Seconds(4);
        // A newer lump may be on its way. One laid 3 seconds into the puffing lands at 4.3, so at
        // 4 the flag is true and the engine keeps puffing.
        if (!isAleadySuccess && !isLayCoalSuccess) car_colliAndAni.PlayAni(carAniArray[Cart.Idle], isLoop: true);
    }

    private void BlockChimney()
    {
        // Set before the routine starts, so coal routines already waiting see it when they wake.
        isAleadySuccess = true;
        SetTouchable(Item(Crate), false);
        Run(WaitPlayLayBoxSuccessProcess());
        DestroyGuideObj();
    }

    private IEnumerable<Wait> WaitPlayLayBoxSuccessProcess()
    {
        isCirclePlaySound = false;
        PlaySound(Sound.Plug);
        yield return Seconds(1.4f);
        car_colliAndAni.PlayAni(carAniArray[Cart.Blocked]);
        yield return Seconds(2);
        PlaySound(Sound.Puzzled);
        man_colliAndAni.PlayAni(manAniArray[Man.Puzzled]);
        yield return Seconds(1.333f);

        man_colliAndAni.PlayAni(manAniArray[Man.Death]);
        PlaySound(Sound.Blast);
        man_colliAndAni.SetSkeletonXValue(-1);
        yield return Seconds(3);
        HandOverSoul();
    }
}
