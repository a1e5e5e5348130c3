/*
 * Repeats a round of service in which the waitress takes the drink on the table, pours it and puts
 * it back. The player changes the next round by dropping another drink on that one:
 * HandleCollision starts a swap that exchanges their places and roles and records the new drink in
 * currentWineType. The service loop reads that field once at the start of a round. With the sauce,
 * the round turns into Gunfight, which ends the loop and the level.
 */
using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A waitress pours a cowboy whatever stands on his table. Wine and water do no harm; chilli sauce has him breathe fire
/// on the cartridges overhead.
/// </summary>
public sealed class Level_6 : LevelBase
{
    /// <summary>
    /// These numbers serve both as item indexes and as steps from the first clip of a group. Water
    /// is 2, so DrinkWine + 2 is DrinkWater.
    /// </summary>
    private const int Wine = 0, Chilli = 1, Water = 2;
    private const int ItemOrder = 6;
    private enum Man { DrinkWine, DrinkChilli, DrinkWater, [Bloody] Death }
    private enum Woman
    {
        /// <summary>
        /// The Pour and Take groups must each stay in the order wine, chilli, water: TakeWine is 8,
        /// so adding Chilli gives 9, TakeChilli. The names in womanAniArray follow the same order.
        /// </summary>
        Rest, PourWine, PourChilli, PourWater, Tremble, ReturnWine, ReturnWater, RaiseTray, TakeWine, TakeChilli, TakeWater, [Bloody(BlackOnly = true)] Death,
    }
    private enum Sound { Pour, Glug, CookOff, FirstShot }

    private const int ShotSounds = 5;
    private static readonly float[] WaitsBeforeShots = [0.1f, 0.3f, 0.4f, 0.5f, 0.4f, 0.5f, 0.4f];

    [SceneData] private CollitionAndAni man_colliAndAni = null!, woman_colliAndAni = null!;
    [SceneData] private SceneObject zidanTrans = null!, effect_nan = null!, effect_nv = null!, tar_tip = null!;

    private readonly ClipNames<Man> manAniArray = new("hejiu", "helajiaojiang", "heshui", "siwang");
    private readonly ClipNames<Woman> womanAniArray = new(
        "daiji", "daojiu", "daolajiaojiang", "daoshui", "doudong", "fangjiu", "fangshui", "jupanzi",
        "najiu", "nalajiaojiang", "nashui", "siwang");

    /// <summary>
    /// The drink for the next round; a round already begun keeps its own copy.
    /// </summary>
    private int currentWineType = Wine;
    private bool isCirclePourWine = true;
    private bool isAleadySuccess, isSwapping, isCanSkip, isNeedCheckSkp;

    protected override void OnStart()
    {
        base.OnStart();
        // The wine must have the role before the first contact, or no swap would be accepted.
        SetItToTheMajorRole(Item(Wine), true);
        Run(WaitPlayServiceProcess());
        Run(WaitRemoveHongjiuBreath());
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Chilli), tar_tip);

    protected override void OnFrame()
    {
        base.OnFrame();
        // A requested skip waits here until a drink is back on the table. The request is then
        // cleared, so the move starts just once.
        if (!isNeedCheckSkp || !isCanSkip) return;
        isNeedCheckSkp = false;
        Item(Chilli).MoveTo(tar_tip.Position, moveTimeWhenSkip);
        Item(Chilli).Require<Renderer>().Order = ItemOrder;
        QV_BreatheEffectRemove(Item(Wine));
    }

    protected internal override void HandleCollision(SceneObject reporter, SceneObject touched)
    {
        base.HandleCollision(reporter, touched);
        // The swap needs pauses, so it runs as a routine, which also makes all the checks.
        Run(WaitHandleCollision(reporter, touched));
    }

    /// <summary>The sauce can only be swapped in between two servings, so <see cref="OnFrame"/> moves it then.</summary>
    protected override IEnumerable<Wait> WaitPlaySkipProcess()
    {
        isNeedCheckSkp = true;
        yield return Seconds(pauseTimeBeforeSkip);
    }

    /// <summary>The highlights are gathered a moment after start-up, with the wine among them.</summary>
    private IEnumerable<Wait> WaitRemoveHongjiuBreath()
    {
        yield return Seconds(0.2f);
        QV_BreatheEffectRemove(Item(Wine));
    }

    /// <summary>The major role is the drink on the table: it alone reports contacts.</summary>
    private void SetItToTheMajorRole(SceneObject drink, bool isMajor)
    {
        if (isMajor) QV_BreatheEffectRemove(drink);
        else QV_BreatheEffectAdd(drink);
        drink.Get<CollisionAndClick>()?.IsTheMajorRole = isMajor;
    }

    private void SetCurrentType(int drink)
    {
        currentWineType = drink;
        if (drink != Chilli) return;
        // Once the sauce is chosen, no further swap is accepted.
        isAleadySuccess = true;
        DestroyGuideObj();
    }

    private IEnumerable<Wait> WaitHandleCollision(SceneObject served, SceneObject offered)
    {
        int from = IndexOf(served), to = IndexOf(offered);
        // Goes on only if the reporter is the drink on the table, the other object is one of the
        // items, the sauce is not chosen yet and no swap is under way.
        if (served.Get<CollisionAndClick>() is not { IsTheMajorRole: true } || to < 0 || isAleadySuccess || isSwapping) yield break;
        // Set before the first pause, so repeated reports of the same contact stop at the check
        // above.
        isSwapping = true;
        yield return Seconds(0.1f);

        SetTouchable(served, false);
        SetTouchable(offered, false);
        SetItToTheMajorRole(served, false);
        SetItToTheMajorRole(offered, true);
        SetCurrentType(to);
        // Both moves use the old homes, which are exchanged only after they end. Swapping wine and
        // water sends each to the other's place, and Home(Wine) then gives the spot where the
        // water stood.
        served.MoveTo(Home(to), 0.2f);
        offered.MoveTo(Home(from), 0.2f);
        LetGo();
        currentItemHoldOnTrans = null;
        // Leaves 0.1 seconds to spare after the 0.2-second moves before homes are exchanged and
        // the drinks unlocked.
        yield return Seconds(0.3f);

        (itemTrans_fixPos_list[from], itemTrans_fixPos_list[to]) = (Home(to), Home(from));
        SetTouchable(served, true);
        SetTouchable(offered, true);
        isSwapping = false;
    }

    private IEnumerable<Wait> WaitPlayServiceProcess()
    {
        yield return Seconds(2.4f);
        while (isCirclePourWine)
        {
            // Copied so that taking, pouring and putting back all concern the same drink, even if
            // the field changes meanwhile.
            int drink = currentWineType;
            SetTouchable(Item(drink), false);
            woman_colliAndAni.PlayAni(womanAniArray[Woman.TakeWine + drink]);
            yield return Seconds(0.05f);
            Item(drink).Hide();
            // The drink is off the table, so a skip has nothing to swap with until PutBack shows
            // it again.
            isCanSkip = false;
            yield return Seconds(1);

            woman_colliAndAni.PlayAni(womanAniArray[Woman.PourWine + drink]);
            man_colliAndAni.PlayAni(manAniArray[Man.DrinkWine + drink]);
            yield return Seconds(0.5f);
            PlaySound(Sound.Pour + Engine.Dice.Range(0, 2));
            yield return Seconds(1.5f);

            // After the gunfight the remaining five seconds still pass, and then the loop ends
            // because its flag is false.
            foreach (var wait in drink == Chilli ? Gunfight() : PutBack(drink)) yield return wait;
            yield return Seconds(4.5f);
            // Closes the skip half a second before the waitress reaches for the drink, so no swap
            // begins too late.
            isCanSkip = false;
            yield return Seconds(0.5f);
        }
    }

    private IEnumerable<Wait> PutBack(int drink)
    {
        woman_colliAndAni.PlayAni(womanAniArray[currentWineType == Water ? Woman.ReturnWater : Woman.ReturnWine]);
        yield return Seconds(1);
        woman_colliAndAni.PlayAni(womanAniArray[Woman.Rest], isLoop: true);
        Item(drink).Show();
        SetTouchable(Item(drink), true);
        // Opens the 4.5 seconds in which OnFrame may move the sauce.
        isCanSkip = true;
    }

    private IEnumerable<Wait> Gunfight()
    {
        DestroyGuideObj();
        isCirclePourWine = false;
        yield return Seconds(1.7f);
        woman_colliAndAni.PlayAni(womanAniArray[Woman.RaiseTray]);
        yield return Seconds(0.5f);
        woman_colliAndAni.PlayAni(womanAniArray[Woman.Tremble], isLoop: true);
        yield return Seconds(0.4f);

        PlaySound(Sound.CookOff);
        zidanTrans.Show();
        // Runs alongside, so the shots go on while the man falls 0.8 seconds after the first
        // cartridge goes off.
        Run(WaitPlayBulletSound());
        yield return Seconds(0.8f);
        man_colliAndAni.PlayAni(manAniArray[Man.Death]);
        effect_nan.Show();
        yield return Seconds(1.5f);

        // Her tray stops every bullet, but not the chandelier.
        HandOverSoul(delay: 2.8f);
        // The delay of the handover is already running, so her death clip begins 0.8 seconds into
        // it.
        yield return Seconds(0.8f);
        woman_colliAndAni.PlayAni(womanAniArray[Woman.Death]);
        effect_nv.Show();
        yield return Seconds(2.667f);
    }

    private IEnumerable<Wait> WaitPlayBulletSound()
    {
        // Each wait comes before its shot: the seven sounds fall at 0.1, 0.4, 0.8, 1.3, 1.7, 2.2
        // and 2.6 seconds.
        foreach (float wait in WaitsBeforeShots)
        {
            yield return Seconds(wait);
            PlaySound(Sound.FirstShot + Engine.Dice.Range(0, ShotSounds));
        }
    }
}
