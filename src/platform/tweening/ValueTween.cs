using Mishap.Platform.Scene;

namespace Mishap.Platform.Tweening;

/// <summary>Takes a value from where it is at the first update to a goal.</summary>
internal sealed class ValueTween<T>(Entity owner, float seconds, Func<T> read, Action<T> write, T goal, Func<T, T, float, T> mix)
    : Tween(owner, seconds, Ease.OutQuad) where T : struct
{
    private T? start;

    private protected override void Apply(float progress)
    {
        start ??= read();
        write(progress == 1 ? goal : mix(start.Value, goal, progress));
    }
}
