using Mishap.Game.LevelScene;
using Mishap.Platform.Effects;

namespace Mishap.Game.Levels;

/// <summary>
/// A man types at his laptop in an office high up a tower while a robot vacuum roams the floor, going after whatever lands there.
/// A paper ball only sends it off on an errand. A biscuit dropped by the desk's drawers sends it into the desk, and the
/// coffee beside the laptop goes over the keyboard under his fingers.
/// </summary>
public sealed class QV_Level_90 : QV_LevelBase_Expand
{
    private const int Biscuit = 0, PaperBall = 1;
    private const int ChairTarget = 0, ThrowTarget = 1, DeskTarget = 2;
    private static readonly Vector3 ByTheDesk = new(1.6f, -2.9f, 0), UnderTheChair = new(-3.6f, -2.8f, 0),
        WhereTheBallLands = new(2.9f, -2.4f, 0);
    private const float FloorTop = -3, FloorBottom = -5;
    /// <summary>How long the robot takes to suck the biscuit in.</summary>
    private const float BiscuitGone = 0.3f;
    private enum Man { Typing, Zapped, TossNote, Knocked }
    private enum CleanRobot { Roam }
    private enum Electric { Sparks, Crackle }
    private enum Cup { Rest, Tip }
    private enum Sound { Zap, Crumple, Splash, Bump, Plop }

    [SceneData] private SceneObject man = null!, cleanRobot = null!, electric = null!, cup = null!;
    [SceneData] private List<SceneObject> robotRoads = [];
    [SceneData] private float robotMoveSpeed = 2;

    /// <summary>The puff of dust in which the robot sucks up the paper ball or the biscuit.</summary>
    [SceneData] private Particles slurp = null!;

    private QV_Tag manTag = null!, cleanRobotTag = null!, electricTag = null!, cupTag = null!;
    private bool couldInter_man = true, deathAction, _couldHitChair;
    private SceneObject _targetTrans = null!;

    /// <summary>The biscuit is down by the desk: the robot's errand is the last one, whatever the paper ball does.</summary>
    private bool biscuitDropped;

    protected override void OnStart()
    {
        base.OnStart();
        manTag = man.Require<QV_Tag>();
        cleanRobotTag = cleanRobot.Require<QV_Tag>();
        electricTag = electric.Require<QV_Tag>();
        cupTag = cup.Require<QV_Tag>();
        manTag.Loop(Man.Typing);
        cleanRobotTag.Loop(CleanRobot.Roam);
        electricTag.DestroyAllAnimation();
        cupTag.Play(Cup.Rest);
        _targetTrans = RandomRoadPoint();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        SingleRobotAI(robotMoveSpeed);
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Biscuit), Target(DeskTarget));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        var held = currentItemHoldOnTrans;
        bool ballFree = !deathAction && couldInter_man;
        if (BehaviorStr == "0_2" && !deathAction)
        {
            DestroyGuideObj();
            couldInter_man = false;
            biscuitDropped = true;
            SetTouchable(Item(Biscuit), false);
            Item(Biscuit).LocalPosition = ByTheDesk;
            _targetTrans = Item(Biscuit);
        }
        else if (BehaviorStr == "1_0" && ballFree)
        {
            _couldHitChair = true;
            Item(PaperBall).LocalPosition = UnderTheChair;
            couldInter_man = false;
            _targetTrans = Item(PaperBall);
            SetTouchable(Item(PaperBall), false);
        }
        else if (BehaviorStr == "1_1" && ballFree)
        {
            _couldHitChair = false;
            ThrowPaperBall();
        }
        else if (BehaviorStr == "1_-1" && ballFree && held!.LocalPosition.Y is < FloorTop and > FloorBottom)
        {
            // Dropped on the floor: the robot comes for it where it lies.
            _couldHitChair = false;
            couldInter_man = false;
            _targetTrans = Item(PaperBall);
            SetTouchable(Item(PaperBall), false);
        }
        else if (held != null)
        {
            HighlightHeldItem();
            ReturnHeldItem();
        }
        currentItemHoldOnTrans = null;
    }

    /// <summary>
    /// One frame of the robot: on towards its goal, facing the way it goes; at the goal, whatever it found there, then a
    /// new road point.
    /// </summary>
    private void SingleRobotAI(float speed)
    {
        var from = cleanRobot.Position;
        var to = _targetTrans.Position;
        var way = new Vector2(to.X - from.X, to.Y - from.Y);
        if (way.Length() >= 0.2f)
        {
            var step = Vector2.Normalize(way) * speed * Delta;
            cleanRobot.Position = from + new Vector3(step.X, step.Y, 0);
            cleanRobot.LocalScale = way.X > 0 ? new Vector3(-1, 1, 1) : Vector3.One;
            return;
        }
        if (_targetTrans == Item(Biscuit) && !deathAction) Death();
        else if (_targetTrans == Item(PaperBall) && !deathAction)
        {
            if (_couldHitChair) HitChair();
            else
            {
                SuckUp(Item(PaperBall));
                Item(PaperBall).Position = Home(PaperBall);
                SetTouchable(Item(PaperBall), true);
                couldInter_man = true;
                QV_BreatheEffectAdd(Item(PaperBall));
            }
        }
        _targetTrans = RandomRoadPoint();
    }

    /// <summary>One robot step at its usual speed.</summary>
    private void CleanRobotAi() => SingleRobotAI(robotMoveSpeed);

    private void SuckUp(SceneObject ball)
    {
        slurp.Object.Position = ball.Position;
        slurp.Play();
    }

    private SceneObject RandomRoadPoint() => robotRoads[Engine.Dice.Range(0, robotRoads.Count)];

    private void Death() => Restart(DeathIE());

    private void HitChair() => Restart(HitChairIE());

    private void ThrowPaperBall() => Restart(ThrowPaperBallIE());

    /// <summary>He screws up a page of notes and lobs it over his shoulder; it lands by the wall for the robot.</summary>
    private IEnumerable<Wait> ThrowPaperBallIE()
    {
        PlaySoundInvoke(Sound.Crumple);
        PlaySoundInvoke(Sound.Plop, 0.7f);
        couldInter_man = false;
        Item(PaperBall).Hide();
        SetTouchable(Item(PaperBall), false);
        manTag.Play(Man.TossNote);
        yield return Seconds(1.1f);
        Item(PaperBall).LocalPosition = WhereTheBallLands;
        Item(PaperBall).Show();
        // Once the biscuit is down, the robot is on its way to the desk and no paper ball may call it back.
        if (!biscuitDropped) _targetTrans = Item(PaperBall);
        manTag.Loop(Man.Typing);
    }

    /// <summary>The robot noses the paper ball out from under his chair and rams a leg: he jumps in his seat.</summary>
    private IEnumerable<Wait> HitChairIE()
    {
        PlaySoundInvoke(Sound.Bump);
        manTag.Play(Man.Knocked);
        SuckUp(Item(PaperBall));
        Item(PaperBall).Hide();
        yield return Seconds(0.66f);
        manTag.Loop(Man.Typing);
        Item(PaperBall).Position = Home(PaperBall);
        SetTouchable(Item(PaperBall), true);
        Item(PaperBall).Show();
        QV_BreatheEffectAdd(Item(PaperBall));
        // Given back after the biscuit went down, the paper ball would take the robot off its errand.
        if (!biscuitDropped) couldInter_man = true;
    }

    /// <summary>The robot rams the drawers; the coffee beside the laptop tips over its lid and into the keyboard.</summary>
    private IEnumerable<Wait> DeathIE()
    {
        PlaySoundInvoke(Sound.Splash, 0.5f);
        PlaySoundInvoke(Sound.Zap, 1);
        // It gets its biscuit, and the drawers in the same shove.
        SuckUp(Item(Biscuit));
        Item(Biscuit).MoveTo(cleanRobot.Position, BiscuitGone).Linear();
        Item(Biscuit).ScaleTo(0.1f, BiscuitGone).OnComplete(Item(Biscuit).Hide);
        // The mug falls against the back of the laptop's lid.
        cup.FirstBelow<Renderer>()!.Order = -1;
        deathAction = true;
        cupTag.Play(Cup.Tip);
        yield return Seconds(1);
        electricTag.Play(Electric.Sparks);
        yield return Seconds(0.5f);
        electricTag.Loop(Electric.Crackle);
        manTag.Play(Man.Zapped);
        yield return Seconds(3);
        HandOverSoul(delay: 0.5f);
    }
}
