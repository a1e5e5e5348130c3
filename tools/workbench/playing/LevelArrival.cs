using System.Globalization;
using Mishap.Game;
using Mishap.Game.Core;
using Mishap.Game.LevelScene;
using Mishap.Game.Services;
using Mishap.Platform.Outside;

namespace Mishap.Workbench.Playing;

/// <summary>
/// Brings a fresh run to a level. The save is set to the start of a visit, and for a later slot the director
/// moves on from the levels before it just as it does once they are won, placing the next and sliding over.
/// </summary>
internal static class LevelArrival
{
    public const int Slots = 3;

    /// <summary>The rating prompt, and in some builds the menu, come between the levels up to this one.</summary>
    private const int LastInterruptedLevel = 4;

    /// <summary>From a level's first input until the director has tidied up after the slide; no level is won sooner.</summary>
    private const float SettlingSeconds = 6.1f;

    private const float SlideSeconds = 10;
    private const float ButtonPopSeconds = 0.3f;

    /// <summary>A place in the play order at which hint and skip are both offered, in any slot.</summary>
    private const int PlaceWithButtons = 7;

    public static Launch Prepare(Launch launch)
    {
        // The consent dialog belongs to the loading screen, which is passed over; here it would stop the level's clock.
        if (launch.Profile.Outside.ConsentApplies && !launch.Store.Has(AdReady.save_ad_state))
        {
            launch.Store.SetText(AdReady.save_ad_state, bool.TrueString);
            launch.Store.SetText(AdReady.save_anaLysics_state, bool.TrueString);
        }
        return launch with { Scene = SceneNames.GameScene };
    }

    public static void Make(Session session, int level, int slot, bool withButtons)
    {
        session.Engine.MakeCurrent();
        if (withButtons) PutWhereButtonsShow(GameData.Instance, level);
        BeginVisit(GameData.Instance, level, slot);
        session.Step();
        if (AllController.IfPresent is not { } director) throw new PlayException("The level scene did not load");

        for (int passed = 0; passed < slot; passed++)
        {
            session.Wait(passed == 0 ? 1 : SettlingSeconds);
            MoveOn(director);
            if (!session.WaitFor(() => director.GameState != StateType.Game, SlideSeconds)
                || !session.WaitFor(() => director.GameState == StateType.Game, SlideSeconds))
                throw new PlayException($"The camera never arrived at slot {passed + 1}");
        }
        if (director.CurrentLevel == null) throw new PlayException($"Level_{level} was not placed");
        if (withButtons) session.Wait(SettlingSeconds + ButtonPopSeconds);
    }

    private static void PutWhereButtonsShow(GameData data, int level)
    {
        var order = data.LevelManager.m_LevelIDDic;
        for (int place = int.Min(data.allNum + 1, PlaceWithButtons); place <= PlaceWithButtons; place++)
            order[place] = new LevelData(place, level.ToString(CultureInfo.InvariantCulture));
        data.LevelID = PlaceWithButtons;
    }

    private static void BeginVisit(GameData data, int level, int slot)
    {
        int first = LevelNumberOf(data, level) - slot;
        bool interrupts = slot > 0 && (OutsideServices.Current.Settings.Online || data.RoomUpgrade_level1 == 1);
        while (first <= (interrupts ? LastInterruptedLevel : 0)) first += data.allNum;
        data.LevelID = first;
        data.PlayGameNum = 1;
        if (slot == 0) return;

        // The levels that are passed over count as won.
        if (data.UIProcess_optimized == 0) data.CurrentSavePeopleNum = slot;
        else data.CurrentAcrossNewUILevelNum = data.CurrentAcrossNewUILevelNum % BigLevel.Length / Slots * Slots + slot;
    }

    /// <summary>A template that the play order does not list yet is put at its end, for this run only.</summary>
    private static int LevelNumberOf(GameData data, int level)
    {
        var order = data.LevelManager;
        foreach (int number in Enumerable.Range(1, data.allNum).Prepend(data.LevelID))
        {
            if (order.TemplateNumber(number) == level) return number;
        }
        int end = data.allNum + 1;
        order.m_LevelIDDic[end] = new LevelData(end, level.ToString(CultureInfo.InvariantCulture));
        return end;
    }

    private static void MoveOn(AllController director)
    {
        if (director.IsNewUISystem)
        {
            GameData.Instance.LevelID++;
            director.MoveToNextLevel_New();
        }
        else
        {
            director.BornLoadOneLevel();
            director.MoveCameraToNextPos();
        }
    }
}
