using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// The mayor launches the new ship at the yard, under its anchor. The ceremonial ribbon is elastic and flings the
/// scissors back onto their cushion; the bottle of fizz will not break on the steel bow, and her second, harder swing
/// jars the anchor loose.
/// </summary>
public sealed class QV_Level_78 : QV_LevelBase_Expand, ISpineAnimationEvent
{
    private const int Bottle = 0, Scissors = 1;
    private const int BowTarget = 0, RibbonTarget = 1;
    private const float ScissorsSeconds = 2, DeathSeconds = 5, BloodAfter = 3.5f;
    private enum Main { Death, Idle, Eager, Scissors }
    private enum Sound { Twang, Bonk, Clonk, Fanfare }

    [SceneData] private QV_Tag mainTag = null!;

    private bool couldInter_main = true, deathAction;
    // She is bouncing for the bottle in the player's hand, and calms down when it is let go.
    private bool eager;

    /// <summary>The bottle's gleam, shown while it is in the player's hand.</summary>
    private SceneObject Gleam => Item(Bottle).Children[0];

    protected override void OnStart()
    {
        base.OnStart();
        mainTag.Loop(Main.Idle);
        Gleam.Hide();
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Bottle), Target(BowTarget));

    public void PlayEvent(int index)
    {
        if (index == 2) PlaySoundInvoke(Sound.Twang);
        else if (index == 1) PlaySoundInvoke(Sound.Clonk);
    }

    protected override void HandleTouchOrMouseBegin()
    {
        if (!TakesInput || Cast(touchStartPos, Layer.Item) is not { } hit) return;
        PickUp(hit);
        if (IsHolding(Bottle) && couldInter_main && !deathAction)
        {
            Gleam.Show();
            mainTag.Loop(Main.Eager);
            eager = true;
        }
    }

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        bool launched = false;
        if (BehaviorStr == "0_0" && couldInter_main && !deathAction)
        {
            DestroyGuideObj();
            Death();
            launched = true;
        }
        else if (BehaviorStr == "1_1" && couldInter_main && !deathAction) UseScissors();
        else HighlightHeldItem();

        // Only her bounce is ended here: a bottle picked up while she wrestles the ribbon leaves that alone, or the
        // scissors would vanish from her hand.
        if (IsHolding(Bottle) && !launched)
        {
            Gleam.Hide();
            if (eager) mainTag.Loop(Main.Idle);
        }
        eager = false;
        ReturnHeldItem();
    }

    private void Death() => Restart(DeathIE());

    private void UseScissors() => Restart(UseScissorsIE());

    /// <summary>The elastic ribbon flings the scissors back onto their cushion.</summary>
    private IEnumerable<Wait> UseScissorsIE()
    {
        couldInter_main = false;
        GiveAway(Scissors);
        mainTag.Play(Main.Scissors);
        yield return Seconds(ScissorsSeconds);

        mainTag.Loop(Main.Idle);
        couldInter_main = true;
        // Back on the cushion; it breathes again only after a drop that goes nowhere.
        RestoreItem(Scissors);
        QV_BreatheEffectRemove(Item(Scissors));
    }

    /// <summary>Two swings at the bow; the anchor comes down on her at three seconds.</summary>
    private IEnumerable<Wait> DeathIE()
    {
        ShowBloodEffect(BloodAfter);
        PlaySoundInvoke(Sound.Fanfare);
        PlaySoundInvoke(Sound.Bonk, 3);
        couldInter_main = false;
        deathAction = true;
        GiveAway(Bottle);
        mainTag.Play(Main.Death);
        yield return Seconds(DeathSeconds);

        HandOverSoul(delay: 0.5f);
    }
}
