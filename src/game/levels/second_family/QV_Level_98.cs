using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A man sits in a sauna that will not get hot enough for him, with a jug of iced water at his elbow. Hand him the jug
/// and he gulps it down and only shivers the more; tip it over the hot stones and the steam boils up until the dial
/// bursts, he whistles like a kettle, and he keels off the bench.
/// </summary>
public sealed class QV_Level_98 : QV_LevelBase_Expand
{
    private const int Jug = 0;
    private const int StonesTarget = 1;
    private enum Main { Idle, Drink, Death }
    private enum Sound { Sizzle, Gulp, Whistle, DialBursts, Thud }

    [SceneData] private QV_Tag mainTag = null!;

    private bool couldInter_main = true, deathAction;

    protected override void OnStart()
    {
        base.OnStart();
        mainTag.Loop(Main.Idle);
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Jug), Target(StonesTarget));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && !deathAction && couldInter_main) Drink();
        else if (BehaviorStr == "0_1" && !deathAction && couldInter_main)
        {
            DestroyGuideObj();
            Death();
        }
        else HighlightHeldItem();
        ReturnHeldItem();
    }

    private void Drink() => Restart(DrinkIE());

    private void Death() => Restart(DeathIE());

    /// <summary>Three long gulps of iced water, and the jug goes back on the bench without its shine.</summary>
    private IEnumerable<Wait> DrinkIE()
    {
        PlaySoundInvoke(Sound.Gulp);
        PlaySoundInvoke(Sound.Gulp, 1);
        PlaySoundInvoke(Sound.Gulp, 2);
        couldInter_main = false;
        Item(Jug).Hide();
        mainTag.Play(Main.Drink);
        yield return Seconds(3);
        couldInter_main = true;
        Item(Jug).Show();
        mainTag.Loop(Main.Idle);
    }

    /// <summary>
    /// The whole jug on the stones: a wall of steam, the dial's needle round to the end, steam out of his ears, the dial's
    /// glass bursting, and down he goes, lobster red.
    /// </summary>
    private IEnumerable<Wait> DeathIE()
    {
        PlaySoundInvoke(Sound.Sizzle);
        PlaySoundInvoke(Sound.Whistle, 1);
        PlaySoundInvoke(Sound.DialBursts, 2);
        PlaySoundInvoke(Sound.Thud, 3);
        couldInter_main = false;
        deathAction = true;
        Item(Jug).Hide();
        mainTag.Play(Main.Death);
        yield return Seconds(3.66f);
        HandOverSoul(delay: 0.5f);
    }
}
