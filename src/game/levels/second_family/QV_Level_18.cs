/*
 * Keeps one ball game running at a time, each as a routine that is stopped by its name when
 * another is chosen. Table tennis starts the level, and it and football go on without end, setting
 * off a small shake of the chandelier after every second hit. Basketball shuts the gate for good
 * and runs to the fall, with a second routine beside it for the bounces.
 */
using Mishap.Game.LevelScene;
using Mishap.Platform.Skeletons;

namespace Mishap.Game.Levels;

/// <summary>A man plays ball under a chandelier. Table tennis and football only make it tinkle; basketball brings it down.</summary>
public sealed class QV_Level_18 : QV_LevelBase_Expand
{
    private const int Basketball = 0;
    private const int ManTarget = 0;
    /// <summary>
    /// Animation names are handed to the chandelier's frame animator as text, unlike the enums used
    /// with the tags.
    /// </summary>
    private const string SmallShake = "Shake_S", GrowingShake = "Shake_toL", Drop = "Drop";
    private enum Man { Idle, Basketball, PingPong, Struck, Football }
    private enum Crack { Spread }
    private enum Sound { PingPong, Crash, Bounce, Kick }

    [SceneData] private QV_Tag manTag = null!, crackTag = null!;
    [SceneData] private FrameAnimator chandelierAnimator = null!;
    [SceneData] private SceneObject m_bg = null!;

    private bool couldInter_man = true;

    protected override void OnStart()
    {
        base.OnStart();
        SwitchGame(PlayPing_pongIE());
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Basketball), Target(ManTarget));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && couldInter_man) PlayBasketball();
        else if (BehaviorStr == "1_0" && couldInter_man) SwitchGame(PlayFootballIE());
        else if (BehaviorStr == "2_0" && couldInter_man) SwitchGame(PlayPing_pongIE());
        HighlightHeldItem();
        ReturnHeldItem();
    }

    protected override IEnumerable<Wait> WaitPlaySkipProcess()
    {
        // The ball glides to the man first and is then hidden, since he plays with one of his own
        // from there on.
        yield return Run(GlideForSkip(Item(Basketball), Target(ManTarget)));
        Item(Basketball).Hide();
        PlayBasketball();
    }

    /// <summary>
    /// The old game must be stopped first, as the harmless ones never end and two would fight over
    /// the man's animation. A new game has to be added to this list.
    /// </summary>
    private void SwitchGame(IEnumerable<Wait> game)
    {
        Stop(nameof(PlayBasketballIE), nameof(PlayFootballIE), nameof(PlayPing_pongIE));
        RunByName(game);
    }

    /// <summary>
    /// A thin wrapper, but needed: SwitchGame stops games by method name, so each must have a
    /// method of its own even though the body is shared.
    /// </summary>
    private IEnumerable<Wait> PlayPing_pongIE()
    {
        foreach (var wait in PlayHarmlessly(Man.PingPong, Sound.PingPong, beat: 0.6f)) yield return wait;
    }

    private IEnumerable<Wait> PlayFootballIE()
    {
        foreach (var wait in PlayHarmlessly(Man.Football, Sound.Kick, beat: 0.7f)) yield return wait;
    }

    /// <summary>
    /// Each hit is asked for one beat ahead and then waited for, so the shake falls on the second
    /// hit: every 1.2 s for table tennis, every 1.4 s for football.
    /// </summary>
    private IEnumerable<Wait> PlayHarmlessly(Man game, Sound hit, float beat)
    {
        manTag.Loop(game);
        while (true)
        {
            PlaySoundInvoke(hit, beat);
            yield return Seconds(beat);
            PlaySoundInvoke(hit, beat);
            yield return Seconds(beat);
            chandelierAnimator.Play(SmallShake);
        }
    }

    private void PlayBasketball()
    {
        DestroyGuideObj();
        SwitchGame(PlayBasketballIE());
    }

    private IEnumerable<Wait> PlayBasketballIE()
    {
        couldInter_man = false;
        manTag.Loop(Man.Basketball);
        // Runs on its own so the bounces keep their rhythm while the steps below wait for other
        // times.
        RunByName(BasketSoundIE());
        yield return Seconds(1);

        crackTag.Play(Crack.Spread);
        chandelierAnimator.Play(GrowingShake);
        yield return Seconds(2.5f);
        // Starts 3.5 s in. The half second after it is the fall, so the man is struck at 4 s.
        chandelierAnimator.Play(Drop);
        yield return Seconds(0.5f);

        // The bounce loop has no end of its own and would go on sounding and shaking the picture
        // after his death.
        Stop(nameof(BasketSoundIE));
        manTag.Play(Man.Struck);
        PlaySoundInvoke(Sound.Crash);
        yield return Seconds(2);
        HandOverSoul(delay: 3.8f);
    }

    private IEnumerable<Wait> BasketSoundIE()
    {
        while (true)
        {
            // Bounces come at 0.2 s and then every 0.5 s, so about eight are heard before the
            // chandelier lands.
            yield return Seconds(0.2f);
            PlaySoundInvoke(Sound.Bounce);
            m_bg.Shake(0.1f, new Vector2(0.1f));
            yield return Seconds(0.3f);
        }
    }
}
