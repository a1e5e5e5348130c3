using Mishap.Game.LevelScene;
using Mishap.Platform.Skeletons;

namespace Mishap.Game.Levels;

/// <summary>
/// A woman fishes from the river bank at dusk under the power line, and a perch noses about the shallows. A worm thrown
/// in is eaten free; a worm put on her hook is the bite she has waited all evening for, and she heaves the catch up
/// high, rod and all, into the cable. The woodpecker only drums on the birch.
/// </summary>
public sealed class QV_Level_80 : QV_LevelBase_Expand, ISpineAnimationEvent
{
    private const int Bird = 0, Bait = 1;
    private const int TreeTarget = 0, HookTarget = 1;
    private const string HookSlot = "yu";
    private const float ArrivalReach = 0.2f;
    private static readonly Vector3 PeckingPlace = new(-3.46f, 4.58f, 0);
    private enum Man { Zapped, Heave, Bite, Fishing }
    private enum Fish { Swim }
    private enum Electric { Hum }
    private enum BirdClip { Perch, FlyHome, Drum }
    private enum Sound { Thud, Heave, Zap, Peck, Chirp, Drum }

    [SceneData] private SceneObject man = null!, fish = null!, electric = null!, bird = null!;
    [SceneData] private List<SceneObject> fishRoads = [];
    [SceneData] private float fishSpeed = 2;
    [SceneData] private Vector3 BaitOffset, baitOffset_rotate;

    private QV_Tag manTag = null!, fishTag = null!, electricTag = null!, birdTag = null!;
    private Skeleton hookSkeleton = null!;
    private SceneObject _targetTrans = null!;
    private bool _baitFollowBool, deathAction;
    private int birdVoiceNum = 1;

    protected override IEnumerable<string> DataFaults() => base.DataFaults()
        .Concat(fishRoads.Count == 0 ? ["fishRoads needs at least one way point"] : [])
        .Concat(man.FirstBelow<Skeleton>() is { } skeleton && !skeleton.HasPart(HookSlot) ? [$"the man has no slot '{HookSlot}'"] : []);

    protected override void OnStart()
    {
        base.OnStart();
        manTag = man.Require<QV_Tag>();
        fishTag = fish.Require<QV_Tag>();
        electricTag = electric.Require<QV_Tag>();
        birdTag = bird.Require<QV_Tag>();
        manTag.Loop(Man.Fishing);
        fishTag.Loop(Fish.Swim);
        electricTag.Loop(Electric.Hum);
        birdTag.Loop(BirdClip.Perch);
        _targetTrans = AnyRoad();
        hookSkeleton = man.FirstBelow<Skeleton>()!;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        SingleFishAI(fishSpeed);
        BaitFollow();
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Bait), Target(HookTarget));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0") BirdAttackTree();
        else if (BehaviorStr.StartsWith("1_")) JudgePutPos();
        else if (currentItemHoldOnTrans != null)
        {
            HighlightHeldItem();
            ReturnHeldItem();
        }
        currentItemHoldOnTrans = null;
    }

    /// <summary>The woodpecker calls on every other beat of its wings and its drumming.</summary>
    public void PlayEvent(int index)
    {
        birdVoiceNum++;
        if (birdVoiceNum % 2 == 0) PlaySoundInvoke(Sound.Chirp);
    }

    private void BirdAttackTree() => Restart(BirdAttackTreeIE());

    private void Death() => Restart(DeathIE());

    /// <summary>Where the worm lands decides it: on the hook by the float, loose in the river, or nowhere.</summary>
    private void JudgePutPos()
    {
        var bait = Item(Bait);
        var at = bait.LocalPosition;
        if (at.Y is > -8 and < -4.75f && at.X > 3.48f)
        {
            DestroyGuideObj();
            deathAction = true;
            _targetTrans = bait;
            SetTouchable(bait, false);
            _baitFollowBool = true;
        }
        else if (at.X > 0 && at.Y < -4.75f)
        {
            _targetTrans = bait;
            SetTouchable(bait, false);
        }
        else bait.Position = Home(Bait);
    }

    /// <summary>The perch noses from one spot of the shallows to the next, and goes for a worm wherever it is.</summary>
    /// <summary>One step of the perch's swim at the level's own pace.</summary>
    public void FishAi() => SingleFishAI(fishSpeed);

    private void SingleFishAI(float speed)
    {
        var gap = _targetTrans.Position - fish.Position;
        if (MathF.Abs(gap.X) >= ArrivalReach || MathF.Abs(gap.Y) >= ArrivalReach)
        {
            var way = Vector3.Normalize(gap);
            fish.Position += new Vector3(way.X, way.Y, 0) * speed * Delta;
            fish.LocalScale = way.X > 0 ? new Vector3(-1, 1, 1) : Vector3.One;
            return;
        }
        if (_targetTrans == Item(Bait))
        {
            if (deathAction) Death();
            else
            {
                Item(Bait).Position = Home(Bait);
                SetTouchable(Item(Bait), true);
            }
        }
        _targetTrans = AnyRoad();
    }

    private SceneObject AnyRoad() => fishRoads[Engine.Dice.Range(0, fishRoads.Count)];

    /// <summary>A worm on the hook rides the end of her line wherever the rod takes it.</summary>
    private void BaitFollow()
    {
        if (!_baitFollowBool) return;
        var bait = Item(Bait);
        bait.Position = hookSkeleton.SlotPosition(HookSlot) + BaitOffset;
        bait.Rotation = hookSkeleton.SlotRotation(HookSlot) + baitOffset_rotate.Z;
    }

    /// <summary>The woodpecker drums on the birch for two seconds and flies back to its bough.</summary>
    private IEnumerable<Wait> BirdAttackTreeIE()
    {
        PlaySoundInvoke(Sound.Drum, 2);
        PlaySoundInvoke(Sound.Peck);
        bird.LocalPosition = PeckingPlace;
        birdTag.Loop(BirdClip.Drum);
        SetTouchable(bird, false);
        yield return Seconds(2);

        birdTag.Loop(BirdClip.FlyHome);
        bird.LocalScale = new Vector3(-1, 1, 1);
        // Home is a place in the world: in the second or third slot the level's own origin is elsewhere.
        bird.MoveTo(Home(Bird), 2);
        yield return Seconds(2);

        bird.LocalScale = Vector3.One;
        birdTag.Loop(BirdClip.Perch);
        SetTouchable(bird, true);
    }

    /// <summary>The perch takes the hooked worm: she feels the bite, heaves it up over her head, and the rod meets the cable.</summary>
    private IEnumerable<Wait> DeathIE()
    {
        PlaySoundInvoke(Sound.Heave, 1.5f);
        PlaySoundInvoke(Sound.Zap, 2);
        PlaySoundInvoke(Sound.Thud, 2.5f);
        manTag.Loop(Man.Bite);
        fish.Hide();
        yield return Seconds(0.83f);

        manTag.Play(Man.Heave);
        yield return Seconds(1);

        manTag.Play(Man.Zapped);
        yield return Seconds(3);

        HandOverSoul(delay: 0.5f);
        _baitFollowBool = false;
    }
}
