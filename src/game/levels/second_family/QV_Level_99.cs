using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A wire walker takes her bows high over the ring, with no net below. Hand her the water bottle from her platform and
/// she swigs, burps and wobbles, and drops it home. Hand her the juggler's torch and she dips it to the old rope at her
/// feet for a trick: the rope smoulders while she plays to the crowd, catches, sags, and parts.
/// </summary>
public sealed class QV_Level_99 : QV_LevelBase_Expand
{
    private const int Water = 0, Torch = 1;
    private const int WalkerTarget = 0;
    private enum Main { Idle, Drink, Death }
    private enum Sound { WireParts, Slurp, WireCatches, WireSags }

    [SceneData] private QV_Tag mainTag = null!;

    private bool couldInter_main = true, deathAction;

    protected override void OnStart()
    {
        base.OnStart();
        mainTag.Loop(Main.Idle);
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Torch), Target(WalkerTarget));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && !deathAction && couldInter_main) Drink();
        else if (BehaviorStr == "1_0" && !deathAction && couldInter_main)
        {
            DestroyGuideObj();
            Death();
        }
        else HighlightHeldItem();
        ReturnHeldItem();
    }

    private void Drink() => Restart(DrinkIE());

    private void Death() => Restart(DeathIE());

    /// <summary>A swig, a burp that nearly has her off, and the bottle dropped back onto her platform.</summary>
    private IEnumerable<Wait> DrinkIE()
    {
        PlaySoundInvoke(Sound.Slurp, 0.5f);
        couldInter_main = false;
        Item(Water).Hide();
        mainTag.Play(Main.Drink);
        yield return Seconds(2.66f);
        couldInter_main = true;
        Item(Water).Show();
        mainTag.Loop(Main.Idle);
        QV_BreatheEffectAdd(Item(Water));
    }

    /// <summary>
    /// Four quiet seconds of showing off while the wire smoulders at her feet; then it catches, sags under her, and
    /// parts, and the ring is a long way down.
    /// </summary>
    private IEnumerable<Wait> DeathIE()
    {
        PlaySoundInvoke(Sound.WireCatches, 4);
        PlaySoundInvoke(Sound.WireSags, 5);
        PlaySoundInvoke(Sound.WireParts, 7);
        couldInter_main = false;
        deathAction = true;
        Item(Torch).Hide();
        mainTag.Play(Main.Death);
        yield return Seconds(8.33f);
        HandOverSoul(delay: 0.5f);
    }
}
