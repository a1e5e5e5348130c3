/*
 * Carries a drag through TouchStart, TouchOn and TouchEnd: the tag of what was hit chooses a
 * picture to follow the pointer, and its place on release decides whether it is set or goes back.
 * A well placed towel or chicken sets an actor going. What happens to the actors and the knife
 * comes back through the public Trigger methods and ChangeDeathState, which move things about and
 * run the timed routines. Deaths end in HandOver, which passes the souls to DeadManager.
 */
using Mishap.Game.Core;
using Mishap.Game.Levels;
using Mishap.Game.LevelScene;
using Mishap.Platform.Skeletons;

namespace Mishap.Game.Prototype;

/// <summary>
/// Directs the prototype scene, whose three levels are wired in by hand: the bathroom first, and then the garden and the
/// office together, where the first death ends the scene.
/// </summary>
public sealed class GameController : Singleton<GameController>
{
    private const int HeldLift = 10;

    /// <summary>The x bounds of every walker, and where the bather dies.</summary>
    [SceneData] public SceneObject leftTrans = null!, rightTrans = null!, deathPosTrans = null!;
    [SceneData] private SceneObject camePosTrans_2 = null!, spriteRenderer_circleBg = null!;
    [SceneData] private float cameraMoveTime = 4;

    // The bathroom
    [SceneData] private RoleView_Level1 roleView_Level = null!;
    [SceneData] private SceneObject level_1_soap_sr = null!, level_1_towel_sr = null!;
    [SceneData] private SceneObject level_1_rope_sr = null!, level_1__stool_sr = null!;
    [SceneData] private SceneObject skeleAnimation_soap = null!, skeleAnimation_towel = null!;
    [SceneData] private SceneObject commonPosTrans = null!, towelFinalPosTrans = null!;
    [SceneData] private SceneObject soulStartPosTrans = null!, deadGodBornPosTrans = null!;
    [SceneData] private float soapSetRange_h = 2, towelSetRange_radius = 3;

    // The garden
    [SceneData] private CheckCollition checkCollision_couple = null!, checkCollision_dog = null!;
    [SceneData] private SceneObject level_2_wineSp = null!, level_2_chickenSp = null!, level_2_stickSp = null!;
    [SceneData] private SceneObject level_2_ropeSp = null!, level_2_deskSp = null!, skeAni_desk = null!, skeAni_explore = null!;
    [SceneData] private SceneObject final_chicken_pos_trans = null!, sourStartPos_leve2 = null!, deadGodPos_level2 = null!;
    [SceneData] private float chickenFallDownRange = 5;

    // The office
    [SceneData] private CheckCollition checkCollison_level_3_ChargeMan = null!;
    [SceneData] private SpriteRenderer level_3_knife_sp = null!;
    [SceneData] private Skeleton knefeParent = null!;
    [SceneData] private SceneObject level3_huTrans = null!, soulLeftBornPos = null!, soulRightBornPos = null!, deadPos_level3 = null!;

    private SceneObject? currentItemHoldOnTrans;
    /// <summary>
    /// The chicken flag is never cleared, so the chicken is thrown only once. The knife flag is
    /// cleared by TriggerKnifeCollisionRole, so the knife can be charged again.
    /// </summary>
    private bool isAleadyThrowChicken, isAleadyCharged;

    private static AudioManager audio_instance => AudioManager.Instance;
    private SceneObject Knife => level_3_knife_sp.Object;

    // Input

    public void TouchStart(Vector2 posScreen)
    {
        // Take also hides the resting version, so it runs only after a hit. Its null means that
        // the item cannot be moved now.
        if (Engine.Physics.Cast(posScreen, Layer.Item) is not { } hit || Take(hit.Object.Tag) is not { } item) return;
        currentItemHoldOnTrans = item;
        item.Require<Renderer>().Order += HeldLift;
        item.Position = hit.Point;
        item.Show();
    }

    public void TouchOn(Vector2 posScreen)
    {
        if (currentItemHoldOnTrans is { } item && Engine.Physics.Cast(posScreen, Layer.Bg) is { } hit) item.Position = hit.Point;
    }

    public void TouchEnd()
    {
        // The tag is read from the dragged picture, not from the object that was hit, so each
        // picture must carry its item's tag. With nothing held the tag is null, no case matches
        // and LetGo changes nothing.
        switch (currentItemHoldOnTrans?.Tag)
        {
            case Tags.Soap: DropSoap(); break;
            case Tags.Towel: DropTowel(); break;
            case Tags.Wine: level_2_wineSp.LocalPosition = Vector3.Zero; break;
            case Tags.Chicken: DropChicken(); break;
            case Tags.Knife when !isAleadyCharged: PutKnifeBack(); break;
        }
        LetGo();
    }

    // What the actors and the death figure report

    public void ResetSoap() => skeleAnimation_soap.Show();

    /// <summary>
    /// Walker calls this two frames after the bather reaches the death point and starts his death
    /// animation. The soul follows 1.6 seconds later.
    /// </summary>
    public void ChangeDeathState()
    {
        level_1_towel_sr.Hide();
        level_1_rope_sr.Hide();
        level_1__stool_sr.Hide();
        Run(WaitShowDeadGodSystem());
    }

    public void TriggerStartPlugRope()
    {
        checkCollision_couple.PlayCoupleAni(CoupleAni.Gaze);
        Run(WaitPlayRopeChangeAni());
    }

    public void TriggerCoupleDeathEnd() => HandOver(sourStartPos_leve2, deadGodPos_level2, souls: 2);

    public void TriggerChargedKnife()
    {
        // The knife leaves the finger first, so that later TouchOn and TouchEnd calls find nothing
        // held and cannot disturb its flight.
        LetGo();
        isAleadyCharged = true;
        PrototypeSounds.Instance.PlaySoundEffect_Charge(SoundEffects_Charge.ChagedKnife);
        Knife.Children[0].Show();
        Knife.SetParent(checkCollison_level_3_ChargeMan.Object);
        // The goal is local to the man, now the knife's parent, so the flight still ends 5 units
        // up from his origin if he walks meanwhile.
        Knife.LocalMoveTo(new Vector3(0, 5, 0), 2);
    }

    public void TriggerKnifeCollisionRole()
    {
        // The flight may still be running, and would go on moving the knife after PutKnifeBack has
        // set its position.
        Knife.KillTweens();
        Knife.Children[0].Hide();
        PutKnifeBack();
        isAleadyCharged = false;
        checkCollison_level_3_ChargeMan.TriggerCollisionChargedKnife();
    }

    public void TriggerKnifeCollisionHu()
    {
        foreach (var damage in level3_huTrans.Children.Take(2)) damage.Show();
        PrototypeSounds.Instance.PlaySoundEffect_Charge(SoundEffects_Charge.KnifeHole);
        PrototypeSounds.Instance.PlaySoundEffect_Charge(SoundEffects_Charge.WaterOut);
        PrototypeSounds.Instance.PlaySoundEffect_Charge(SoundEffects_Charge.KnifeHole);
        Run(WaitFinalDeathOfPhoneMan());
    }

    public void MoveCameraToNextPos()
    {
        var camraTrans = Engine.Camera.Object;
        // The distance chooses the outcome: a camera far from the second place travels there, and
        // one already within 2 units of it closes the scene instead.
        if (Vector3.Distance(camraTrans.Position, camePosTrans_2.Position) > 2)
        {
            camraTrans.MoveTo(camePosTrans_2.Position, cameraMoveTime);
            Run(WaitStopDeadGod());
        }
        else CircleScaleSmall();
    }

    protected override void OnWake()
    {
        base.OnWake();
        SuitSCreen();
    }

    /// <summary>The figure makes one visit at a time, and its visit to the second place never ends.</summary>
    private static void HandOver(SceneObject soulPlace, SceneObject figurePlace, int souls)
    {
        // A death reported while the figure is collecting is dropped, not queued, so of the couple
        // and the phone man only the first to die gives up souls.
        if (!DeadManager.Instance.IsCollecting) DeadManager.Instance.BornSoul(soulPlace, figurePlace, souls);
    }

    /// <summary>
    /// Fits the camera to screens with a height to width ratio up to 1.76; taller ones keep their
    /// zoom. The half height is 14.0997 at a ratio of 1.77 and 14.0997 - 6.313 = 7.7867 at a ratio
    /// of 1, so the half width stays nearly the same: 7.97 and 7.79.
    /// </summary>
    private void SuitSCreen()
    {
        float ratio = Engine.Screen.Y / Engine.Screen.X;
        if (ratio > 1.76f) return;
        float halfHeight = (1.77f - ratio) / -0.77f * 6.313f + 14.0997f;
        Engine.Camera.Zoom = Engine.Screen.Y / (2 * halfHeight * Camera.PixelsPerUnit);
    }

    /// <summary>The picture that follows the finger for a tag, its resting version put away; none if it cannot be moved.</summary>
    private SceneObject? Take(string tag)
    {
        switch (tag)
        {
            case Tags.Soap:
                skeleAnimation_soap.Hide();
                return level_1_soap_sr;
            // A hung towel and a thrown chicken fall through to null, since the bather or the dog
            // has already been sent off.
            case Tags.Towel when !roleView_Level.IsCanGoDeath:
                skeleAnimation_towel.Hide();
                return level_1_towel_sr;
            case Tags.Wine: return level_2_wineSp;
            case Tags.Chicken when !isAleadyThrowChicken: return level_2_chickenSp;
            case Tags.Knife:
                (level_3_knife_sp.Visible, knefeParent.Visible) = (true, false);
                return Knife;
            default: return null;
        }
    }

    private void LetGo()
    {
        currentItemHoldOnTrans?.Require<Renderer>().Order -= HeldLift;
        currentItemHoldOnTrans = null;
    }

    private void DropSoap()
    {
        // Only the height counts, not x. With a range of 2 and the floor at 0, soap let go at 1.5
        // drops to the floor, while at exactly 2 it is put away and the resting soap returns.
        var (at, floor) = (level_1_soap_sr.Position, commonPosTrans.Position.Y);
        if (float.Abs(at.Y - floor) < soapSetRange_h) level_1_soap_sr.Position = new Vector3(at.X, floor, 0);
        else
        {
            level_1_soap_sr.Hide();
            ResetSoap();
        }
    }

    private void DropTowel()
    {
        if (Vector3.Distance(level_1_towel_sr.Position, towelFinalPosTrans.Position) < towelSetRange_radius)
        {
            level_1_towel_sr.Position = towelFinalPosTrans.Position;
            roleView_Level.IsCanGoDeath = true;
        }
        else
        {
            level_1_towel_sr.Hide();
            skeleAnimation_towel.Show();
        }
    }

    private void DropChicken()
    {
        if (Vector3.Distance(level_2_chickenSp.Position, final_chicken_pos_trans.Position) <= chickenFallDownRange)
        {
            level_2_chickenSp.Position = final_chicken_pos_trans.Position;
            checkCollision_dog.ChaseChicken(final_chicken_pos_trans);
            isAleadyThrowChicken = true;
        }
        else level_2_chickenSp.LocalPosition = Vector3.Zero;
    }

    private void PutKnifeBack()
    {
        (level_3_knife_sp.Visible, knefeParent.Visible) = (false, true);
        Knife.SetParent(knefeParent.Object);
        Knife.LocalPosition = Vector3.Zero;
    }

    private void CircleScaleSmall()
    {
        Iris.Close(spriteRenderer_circleBg);
        OverPanel.instance.ShowOverPanel(1);
    }

    private IEnumerable<Wait> WaitShowDeadGodSystem()
    {
        yield return Seconds(1.6f);
        HandOver(soulStartPosTrans, deadGodBornPosTrans, souls: 1);
    }

    private IEnumerable<Wait> WaitStopDeadGod()
    {
        // With a cameraMoveTime of 4 this comes after 3.2 seconds, so the couple is already
        // kissing when the camera arrives.
        yield return Seconds(0.8f * cameraMoveTime);
        DeadManager.Instance.Dismiss();
        checkCollision_couple.PlayCoupleAni(CoupleAni.Kiss);
    }

    private IEnumerable<Wait> WaitPlayRopeChangeAni()
    {
        yield return Seconds(0.1f);
        var shake = RocketStunt.Strain(level_2_ropeSp);
        yield return Seconds(2);

        // The shake has to end first, or two motions would drive the rope at once. The move takes
        // 0.3 seconds and is over before the blast, 0.5 seconds from here.
        shake.Kill();
        level_2_ropeSp.MoveBy(new Vector3(1.5f, -1.5f, 0), 0.3f);
        level_2_ropeSp.SetParent(level_2_deskSp.Parent!);
        skeAni_desk.Show();
        level_2_deskSp.Hide();
        yield return Seconds(0.5f);

        skeAni_explore.Show();
        PrototypeSounds.Instance.PlaySoundEffect_Love(SoundEffects_Love.Explore);
        RocketStunt.Launch(level_2_stickSp, checkCollision_couple.Object.Position.Shifted(0, 5));
    }

    /// <summary>
    /// Counted from the knife's hit, the surprise comes at 2 seconds, the WaterCharged sound at
    /// 2.567, the death at 3.167, the FallWater sound at 4.567 and the soul at 4.967.
    /// </summary>
    private IEnumerable<Wait> WaitFinalDeathOfPhoneMan()
    {
        var man = checkCollison_level_3_ChargeMan;
        yield return Seconds(2);
        man.PlayPhoneManAni(PhoneManAni.Surprise);
        yield return Seconds(0.567f);
        PrototypeSounds.Instance.PlaySoundEffect_Charge(SoundEffects_Charge.WaterCharged);
        yield return Seconds(0.6f);

        level3_huTrans.Children[1].Require<Skeleton>().Play("loushuidaidian", loop: true);
        man.PlayPhoneManAni(PhoneManAni.Death);
        PrototypeSounds.Instance.PlaySoundEffect_Charge(SoundEffects_Charge.BeCharged);
        yield return Seconds(1.4f);
        PrototypeSounds.Instance.PlaySoundEffect_Charge(SoundEffects_Charge.FallWater);
        yield return Seconds(0.4f);

        HandOver(man.Skeleton.ScaleX > 0 ? soulLeftBornPos : soulRightBornPos, deadPos_level3, souls: 1);
    }
}
