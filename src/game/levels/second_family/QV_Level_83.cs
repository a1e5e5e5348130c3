using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A ship's galley: the cook stirs his soup and hums, the deck hand dries the plates and hums along, and between them
/// the big pressure cooker lets off steam through the whistle on its lid. Every so often the cook raps the cooker with
/// his ladle and the deck hand jumps. Give the cook a lemonade and he drinks it; the deck hand lets off a little steam
/// for the cooker meanwhile. Push the cork into the whistle and the steam has nowhere to go.
/// </summary>
public sealed class QV_Level_83 : QV_LevelBase_Expand
{
    private const int Cork = 0, Lemonade = 1;
    private const int CookTarget = 0, WhistleTarget = 1;
    [PlayedBy(nameof(leftManTag))]
    private enum Hand { Jump, Notice, LetOffSteam, Idle, Unused, Death }
    [PlayedBy(nameof(rightManTag))]
    private enum Cook { Unused, Idle, Drink, Finish, Rap }
    [PlayedBy(nameof(mSwitchTag))]
    private enum Whistle { Rest, Toot, Corked }
    [PlayedBy(nameof(vesselTag))]
    private enum Cooker { Rest, Shudder, Swell, Burst }
    [PlayedBy(nameof(fluidTag), nameof(leftManDeadTag), nameof(rightManDeadTag))]
    private enum Once { Play }
    private enum Sound { Humming, Rap, Pop, Groan, Gulp }

    [SceneData] private QV_Tag leftManTag = null!, leftManDeadTag = null!, rightManTag = null!, rightManDeadTag = null!;
    [SceneData] private QV_Tag mSwitchTag = null!, vesselTag = null!, fluidTag = null!;

    private bool couldInter_main = true;
    private SceneObject? manLoopAudio;

    protected override void OnStart()
    {
        base.OnStart();
        leftManTag.Loop(Hand.Idle);
        leftManDeadTag.DestroyAllAnimation();
        rightManTag.Loop(Cook.Idle);
        rightManDeadTag.DestroyAllAnimation();
        mSwitchTag.Play(Whistle.Rest);
        vesselTag.Play(Cooker.Rest);
        fluidTag.DestroyAllAnimation();
        RunByName(InvokeStart());
        RunByName(MainAiIE());
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Cork), Target(WhistleTarget));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_1" && couldInter_main)
        {
            DestroyGuideObj();
            Death();
        }
        else if (BehaviorStr == "1_0" && couldInter_main) Drink();
        else HighlightHeldItem();
        ReturnHeldItem();
    }

    protected override void DestroyLoopMusic()
    {
        base.DestroyLoopMusic();
        StopHumming();
    }

    private void Death() => Restart(DeathIE());

    private void Drink() => Restart(DrinkIE());

    private void StopHumming()
    {
        manLoopAudio?.Destroy();
        manLoopAudio = null;
    }

    private void HumAgain() => manLoopAudio = PlayLoop(Sound.Humming)?.Object;

    private IEnumerable<Wait> InvokeStart()
    {
        yield return Seconds(0.1f);
        HumAgain();
    }

    /// <summary>The cook's habit: a rap on the cooker's lid with his ladle, to hear it ring, and the deck hand jumps.</summary>
    private IEnumerable<Wait> MainAiIE()
    {
        yield return Seconds(3);
        while (true)
        {
            if (!couldInter_main)
            {
                yield return Seconds(5);
                continue;
            }
            StopHumming();
            PlaySoundInvoke(Sound.Rap);
            rightManTag.Play(Cook.Rap);
            couldInter_main = false;
            yield return Seconds(0.3f);

            rightManTag.Loop(Cook.Idle);
            leftManTag.Play(Hand.Jump);
            yield return Seconds(1.5f);

            leftManTag.Loop(Hand.Idle);
            couldInter_main = true;
            HumAgain();
            yield return Seconds(5);
        }
    }

    /// <summary>The cook drinks; the deck hand, minding the cooker, lifts the whistle's lever for a toot of steam.</summary>
    private IEnumerable<Wait> DrinkIE()
    {
        StopHumming();
        PlaySoundInvoke(Sound.Gulp, volume: 0.5f);
        Item(Lemonade).Hide();
        couldInter_main = false;
        rightManTag.Loop(Cook.Drink);
        yield return Seconds(1);

        rightManTag.Play(Cook.Finish);
        yield return Seconds(1);
        yield return Seconds(0.86f);

        leftManTag.Play(Hand.LetOffSteam);
        yield return Seconds(0.4f);

        mSwitchTag.Loop(Whistle.Toot);
        yield return Seconds(0.3f);

        leftManTag.Loop(Hand.Idle);
        rightManTag.Loop(Cook.Idle);
        couldInter_main = true;
        Item(Lemonade).Show();
        mSwitchTag.Play(Whistle.Rest);
        QV_BreatheEffectAdd(Item(Lemonade));
        HumAgain();
    }

    /// <summary>
    /// The cork stops the whistle, the cook raps the lid as ever and goes back to his soup; the deck hand watches the
    /// gauge climb, the cooker swells and spits soup at its seams, and then the lid goes.
    /// </summary>
    private IEnumerable<Wait> DeathIE()
    {
        StopHumming();
        PlaySoundInvoke(Sound.Rap);
        PlaySoundInvoke(Sound.Groan, 1.5f);
        PlaySoundInvoke(Sound.Pop, 2);
        PlaySoundInvoke(Sound.Pop, 3);
        couldInter_main = false;
        Item(Cork).Hide();
        rightManTag.Play(Cook.Rap);
        leftManTag.Play(Hand.Notice);
        mSwitchTag.Play(Whistle.Corked);
        yield return Seconds(0.3f);

        rightManTag.Loop(Cook.Idle);
        yield return Seconds(0.5f);
        yield return Seconds(0.8f);

        vesselTag.Play(Cooker.Shudder);
        yield return Seconds(0.33f);

        vesselTag.Loop(Cooker.Swell);
        fluidTag.Play(Once.Play);
        yield return Seconds(1.5f);

        vesselTag.Play(Cooker.Burst);
        leftManTag.Play(Hand.Death);
        rightManTag.DestroyAllAnimation();
        leftManDeadTag.Play(Once.Play);
        rightManDeadTag.Play(Once.Play);
        yield return Seconds(1);

        HandOverSoul(delay: 1);
    }
}
