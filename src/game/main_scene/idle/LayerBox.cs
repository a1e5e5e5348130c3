/*
 * Plays the box's clips and moves it between its layer and the pop-up. HangItem and OpenBoxPopup
 * choose the state and the place; BoxAniControl turns the state into clip, size and speed, and
 * every move goes through MoveTo. At rest the box stands still, because WaitPlayTimeScale halts
 * the idle clip shortly after it starts.
 */
using Mishap.Game.Core;
using Mishap.Platform.Skeletons;

namespace Mishap.Game.MainScene;

/// <summary>A layer's box: its looks, its clips and the places where it stands.</summary>
public sealed class LayerBox : Behaviour
{
    private const float InitScaleNum = 0.8f;
    private static readonly Vector3 BoxClaimLocalPos = new(0, -102, 0);

    [SceneData] private Skeleton box_skeGra = null!;
    [SceneData] private SceneObject burst = null!, boxParentTrans = null!, home = null!;

    public void ChangeBoxSkin(SkeletonData skin) => box_skeGra.Data = skin;

    public void PlayBoxUpEffect()
    {
        AudioManager.Instance.PlaySoundEffect_Coomon(SoundEffects.BoxUp);
        // Off and on again, so that a burst still in view starts over.
        burst.Hide();
        burst.Show();
    }

    public void BoxAniControl(BoxState state)
    {
        // A halt still pending from the idle state would otherwise freeze the next clip 0.2 s in.
        Stop(nameof(WaitPlayTimeScale));
        box_skeGra.Play(
            state switch { BoxState.Full => "daiji2", BoxState.Opening => "kai", _ => "daiji" },
            loop: state is BoxState.Idle or BoxState.Full);
        float size = state is BoxState.Idle or BoxState.CoinBounce ? InitScaleNum : 1;
        box_skeGra.Object.LocalScale = new Vector3(size * Camera.PixelsPerUnit);
        // The other states set the speed back to 1, which undoes the halt of the idle state.
        if (state != BoxState.Idle) box_skeGra.TimeScale = 1;
        else if (IsLive) RunByName(WaitPlayTimeScale());
    }

    public void GoHome(float seconds) => MoveTo(boxParentTrans, home.LocalPosition, seconds);

    public void GoToClaimPlace(float seconds) => MoveTo(boxParentTrans, BoxClaimLocalPos, seconds);

    /// <summary>Moves to a place below <paramref name="parent"/> and to its scale; at once if no time is given.</summary>
    public void MoveTo(SceneObject parent, Vector3 place, float seconds)
    {
        // An earlier move would otherwise go on towards its old place, even after the box has
        // changed its parent.
        Object.KillTweens();
        if (Object.Parent != parent) Object.SetParent(parent);
        if (seconds == 0)
        {
            (Object.LocalPosition, Object.LocalScale) = (place, Vector3.One);
            return;
        }
        Object.LocalMoveTo(place, seconds);
        Object.ScaleTo(1, seconds);
    }

    protected override void OnDisable() => burst.Hide();

    private IEnumerable<Wait> WaitPlayTimeScale()
    {
        yield return Seconds(0.2f);
        box_skeGra.TimeScale = 0;
    }
}
