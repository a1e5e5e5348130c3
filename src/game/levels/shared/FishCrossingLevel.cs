using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A fisherman by the water, with three fish that cross it again and again, each at a random depth and from a random
/// side. A fish picked up stops where it is; let go where nothing takes it, it goes back to where it was caught and
/// swims on out past the far edge. The levels on this base differ only in what the man makes of each fish.
/// </summary>
public abstract class FishCrossingLevel : QV_LevelBase_Expand
{
    protected const int ManTarget = 0;
    private const float Overshoot = 10, FirstGap = 1, LastGap = 2;

    /// <summary>Each fish swims while it crosses and wriggles while it is held, under names of its own.</summary>
    [PlayedBy(nameof(fish_0_tag), nameof(fish_1_tag), nameof(fish_2_tag))]
    protected enum Fish { Swim, Caught }

    [SceneData] protected QV_Tag manTag = null!, dropWaterEffectTag = null!;
    [SceneData] protected QV_Tag fish_0_tag = null!, fish_1_tag = null!, fish_2_tag = null!;

    protected bool couldInter_man = true;

    // The water's place in the scene is built around these, so the scene cannot change them.
    private readonly float pos_x_min = -9, pos_x_max = 9, pos_y_min = -5, pos_y_max = -3, moveTime = 5;
    private readonly List<int> moveStates = [0, 0, 0];
    private Tween? fish0, fish1, fish2;
    private Vector3 tempBeginPos;

    protected override void OnStart()
    {
        base.OnStart();
        StartIdle();
        dropWaterEffectTag.DestroyAllAnimation();
        foreach (var fish in itemTrans_canMove_list) fish.Hide();
        RunByName(InvokeStart());
    }

    /// <summary>The man's idle loop, which every reaction ends in.</summary>
    protected abstract void StartIdle();

    /// <summary>The pick-up: the fish under the finger stops swimming, and its place is kept for a return.</summary>
    protected override void HandleTouchOrMouseBegin()
    {
        if (!TakesInput || Cast(touchStartPos, Layer.Item) is not { } hit) return;
        PickUp(hit);
        StopMoveIE(IndexOf(hit.Object));
        hit.Object.Get<QV_Tag>()?.Loop(Fish.Caught);
        tempBeginPos = hit.Object.Position;
    }

    /// <summary>No rule took the fish: it goes back to where it was caught and swims from there out past the far edge.</summary>
    protected void LetFishGo()
    {
        if (IndexOf(currentItemHoldOnTrans) is not (>= 0 and int index)) return;
        Item(index).Position = tempBeginPos;
        moveStates[index] = 1;
        SwimAgain(index);
    }

    /// <summary>Starts a fish's crossings again, by name; they are never stopped first.</summary>
    protected void SwimAgain(int fish)
    {
        if (fish == 0) RunByName(Fish_0_MoveIE());
        else if (fish == 1) RunByName(Fish_1_MoveIE());
        else if (fish == 2) RunByName(Fish_2_MoveIE());
    }

    private void StopMoveIE(int fish)
    {
        if (fish == 0)
        {
            Stop(nameof(Fish_0_MoveIE));
            fish0?.Kill();
        }
        else if (fish == 1)
        {
            Stop(nameof(Fish_1_MoveIE));
            fish1?.Kill();
        }
        else if (fish == 2)
        {
            Stop(nameof(Fish_2_MoveIE));
            fish2?.Kill();
        }
    }

    private IEnumerable<Wait> InvokeStart()
    {
        yield return Seconds(Engine.Dice.Range(FirstGap, LastGap));
        SwimAgain(2);
        yield return Seconds(Engine.Dice.Range(FirstGap, LastGap));
        SwimAgain(0);
        yield return Seconds(Engine.Dice.Range(FirstGap, LastGap));
        SwimAgain(1);
    }

    private IEnumerable<Wait> Fish_0_MoveIE()
    {
        foreach (var wait in Crossings(0)) yield return wait;
    }

    private IEnumerable<Wait> Fish_1_MoveIE()
    {
        foreach (var wait in Crossings(1)) yield return wait;
    }

    private IEnumerable<Wait> Fish_2_MoveIE()
    {
        foreach (var wait in Crossings(2)) yield return wait;
    }

    /// <summary>Endless crossings of one fish. The first after a return goes on from where it was let go.</summary>
    private IEnumerable<Wait> Crossings(int index)
    {
        for (bool later = false; ; later = true)
        {
            if (later) moveStates[index] = 0;
            var fish = Item(index);
            fish.Show();
            fish.Require<QV_Tag>().Loop(Fish.Swim);
            float goal;
            if (moveStates[index] == 1)
            {
                bool leftHalf = fish.LocalPosition.X < 0;
                fish.LocalScale = new Vector3(leftHalf ? 1 : -1, 1, 1);
                goal = leftHalf ? pos_x_max + Overshoot : pos_x_min - Overshoot;
            }
            else
            {
                bool fromRight = Engine.Dice.Range(0, 2) == 1;
                float depth = Engine.Dice.Range(pos_y_min, pos_y_max);
                fish.LocalPosition = new Vector3(fromRight ? pos_x_max : pos_x_min, depth, 0);
                fish.LocalScale = new Vector3(fromRight ? -1 : 1, 1, 1);
                goal = fromRight ? pos_x_min : pos_x_max;
            }
            var crossing = fish.LocalMoveXTo(goal, moveTime).Linear();
            if (index == 0) fish0 = crossing;
            else if (index == 1) fish1 = crossing;
            else fish2 = crossing;
            yield return Seconds(moveTime);
        }
    }
}
