using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A man floats up through the clouds in his hot-air balloon. A string of sausages keeps him busy a while; a bottle of fizz he
/// opens with a pop, the cork goes through the envelope, and the clouds stop, then rush past as he drops to a meadow.
/// </summary>
public sealed class QV_Level_56 : QV_LevelBase_Expand
{
    private const int Meat = 0, Fizz = 1;
    private const int ManTarget = 0;
    private const float EatSeconds = 6.66f;
    private const float Sinking = -1, Stopped = 0, Plunging = 100;
    private enum Man { Idle, Uncork, Eat, Death, Plunge }
    private enum Sound { CorkPops, AirRushesOut, Crash }

    [SceneData] private QV_Tag manTag = null!;
    [SceneData] private SceneObject bg = null!, cloulds = null!;
    [SceneData] private float moveSpeed = Sinking;

    private readonly float upPos = 12, downPos = -12;
    private bool couldInter_man = true;

    protected override void OnStart()
    {
        base.OnStart();
        manTag.Loop(Man.Idle);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        ClouldMove();
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Fizz), Target(ManTarget));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && couldInter_man) EatMeat();
        else if (BehaviorStr == "1_0" && couldInter_man)
        {
            DestroyGuideObj();
            Death();
        }
        else HighlightHeldItem();
        ReturnHeldItem();
    }

    /// <summary>The clouds are what shows the balloon's climb: they sink past it, and come round again above.</summary>
    private void ClouldMove()
    {
        var up = new Vector3(-Object.Right.Y, Object.Right.X, 0);
        foreach (var cloud in cloulds.Children)
        {
            cloud.Position += up * (moveSpeed * Delta);
            if (moveSpeed > 0 && cloud.LocalPosition.Y > upPos) Respawn(cloud, -14, -12);
            else if (moveSpeed <= 0 && cloud.LocalPosition.Y < downPos) Respawn(cloud, 12, 14);
        }
    }

    private void Respawn(SceneObject cloud, float lowest, float highest)
    {
        float x = Engine.Dice.Range(-6f, 6f);
        float y = Engine.Dice.Range(lowest, highest);
        cloud.LocalPosition = new Vector3(x, y, 0);
        cloud.LocalScale = Vector3.One * Engine.Dice.Range(1.5f, 3f);
    }

    private void EatMeat() => Restart(EatMeatIE());

    private void Death() => Restart(DeathIE());

    private IEnumerable<Wait> EatMeatIE()
    {
        couldInter_man = false;
        Item(Meat).Hide();
        manTag.Play(Man.Eat);
        yield return Seconds(EatSeconds);
        Item(Meat).Show();
        manTag.Loop(Man.Idle);
        couldInter_man = true;
        QV_BreatheEffectAdd(Item(Meat));
    }

    private IEnumerable<Wait> DeathIE()
    {
        PlaySoundInvoke(Sound.CorkPops, 1.5f);
        PlaySoundInvoke(Sound.AirRushesOut, 3);
        PlaySoundInvoke(Sound.Crash, 5.5f);
        couldInter_man = false;
        Item(Fizz).Hide();
        manTag.Play(Man.Uncork);
        yield return Seconds(1.66f);

        // The cork has gone through the envelope: the climb is over.
        moveSpeed = Stopped;
        yield return Seconds(1);

        // The skeleton's own sausages take over on the rim, and rattle there all the way down.
        Item(Meat).Hide();
        moveSpeed = Plunging;
        manTag.Loop(Man.Plunge);
        yield return Seconds(2.5f);

        bg.LocalMoveYTo(0, 0.5f);
        cloulds.Hide();
        yield return Seconds(0.5f);

        moveSpeed = Stopped;
        manTag.Play(Man.Death);
        yield return Seconds(1);
        HandOverSoul(delay: 3.8f);
    }
}
