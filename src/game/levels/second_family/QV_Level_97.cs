using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A man strolls up and down the glass bridge across a shopping arcade, never looking where he treads. Tap the balloon
/// dog hung from the roof and he stops for five selfies with it; hand him the pogo stick from the toy shop and he
/// bounces on the glass until it gives, while a pigeon that has got in watches from beside him.
/// </summary>
public sealed class QV_Level_97 : QV_LevelBase_Expand
{
    private const int BalloonDog = 0, Pogo = 1;
    private const int WalkerTarget = 0;
    private const float ArrivedWithin = 0.2f, PicturesSeconds = 4, DeathSeconds = 4, LeaveSeconds = 1.6f;
    private static readonly Vector3 BesideTheTarget = new(-2, -2, 0), OffStage = new(10, 10, 0);
    private enum Man { Walk, Pictures, Death }
    private enum Bird { Fly }
    private enum Sound { Boing, Land, Click, Wow, Shatter }

    [SceneData] private QV_Tag manTag = null!, birdTag = null!;
    [SceneData] private List<SceneObject> manRoads = [];
    [SceneData] private float startSpeed = 1;

    private bool couldInter_man = true, deathAction;
    private float manMoveSpeed = 1;
    private SceneObject _targetTrans = null!;

    protected override IEnumerable<string> DataFaults() =>
        base.DataFaults().Concat(manRoads.Count == 0 ? ["manRoads needs at least one road point"] : []);

    protected override void OnStart()
    {
        base.OnStart();
        manTag.Loop(Man.Walk);
        birdTag.DestroyAllAnimation();
        manMoveSpeed = startSpeed;
        _targetTrans = RandomRoad();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        SingleManAI(manMoveSpeed);
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Pogo), Target(WalkerTarget));

    /// <summary>The balloon dog is only tapped; anything else is picked up as usual.</summary>
    protected override void HandleTouchOrMouseBegin()
    {
        if (!TakesInput || Cast(touchStartPos, Layer.Item) is not { } hit) return;
        if (hit.Object != Item(BalloonDog))
        {
            PickUp(hit);
            return;
        }
        if (couldInter_man && !deathAction) TakePictures();
    }

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "1_0" && !deathAction)
        {
            DestroyGuideObj();
            Death();
        }
        else HighlightHeldItem();
        ReturnHeldItem();
    }

    /// <summary>One frame of his stroll: on to the road point he is making for, or a new one once he is there.</summary>
    private void SingleManAI(float speed)
    {
        // On the stick he bounces where he stands, facing the way the ride set him.
        if (deathAction) return;
        var man = manTag.Object;
        var way = _targetTrans.Position - man.Position;
        if (new Vector2(way.X, way.Y).Length() < ArrivedWithin)
        {
            _targetTrans = RandomRoad();
            return;
        }
        var step = Vector3.Normalize(way) * Delta * speed;
        man.Position += step with { Z = 0 };
        man.LocalScale = way.X > 0 ? new Vector3(-1, 1, 1) : Vector3.One;
    }

    private SceneObject RandomRoad() => manRoads[Engine.Dice.Range(0, manRoads.Count)];

    private void TakePictures() => Restart(TakePicturesIE());

    private void Death() => Restart(DeathIE());

    private IEnumerable<Wait> TakePicturesIE()
    {
        PlaySoundInvoke(Sound.Wow);
        foreach (float click in (float[])[1.5f, 2, 2.3f, 2.6f, 2.9f]) PlaySoundInvoke(Sound.Click, click);
        couldInter_man = false;
        manMoveSpeed = 0;
        manTag.Play(Man.Pictures);
        yield return Seconds(PicturesSeconds);

        manTag.Loop(Man.Walk);
        couldInter_man = true;
        manMoveSpeed = startSpeed;
    }

    /// <summary>Three bounces crack the glass, it gives at three seconds, and he hits the ground floor half a second later.</summary>
    private IEnumerable<Wait> DeathIE()
    {
        PlaySoundInvoke(Sound.Boing);
        PlaySoundInvoke(Sound.Shatter, 3);
        PlaySoundInvoke(Sound.Land, 3.5f);
        Stop(nameof(TakePicturesIE));
        couldInter_man = false;
        deathAction = true;
        manMoveSpeed = 0;
        // He turns to bounce facing along the bridge, so that he comes down on his back clear of the far end.
        manTag.Object.LocalScale = Vector3.One;
        Item(Pogo).Hide();
        manTag.Play(Man.Death);
        birdTag.Loop(Bird.Fly);
        birdTag.Object.MoveTo(Target(WalkerTarget).Position + BesideTheTarget, 1);
        yield return Seconds(DeathSeconds);

        birdTag.Object.LocalMoveTo(OffStage, 2);
        yield return Seconds(LeaveSeconds);

        HandOverSoul(delay: 0.5f);
    }
}
