using System.CommandLine;
using Mishap.Desktop;
using Mishap.Game;
using Mishap.Game.Core;
using Mishap.Platform.Rendering;
using Mishap.Platform.Scene;
using Mishap.Workbench.Roaming;
using Mishap.Workbench.Scripts;
using SkiaSharp;

namespace Mishap.Workbench.Playing;

/// <summary>
/// The <c>screens</c> verb: the README's picture, played afresh from a new save so that it always shows the game as it is.
/// </summary>
internal sealed class ScreensCommand : Command
{
    private const int ShotWidth = 405, Gap = 12;

    /// <summary>After the hand-over, the moment at which the death figure is gathering the soul.</summary>
    private const float Gathering = 3.2f;

    private readonly Option<string> output = new("--out")
    {
        Description = "The PNG to write.",
        DefaultValueFactory = _ => "docs/images/screens.png",
    };

    public ScreensCommand() : base("screens", "Draws the README's picture: the first levels and the menu, from a fresh save.")
    {
        Add(output);
        SetAction(given => Draw(given.GetRequiredValue(output)));
    }

    private static int Draw(string file)
    {
        var session = new Session(new Launch()) { TakesShots = false };
        var tourist = new Tourist(session, new Dice(0));
        using var photographer = new Photographer();
        List<SKImage> shots = [];
        void Shoot() => shots.Add(photographer.Take(session.Engine, new Area(Vector2.Zero, session.Engine.Screen), ShotWidth));

        session.Attempt(() =>
        {
            // The first level as it opens, its title up; the accident's end with the figure at work; the second level.
            tourist.ReachLevel();
            session.Wait(1.6f);
            Shoot();
            tourist.WinLevel();
            session.Wait(Gathering);
            Shoot();
            tourist.ReachLevel();
            session.Wait(1.6f);
            Shoot();

            // The menu, where the first group of levels ends.
            tourist.WinLevel();
            tourist.WinLevel();
            tourist.PressUntil(() => session.Engine.Scenes.Current.Name == SceneNames.MainScene);
            session.Wait(6);
            Shoot();
        });
        session.Engine.Quit();
        if (session.Engine.Log.Errors.Count > 0 || shots.Count < 4)
        {
            foreach (string error in session.Engine.Log.Errors) Console.Error.WriteLine(error);
            return CommandLine.Failure;
        }

        using var surface = SKSurface.Create(new SKImageInfo(
            (ShotWidth * shots.Count) + (Gap * (shots.Count + 1)), shots[0].Height + (2 * Gap)));
        surface.Canvas.Clear(GameWindow.Backdrop);
        foreach (var (index, shot) in shots.Index()) surface.Canvas.DrawImage(shot, Gap + (index * (ShotWidth + Gap)), Gap, SKSamplingOptions.Default);
        using var picture = surface.Snapshot();
        PngFile.Write(picture, file);
        foreach (var shot in shots) shot.Dispose();
        Console.WriteLine($"{file}: {shots.Count} screens");
        return 0;
    }
}
