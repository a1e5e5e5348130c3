using Mishap.Game.LevelScene;
using Mishap.Platform.Skeletons;

namespace Mishap.Game.Levels;

/// <summary>
/// A sorter at a fruit-packing line helps himself from the belt. An apple is a snack; a banana leaves its peel under his
/// elbow, and when the belt moves on it carries him, face down, under the lid press at the end of the line.
/// </summary>
public sealed class QV_Level_66 : ScrollingLevel, ISpineAnimationEvent
{
    public const string RedFruit = "RedFruit", YellowFruit = "YellowFruit";
    private const int ManTarget = 0;
    private const float ReachOfHisHands = 3, RedSpeed = 3, DeathCreepSpeed = 2;
    // Once he is over on the belt he lies on the fruit riding there, not under it.
    private const int OnTheBelt = 7;
    private const string GoesOver = "over";
    private static readonly Vector2 GuideOffset = new(0, -0.5f);
    private enum Man { Idle, RedFruit, YellowFruit }
    private enum Sound { Press, Yum, Mmm, Ooh, Rustle, Squeak, Munch }
    private static readonly Sound[] Savouring = [Sound.Yum, Sound.Mmm, Sound.Ooh];

    [SceneData] private List<SceneObject> auxImages = [];
    [SceneData] private SceneObject tempParent = null!, leftBoard = null!, rightBoard = null!;
    [SceneData] private QV_Tag manTag = null!;

    private readonly List<SceneObject> startParents = [];
    /// <summary>Fruit that he ate, back in its place on the belt but out of sight until the line brings it round again.</summary>
    private readonly HashSet<SceneObject> eaten = [];
    private bool couldInter_man = true;

    protected override int rightMove => 1;

    /// <summary>The belt keeps the pace it is set to: it is stopped and restarted, never sped up.</summary>
    protected override bool Accelerates => false;

    protected override IEnumerable<string> DataFaults() => base.DataFaults().Concat(StripFaults(nameof(auxImages), auxImages));

    /// <summary>The fruit are found on the belt at start-up; the level measures the distance to the man itself.</summary>
    protected override IEnumerable<string> DropFaults()
    {
        if (itemTrans_tarTrans_list.Count != 1) yield return "the man is the one target";
    }

    protected override void OnStart()
    {
        RegisterFruit();
        base.OnStart();
        manTag.Skeleton.Event += (_, name) =>
        {
            if (name == GoesOver) manTag.Skeleton.Order = OnTheBelt;
        };
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        Scroll(auxImages);
        RestockEatenFruit();
    }

    protected override void HandleShowSuccessfulKeyEvent()
    {
        // With no banana in the window yet the hand waits hidden; the re-aiming shows it once one comes along.
        NewGuide().SetTextureAndStartPlay(ChooseYellowFruit(), Target(ManTarget), GuideOffset.X, GuideOffset.Y);
        Restart(ResetIE());
    }

    protected override void DestroyGuideObj()
    {
        base.DestroyGuideObj();
        Stop(nameof(ResetIE));
    }

    public void PlayEvent(int index)
    {
        if (index >= 0 && index < soundClipList.Count) PlaySound(soundClipList[index]);
    }

    protected override void HandleTouchOrMouseBegin()
    {
        if (!TakesInput || Cast(touchStartPos, Layer.Item) is not { } hit) return;
        PickUp(hit);
        // Off the belt: it no longer rides along while it is in the hand.
        hit.Object.SetParent(tempParent);
        if (hit.Object.Get<Skeleton>() is { } skeleton) skeleton.Object.Show();
    }

    /// <summary>In any state: a fruit in the hand always goes back to its place on the belt, wherever that has got to.</summary>
    protected override void HandleTouchOrMouseOver()
    {
        if (currentItemHoldOnTrans is not { } fruit) return;
        Lift(fruit, -HeldLift);
        if (fruit.Position.FlatDistanceTo(Target(ManTarget).Position) < ReachOfHisHands && couldInter_man)
        {
            string kind = fruit.Require<QV_Tag>()._tag;
            if (kind == RedFruit) EatRedFruit(fruit);
            else if (kind == YellowFruit) EatYellowFruit(fruit);
        }
        int index = IndexOf(fruit);
        fruit.SetParent(startParents[index]);
        fruit.LocalPosition = Home(index);
        currentItemHoldOnTrans = null;
    }

    /// <summary>The first banana, in the order of the items, between the two ends of the line; none if there is none.</summary>
    public SceneObject? ChooseYellowFruit()
    {
        float from = leftBoard.Position.X, to = rightBoard.Position.X;
        return itemTrans_canMove_list.FirstOrDefault(fruit =>
            fruit.Require<QV_Tag>()._tag == YellowFruit && fruit.Position.X > from && fruit.Position.X < to);
    }

    private void RegisterFruit()
    {
        itemTrans_canMove_list.Clear();
        itemTrans_fixPos_list.Clear();
        foreach (var tag in Object.AllBelow<QV_Tag>().Where(tag => tag._tag is RedFruit or YellowFruit))
        {
            itemTrans_canMove_list.Add(tag.Object);
            itemTrans_fixPos_list.Add(tag.Object.LocalPosition);
            startParents.Add(tag.Object.Parent!);
        }
    }

    /// <summary>What he ate comes back as fresh stock from behind the washer's flaps.</summary>
    private void RestockEatenFruit()
    {
        foreach (var fruit in eaten.Where(fruit => fruit.Position.X > rightBoard.Position.X).ToList())
        {
            fruit.Show();
            eaten.Remove(fruit);
        }
    }

    private void Eat(SceneObject fruit)
    {
        fruit.Hide();
        eaten.Add(fruit);
    }

    private void EatRedFruit(SceneObject fruit)
    {
        Eat(fruit);
        Restart(EatRedFruitIE());
    }

    private void EatYellowFruit(SceneObject fruit)
    {
        Eat(fruit);
        Restart(EatYellowFruitIE());
    }

    /// <summary>The line waits while he crunches an apple, then runs on a little slower.</summary>
    private IEnumerable<Wait> EatRedFruitIE()
    {
        couldInter_man = false;
        manTag.Play(Man.RedFruit);
        speed = 0;
        yield return Seconds(2.33f);

        manTag.Loop(Man.Idle);
        couldInter_man = true;
        speed = RedSpeed;
    }

    /// <summary>
    /// He eats the banana and leans on the belt, elbow on the peel. The belt starts, the peel slides, and he goes with
    /// it, face down, under the lid press, which comes down on him.
    /// </summary>
    private IEnumerable<Wait> EatYellowFruitIE()
    {
        DestroyGuideObj();
        PlaySoundInvoke(Sound.Munch, 0.5f);
        PlaySoundInvoke(Engine.Dice.Pick(Savouring), 1.5f);
        PlaySoundInvoke(Sound.Press, 6.5f);
        ShowBloodEffect(7);
        couldInter_man = false;
        manTag.Play(Man.YellowFruit);
        speed = 0;
        yield return Seconds(3);

        speed = DeathCreepSpeed;
        yield return Seconds(2);

        speed = 0;
        yield return Seconds(3);
        HandOverSoul(delay: 1.8f);
    }

    /// <summary>Every 2.5 s the hand is aimed afresh at a banana in the window, and hides while there is none.</summary>
    private IEnumerable<Wait> ResetIE()
    {
        while (true)
        {
            _qvGuideEffect?.ResetTextureAndStartPlay(ChooseYellowFruit(), Target(ManTarget), 0, 0);
            yield return Seconds(2.5f);
        }
    }
}
