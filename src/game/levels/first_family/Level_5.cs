/*
 * Fires whatever lies on the plank in time with the pile driver. LaySuccess only locks the items
 * and sets a flag; AniComplete, called at the end of each stroke, finds the flag and starts the
 * matching shot. Fire and Strike are the steps both shots share. The bowl's shot puts the ball and
 * the items back as they were, while the wire's ends the level.
 */
using Mishap.Game.LevelScene;
using Mishap.Platform.Skeletons;

namespace Mishap.Game.Levels;

/// <summary>
/// A pile driver thumps one end of a plank, and whatever lies on the other end flies at the wrecking ball. The dog's bowl
/// only makes it ring; the reel of wire swings it into the builder at his lunch.
/// </summary>
public sealed class Level_5 : LevelBase
{
    private const int Wire = 0, Bowl = 1;
    private const int LaidOrder = 3;
    private const string PopLoop = "animation2", ManLooksRound = "look_round";
    private static readonly Vector3 vec_modefy = new(0, 0, -1);
    [PlayedBy(nameof(gozi_colliAndAni))]
    private enum Ball { Swing, [Bloody] Death, Quiver }
    [PlayedBy(nameof(shoot_colliAndAni))]
    private enum Shot { Bowl, Wire }
    private enum Sound { Groan, Clang, Splat, Thump }

    [SceneData] private CollitionAndAni gozi_colliAndAni = null!, shoot_colliAndAni = null!, pop_colliAndAni = null!;
    [SceneData] private SceneObject static_gouziTrans = null!, static_popTrans = null!, manTrans = null!;
    [SceneData] private SceneObject collisionEffect = null!, effect_blood = null!;

    private readonly ClipNames<Ball> goziAniArray = new("dadong", "siwang", "weidong1");
    private readonly ClipNames<Shot> shootAniArray = new("goupen", "tiexian");
    /// <summary>
    /// The first two are requests, set when an item is laid and cleared by the shot that answers
    /// them.
    /// </summary>
    private bool isLayPotSuccess, isLayTieXianSuccess, isNeedBloodFollow;

    protected override void OnStart()
    {
        base.OnStart();
        Run(WaitAddCompleteEvent());
    }

    private IEnumerable<Wait> WaitAddCompleteEvent()
    {
        yield return Seconds(0.2f);
        // The loop must be started with completion events, or AniComplete would not be called and
        // nothing laid would ever fly.
        pop_colliAndAni.PlayAni_TriCompleteEvent(PopLoop, isLoop: true);
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Wire), Target(Wire));

    protected override void OnFrame()
    {
        base.OnFrame();
        // The slot's place moved by -1 in depth: a slot at (2, 1, 0) puts the blood at (2, 1, -1).
        if (isNeedBloodFollow) effect_blood.Position = gozi_colliAndAni.GetSlotPos("siwang") + vec_modefy;
    }

    protected override void LaySuccess(int successIndex)
    {
        // What is laid stays laid: it would be fired from the plank even if it had been carried off again.
        SetTouchable(Item(Wire), false);
        SetTouchable(Item(Bowl), false);
        if (successIndex == Bowl)
        {
            // Nothing flies yet; the bowl waits for the end of the current stroke.
            isLayPotSuccess = true;
            return;
        }
        Item(Wire).Rotation = Target(Wire).Rotation;
        Item(Wire).Require<Renderer>().Order = LaidOrder;
        isLayTieXianSuccess = true;
        DestroyGuideObj();
    }

    protected internal override void AniComplete(SceneObject trans)
    {
        PlaySound(Sound.Thump);
        // Started by name so that the wire's shot can stop it.
        if (isLayPotSuccess) RunByName(WaitTri_LayDogPotSuccess());
        // Both flags may be set after a skip. The bowl's shot is then started too, and the wire's
        // routine stops it.
        if (!isLayTieXianSuccess) return;
        DestroyGuideObj();
        Run(WaitTri_LayTieXianSuccess());
    }

    protected override IEnumerable<Wait> WaitPlaySkipProcess()
    {
        foreach (var wait in GlideForSkip(Item(Wire), Target(Wire))) yield return wait;
        LaySuccess(Wire);
    }

    private IEnumerable<Wait> WaitTri_LayDogPotSuccess()
    {
        // Cleared at once, or the next stroke would start the same shot again.
        isLayPotSuccess = false;
        Fire(Bowl, Shot.Bowl);
        yield return Seconds(0.7f);
        Strike(Ball.Quiver);
        yield return Seconds(0.333f);
        collisionEffect.Hide();
        yield return Seconds(1.8f);

        static_gouziTrans.Show();
        gozi_colliAndAni.Skeleton.Visible = false;
        RestoreItem(Bowl);
        // Only now, 2.833 seconds after the stroke, can either item be picked up again.
        SetTouchable(Item(Wire), true);
        SetTouchable(Item(Bowl), true);
    }

    private IEnumerable<Wait> WaitTri_LayTieXianSuccess()
    {
        // After a skip the bowl's shot may still be running, and it ends by putting the ball back at rest.
        Stop(nameof(WaitTri_LayDogPotSuccess));
        // The stopped routine would have brought the bowl back itself.
        RestoreItem(Bowl);
        isLayTieXianSuccess = false;
        Fire(Wire, Shot.Wire);
        yield return Seconds(0.7f);

        // The ball starts swinging 0.7 seconds after the shot, the same flight time as the bowl's.
        Strike(Ball.Swing);
        static_popTrans.Show();
        pop_colliAndAni.Object.Hide();
        manTrans.Require<Skeleton>().Play(ManLooksRound);
        yield return Seconds(0.333f);
        // Sped up for the last 0.4 seconds of the swing, which covers 0.74 seconds of the clip.
        // The speed is set back to 1 for the death clip.
        gozi_colliAndAni.SetAniMationTimeScale(1.85f);
        collisionEffect.Hide();
        yield return Seconds(0.4f);

        gozi_colliAndAni.PlayAni(goziAniArray[Ball.Death], isLoop: true);
        gozi_colliAndAni.SetAniMationTimeScale(1);
        PlaySound(Sound.Splat);
        isNeedBloodFollow = true;
        effect_blood.Show();
        manTrans.Hide();
        yield return Seconds(0.5f);
        PlaySound(Sound.Groan);
        yield return Seconds(1.5f);
        HandOverSoul();
    }

    private void Fire(int item, Shot shot)
    {
        shoot_colliAndAni.Skeleton.Visible = true;
        // The flying item is drawn by the shot's animation, so the laid one must disappear.
        Item(item).Hide();
        shoot_colliAndAni.PlayAni(shootAniArray[shot]);
    }

    private void Strike(Ball reaction)
    {
        // Each caller hides the effect again 0.333 seconds later.
        collisionEffect.Show();
        PlaySound(Sound.Clang);
        // The resting ball and the animated one are separate objects, and just one may be seen at
        // a time.
        static_gouziTrans.Hide();
        gozi_colliAndAni.Skeleton.Visible = true;
        gozi_colliAndAni.PlayAni(goziAniArray[reaction]);
    }
}
