/*
 * Drives one Visit through whole levels. PlayLevel wins, then waits in a loop for a new panel
 * event, the next level or the main menu, and hands each new panel to Answer, which chooses the
 * presses and adjusts Promised. Named buttons are pressed through PixelOf, which waits until they
 * are ready. The class only keeps the expected sum; comparing it with the real balance is up to
 * the caller.
 */
using Mishap.Game.LevelScene;
using Mishap.Platform.Scene;
using Mishap.Platform.Ui;

namespace Mishap.Tests.Game.LevelScene;

/// <summary>
/// Presses through the reward panels, taking every video or none, and adds up the coins that they promise.
/// It double-clicks whatever pays, as impatient players do.
/// </summary>
public sealed class RewardPlayer(Visit visit, bool accepts)
{
    /// <summary>
    /// Index of the next entry of Panels to answer. Panels lists the whole session from its start,
    /// so this has to live on from one level to the next.
    /// </summary>
    private int panelsAnswered;

    /// <summary>
    /// Falls as well as rises, because weapons bought with coins are subtracted.
    /// </summary>
    public long Promised { get; private set; }

    public string[] Panels => [.. visit.Session.Events.Where(each => each.Kind == "panel").Select(each => (string)each["name"]!)];

    /// <summary>Wins a level, and answers its panels until the next level is placed. Gives those panels, and any menu.</summary>
    public string PlayLevel()
    {
        var session = visit.Session;
        visit.TimeUntil(() => visit.Director.GameState == StateType.Game && visit.Level.HasStarted);
        session.Wait(3);
        // Counted before the win, so that the placing of the next level shows as a rise.
        int levels = session.Count("level");
        visit.Win();

        List<string> met = [];
        while (true)
        {
            visit.TimeUntil(() => Panels.Length > panelsAnswered || session.Count("level") > levels || IsInMenu);
            // A waiting panel goes first, so that none is left unanswered when a level event has
            // arrived as well.
            if (Panels.Length > panelsAnswered) met.Add(Answer(Panels[panelsAnswered++]));
            else if (!IsInMenu) return string.Join(' ', met);
            else
            {
                met.Add("Menu");
                session.Wait(1);
                Tap("buttons/start");
                session.Step();
            }
        }
    }

    public void Tap(string path) => TapAt(PixelOf(path));

    /// <summary>
    /// The pixel is worked out once, so the second tap hits the same spot even if the button has
    /// moved or vanished.
    /// </summary>
    public void DoubleTap(string path)
    {
        var pixel = PixelOf(path);
        TapAt(pixel);
        TapAt(pixel);
    }

    public void TapBox(int index)
    {
        var box = visit.Find("NineSelectThreePanel/Boxes").Children[index];
        TapAt(visit.Engine.Camera.WorldToScreen(box.Position));
    }

    /// <summary>
    /// A button that is still growing is not ready: its scale has to pass 0.9.
    /// </summary>
    public bool CanPress(string path) => visit.Engine.Root.Find(path) is { IsShown: true } button && button.LocalScale.X > 0.9f;

    private bool IsInMenu => visit.Engine.Scenes.Current.Name == "MainScene";

    /// <summary>
    /// Reads only labels on objects named Amount: x500 counts as 500, and other text that is not a
    /// number would throw.
    /// </summary>
    private static int CoinsShownBelow(SceneObject place) => place.AllBelow<Label>()
        .Where(label => label.Object.Name == "Amount").Sum(label => int.Parse(label.Text.TrimStart('x')));

    /// <summary>
    /// The position is read after the extra 0.6 seconds, so a panel still settling does not send
    /// the tap astray.
    /// </summary>
    private Vector2 PixelOf(string path)
    {
        visit.TimeUntil(() => CanPress(path));
        visit.Session.Wait(0.6f);
        return visit.Engine.Camera.WorldToScreen(visit.Find(path).Position);
    }

    private void TapAt(Vector2 pixel) => visit.Session.Play($"tap {pixel.X:0},{pixel.Y:0}");

    private string Answer(string panel)
    {
        switch (panel)
        {
            case "OverNewPanel": LevelComplete(); break;
            case "OverPanel": RoundEnd(); break;
            case "TurnPanel": Wheel(); break;
            case "NineSelectThreePanel": NineBoxes(); break;
            case "SpecialOverPanel": ThreeBoxes(); break;
            // A player who refuses falls through to the default case, which taps the panel's
            // NoThanks.
            case "WeaponPanel" when accepts:
                for (int card = 2; card >= 0; card--) BuyWeapon($"WeaponPanel/Card{card}");
                break;
            case "ChangeSkinPanel":
                Choose(panel, "Claim");
                if (visit.Director.IsNewUISystem) LevelComplete();
                break;
            case "PrizePanel":
                Choose(panel, "Claim");
                Promised += accepts ? 5000 : 0;
                break;
            default: Choose(panel, "Accept"); break;
        }
        return panel.Replace("Panel", "");
    }

    private void Choose(string panel, string video)
    {
        if (accepts) DoubleTap($"{panel}/{video}");
        else Tap($"{panel}/NoThanks");
    }

    private void LevelComplete()
    {
        visit.TimeUntil(() => CanPress("OverNewPanel/Next") || Panels.Length > panelsAnswered);
        // Another panel came instead of the Next button; PlayLevel's loop answers it, and nothing
        // is promised here.
        if (Panels.Length > panelsAnswered) return;
        DoubleTap("OverNewPanel/Next");
        Promised += 200;
    }

    private void RoundEnd()
    {
        DoubleTap(accepts ? "RoundEnd/Claim" : "RoundEnd/NoThanks");
        Promised += accepts ? 1500 : 500;
        visit.TimeUntil(() => CanPress("RoundEnd/Next") || CanPress("RoundEnd/FreeSpin"));
        DoubleTap(CanPress("RoundEnd/Next") ? "RoundEnd/Next" : "RoundEnd/FreeSpin");
    }

    private void BuyWeapon(string card)
    {
        visit.TimeUntil(() => CanPress(card));
        // Only a card with its price on show costs coins, and the price must be looked up before
        // the press.
        if (visit.Find($"{card}/Price").IsShown) Promised -= 7000;
        DoubleTap(card);
    }

    private void Wheel()
    {
        Spin("FreeWheel");
        if (accepts) Spin("VideoWheel");
        else Tap("TurnPanel/NoThanks");
    }

    private void Spin(string wheel)
    {
        DoubleTap($"{wheel}/Spin");
        visit.TimeUntil(() => CanPress($"{wheel}/Claim"));

        // The segment that is held up must be the one that stopped under the pointer.
        var won = visit.Find($"{wheel}/Dim").FirstBelow<PrizeView>()!.Object;
        // With won.Name 2 and the disc at 484, 484 - 120 = 364 leaves a remainder of 4, which is
        // within 0 to 8. Whole turns drop out, and a negative remainder fails.
        Assert.InRange(float.Ieee754Remainder(visit.Find($"{wheel}/Disc").LocalRotation - 60 * int.Parse(won.Name), 360), 0, 8);
        Promised += CoinsShownBelow(won);
        DoubleTap($"{wheel}/Claim");
    }

    private void NineBoxes()
    {
        visit.Session.Wait(1.5f);
        // Box 0 is tapped twice and must use one key, so the three keys open 0, 1 and 2 and box 3
        // stays shut. In the second round box 0 is already open, 4 to 6 use the new keys and 7 is
        // left over, which gives six prizes.
        foreach (int box in new[] { 0, 0, 1, 2, 3 }) TapBox(box);
        if (accepts)
        {
            DoubleTap("NineSelectThreePanel/MoreKeys");
            visit.Session.Wait(1);
            foreach (int box in new[] { 0, 4, 5, 6, 7 }) TapBox(box);
        }
        visit.Session.Wait(2);
        Assert.Equal(accepts ? 6 : 3, visit.Find("Boxes").AllBelow<PrizeView>().Count);
        Promised += CoinsShownBelow(visit.Find("Boxes"));
        if (!accepts) Tap("NineSelectThreePanel/NoThanks");
    }

    private void ThreeBoxes()
    {
        // Remembered before any box is opened, so the tap after the first box lands where the
        // second could have been opened free.
        var second = PixelOf("Table/Box1/Open");
        Tap("Table/Box0/Open");
        TapAt(second);
        DoubleTap("Table/Box1/Watch");
        DoubleTap("Table/Box2/Watch");
        visit.Session.Wait(1);
        Promised += CoinsShownBelow(visit.Find("SpecialOverPanel/Table"));
    }
}
