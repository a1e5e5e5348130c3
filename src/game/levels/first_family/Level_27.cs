/*
 * Loops a circus diver through warming up, diving and climbing back, and lets the player change
 * the loop by pulling a plug or extending a springboard. ClickSth only records the choice in flags
 * and starts the visible effect; WaitPlayIdleProcess reads the flags at the end of each warm-up
 * and picks the next act. A pulled plug makes him climb down and wait for a refill, after which
 * the plug can be pulled again. The springboard breaks the loop for the fatal dive, with a refill
 * first if the tank was emptied.
 */
using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>A circus diver plunges into a tank. Without water he waits; from the springboard he overshoots into the gong.</summary>
public sealed class Level_27 : LevelBase
{
    private const float FullWidth = 3.63f, GrowthPerSecond = 4, BoardHeight = 0.7f;
    private enum Man { ClimbUp, [Bloody] Death, GetOut, WarmUp, Dive, ClimbDown }
    private enum Water { Drain, Ripple, Fill }
    private enum Plug { Pop, Leak }
    private enum Sound { Gong, Plug, Drain, Whoosh, Splash }

    [SceneData] private CollitionAndAni man_colliAndAni = null!, water_colliAndAni = null!, plug_colliAndAni = null!;
    [SceneData] private SpriteRenderer sp_board = null!;
    [SceneData] private SceneObject clickBoard_trigger = null!, tar_tip = null!;

    private readonly ClipNames<Man> manAniArray = new("chuxian", "die", "hui", "reshen", "tiao", "zou");
    private readonly ClipNames<Water> waterAniArray = new("chu", "huang_x", "ru");
    private readonly ClipNames<Plug> plugAniArray = new("ba", "huang");
    private bool isClickPlug, isClickBoard, isInWater;
    /// <summary>
    /// Starting width of the board. After the click OnFrame adds 4 per second up to 3.63, so it is
    /// fully out after (3.63 - 0.53) / 4, about 0.78 seconds.
    /// </summary>
    private float width_value = 0.53f;

    protected override void OnStart()
    {
        base.OnStart();
        Run(WaitPlayIdleProcess());
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (isClickBoard) width_value = float.Min(FullWidth, width_value + GrowthPerSecond * Delta);
        sp_board.DrawnSize = new Vector2(width_value, BoardHeight);
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(clickBoard_trigger, tar_tip, offsetY: 0);

    protected internal override void ClickSth(SceneObject trans)
    {
        if (trans == plug_colliAndAni.Object) Run(WaitPlayDragPlug());
        if (trans != clickBoard_trigger) return;
        DestroyGuideObj();
        isClickBoard = true;
        clickBoard_trigger.Hide();
        sp_board.Object.Show();
    }

    private IEnumerable<Wait> WaitPlayDragPlug()
    {
        isClickPlug = true;
        SetTouchable(plug_colliAndAni.Object, false);
        plug_colliAndAni.PlayAni(plugAniArray[Plug.Pop]);
        PlaySound(Sound.Plug);
        yield return Seconds(1);
        // Tested a second after the pop, when the draining starts. With the diver in the tank the
        // water runs out at half speed; Refill sets the speed back to 1.
        if (isInWater) water_colliAndAni.SetAniMationTimeScale(0.5f);
        water_colliAndAni.PlayAni(waterAniArray[Water.Drain]);
        PlaySound(Sound.Drain);
    }

    private IEnumerable<Wait> WaitPlayIdleProcess()
    {
        yield return Seconds(0.5f);
        while (true)
        {
            man_colliAndAni.PlayAni(manAniArray[Man.WarmUp]);
            yield return Seconds(3.067f);
            // The one place where the board takes effect. Clicked during a dive, it waits until he
            // has climbed up and warmed up once more. It is tested before the plug, so it wins if
            // both are set.
            if (isClickBoard) break;
            // Stepping through the chosen act here makes its waits part of this coroutine, so he
            // cannot climb up before the act is over.
            foreach (var wait in isClickPlug ? WaitForWater() : Dive()) yield return wait;
            man_colliAndAni.PlayAni(manAniArray[Man.ClimbUp]);
            yield return Seconds(4);
        }

        // The tank is filled during one extra warm-up: 1.667 seconds of Refill and 1.4 more make
        // up the 3.067 that this clip is given in the loop.
        if (isClickPlug)
        {
            man_colliAndAni.PlayAni(manAniArray[Man.WarmUp]);
            yield return Run(Refill());
            yield return Seconds(1.4f);
        }
        foreach (var wait in Overshoot()) yield return wait;
    }

    private IEnumerable<Wait> Dive()
    {
        isInWater = true;
        man_colliAndAni.PlayAni(manAniArray[Man.Dive]);
        // Blocks the board for the first 1.333 seconds of the dive, up to the whoosh.
        SetTouchable(clickBoard_trigger, false);
        yield return Seconds(1.333f);
        PlaySound(Sound.Whoosh);
        SetTouchable(clickBoard_trigger, true);
        yield return Seconds(0.4f);
        PlaySound(Sound.Splash);
        yield return Seconds(1.6f);
        man_colliAndAni.PlayAni(manAniArray[Man.GetOut]);
        yield return Seconds(3);
        isInWater = false;
        yield return Seconds(3);
    }

    private IEnumerable<Wait> WaitForWater()
    {
        man_colliAndAni.PlayAni(manAniArray[Man.ClimbDown]);
        yield return Seconds(4.333f);
        yield return Run(Refill());
        // Cleared before the plug becomes touchable again, so that a new pull sets the flag afresh
        // and is not wiped out here.
        isClickPlug = false;
        SetTouchable(plug_colliAndAni.Object, true);
    }

    private IEnumerable<Wait> Refill()
    {
        water_colliAndAni.SetAniMationTimeScale(1);
        water_colliAndAni.PlayAni(waterAniArray[Water.Fill]);
        plug_colliAndAni.PlayAni(plugAniArray[Plug.Leak], isLoop: true);
        yield return Seconds(1.667f);
        water_colliAndAni.PlayAni(waterAniArray[Water.Ripple], isLoop: true);
    }

    private IEnumerable<Wait> Overshoot()
    {
        man_colliAndAni.PlayAni(manAniArray[Man.Death]);
        yield return Seconds(0.333f);
        sp_board.Object.Hide();
        yield return Seconds(1);
        PlaySound(Sound.Whoosh);
        yield return Seconds(0.5f);
        PlaySound(Sound.Gong);
        yield return Seconds(3.5f);
        HandOverSoul();
    }
}
