/*
 * Sends cars down a road on a clock and lets the player change what the next car meets. OnFrame
 * calls Drive, which releases a car once curTime passes CarInterval and couldInter_road is open. A
 * dropped ramp or oil goes through LayOnRoad, which stores the road's state in nowRoadIndex and
 * brings the next car closer. Drive then picks the clip from that state and runs LiveIE, or
 * DeathIE for oil.
 */
using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>A hitchhiker waits for a car to stop. The ramp sends the next one over his head; the oil sends it his way.</summary>
public sealed class QV_Level_39 : QV_LevelBase_Expand
{
    private const int Ramp = 0, Oil = 1;
    private const int RoadTarget = 0;
    private const float CarInterval = 5, Hurry = 2;
    private enum Man { Thumb, Angry, Coughing, Crying, Death }
    private enum Road { Plain, Ramp, Oil, CarPasses, CarFlies, CarCrashes }
    private enum Sound { Protest, Crash, Skid, Engine, Landing, Horn }

    [SceneData] private QV_Tag manTag = null!, roadTag = null!;

    private bool couldInter_road = true;
    /// <summary>
    /// Starting at 3 of 5 seconds, the first car comes after about 2 s.
    /// </summary>
    private float curTime = 3;
    private Road nowRoadIndex = Road.Plain;

    protected override void OnStart()
    {
        base.OnStart();
        manTag.Loop(Man.Thumb);
        roadTag.Play(Road.Plain);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        Drive();
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Oil), Target(RoadTarget));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        // The state check refuses an item that already lies on the road, so it can't add Hurry a
        // second time.
        if (BehaviorStr == "0_0" && couldInter_road && nowRoadIndex != Road.Ramp) Restart(CarFlyIE());
        else if (BehaviorStr == "1_0" && couldInter_road && nowRoadIndex != Road.Oil) CarCrash();
        HighlightHeldItem();
        ReturnHeldItem();
    }

    protected override IEnumerable<Wait> WaitPlaySkipProcess()
    {
        yield return Run(GlideForSkip(Item(Oil), Target(RoadTarget)));
        CarCrash();
        QV_BreatheEffectRemove(Item(Oil));

        // The oil may have cut short a reaction that had closed the road, and then no car would ever come.
        couldInter_road = true;
    }

    private void Drive()
    {
        curTime += Delta;
        if (curTime <= CarInterval || !couldInter_road) return;
        curTime = 0;
        Engine.Log.Info($"{(int)nowRoadIndex}");
        Stop(nameof(LiveIE));
        if (nowRoadIndex == Road.Oil)
        {
            RunByName(DeathIE());
            return;
        }
        roadTag.Play(nowRoadIndex == Road.Ramp ? Road.CarFlies : Road.CarPasses);
        RunByName(LiveIE());
    }

    private void CarCrash()
    {
        DestroyGuideObj();
        Restart(CarCrashIE());
    }

    private IEnumerable<Wait> CarFlyIE()
    {
        LayOnRoad(Road.Ramp, used: Ramp, spare: Oil);
        yield break;
    }

    private IEnumerable<Wait> CarCrashIE()
    {
        LayOnRoad(Road.Oil, used: Oil, spare: Ramp);
        yield break;
    }

    /// <summary>
    /// Ramp and oil replace each other, so the spare one comes back into play. LiveIE must stop
    /// first, or its last lines would set the road back to Plain and wipe out what was just laid.
    /// With curTime at 1.5, Hurry makes it 3.5 and the car comes in 1.5 s instead of 3.5 s.
    /// </summary>
    private void LayOnRoad(Road state, int used, int spare)
    {
        Stop(nameof(LiveIE));
        Item(used).Hide();
        Item(spare).Show();
        roadTag.Play(state);
        nowRoadIndex = state;
        curTime += Hurry;
    }

    private IEnumerable<Wait> LiveIE()
    {
        PlaySoundInvoke(Sound.Protest, 1);
        PlaySoundInvoke(Sound.Engine, 0.1f);
        couldInter_road = false;
        yield return Seconds(0.5f);
        // The arguments are 1 and 4, and with the upper bound left out the pick is Angry, Coughing
        // or Crying. A new reaction must sit between Angry and Crying in the enum.
        manTag.Loop((Man)Engine.Dice.Range((int)Man.Angry, (int)Man.Crying + 1));
        yield return Seconds(0.8f);
        couldInter_road = true;
        // The road takes items again 1.3 s after the car, while the man is still reacting; the
        // reset below follows at 2.5 s, well before the next car is due.
        yield return Seconds(1.2f);

        manTag.Loop(Man.Thumb);
        roadTag.Play(Road.Plain);
        nowRoadIndex = Road.Plain;
        Item(Ramp).Show();
    }

    private IEnumerable<Wait> DeathIE()
    {
        PlaySound(SoundClip(Sound.Engine));
        PlaySoundInvoke(Sound.Skid, 0.7f);
        PlaySoundInvoke(Sound.Crash, 1);
        PlaySoundInvoke(Sound.Landing, 2.5f);
        PlaySoundInvoke(Sound.Horn, 2.5f);
        // Nothing in this routine opens the road again, so Drive sends no car after this one.
        couldInter_road = false;
        roadTag.Play(Road.CarCrashes);
        yield return Seconds(0.01f);
        manTag.Play(Man.Death);
        yield return Seconds(3);
        HandOverSoul(delay: 3.8f);
    }
}
