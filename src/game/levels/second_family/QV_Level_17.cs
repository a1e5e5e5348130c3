/*
 * Repeats a round of fetching, watering, admiring and walking back, while taps swap the two
 * barrels. A swap does not touch the running round: it turns deathAction over, and the flag is
 * read when the next round begins. Both outcomes share the watering steps and differ in the
 * animations passed in and in what follows.
 */
using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>A gardener waters her flytrap from the nearer barrel, without looking. The farther one holds plant food.</summary>
public sealed class QV_Level_17 : QV_LevelBase_Expand
{
    private const int Barrels = 0;
    private enum Woman { Admire, Pour, PourFood, Eaten, Realise, Fetch, FetchFood, Lift, LiftFood, WalkBack, Tickle, Dead }
    /// <summary>
    /// Names the tag that plays this enum; nameof makes the text follow a renamed field.
    /// </summary>
    [PlayedBy(nameof(waterEffectTag))]
    private enum Water { Sprinkle }
    private enum Sound { Chomp, Giggle, Roar, Pour, Gulp }

    [SceneData] private QV_Tag womanTag = null!, waterEffectTag = null!;
    [SceneData] private List<SceneObject> barrels = null!;

    private bool couldInter_barrel = true;
    private bool deathAction;
    /// <summary>
    /// Starting places of the barrels, kept because the barrels themselves move. Swaps aim at these
    /// two values, so repeated taps cannot make them drift.
    /// </summary>
    private float barrel_0_x, barrel_1_x;

    protected override void OnStart()
    {
        base.OnStart();
        (barrel_0_x, barrel_1_x) = (barrels[0].Position.X, barrels[1].Position.X);
        RepeatIdle(MainAI_Auto_IE);
    }

    /// <summary>
    /// Source and target are the same item because the move to show is a tap, not a drag.
    /// </summary>
    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Barrels), Item(Barrels));

    protected override void HandleTouchOrMouseBegin()
    {
        if (TappedItem() != Barrels || !couldInter_barrel) return;
        DestroyGuideObj();
        Restart(TouchBarrelIE());
    }

    private IEnumerable<Wait> TouchBarrelIE()
    {
        couldInter_barrel = false;
        // An odd number of taps leaves the food barrel nearer, an even number puts both back. The
        // gate stays shut for the 1 s slide, so a tap cannot turn the flag over halfway.
        deathAction = !deathAction;
        barrels[0].MoveXTo(deathAction ? barrel_1_x : barrel_0_x, 1);
        barrels[1].MoveXTo(deathAction ? barrel_0_x : barrel_1_x, 1);
        yield return Seconds(1);
        couldInter_barrel = true;
    }

    private IEnumerable<Wait> MainAI_Auto_IE()
    {
        // Checked once a round, at its start. An undisturbed harmless round lasts 13.3 s, so a
        // swap can take that long to show its effect. The break keeps this round from running
        // beside DeathIE, and no further one is asked for.
        if (deathAction)
        {
            Restart(DeathIE());
            yield break;
        }

        foreach (var wait in WaterThePlant(Woman.Fetch, Woman.Lift, Woman.Pour)) yield return wait;
        yield return Seconds(2);
        womanTag.Play(Woman.Admire);
        yield return Seconds(3);
        womanTag.Play(Woman.Tickle);
        PlaySoundInvoke(Sound.Giggle, 0.01f);
        yield return Seconds(2);
        womanTag.Play(Woman.WalkBack);
        yield return Seconds(2.7f);
        IdleAgain();
    }

    /// <summary>
    /// Yields its waits to the calling routine, which passes them on one by one. It ends as soon as
    /// pouring starts, so the caller must add the time for that: 2 s for water, 4 s for food.
    /// </summary>
    private IEnumerable<Wait> WaterThePlant(Woman fetch, Woman lift, Woman pour)
    {
        womanTag.Play(fetch);
        yield return Seconds(2.4f);
        womanTag.Play(lift);
        PlaySoundInvoke(Sound.Pour, 0.8f);
        yield return Seconds(1.2f);
        waterEffectTag.Play(Water.Sprinkle);
        womanTag.Play(pour);
    }

    private IEnumerable<Wait> DeathIE()
    {
        foreach (var wait in WaterThePlant(Woman.FetchFood, Woman.LiftFood, Woman.PourFood)) yield return wait;
        yield return Seconds(4);
        PlaySoundInvoke(Sound.Roar, 0.01f);
        womanTag.Play(Woman.Realise);
        yield return Seconds(2);

        PlaySoundInvoke(Sound.Chomp, 1);
        PlaySoundInvoke(Sound.Gulp, 2);
        womanTag.Play(Woman.Eaten);
        // Timed from the start of the Eaten animation, which is given 3.3 s before the Dead loop
        // replaces it.
        ShowBloodEffect(2.5f);
        yield return Seconds(3.3f);
        womanTag.Loop(Woman.Dead);
        HandOverSoul(delay: 3.8f);
    }
}
