using System.Text.RegularExpressions;
using Mishap.Game.Core;
using Mishap.Game.LevelScene;
using Mishap.Platform.Scene;
using Mishap.Workbench.Playing;
using Mishap.Workbench.Scripts;

namespace Mishap.Workbench.Roaming;

/// <summary>
/// Makes its way through the whole game by pointer. It knows each level's <c>win</c> take and nothing of the panels:
/// there it presses whatever it sees, so every new screen is toured without being taught.
/// </summary>
public sealed class Tourist(Session session, Dice dice)
{
    private const float GlanceSeconds = 0.6f, StrandedSeconds = 600;

    /// <summary>How many things it tries on a visit to the main scene before it looks for the way out.</summary>
    private const int MenuPresses = 30;

    private const string StartButton = "start", AdCloseButton = "CloseAd";

    private static readonly Regex WayOut = new("back|close|^no|thanks", RegexOptions.IgnoreCase);

    private int pressesInMenu;

    /// <summary>The level that waits to be played, if one does.</summary>
    private LevelBase? OpenLevel =>
        session.Engine.Shared.Find<AllController>() is { GameState: StateType.Game, IsLevelDecided: false } director
        && director.CurrentLevel is { HasStarted: true } level && Choices().Count == 0 ? level : null;

    /// <summary>Presses through whatever comes, until a level takes input. Gives its template.</summary>
    /// <exception cref="PlayException">Some screen has no way on.</exception>
    public int ReachLevel()
    {
        PressUntil(() => OpenLevel != null);
        pressesInMenu = 0;
        return (int)session.Events.Last(happened => happened.Kind == "level")["template"]!;
    }

    /// <summary>Presses through whatever comes until the condition holds.</summary>
    /// <exception cref="PlayException">Some screen has no way on.</exception>
    public void PressUntil(Func<bool> arrived)
    {
        double deadline = session.Engine.UnscaledTime + StrandedSeconds;
        while (!arrived())
        {
            if (session.Engine.UnscaledTime > deadline)
            {
                throw new PlayException(
                    $"No way on from {session.Engine.Scenes.Current.Name}; to press: [{string.Join(", ", Choices().Select(each => each.Object))}]");
            }
            if (Choose() is { } choice) Press(choice);
            session.WaitFor(arrived, GlanceSeconds);
        }
    }

    /// <summary>Plays the next level by its <c>win</c> take, from the moment it takes input. Gives its template.</summary>
    public int WinLevel()
    {
        int template = ReachLevel();
        session.ListenFromLevel();
        session.WatchLevel();
        session.Play(Take.Named(session.Engine.Resources, Take.FileOfLevel(template), Take.Win).Script);
        return template;
    }

    /// <summary>All but the buttons around a level, which only lead backwards, and the tester's controls.</summary>
    private List<Pressable> Choices() => Pressable.All(session.Engine).FindAll(each =>
        each.Object.FirstAbove<OverPanel>() is not { } display || !each.Object.IsWithin(display.ingameTrans));

    private Pressable? Choose()
    {
        var choices = Choices();
        // Most ads are watched to their end.
        if (choices.Count == 0 || (choices is [{ Object.Name: AdCloseButton }] && dice.Range(0, 20) > 0)) return null;
        if (session.Engine.Scenes.Current.Name != SceneNames.MainScene) return dice.Pick(choices);

        var start = choices.Find(each => each.Object.Name == StartButton);
        if (++pressesInMenu <= MenuPresses) return choices.FindAll(each => each != start) is [_, ..] others ? dice.Pick(others) : null;
        return start ?? dice.Pick(choices.FindAll(each => WayOut.IsMatch(each.Object.Name)) is [_, ..] ways
            && dice.Range(0, 4) > 0 ? ways : choices);
    }

    private void Press(Pressable choice)
    {
        bool hadSound = GameData.Instance.IsCanPlaySounEffect;
        session.Play($"tap {choice.Aim}");
        // Takes may wait for a sound, so the sound is switched back on.
        if (hadSound && !GameData.Instance.IsCanPlaySounEffect) session.Play("wait 0.5", $"tap {choice.Aim}");
    }
}
