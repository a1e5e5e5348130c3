/*
 * Drives its motions in two ways. Tweens and routines run the image fade, the pulse and the row of
 * dots, while OnFrame advances the rotation, the scrolling strip, the bar and the skeleton fade by
 * hand. OnEnable starts what aniType names, and the public methods start pulses and skeleton fades
 * or stop the bar. For the hand-driven bar and fade, a speed of 0 in barSpeed or skeDoFadeAdd
 * means at rest.
 */
using Mishap.Platform.Skeletons;

namespace Mishap.Game.Core;

/// <summary>
/// Gives an object a small motion of its own: the one its kind names while it is enabled, and fades and pulses on request.
/// </summary>
public sealed class AniCollection : Behaviour
{
    /// <summary>
    /// SkeleFadeAni, AppendCircle and ScaleAni have no case in OnEnable: such an object waits for a
    /// Trigger or Scale call, or scrolls because isCircleAppendMove is set. Rotate is handled in
    /// OnFrame.
    /// </summary>
    public enum AniType { Rotate, Fade, ShakeBar, RotateBar, SkeleFadeAni, AppendCircle, ScaleAni, FadeListAni, AutoScaleAni }

    private const float SwingDegrees = 45;

    [SceneData] public bool isCircleAppendMove;
    /// <summary>
    /// Positive moves the strip left, so a strip with isCircleAppendMove_toRight needs a negative
    /// speed to reach its limit.
    /// </summary>
    [SceneData] public float circleMoveSpeed;
    [SceneData] private AniType aniType;
    [SceneData] private float aniSpeed = 240;
    [SceneData] private float fadeAniTime = 0.5f;
    [SceneData] private float scaleTime = 0.5f;
    [SceneData] private SceneObject? barTrans, rotatePointTrans;
    [SceneData] private float barAniAllTime = 2;
    [SceneData] private bool isCircleAppendMove_toRight;
    [SceneData] private List<SceneObject> circleTransList = [];
    [SceneData] private float interval = 14.81f, tarPosX = -14.81f;

    private readonly HashSet<Skeleton> soulList_skeleton = [];
    private Tween? se, sequence_scale;
    private Skeleton? skeleton;
    /// <summary>
    /// The alpha last shown, and its signed change per second: a fade-in over 0.5 s gives 2, a
    /// fade-out -2.
    /// </summary>
    private float alphaValue, skeDoFadeAdd;

    /// <summary>The bar's speed, in its parent's units or in degrees a second; 0 while it rests.</summary>
    private float barSpeed;

    public void StartScaleAni(float waitTime)
    {
        Enabled = true;
        After(waitTime, ScaleAni);
    }

    /// <summary>
    /// Grows to 1.05 first, the upper end of the pulse, so that ScaleAni takes over without a jump.
    /// </summary>
    public void StartScaleAni_Auto(float waitTime)
    {
        Object.ScaleTo(1.05f, waitTime);
        After(waitTime, ScaleAni);
    }

    public void ScaleAni()
    {
        // Ends the lead-in or an earlier pulse, which would otherwise pull at the same scale as
        // the new loop.
        Object.KillTweens();
        sequence_scale = Object.NewSequence().Then(Object.ScaleTo(0.95f, scaleTime)).Then(Object.ScaleTo(1.05f, scaleTime)).Looped();
    }

    public void TriggerFadeAni(Skeleton skeletonTem, float fadeTime)
    {
        BeginFade(skeletonTem, from: 0, 1 / fadeTime);
        Enabled = true;
    }

    /// <summary>Fades the death figure in, and its soul slots with it from now on.</summary>
    public void TriggerFadeAni(Skeleton skeletonTem, float fadeTime, IEnumerable<Skeleton> skeList)
    {
        Object.LocalScale = new Vector3(0.8f);
        // Slots add up over calls and none is removed, so later fades, fade-outs included, tint
        // them too.
        soulList_skeleton.UnionWith(skeList);
        TriggerFadeAni(skeletonTem, fadeTime);
    }

    /// <summary>Runs only while the component is enabled.</summary>
    public void TriggerFadeToZero(Skeleton skeletonTem, float fadeTime) => BeginFade(skeletonTem, from: 1, -1 / fadeTime);

    /// <summary>Stops the bar, and gives how far it has slid (0 to 1) or its angle (0 to 360).</summary>
    public float GetPercent()
    {
        barSpeed = 0;
        return aniType == AniType.ShakeBar
            ? barTrans!.LocalPosition.X / barTrans.Parent!.Size.X : (barTrans!.LocalRotation + 360) % 360;
    }

    protected override void OnEnable()
    {
        switch (aniType)
        {
            case AniType.Fade when Object.Get<Image>() is { } image:
                // Ends the loop of an earlier enabling, so that two fades never work on one image.
                se?.Kill();
                image.Alpha = 1;
                se = image.NewSequence().Then(image.FadeTo(0, fadeAniTime)).Then(image.FadeTo(1, fadeAniTime)).Looped();
                break;
            case AniType.ShakeBar:
                barTrans!.LocalPosition = barTrans.LocalPosition with { X = 0 };
                barSpeed = barTrans.Parent!.Size.X / barAniAllTime / 200 / barTrans.Parent.Scale.X;
                break;
            case AniType.RotateBar:
                (barTrans!.LocalPosition, barTrans.LocalRotation) = (Vector3.Zero, 0);
                // Turning is relative, so the bar must be back at zero before it is put at the +45
                // end. It then sweeps 90 degrees in barAniAllTime: at 2 s, -45 degrees a second.
                TurnBar(SwingDegrees);
                barSpeed = -2 * SwingDegrees / barAniAllTime;
                break;
            case AniType.FadeListAni: RunByName(FadeListAni()); break;
            case AniType.AutoScaleAni: StartScaleAni_Auto(0.1f); break;
        }
    }

    protected override void OnDisable()
    {
        StopAll();
        sequence_scale?.Kill();
    }

    protected override void OnFrame()
    {
        if (isCircleAppendMove) ScrollStrip();
        if (aniType == AniType.Rotate) Object.LocalRotation += aniSpeed * Delta;
        if (barSpeed != 0) MoveBar(barTrans!);
        if (skeDoFadeAdd == 0) return;
        ShowAlpha(float.Clamp(alphaValue + skeDoFadeAdd * Delta, 0, 1));
        // The clamp lands exactly on 0 or 1, so this equality is sure to end the fade.
        if (alphaValue == (skeDoFadeAdd > 0 ? 1 : 0)) skeDoFadeAdd = 0;
    }

    /// <summary>
    /// Reports the references that the bar code uses without a null check.
    /// </summary>
    protected override IEnumerable<string> DataFaults()
    {
        if (aniType is AniType.ShakeBar or AniType.RotateBar && barTrans == null) yield return "a bar needs barTrans";
        if (aniType == AniType.RotateBar && rotatePointTrans == null) yield return "a swinging bar needs rotatePointTrans";
    }

    private void BeginFade(Skeleton target, float from, float perSecond)
    {
        (skeleton, skeDoFadeAdd) = (target, perSecond);
        ShowAlpha(from);
    }

    private void ShowAlpha(float alpha)
    {
        alphaValue = alpha;
        skeleton?.Tint = Colour.White.WithAlpha(alpha);
        foreach (var soul in soulList_skeleton) soul.Tint = Colour.White.WithAlpha(alpha);
    }

    private void ScrollStrip()
    {
        // Every piece moves before any is wrapped, so that a wrapped piece is placed against a
        // neighbour already in its new position.
        foreach (var piece in circleTransList) piece.Position = piece.Position.Shifted(-circleMoveSpeed * Delta, 0);
        for (int i = 0; i < circleTransList.Count; i++)
        {
            // A piece goes one interval behind its successor in the list, not back by a fixed
            // distance, so overshoot opens no gap: at -14.9 with its neighbour at -0.09, it lands
            // at 14.72. With more than two pieces the list must run in the direction of motion, or
            // the successor is not the hindmost piece.
            var (piece, next) = (circleTransList[i], circleTransList[(i + 1) % circleTransList.Count]);
            if (isCircleAppendMove_toRight ? piece.LocalPosition.X >= tarPosX : piece.LocalPosition.X <= tarPosX)
                piece.LocalPosition = next.LocalPosition.Shifted(isCircleAppendMove_toRight ? -interval : interval, 0);
        }
    }

    private void MoveBar(SceneObject bar)
    {
        if (aniType == AniType.RotateBar)
        {
            TurnBar(barSpeed * Delta);
            // The sign is set from the side the bar is on, not flipped, so a bar still past the
            // limit on the next frame keeps heading back: at -46 the speed becomes positive.
            if (float.Abs(bar.LocalRotation) >= SwingDegrees) barSpeed = float.CopySign(barSpeed, -bar.LocalRotation);
            return;
        }
        float wanted = bar.LocalPosition.X + barSpeed * Delta;
        bar.LocalPosition = bar.LocalPosition with { X = float.Clamp(wanted, 0, bar.Parent!.Size.X) };
        // A difference means that the clamp cut the step: on a bar 400 wide, 403 becomes 400 and
        // the direction reverses.
        if (bar.LocalPosition.X != wanted) barSpeed = -barSpeed;
    }

    /// <summary>
    /// Carries the position round the pivot and adds the same angle to the bar's own rotation, so
    /// it swings like a rigid arm. Depth is kept.
    /// </summary>
    private void TurnBar(float degrees)
    {
        var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(degrees), rotatePointTrans!.Position.XY);
        barTrans!.Position = new Vector3(Vector2.Transform(barTrans.Position.XY, turn), barTrans.Position.Z);
        barTrans.LocalRotation += degrees;
    }

    /// <summary>The brightest of four dots walks from the first to the last.</summary>
    private IEnumerable<Wait> FadeListAni()
    {
        for (int step = 0; ; step = (step + 1) % 4)
        {
            // Each place away from the current step costs 0.2 of alpha: at step 2 the dots go to
            // 0.6, 0.8, 1 and 0.8. Each of these children must have an Image.
            foreach (var (place, dot) in Object.Children.Take(4).Index())
                dot.Require<Image>().FadeTo(1 - 0.2f * int.Abs(place - step), 0.05f);
            yield return Seconds(0.2f);
        }
    }
}
