using Mishap.Game.LevelScene;
using Mishap.Platform.Physics;
using Mishap.Platform.Scene;
using Mishap.Workbench.Playing;
using Mishap.Workbench.Scripts;
using static System.FormattableString;

namespace Mishap.Workbench.Roaming;

/// <summary>Taps, double-clicks, drags and holds at items, targets, buttons and empty space, with pauses.</summary>
internal sealed class Monkey(Session session, Dice dice)
{
    private const int WinAttempts = 12;
    private const float AttemptPatienceSeconds = 45;

    /// <summary>Which buttons it may press.</summary>
    public Predicate<Pressable> MayPress { get; init; } = _ => true;

    private Engine Engine => session.Engine;

    private LevelBase? Level => Engine.Shared.Find<AllController>()?.CurrentLevel;

    public void Play(float seconds, Func<bool>? isOver = null)
    {
        for (double end = Engine.UnscaledTime + seconds; Engine.UnscaledTime < end && isOver?.Invoke() != true;)
            session.Play(Gesture());
    }

    /// <summary>
    /// Wins the present level from whatever state it is in. A take is written for an untouched level, so it is tried at
    /// several moments, and every other time without its waits for things that may have happened already.
    /// </summary>
    /// <exception cref="PlayException">The level can no longer be won.</exception>
    public void Finish(int template)
    {
        var win = Take.Named(Engine.Resources, Take.FileOfLevel(template), Take.Win).Script;
        var blind = win with { Steps = [.. win.Steps.Where(step => step.Verb != Verb.Until || step.Event == "soul")] };
        int souls = session.Count("soul");
        string lastFailure = "";
        session.PatienceSeconds = AttemptPatienceSeconds;
        for (int attempt = 0; attempt < WinAttempts && session.Count("soul") == souls; attempt++)
        {
            try
            {
                if (Engine.Pointer.IsHeld) session.Play("release");
                session.Wait(dice.Range(0.5f, 15f));
                if (session.Count("soul") == souls) session.Play(attempt % 2 == 0 ? win : blind);
            }
            catch (PlayException fault)
            {
                lastFailure = fault.Message;
            }
        }
        if (Engine.Pointer.IsHeld) session.Play("release");
        session.PatienceSeconds = Session.UsualPatienceSeconds;
        if (session.Count("soul") == souls) throw new PlayException($"Level_{template} can no longer be won: {lastFailure}");
    }

    private string[] Gesture()
    {
        string from = Source();
        return dice.Range(0, 12) switch
        {
            0 or 1 => [$"tap {from}"],
            2 => [$"tap {from}", $"tap {from}"],
            3 => [$"press {from}", Pause(2), "release"],
            4 or 5 => [$"press {from}", $"move {Destination()} {Time(0.5f)}", Pause(2), $"move {Destination()} {Time(0.5f)}", "release"],
            6 or 7 => [Pause(dice.Pick([0.3f, 1.5f, 4f]))],
            _ => [$"drag {from} {Destination()} {Time(dice.Pick([0.05f, 0.6f]))}"],
        };
    }

    private string Source()
    {
        var buttons = Pressable.All(Engine).FindAll(MayPress);
        bool inPlay = Engine.Shared.Find<AllController>() is { IsLevelDecided: false };
        if (buttons.Count > 0 && dice.Range(0, 20) < (inPlay ? 1 : 12)) return dice.Pick(buttons).Aim;
        return Near(Level?.Object.AllBelow<BoxCollider>().Where(box =>
            box.Object.Layer is Layer.Item or Layer.Click).Select(box => box.WorldCentre));
    }

    private string Destination() =>
        Near(Level?.itemTrans_tarTrans_list.Where(target => target.Exists()).Select(target => target.Position)
        .Concat(Level.Object.AllBelow<BoxCollider>().Select(box => box.WorldCentre)));

    /// <summary>Mostly one of the places that are on screen, and otherwise anywhere that no forbidden button is.</summary>
    private string Near(IEnumerable<Vector3>? places)
    {
        List<Vector3> inView = [.. (places ?? []).Where(place => Engine.Camera.View.Contains(place.XY))];
        while (true)
        {
            var pixel = Vector2.Round(inView.Count > 0 && dice.Range(0, 6) > 0
                ? Engine.Camera.WorldToScreen(dice.Pick(inView))
                : new Vector2(dice.Range(0, Engine.Screen.X), dice.Range(0, Engine.Screen.Y)));
            var button = Engine.Widgets.WidgetAt(pixel)?.FirstAbove<Platform.Ui.Button>();
            if (button == null || MayPress(new Pressable(button.Object, pixel))) return Pressable.AimAt(pixel);
        }
    }

    private string Pause(float longest) => $"wait {Time(longest)}";

    private string Time(float longest) => Invariant($"{dice.Range(0.02f, longest):0.00}");
}
