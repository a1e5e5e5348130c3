/*
 * Walks a soul between its home and the box in an endless routine, handing its coins to the layer
 * on each visit. SoulCrew starts it through StartTrips. Hiding the soul puts it back at home,
 * ready to be sent off again.
 */
using Mishap.Game.Core;
using Mishap.Platform.Skeletons;

namespace Mishap.Game.MainScene;

/// <summary>A soul that carries coins from its home behind the rock to a layer's box.</summary>
public sealed class WorkingSoul : Behaviour
{
    private const string WalkThere = "zou1", DropCoin = "zou1.5", WalkHome = "zou2";

    [SceneData] private Skeleton figure = null!;
    [SceneData] private SceneObject burst = null!, home = null!, tar_soul_trans = null!;

    public void ChangeSoulSkin(int skin) => figure.Skin = $"y{skin}";

    public void PlaySoulEffect(SoundEffects sound)
    {
        AudioManager.Instance.PlaySoundEffect_Coomon(sound);
        burst.Hide();
        burst.Show();
    }

    /// <summary>Scales the figure alone, which leaves the walk undisturbed.</summary>
    public void ScaleTo(float size, float seconds) => figure.Object.ScaleTo(size * Camera.PixelsPerUnit, seconds);

    public void StartTrips(HangItem layer, bool isHalfWay) => Restart(WaitPlayBornCoinProcess(layer, isHalfWay));

    protected override void OnDisable()
    {
        // A walk left running would carry the soul away from the home it is put back to.
        Object.KillTweens();
        Object.LocalPosition = home.LocalPosition;
        burst.Hide();
        Walk(WalkThere, facing: 1);
    }

    private void Walk(string clip, float facing)
    {
        figure.ScaleX = facing;
        figure.Play(clip, loop: true);
    }

    private Wait MoveTo(SceneObject goal, float seconds)
    {
        Object.LocalMoveTo(goal.LocalPosition, seconds).Linear();
        // The wait lasts as long as the move, so a routine that yields it goes on when the soul
        // arrives.
        return Seconds(seconds);
    }

    private IEnumerable<Wait> WaitPlayBornCoinProcess(HangItem layer, bool isHalfWay)
    {
        // A soul that starts in the middle has half the way to go: 2 s instead of 4 on its first
        // leg. After that the way is 1.
        for (float way = isHalfWay ? 0.5f : 1; ; way = 1)
        {
            Walk(WalkThere, facing: 1);
            // The time is read anew for each leg, so a faster level counts from the next leg on.
            yield return MoveTo(tar_soul_trans, layer.WalkTime_once * way);
            figure.Play(DropCoin);
            yield return Seconds(0.6f);
            // The coins count 0.6 s into the stop. If the box is full the layer ignores them, and
            // the soul walks on as usual.
            layer.ReceiveCoin();
            yield return Seconds(0.733f);
            Walk(WalkHome, facing: -1);
            yield return Seconds(0.1f);
            yield return MoveTo(home, layer.WalkTime_once);
        }
    }
}
