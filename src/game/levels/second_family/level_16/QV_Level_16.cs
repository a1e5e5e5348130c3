/*
 * Runs the level on two tracks: OnFrame moves the man by a handful of flags, and timed routines
 * set those flags. Until the barrels are tapped he walks between two points and pauses at each; a
 * tap on the lamp breaks into that for about two seconds and then sends him on. A tap on the
 * barrels starts DeathIE, which ends the walk, ties him to the catwalk's skeleton and waits for
 * three barrels in turn. The roller moves by itself, and this class shows and hides it and reads
 * its position and Interval.
 */
using Mishap.Game.LevelScene;
using Mishap.Platform.Rendering;

namespace Mishap.Game.Levels;

/// <summary>
/// A wine taster paces a rotten catwalk over a vat. The lamp only startles him. He jumps every barrel that is let loose,
/// but the planks do not survive his landings.
/// </summary>
public sealed class QV_Level_16 : QV_LevelBase_Expand
{
    private const int Lamp = 0, Barrels = 1;
    /// <summary>
    /// Both number the children of point_man, so the scene must keep the tasting point first and
    /// the turning point second.
    /// </summary>
    private const int TastingPoint = 0, TurningPoint = 1;
    private const float NearEnough = 0.2f, JumpDistance = 1.2f;
    private enum Man { Taste, Fall, Startled, Dead, Land, Totter = 6, WalkOut, WalkBack, Brace, Jump }
    private enum Shelf { Whole, Crack, Sag = 3, Collapse = 5 }
    [PlayedBy(nameof(drogTag))]
    private enum Drop { Fall }
    private enum Sound { Creak, Taste, Struck, Collapse, Jump, Roll }

    [SceneData] private SceneObject man = null!, point_man = null!, allBarrel = null!, lightImg = null!;
    [SceneData] private QV_Tag manTag = null!, shelfTag = null!, drogTag = null!;
    [SceneData] private RollingBarrel roller = null!;
    [SceneData] private SpriteRenderer shadowRenderer = null!;
    [SceneData] private List<string> shelfPointBones = null!;
    [SceneData] private Vector3 followOffset = Vector3.Zero;
    [SceneData] private float moveSpeed = 1;

    /// <summary>
    /// mainAI turns the walk off for the startle and the death, while isMove is false for the pause
    /// at a road point. He walks when both are true.
    /// </summary>
    private bool couldInter_light = true, couldInter_barrels = true, mainAI = true, isMove = true;
    /// <summary>
    /// JumpTheBarrel sets couldJump and Jump clears it, so one setting gives one jump.
    /// </summary>
    private bool couldJump, shelfFollowBool;
    private string followBone = "";
    private int manTarget = TurningPoint;
    private Routine? toMoveIE;

    protected override void OnStart()
    {
        base.OnStart();
        manTag.Loop(Man.WalkOut);
        shelfTag.Play(Shelf.Whole);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        MainAI();
        FollowShelf();
        Jump();
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Barrels), Item(Barrels));

    protected override void HandleTouchOrMouseBegin()
    {
        int tapped = TappedItem();
        if (tapped == Lamp && couldInter_light)
        {
            Restart(TouchLightIE());
        }
        else if (tapped == Barrels && couldInter_barrels)
        {
            DestroyGuideObj();
            Restart(DeathIE());
        }
    }

    private void MainAI()
    {
        if (!mainAI || !isMove) return;
        var point = point_man.Children[manTarget];
        if (man.Position.FlatDistanceTo(point.Position) >= NearEnough) HeadFor(man, point, moveSpeed);
        else Arrive();
    }

    private void Arrive()
    {
        // Cleared at once, or MainAI would arrive again on the next frame and start another pause.
        isMove = false;
        if (manTarget == TurningPoint)
        {
            toMoveIE = Run(ToMoveIE(0.2f, TastingPoint));
            manTag.Loop(Man.WalkBack);
        }
        else
        {
            toMoveIE = Run(ToMoveIE(2, TurningPoint));
            manTag.Play(Man.Taste);
            PlaySound(Sound.Taste);
        }
    }

    private IEnumerable<Wait> ToMoveIE(float time, int target)
    {
        yield return Seconds(time);
        WalkTo(target);
    }

    private void WalkTo(int target)
    {
        (isMove, manTarget) = (true, target);
        // The way back needs no clip here, because Arrive has already looped WalkBack at the
        // turning point.
        if (target == TurningPoint) manTag.Loop(Man.WalkOut);
    }

    private IEnumerable<Wait> TouchLightIE()
    {
        Restart(LightIE());
        // He walks on for these 0.2 seconds and starts just as LightIE puts the lamp out for the
        // first time.
        yield return Seconds(0.2f);
        (mainAI, couldInter_light) = (false, false);
        manTag.Play(Man.Startled);
        yield return Seconds(2);

        (mainAI, couldInter_light) = (true, true);
        // A pause begun before the startle may still be waiting, and would later call WalkTo with
        // its own target.
        toMoveIE?.Stop();
        man.LocalScale = Vector3.One;
        WalkTo(TurningPoint);
    }

    /// <summary>
    /// The shadow runs against the light, fading in to 0.3 while the lamp is out and away again
    /// when it is lit. A first 0.2 seconds and two flickers of 0.4 make one second in all, and the
    /// lamp is left lit.
    /// </summary>
    private IEnumerable<Wait> LightIE()
    {
        lightImg.Show();
        shadowRenderer.Alpha = 0;
        shadowRenderer.Object.Show();
        yield return Seconds(0.2f);
        for (int flicker = 0; flicker < 2; flicker++)
        {
            lightImg.Hide();
            shadowRenderer.FadeTo(0.3f, 0.2f);
            yield return Seconds(0.2f);
            lightImg.Show();
            shadowRenderer.FadeTo(0, 0.1f);
            yield return Seconds(0.2f);
        }
        shadowRenderer.Object.Hide();
    }

    /// <summary>
    /// Picks the catwalk slot nearest to the man. The list must hold at least one name, as MinBy
    /// gives null for an empty one.
    /// </summary>
    private void FindFollowPoint() =>
        followBone = shelfPointBones.MinBy(bone => shelfTag.Skeleton.SlotPosition(bone).FlatDistanceTo(man.Position))!;

    private void FollowShelf()
    {
        if (shelfFollowBool) RideOnSlot(man, shelfTag.Skeleton, followBone, followOffset);
    }

    private void Jump()
    {
        if (!couldJump || roller.Object.Position.FlatDistanceTo(man.Position) >= JumpDistance) return;
        PlaySound(Sound.Jump);
        manTag.Play(Man.Jump);
        couldJump = false;
    }

    private IEnumerable<Wait> DeathIE()
    {
        // The startle and the pause at a road point both end by setting him walking again.
        Stop(nameof(TouchLightIE));
        FindFollowPoint();
        // The rolls sound about 0.1, 3.3 and 6.5 seconds after the tap. The roller is shown at 0.5
        // and releases at 0.5, 3.7 and 6.9, so each barrel is heard some 0.4 seconds before it
        // comes.
        RunByName(DropSound());
        (couldInter_light, couldInter_barrels) = (false, false);
        allBarrel.Children[0].Hide();
        yield return Seconds(0.5f);

        // Only now, because he may have reached a road point in the last half second.
        toMoveIE?.Stop();
        roller.Object.Show();
        (mainAI, shelfFollowBool) = (false, true);
        man.LocalScale = Vector3.One;
        manTag.Loop(Man.Brace);
        // From one jump to the next arming takes 0.7 + 1.1 + 1 = 2.8 seconds. Barrels come 3.2
        // apart, so he is ready about 0.4 seconds early; longer waits here eat into that margin.
        foreach (var stage in new[] { Shelf.Crack, Shelf.Sag })
        {
            foreach (var wait in JumpTheBarrel()) yield return wait;
            shelfTag.Play(stage);
            manTag.Play(Man.Totter);
            yield return Seconds(1.1f);
            manTag.Loop(Man.Brace);
            yield return Seconds(1);
        }

        foreach (var wait in JumpTheBarrel()) yield return wait;
        PlaySoundInvoke(Sound.Collapse, 0.3f);
        PlaySound(Sound.Creak);
        shelfTag.Play(Shelf.Collapse);
        manTag.Play(Man.Totter);
        yield return Seconds(1.26f);

        manTag.Loop(Man.Fall);
        // Must be off before he falls, or FollowShelf would put him back on the slot each frame.
        shelfFollowBool = false;
        man.MoveYTo(-6, 1);
        drogTag.Object.Position = drogTag.Object.Position with { X = man.Position.X - 1 };
        allBarrel.Hide();
        roller.Object.Hide();
        drogTag.Play(Drop.Fall);
        yield return Seconds(0.3f);

        // The drop to -6 has run for 0.3 of its one second and must end here, or two tweens would
        // drive his height. The slower sink to -8 takes three seconds, the same as the two waits
        // below.
        man.KillTweens();
        man.MoveYTo(-8, 3);
        manTag.Play(Man.Land);
        yield return Seconds(1);
        PlaySound(Sound.Struck);
        manTag.Play(Man.Dead);
        yield return Seconds(2);
        HandOverSoul(delay: 3.8f);
    }

    /// <summary>
    /// Arms the jump and looks every 0.1 seconds whether Jump, called from OnFrame, has cleared the
    /// flag. It goes on waiting until a barrel comes within JumpDistance; the last 0.7 seconds let
    /// him land before the caller shows the damage.
    /// </summary>
    private IEnumerable<Wait> JumpTheBarrel()
    {
        couldJump = true;
        while (couldJump) yield return Seconds(0.1f);
        yield return Seconds(0.7f);
    }

    private IEnumerable<Wait> DropSound()
    {
        for (int barrel = 0; barrel < 3; barrel++)
        {
            PlaySoundInvoke(Sound.Roll, 0.1f);
            yield return Seconds(RollingBarrel.Interval);
        }
    }
}
