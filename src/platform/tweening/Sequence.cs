using Mishap.Platform.Scene;

namespace Mishap.Platform.Tweening;

/// <summary>Tweens, pauses and calls laid out in time and run as one.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> parts = [];
    private float lastStart;
    private float shownTime;

    internal Sequence(Entity owner) : base(owner, 0, Ease.Linear) { }

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Then(Tween tween) => Insert(PassSeconds, tween);

    /// <summary>Adds a tween that starts together with the one before.</summary>
    public Sequence Alongside(Tween tween) => Insert(lastStart, tween);

    public Sequence Then(Action call) => Then(new Sequence(Owner).OnComplete(call));

    public Sequence Pause(float seconds)
    {
        PassSeconds += seconds;
        return this;
    }

    public Sequence Insert(float start, Tween tween)
    {
        tween.IsNested = true;
        parts.Add((lastStart = start, tween));
        PassSeconds = float.Max(PassSeconds, start + tween.TotalSeconds);
        return this;
    }

    private protected override void Apply(float progress)
    {
        float time = progress * PassSeconds;
        if (time < shownTime) StepBack(time);
        shownTime = time;
        for (int i = 0; i < parts.Count && IsRunning; i++) parts[i].Tween.Seek(time - parts[i].Start);
    }

    private protected override void Rewind()
    {
        StepBack(0);
        foreach (var (_, tween) in parts) tween.Reopen();
        shownTime = 0;
    }

    /// <summary>
    /// Returns the parts that lie after <paramref name="time"/> to their starts, latest first. Calls are not repeated.
    /// </summary>
    private void StepBack(float time)
    {
        for (int i = parts.Count - 1; i >= 0; i--)
        {
            var (start, tween) = parts[i];
            if (tween.TotalSeconds == 0 || start > shownTime || start + tween.TotalSeconds <= time) continue;
            tween.Reopen();
            tween.Seek(float.Max(time - start, 0));
        }
    }
}
