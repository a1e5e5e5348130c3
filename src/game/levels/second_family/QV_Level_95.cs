using Mishap.Game.Core;
using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A young witch at the top of her tower at night waves her wand, and a cup of tea and her broomstick pop out of thin air. Tap the
/// tea and she gulps it down and conjures them again; tap the bucking broom and she hops on, it bolts round the room, and it
/// flies her head first into the roof beam.
/// </summary>
public sealed class QV_Level_95 : QV_LevelBase_Expand
{
    private const int Broom = 0, Tea = 1;
    private const float ConjureSeconds = 2, WaitForTapSeconds = 3, SipSeconds = 0.667f, DeathSeconds = 4;
    private enum Main { Idle, Conjure, Wait, Sip, Death }
    private enum Sound { Sip, Conjure, Takeoff, Crash }

    [SceneData] private QV_Tag mainTag = null!;

    private bool couldInter_main = true;

    protected override void OnStart()
    {
        base.OnStart();
        mainTag.Loop(Main.Idle);
        Item(Broom).Hide();
        Item(Tea).Hide();
        RunByName(MainAiIE());
    }

    /// <summary>While the camera slides in she only hums; the show starts again once the level has arrived.</summary>
    protected override void HandleGameStateChangeEvent(StateType type)
    {
        base.HandleGameStateChangeEvent(type);
        if (type != StateType.Move) return;
        Stop(nameof(MainAiIE));
        RunByName(InvokeAiIE());
    }

    // The broom is tapped where it leans: the hand taps it in place.
    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Broom), Item(Broom));

    /// <summary>Nothing is ever picked up here: a press on the tea or the broom is the whole of the player's say.</summary>
    protected override void HandleTouchOrMouseBegin()
    {
        if (!TakesInput || !couldInter_main || Cast(touchStartPos, Layer.Item) is not { } hit) return;
        if (hit.Object == Item(Tea)) Drink();
        else if (hit.Object == Item(Broom))
        {
            DestroyGuideObj();
            Death();
        }
    }

    private void Drink() => Restart(DrinkIE());

    private void Death() => Restart(DeathIE());

    /// <summary>She hums, waves her wand, and the tea and the broom appear in two puffs; then she waits to be chosen for.</summary>
    private IEnumerable<Wait> MainAiIE()
    {
        mainTag.Loop(Main.Idle);
        yield return Seconds(1);

        mainTag.Play(Main.Conjure);
        PlaySoundInvoke(Sound.Conjure);
        yield return Seconds(ConjureSeconds);

        couldInter_main = true;
        Item(Broom).Show();
        Item(Tea).Show();
        yield return Seconds(WaitForTapSeconds);

        mainTag.Loop(Main.Wait);
    }

    private IEnumerable<Wait> InvokeAiIE()
    {
        mainTag.Loop(Main.Idle);
        yield return Seconds(3);
        RunByName(MainAiIE());
    }

    /// <summary>The cup flies to her hand, she downs it in one, and cup and broom go in a puff of sparkles.</summary>
    private IEnumerable<Wait> DrinkIE()
    {
        PlaySoundInvoke(Sound.Sip);
        Stop(nameof(MainAiIE));
        couldInter_main = false;
        Item(Broom).Hide();
        Item(Tea).Hide();
        mainTag.Play(Main.Sip);
        yield return Seconds(SipSeconds);

        RunByName(MainAiIE());
    }

    /// <summary>She sits on the broom; it bolts at half a second, loops the room and hits the wall at a second and a half.</summary>
    private IEnumerable<Wait> DeathIE()
    {
        PlaySoundInvoke(Sound.Takeoff, 0.5f);
        PlaySoundInvoke(Sound.Crash, 1);
        ShowBloodEffect(1.5f);
        Stop(nameof(MainAiIE));
        couldInter_main = false;
        Item(Broom).Hide();
        Item(Tea).Hide();
        mainTag.Play(Main.Death);
        yield return Seconds(DeathSeconds);

        HandOverSoul(delay: 0.5f);
    }
}
