/*
 * Runs the archer's practice as an endless named routine and breaks it off for one of two
 * sequences. A contact reported by the archer while the stone is held starts the harmless shot,
 * which ends by restarting the practice and giving the stone back. Laying the stone, or a skip,
 * goes through LaySuccess to the death sequence, which stops the practice for good. From then on
 * OnFrame keeps the stone and the hive attached to the moving bough, using offsets the death
 * sequence has measured.
 */
using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// An archer practises under a beehive. A stone he shoots away; laid on the bough, it bends the hive into his line of fire.
/// </summary>
public sealed class Level_33 : LevelBase
{
    private const int Block = 0;
    private const int SwarmChannel = 0;
    private const string BlockSlot = "C", HiveSlot = "F-2";
    /// <summary>
    /// Keep the members in the order of the names in manAniArray, since a clip is looked up by its
    /// member.
    /// </summary>
    private enum Man { Idle, Draw, Panic, ShootStone, Shoot, [Bloody] Death }
    private enum Tree { Bend, Quiver }
    [PlayedBy(nameof(beecolony_colliAndAni))]
    private enum Bees { Wake, Gather, Rise, Charge, Circle }
    /// <summary>
    /// Bow is set to 3, so Creak, StoneHit and Stings count on as 4, 5 and 6.
    /// </summary>
    private enum Sound { Thunk, Panic, Bow = 3, Creak, StoneHit, Stings }
    private enum Loop { Swarm }

    [SceneData] private CollitionAndAni man_colliAndAni = null!, tree_colliAndAni = null!, beecolony_colliAndAni = null!;
    [SceneData] private SceneObject mask = null!;

    private readonly ClipNames<Man> manAniArray =
        new("daiji", "daiji-2", "jingkong", "shejian-shitou", "shejian-zhengchang", "siwang");
    private readonly ClipNames<Tree> treeAniArray = new("S-2", "S-3");
    private readonly ClipNames<Bees> beeColonyAniArray = new("M-1-1", "M-2", "M-3", "M-4", "M-5");
    /// <summary>
    /// False until both offsets are measured; OnFrame moves nothing before that.
    /// </summary>
    private bool isNeedFlow;
    private Vector3 offset_block, offset_beeColony;
    /// <summary>
    /// Kept so that a skip can tell whether the harmless shot is still running and stop it.
    /// </summary>
    private Routine? shootingStone;

    protected override void OnStart()
    {
        base.OnStart();
        RunByName(WaitPlayCircleIdle());
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!isNeedFlow) return;
        // The place is recomputed from the slot each frame, so no error builds up. With the stone
        // at height 3 and the slot at 2.5 the offset is 0.5; when the slot sinks to 1.5 the stone
        // stands at 2.
        Item(Block).Position = tree_colliAndAni.GetSlotPos(BlockSlot) + offset_block;
        beecolony_colliAndAni.Object.Position = tree_colliAndAni.GetSlotPos(HiveSlot) + offset_beeColony;
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Block), Target(Block));

    protected internal override void HandleCollision(SceneObject reporter, SceneObject touched)
    {
        base.HandleCollision(reporter, touched);
        // Contacts reported by anything but the archer are ignored, and so is a stone that is not
        // in the player's hand, such as one already laid.
        if (reporter != man_colliAndAni.Object || !IsHolding(Block)) return;
        LetGo();
        currentItemHoldOnTrans = null;
        touched.Hide();
        shootingStone = Run(WaitPlayShootBlockProcess());
    }

    protected override void LaySuccess(int successIndex)
    {
        // Locked first, so the stone cannot be dragged off while OnFrame is placing it on the
        // bough.
        SetTouchable(Item(Block), false);
        Run(WaitPlayDeathProcess());
        DestroyGuideObj();
    }

    protected override IEnumerable<Wait> WaitPlaySkipProcess()
    {
        // The shot at the stone ends by restarting his practice, which would play over the death.
        if (shootingStone is { IsRunning: true })
        {
            shootingStone.Stop();
            // The stopped routine would have given the stone back as its last step. Without this
            // the glide would start with the stone still hidden.
            RestoreItem(Block);
        }
        // Waiting on the glide puts the stone on its target before the death sequence measures its
        // offset.
        yield return Run(GlideForSkip(Item(Block), Target(Block)));
        LaySuccess(Block);
        QV_BreatheEffectRemove(Item(Block));
    }

    private IEnumerable<Wait> WaitPlayCircleIdle()
    {
        // Start this by name only, because the other sequences stop it by name. One round lasts
        // 0.5 + 2 + 0.5 + 1.5 = 4.5 seconds.
        yield return Seconds(0.1f);
        while (true)
        {
            man_colliAndAni.PlayAni(manAniArray[Man.Idle], isLoop: true);
            yield return Seconds(0.5f);
            man_colliAndAni.PlayAni(manAniArray[Man.Draw]);
            yield return Seconds(2);
            Loose(Man.Shoot);
            yield return Seconds(0.5f);
            PlaySound(Sound.Thunk);
            yield return Seconds(1.5f);
        }
    }

    private void Loose(Man shot)
    {
        man_colliAndAni.PlayAni(manAniArray[shot]);
        PlaySound(Sound.Bow);
    }

    private IEnumerable<Wait> WaitPlayShootBlockProcess()
    {
        // If the practice kept running, its next step would play another clip over this shot.
        Stop(nameof(WaitPlayCircleIdle));
        Loose(Man.ShootStone);
        yield return Seconds(0.8f);
        PlaySound(Sound.StoneHit);
        yield return Seconds(0.53f);
        RunByName(WaitPlayCircleIdle());
        // The stone comes back 1.33 seconds after the shot, once the practice is running again.
        RestoreItem(Block);
    }

    private IEnumerable<Wait> WaitPlayDeathProcess()
    {
        Stop(nameof(WaitPlayCircleIdle));
        man_colliAndAni.PlayAni(manAniArray[Man.Idle], isLoop: true);
        // Both offsets are taken before the bough bends and before OnFrame may use them. Measured
        // later, they would include part of the bend, or the stone and hive would jump on the
        // first frame.
        offset_block = Item(Block).Position - tree_colliAndAni.GetSlotPos(BlockSlot);
        offset_beeColony = beecolony_colliAndAni.Object.Position - tree_colliAndAni.GetSlotPos(HiveSlot);
        isNeedFlow = true;
        tree_colliAndAni.PlayAni(treeAniArray[Tree.Bend]);
        PlaySound(Sound.Creak);
        yield return Seconds(0.5f);
        man_colliAndAni.PlayAni(manAniArray[Man.Draw], isLoop: true);
        yield return Seconds(0.5f);
        Loose(Man.Shoot);
        yield return Seconds(0.5f);
        PlaySound(Sound.Thunk);
        yield return Seconds(0.3f);
        tree_colliAndAni.PlayAni(treeAniArray[Tree.Quiver], isLoop: true);
        mask.Show();
        yield return Seconds(0.2f);

        beecolony_colliAndAni.Skeleton.Visible = true;
        PlaySoundCircle(SwarmChannel, Loop.Swarm);
        // Three short stages of 0.133 seconds, about 0.4 in all, lead up to the charge that sets
        // off his panic.
        foreach (var stage in (Bees[])[Bees.Wake, Bees.Gather, Bees.Rise])
        {
            beecolony_colliAndAni.PlayAni(beeColonyAniArray[stage]);
            yield return Seconds(0.133f);
        }
        beecolony_colliAndAni.PlayAni(beeColonyAniArray[Bees.Charge]);
        man_colliAndAni.PlayAni(manAniArray[Man.Panic], isLoop: true);
        PlaySound(Sound.Panic);
        yield return Seconds(1.333f);

        PlaySound(Sound.Stings);
        man_colliAndAni.PlayAni(manAniArray[Man.Death]);
        beecolony_colliAndAni.PlayAni(beeColonyAniArray[Bees.Circle], isLoop: true);
        yield return Seconds(3);
        HandOverSoul();
    }
}
