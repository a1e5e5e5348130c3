using Mishap.Platform.Scene;

namespace Mishap.Platform.Tweening;

/// <summary>Adds only its own change to a value, so that it combines with whatever else moves it.</summary>
internal sealed class OffsetTween(Entity owner, float seconds, Func<float, Vector3> offsetAt, Action<Vector3> add,
    bool undoWhenKilled = false)
    : Tween(owner, seconds, Ease.OutQuad)
{
    private Vector3 added;

    private protected override void Apply(float progress)
    {
        var offset = offsetAt(progress);
        add(offset - added);
        added = offset;
    }

    private protected override void Abandon()
    {
        if (undoWhenKilled) add(-added);
    }
}
