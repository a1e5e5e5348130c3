using Mishap.Game.LevelScene;
using Mishap.Platform.Skeletons;

namespace Mishap.Game.Levels;

/// <summary>
/// A patient rings for the nurse whenever his drip runs low, and she tops it up. The phone only passes the time; a good
/// book makes him forget to ring, and the empty pump blows him up like a balloon and into the ceiling fan.
/// </summary>
public sealed class QV_Level_65 : QV_LevelBase_Expand
{
    private const int Phone = 0, Book = 1;
    private const int ManTarget = 0;
    private const int DripTrack = 1, DryTrack = 2, EmptyTrack = 0;
    private const float TripleSpeed = 3, NurseAtBedX = 2.6f, NurseGoneX = 9;
    // When the handset that he puts down mid-call lands back on the cabinet.
    private const float HandsetHomeSeconds = 0.45f;
    private enum Man { Call, Idle, StartReading, Reading, Death, Phone, HangUpAndCall }
    private enum Nurse { AtBed, WalkIn, WalkOut }
    private enum Infusion { Dry, Empty, Drip }
    private enum Sound { Phone, Death, Book, Call }

    [SceneData] private SceneObject man = null!, nurse = null!, infusion = null!;
    [SceneData] private Skeleton sa_infusion = null!;

    private QV_Tag manTag = null!, nurseTag = null!, infusionTag = null!;
    private bool couldInter_man = true, deathAction, deathStarted;
    private Routine? phoneCall;

    protected override void OnStart()
    {
        base.OnStart();
        manTag = man.Require<QV_Tag>();
        nurseTag = nurse.Require<QV_Tag>();
        infusionTag = infusion.Require<QV_Tag>();
        sa_infusion = infusion.FirstBelow<Skeleton>()!;
        sa_infusion.TimeScale = 1;
        manTag.Loop(Man.Idle);
        nurseTag.Loop(Nurse.WalkIn);
        infusionTag.Play(Infusion.Drip, DripTrack).Completed += Event_End_Death;
    }

    /// <summary>Rung by the drip's own clip; a man with his nose in a book no longer hears it.</summary>
    public void CallNurse()
    {
        if (deathAction) return;
        Restart(CallNurseIE());
    }

    /// <summary>The infusion's completions, track by track: the drip runs out, then runs dry, and then he is done for.</summary>
    public void Event_End_Death(TrackEntry entry)
    {
        // At triple speed a visit already under way can renew the drip after the death has begun; it must not begin again.
        if (deathStarted) return;
        if (entry.Track == DripTrack) infusionTag.Play(Infusion.Dry, DryTrack);
        else if (entry.Track == DryTrack)
        {
            infusionTag.Loop(Infusion.Empty, EmptyTrack);
            Death();
        }
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Book), Target(ManTarget));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && couldInter_man) UsePhone();
        else if (BehaviorStr == "1_0" && couldInter_man)
        {
            DestroyGuideObj();
            UseBook();
        }
        else HighlightHeldItem();
        ReturnHeldItem();
    }

    private void UsePhone() => phoneCall = Restart(UsePhoneIE());

    private void UseBook() => Restart(UseBookIE());

    private void Death()
    {
        deathStarted = true;
        Restart(DeathIE());
    }

    private IEnumerable<Wait> CallNurseIE()
    {
        PlaySoundInvoke(Sound.Call, 1);
        // The drip reminds him in the middle of a phone call: he hangs up to ring, and the phone is back at once.
        bool hangsUp = phoneCall is { IsRunning: true };
        if (hangsUp)
        {
            Stop(nameof(UsePhoneIE));
            RunByName(HangUpIE());
        }
        manTag.Play(hangsUp ? Man.HangUpAndCall : Man.Call);
        couldInter_man = false;
        yield return Seconds(2.86f);

        // The book may have come while he was ringing (the phone can free him early): then he stays in it.
        if (!deathAction)
        {
            couldInter_man = true;
            manTag.Loop(Man.Idle);
        }
        nurse.LocalScale = Vector3.One;
        nurseTag.Loop(Nurse.WalkIn);
        nurse.LocalMoveXTo(NurseAtBedX, 2).Linear();
        yield return Seconds(2);

        nurseTag.Play(Nurse.AtBed);
        yield return Seconds(1.3f);

        nurse.LocalScale = new Vector3(-1, 1, 1);
        nurseTag.Loop(Nurse.WalkOut);
        nurse.LocalMoveXTo(NurseGoneX, 2).Linear();
        infusionTag.Play(Infusion.Drip, DripTrack);
        if (!deathAction) sa_infusion.TimeScale = 1;
    }

    private IEnumerable<Wait> UsePhoneIE()
    {
        PlaySoundInvoke(Sound.Phone);
        couldInter_man = false;
        Item(Phone).Active = false;
        manTag.Play(Man.Phone);
        yield return Seconds(5);

        if (!deathAction)
        {
            couldInter_man = true;
            manTag.Loop(Man.Idle);
        }
        Item(Phone).Active = true;
        QV_BreatheEffectAdd(Item(Phone));
    }

    private IEnumerable<Wait> HangUpIE()
    {
        yield return Seconds(HandsetHomeSeconds);

        Item(Phone).Active = true;
        QV_BreatheEffectAdd(Item(Phone));
    }

    private IEnumerable<Wait> UseBookIE()
    {
        PlaySoundInvoke(Sound.Book);
        couldInter_man = false;
        deathAction = true;
        Item(Book).Active = false;
        manTag.Play(Man.StartReading);
        yield return Seconds(2);

        manTag.Loop(Man.Reading);
        sa_infusion.TimeScale = TripleSpeed;
    }

    private IEnumerable<Wait> DeathIE()
    {
        Engine.Log.Info("111111111111");
        PlaySoundInvoke(Sound.Death);
        manTag.Play(Man.Death);
        yield return Seconds(3);

        HandOverSoul(delay: 4);
    }
}
