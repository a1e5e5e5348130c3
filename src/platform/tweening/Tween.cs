using Mishap.Platform.Scene;

namespace Mishap.Platform.Tweening;

/// <summary>A change over time. It runs from its creation, goes on while its owner is hidden and ends silently with it.</summary>
public abstract class Tween
{
    public const int Forever = -1;

    private Ease ease;
    private Curve? curve;
    private float delay;
    private int passes = 1;
    private LoopKind loopKind;
    private bool unscaled;
    private Action? completed;
    private Action? updated;
    private double elapsed;
    private int pass;
    private bool ended;

    private protected Tween(Entity owner, float seconds, Ease ease)
    {
        (Owner, PassSeconds, this.ease) = (owner, float.Max(seconds, 0), ease);
        owner.Engine.Tweens.Add(this);
    }

    public bool IsRunning => !ended && !Owner.IsDestroyed;

    internal Entity Owner { get; }

    /// <summary>Set when a sequence has taken over the driving of this tween.</summary>
    internal bool IsNested { get; set; }

    internal float TotalSeconds => passes == Forever ? float.PositiveInfinity : delay + PassSeconds * passes;

    private protected float PassSeconds { get; set; }

    public Tween Eased(Ease by)
    {
        ease = by;
        return this;
    }

    public Tween Eased(Curve by)
    {
        curve = by;
        return this;
    }

    public Tween Linear() => Eased(Ease.Linear);

    public Tween Delayed(float seconds)
    {
        delay = seconds;
        return this;
    }

    public Tween Looped(int times = Forever, LoopKind kind = LoopKind.Restart)
    {
        (passes, loopKind) = (times, kind);
        return this;
    }

    /// <summary>Runs even while the time scale is 0.</summary>
    public Tween Unscaled()
    {
        unscaled = true;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    public Tween OnUpdate(Action action)
    {
        updated += action;
        return this;
    }

    /// <summary>Ends the tween where it is, without completing it.</summary>
    public void Kill()
    {
        if (IsRunning) Abandon();
        ended = true;
    }

    /// <summary>Jumps to the end and completes; an endless tween is only killed.</summary>
    public void Complete()
    {
        if (passes == Forever) Kill();
        else if (IsRunning) Seek(TotalSeconds);
    }

    internal void Advance(Engine engine) => Seek(elapsed + (unscaled ? 1 : engine.TimeScale) / 60.0);

    internal void Seek(double time)
    {
        elapsed = time;
        double played = time - delay;
        if (!IsRunning || played < -Engine.TimeTolerance) return;

        bool finished = time >= TotalSeconds - Engine.TimeTolerance || PassSeconds == 0;
        int reached = finished ? int.Max(passes - 1, 0) : (int)(played / PassSeconds);
        for (; pass < reached && IsRunning; pass++)
        {
            Show(1);
            if (loopKind != LoopKind.Yoyo) Rewind();
        }
        Show(finished ? 1 : (float)(played / PassSeconds - pass));
        updated?.Invoke();
        if (!finished || !IsRunning) return;
        ended = true;
        completed?.Invoke();
    }

    /// <summary>Makes a nested tween ready for its sequence's next pass, or for a step backwards.</summary>
    internal void Reopen()
    {
        if (ended) (ended, pass) = (false, 0);
    }

    /// <summary>Writes the state at a progress that is 0 at the start and 1 at the end of the first pass.</summary>
    private protected abstract void Apply(float progress);

    private protected virtual void Rewind() { }

    private protected virtual void Abandon() { }

    private void Show(float time)
    {
        if (loopKind == LoopKind.Yoyo && pass % 2 == 1) time = 1 - time;
        float progress = curve?.At(time) ?? ease.At(time);
        Apply(loopKind == LoopKind.Incremental ? progress + pass : progress);
    }
}
