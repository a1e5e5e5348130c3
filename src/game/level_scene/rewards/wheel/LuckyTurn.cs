using Mishap.Game.Core;

namespace Mishap.Game.LevelScene;

/// <summary>A wheel of six prizes that spins up, slows down onto a chosen segment and holds that prize up.</summary>
public sealed class LuckyTurn : Behaviour
{
    public const int Segments = 6;
    public const float SegmentAngle = 360f / Segments;

    /// <summary>The wheel counts frames, and takes each to be this long.</summary>
    private const float FrameTime = 0.016f;
    private const float AcceleateTime = 0.6f, MinTime = 2, StopWithin = 8;

    [SceneData] private int velocity = 360;

    /// <summary>The disc. Its children are the segments, named by their number clockwise from the top.</summary>
    [SceneData] private SceneObject node = null!;
    [SceneData] private SceneObject pointer = null!, light_circle = null!, effect_stair = null!;
    [SceneData] private Image spin_mask = null!;
    [SceneData] private SceneObject tarPos_award_coin_small = null!, tarPos_award_coin_big = null!, tarPos_award_skin = null!;

    /// <summary>The heaps that a small and a big coin prize become.</summary>
    [SceneData] private List<Sprite> coin_some_many_big = [];

    private float tmpAngle, time, factor, angleAdder;

    public delegate void OnFinishCallback();

    private event OnFinishCallback? OnFinish;

    public enum State { None, Start, Prepared, End }

    public enum Target { SmallCoins, BigCoins, Weapon }

    public State CurState { get; set; }

    /// <summary>Where the wheel will stop: two more turns clockwise, and the part of a turn that is set.</summary>
    public float EndAngle
    {
        get;
        set
        {
            Engine.Log.Info($"End Angle: {value}");
            field = -720 - float.Abs(value) % 360;
        }
    }

    /// <summary>The handler is called at the next stop only.</summary>
    public void SetOnFinishCallback(OnFinishCallback handler) => OnFinish += handler;

    public PrizeView? Segment(int index) => node.Child($"{index}")?.Get<PrizeView>();

    /// <summary>Spins without end.</summary>
    public void OnStartClick() => (CurState, time) = (State.Start, 0);

    public void OnRandomClick(float angle) => (CurState, time, factor, EndAngle) = (State.Prepared, 0, 0, angle);

    public float GetCurClockwiseAngle() => (node.LocalRotation % 360 - 360) % 360;

    public void PlayFinishAni(int index, Target kind)
    {
        if (Segment(index) is not { Object: var segment } view) return;
        var target = kind switch
        {
            Target.SmallCoins => tarPos_award_coin_small,
            Target.BigCoins => tarPos_award_coin_big,
            _ => tarPos_award_skin,
        };
        if (kind != Target.Weapon && coin_some_many_big.Count >= 2) view.ShowHeap(coin_some_many_big[(int)kind]);

        segment.SetParent(spin_mask.Object);
        spin_mask.FadeTo(1, 1);
        segment.ScaleTo(2.5f, 1).Eased(Ease.OutBack);
        segment.MoveTo(target.Position, 1);
        segment.RotateTo(target.Rotation, 0.5f);
        After(0.6f, () =>
        {
            light_circle.PopIn();
            effect_stair.Show();
        });
    }

    public void HideLightImage()
    {
        light_circle.FadeTo(0, 0.5f);
        light_circle.PopOut(0.5f);
        spin_mask.FadeTo(0, 0.5f);
    }

    protected override void OnFrame()
    {
        if (CurState == State.None) return;
        time += FrameTime;
        if (CurState == State.End) SlowDown();
        else Spin();
    }

    private void Spin()
    {
        if (factor < 1) factor = time / AcceleateTime;
        float step = factor * FrameTime * velocity;
        CountTowardsTick(step);
        node.LocalRotation -= step;
        if (CurState == State.Prepared && time > MinTime) (CurState, tmpAngle, angleAdder) = (State.End, GetCurClockwiseAngle(), 0);
    }

    private void SlowDown()
    {
        float left = float.Abs(tmpAngle - EndAngle), share = left > 360 ? 0.02f : 0.0208f;
        CountTowardsTick(left * share);
        node.LocalRotation = tmpAngle = float.Lerp(tmpAngle, EndAngle, share);
        if (float.Abs(tmpAngle - EndAngle) > StopWithin) return;

        CurState = State.None;
        OnFinish?.Invoke();
        OnFinish = null;
    }

    private void CountTowardsTick(float degrees)
    {
        if ((angleAdder += degrees) < SegmentAngle) return;
        angleAdder = 0;
        Feedback.Play(SoundEffects.TurnPointer, HapticTypes.LightImpact);
        pointer.LocalRotation = 24;
        pointer.LocalRotateTo(0, 0.15f);
    }
}
