using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A birdwatcher photographs a rare bird on the branch right above him. A stone thrown up there scares it off in a
/// cloud of feathers and comes straight back down on his head: the pebble raises a bump, the rock flattens him.
/// Where a stone lands depends only on where it is let go, by a fixed map of the ground in the stones' own space.
/// </summary>
public sealed class QV_Level_54 : QV_LevelBase_Expand, ISpineAnimationEvent
{
    private const int Rock = 0, Pebble = 1;
    private const int OnTheGround = 0, AtTheBird = 1, LeftGround = 2, Hillside = 3;
    private const float FallStep = 0.5f, GroundY = -3, TopLeftX = -2.5f, TopLeftY = 2.5f;
    private static readonly Vector3 HighAboveTheBird = new(-3.89f, 7.04f, 0);

    private enum Man { Idle, Bonked, Death, Shush }
    private enum Bird { Perch }
    private enum Sound { Chirp, RockThuds, Tweeting, Squashed, Bonk }

    [SceneData] private SceneObject man = null!, bird = null!, targetGuideObj = null!;

    /// <summary>What hides the rock when it cracks up on the ground.</summary>
    [SceneData] private SceneObject crumble = null!;

    /// <summary>The crown that a stone thrown at the bird flies into, and the leaves it shakes out of it.</summary>
    [SceneData] private SceneObject crown = null!, rustle = null!;

    /// <summary>For each stone, the streak of it flying up from the hand into the leaves when it is thrown at the bird.</summary>
    [SceneData] private SceneObject[] flings = null!;

    private QV_Tag manTag = null!, birdTag = null!;
    private bool couldInter_put = true;
    private SceneObject? dropTrans;
    private float dropEndY;
    private readonly List<Renderer> lifted = [];

    protected override void OnStart()
    {
        base.OnStart();
        manTag = man.Require<QV_Tag>();
        birdTag = bird.Require<QV_Tag>();
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Rock), targetGuideObj);

    public void PlayEvent(int index)
    {
        if (index == (int)Sound.Chirp) PlaySoundInvoke(Sound.Chirp, volume: 0.3f);
        else if (index == (int)Sound.Bonk) PlaySoundInvoke(Sound.Bonk);
    }

    protected override void HandleTouchOrMouseBegin()
    {
        if (TakesInput && couldInter_put) base.HandleTouchOrMouseBegin();
    }

    /// <summary>Only what shows is raised while held, and a release lowers exactly what the press raised.</summary>
    protected override void Lift(SceneObject item, int orders)
    {
        if (orders > 0) lifted.AddRange(item.AllBelow<Renderer>());
        foreach (var renderer in lifted) renderer.Order += orders;
        if (orders < 0) lifted.Clear();
    }

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (currentItemHoldOnTrans is not { } stone) return;
        // Let go outside play, the code is empty and names no stone: it goes home as from the grass.
        if (BehaviorStr == "")
        {
            Lift(stone, -HeldLift);
            PutBack(stone);
            return;
        }

        int index = BehaviorStr[0] - '0';
        int zone = JudgePutPos(stone);
        Engine.Log.Info($"掉落方式{zone}");
        if (zone is LeftGround or Hillside && couldInter_put)
        {
            if (index == Rock)
            {
                Run(DropIE(dropTrans!, dropEndY, freeInput: false));
                Restart(ResetStoneIE());
            }
            else Run(DropIE(dropTrans!, dropEndY, freeInput: true));
        }
        else if (zone == AtTheBird && couldInter_put)
        {
            if (index == Rock) Restart(DeathIE());
            else Restart(RightStoneAttackIE());
        }
        else PutBack(stone);
    }

    /// <summary>The drop zone of a released stone, from where it is in its parent's space.</summary>
    internal int JudgePutPos(SceneObject stone)
    {
        var (x, y) = (stone.LocalPosition.X, stone.LocalPosition.Y);
        int zone;
        if (x >= 0) zone = y > HillsideY(x) ? Hillside : OnTheGround;
        else if (x < TopLeftX && y > TopLeftY) zone = AtTheBird;
        else zone = y < GroundY ? OnTheGround : LeftGround;

        if (zone == Hillside) dropEndY = HillsideY(x);
        else if (zone != OnTheGround) dropEndY = GroundY;
        if (zone != OnTheGround) dropTrans = stone;
        return zone;
    }

    private static float HillsideY(float x) => 0.5f * x + GroundY;

    private void PutBack(SceneObject stone)
    {
        QV_BreatheEffectAdd(stone);
        stone.Position = Home(IndexOf(stone));
    }

    private IEnumerable<Wait> DropIE(SceneObject stone, float endY, bool freeInput)
    {
        couldInter_put = false;
        yield return Seconds(0.2f);
        while (stone.LocalPosition.Y > endY)
        {
            stone.LocalPosition -= new Vector3(0, FallStep, 0);
            yield return Seconds(0.01f);
        }
        yield return Seconds(1);
        PutBack(stone);
        if (freeInput) couldInter_put = true;
    }

    private IEnumerable<Wait> ResetStoneIE()
    {
        PlaySoundInvoke(Sound.RockThuds);
        manTag.Play(Man.Shush);
        yield return Seconds(1.2f);
        crumble.Position = Item(Rock).Position;
        crumble.Show();
        Item(Rock).Hide();
        yield return Seconds(2);
        crumble.Hide();
        Item(Rock).Show();
        manTag.Loop(Man.Idle);
        couldInter_put = true;
        QV_BreatheEffectAdd(Item(Rock));
    }

    private IEnumerable<Wait> RightStoneAttackIE()
    {
        couldInter_put = false;
        StartFallOnTheBird();
        yield return Seconds(0.3f);
        birdTag.DestroyAllAnimation();
        manTag.Play(Man.Bonked);
        yield return Seconds(4.66f);
        manTag.Loop(Man.Idle);
        birdTag.Loop(Bird.Perch);
        couldInter_put = true;
    }

    private IEnumerable<Wait> DeathIE()
    {
        DestroyGuideObj();
        PlaySoundInvoke(Sound.Squashed, 0.7f);
        PlaySoundInvoke(Sound.Tweeting, 1.5f);
        couldInter_put = false;
        StartFallOnTheBird();
        yield return Seconds(0.3f);
        birdTag.DestroyAllAnimation();
        manTag.Play(Man.Death);
        yield return Seconds(1);
        Item(Rock).Hide();
        yield return Seconds(3);
        HandOverSoul(delay: 1.8f);
    }

    /// <summary>Whatever the throw, the stone comes down from the same point high over the bird.</summary>
    private void StartFallOnTheBird()
    {
        var fling = flings[IndexOf(dropTrans!)];
        fling.Position = dropTrans!.Position;
        fling.Hide();
        fling.Show();
        dropTrans.LocalPosition = HighAboveTheBird;
        rustle.Hide();
        rustle.Show();
        crown.Shake(0.4f, new Vector2(0.08f, 0.04f));
        Run(DropIE(dropTrans, dropEndY, freeInput: false));
    }
}
