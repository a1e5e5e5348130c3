/*
 * Runs a scene in which a click or the chicken frightens the man, a click jiggles the board, and
 * the ball brings on the fall and the death. ClickSth, HandleCollision and LaySuccess each hand
 * over to a timed routine that plays clips and sounds step by step. These routines can overlap, so
 * they share flags: isClickingMan and isClickBan hold off a repeat, and isLaySuccess tells a
 * reaction that is still waiting to leave the man and the board to the fall.
 */
using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A window cleaner works on a board high above a toy shop. The rubber chicken only scares him; the ball has him off.
/// </summary>
public sealed class Level_7 : LevelBase
{
    private const int Chicken = 0, Ball = 1;
    private const int WipingChannel = 0;
    private enum Man { Wipe, LoseFooting, Fright, [Bloody] Fall }
    [PlayedBy(nameof(ban_colliAndAni))]
    private enum Board { Bounce, Jiggle }
    private enum Sound { HitsBoard, Slip, Yell, HitsStreet }
    private enum Loop { Wiping }

    [SceneData] private CollitionAndAni man_colliAndAni = null!, ban_colliAndAni = null!;
    [SceneData] private SceneObject static_ban_trans = null!, effect_left = null!, effect_right = null!;
    [SceneData] private CollisionAndClick checkCollisionJi = null!;

    /// <summary>
    /// The names stand in the order of the Man members, so Man.Fright, the third, picks "pa"; a
    /// member added or moved needs its name at the same place.
    /// </summary>
    private readonly ClipNames<Man> manAniArray = new("ca", "gua", "pa", "shuai");
    private readonly ClipNames<Board> banAniArray = new("huang", "na");
    private bool isClickingMan, isClickBan, isLaySuccess;

    protected override void OnStart()
    {
        base.OnStart();
        checkCollisionJi.IsTheMajorRole = true;
    }

    protected override void PlayCircleSoundWaitSomeTime() => PlaySoundCircle(WipingChannel, Loop.Wiping);

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Ball), Target(Ball));

    protected internal override void ClickSth(SceneObject trans)
    {
        if (trans == man_colliAndAni.Object && !isClickingMan) Run(WaitPlayClickMan());
        else if (trans == ban_colliAndAni.Object && !isClickBan) Run(WaitPlayClickBan());
    }

    protected internal override void HandleCollision(SceneObject reporter, SceneObject touched)
    {
        base.HandleCollision(reporter, touched);
        if (reporter == checkCollisionJi.Object && touched == Item(Chicken) && !isClickingMan) Run(WaitPlayClickMan());
    }

    protected override void LaySuccess(int successIndex)
    {
        if (successIndex != Ball) return;
        // Set before the fall is run, so that a fright or a jiggle still waiting out its clip
        // finds it on waking.
        isLaySuccess = true;
        Run(WaitPlayBallSuccess());
        DestroyGuideObj();
    }

    private IEnumerable<Wait> WaitPlayClickMan()
    {
        isClickingMan = true;
        StopWiping();
        man_colliAndAni.PlayAni(manAniArray[Man.Fright]);
        yield return Seconds(1.867f);

        // Leaving here keeps isClickingMan true, so no new fright can start, and the wiping sound
        // stays off.
        if (isLaySuccess) yield break;
        man_colliAndAni.isNeedAIOneAni_LeftRightChange = true;
        PlaySoundCircle(WipingChannel, Loop.Wiping);
        man_colliAndAni.PlayAni(manAniArray[Man.Wipe], isLoop: true);
        isClickingMan = false;
    }

    private IEnumerable<Wait> WaitPlayClickBan()
    {
        isClickBan = true;
        foreach (var wait in MoveBoard(Board.Jiggle)) yield return wait;
        yield return Seconds(1.317f);

        isClickBan = false;
        // Once he is falling, the board is the fall's to move, and he must not turn round any more.
        if (isLaySuccess) yield break;
        static_ban_trans.Show();
        ban_colliAndAni.Skeleton.Visible = false;
        man_colliAndAni.isNeedAIOneAni_LeftRightChange = true;
    }

    private void StopWiping()
    {
        SoundCircleController(WipingChannel, false);
        man_colliAndAni.isNeedAIOneAni_LeftRightChange = false;
    }

    /// <summary>The moving board takes the place of the still one.</summary>
    private IEnumerable<Wait> MoveBoard(Board clip)
    {
        ban_colliAndAni.PlayAni(banAniArray[clip]);
        ban_colliAndAni.Skeleton.Visible = true;
        // Both boards show for 0.05 seconds, so no gap opens between them. Callers have to walk
        // this iterator with foreach; merely calling it runs none of its steps.
        yield return Seconds(0.05f);
        static_ban_trans.Hide();
    }

    private IEnumerable<Wait> WaitPlayBallSuccess()
    {
        StopWiping();
        // The fall does not set isClickingMan, so touch is turned off on both objects that can
        // start a fright.
        SetTouchable(man_colliAndAni.Object, false);
        SetTouchable(checkCollisionJi.Object, false);
        man_colliAndAni.PlayAni(manAniArray[Man.LoseFooting]);
        Item(Ball).Hide();
        PlaySound(Sound.Slip);
        yield return Seconds(1.2f);
        man_colliAndAni.PlayAni(manAniArray[Man.Fall]);
        yield return Seconds(0.45f);

        PlaySound(Sound.HitsBoard);
        PlaySound(Sound.Yell);
        foreach (var wait in MoveBoard(Board.Bounce)) yield return wait;
        yield return Seconds(4.4f);

        // His turning was stopped at the slip, so about 6.1 seconds later (1.2 + 0.45 + 0.05 +
        // 4.4) he still faces the same way. A negative scale means left and picks effect_left with
        // soul place 1; otherwise it is effect_right with place 0.
        bool facesLeft = man_colliAndAni.Skeleton.ScaleX < 0;
        PlaySound(Sound.HitsStreet);
        (facesLeft ? effect_left : effect_right).Show();
        yield return Seconds(0.6f);
        DeadManager.Instance.BornSoul_new([sourBornTransArray[facesLeft ? 1 : 0]], Object, 0);
    }
}
