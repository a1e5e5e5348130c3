using Mishap.Platform.Effects;
using Mishap.Platform.Skeletons;

namespace Mishap.Game.LevelScene;

/// <summary>The hint: a hand that presses on an item and drags a ghost of it to its target, again and again.</summary>
public sealed class QV_GuideEffect : Behaviour
{
    private const float maxFade = 0.7f, minFade = 0;
    private const int CopyOrder = 99;
    private static readonly Vector3 HandPlace = new(0.22f, -0.58f, 0);

    /// <summary>The pressing hand and the open one.</summary>
    [SceneData] private Sprite _hand_0 = null!, _hand_1 = null!;

    [SceneData] private SpriteRenderer show_0 = null!;
    [SceneData] private Skeleton clickEffect = null!;
    [SceneData] private float _speed = 9;
    [SceneData] private float invokeTime;

    private SceneObject? startPos, endPos;
    private SceneObject? transparentObj;
    private Tween? moveTween;
    private float _distance;

    /// <summary>
    /// Aims the guide and starts it. The ghost is a copy of <paramref name="texture"/>, or else of <paramref name="start"/>.
    /// </summary>
    public void SetTextureAndStartPlay(SceneObject? start, SceneObject end, float offset_x, float offset_y,
        SceneObject? texture = null)
    {
        (startPos, endPos) = (start, end);
        transparentObj?.Destroy();
        transparentObj = start == null ? null : Ghost(texture ?? start);
        _distance = start?.Position.FlatDistanceTo(end.Position) ?? 0;
        show_0.Object.LocalPosition = HandPlace.Shifted(offset_x, offset_y);
        clickEffect.Object.LocalPosition = new Vector3(offset_x, offset_y, 0);
        SetActiveGuide(true);
    }

    /// <summary>Aims a running guide somewhere else.</summary>
    public void ResetTextureAndStartPlay(SceneObject? start, SceneObject end, float offset_x, float offset_y,
        SceneObject? texture = null) =>
        SetTextureAndStartPlay(start, end, offset_x, offset_y, texture);

    /// <summary>Hides the guide; if <paramref name="active"/>, it then starts over from the item.</summary>
    public void SetActiveGuide(bool active)
    {
        StopAll();
        moveTween?.Kill();
        foreach (var child in Object.Children) child.Hide();
        if (active && startPos.Exists() && endPos.Exists()) RunByName(GuideEffectIE(startPos, endPos));
    }

    public void ChangeTransparentObjFade(float a) => transparentObj?.Opacity = a;

    public void ShowClick() => Restart(ShowClickIE());

    /// <summary>A copy that only draws: it takes no part in the level and keeps the pose that the item has now.</summary>
    private SceneObject Ghost(SceneObject item)
    {
        var holder = Object.AddChild("ghost");
        holder.Hide();
        holder.Add(new SortingGroup { GroupOrder = CopyOrder });
        var copy = item.Clone(holder);
        (copy.Name, copy.LocalPosition, copy.LocalScale, copy.Rotation) = ("copy", Vector3.Zero, item.Scale, item.Rotation);
        foreach (var part in copy.Children.Append(copy)) part.Show();
        foreach (var component in copy.AllBelow<Component>(inactiveToo: true))
        {
            // The item's own masks are part of its picture.
            if (component is Renderer drawn and not Particles) drawn.IgnoresMasks = drawn.MaskedBy?.Object.IsWithin(copy) != true;
            else if (component is not Mask) component.Enabled = false;
        }
        return holder;
    }

    private IEnumerable<Wait> GuideEffectIE(SceneObject start, SceneObject end)
    {
        float dragTime = _distance / _speed;
        yield return Seconds(invokeTime);
        Object.Position = start.Position;
        yield return EndOfFrame;
        show_0.Object.Show();
        transparentObj?.Show();
        while (true)
        {
            ChangeTransparentObjFade(maxFade);
            show_0.Sprite = _hand_1;
            yield return Seconds(0.3f);

            show_0.Sprite = _hand_0;
            ShowClick();
            yield return Seconds(0.5f);

            moveTween = Object.MoveTo(end.Position, dragTime).Linear();
            yield return Seconds(dragTime);
            yield return Seconds(0.5f);

            ChangeTransparentObjFade(minFade);
            show_0.Sprite = _hand_1;
            yield return Seconds(0.5f);

            moveTween = Object.MoveTo(start.Position, dragTime / 2).Linear();
            yield return Seconds(dragTime / 2);
        }
    }

    private IEnumerable<Wait> ShowClickIE()
    {
        clickEffect.Object.Show();
        clickEffect.Play(QV_ClickEffect.PuffClip, loop: false);
        yield return Seconds(1);
        clickEffect.Object.Hide();
    }
}
