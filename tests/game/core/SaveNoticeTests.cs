/*
 * Plays real sessions over stores that cannot be written or hold a damaged save, and checks the
 * banner that tells the player. The store is opened first, since opening it is what meets the
 * trouble, and is then handed to the launch. The tests read the title and body from the banner's
 * card, and follow it until a tap or time takes it away.
 */
using Mishap.Game;
using Mishap.Game.Core;
using Mishap.Platform.Scene;
using Mishap.Platform.Storage;
using Mishap.Platform.Ui;
using Mishap.Workbench.Playing;

namespace Mishap.Tests.Game.Core;

/// <summary>What only the log knew of the save reaches the player, on the screen, once, and play goes on.</summary>
public sealed class SaveNoticeTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void AFolderThatCannotBeWrittenIsToldOnceWithItsPlaceAndPlayGoesOn()
    {
        // A folder inside a file can be neither made nor written, whoever the player is.
        string unwritable = Path.Combine(folder.Write("a-file", ""), "data");
        using var store = KeyValueStore.Open(unwritable, _ => { });
        var session = new Session(new Launch { Store = store });
        int comings = 0;
        bool wasShown = false;
        // Counts the changes from hidden to shown, not the frames shown, so a card that stays up
        // counts once and a second coming would be noticed. The handler is attached before any
        // time passes, so the first coming is not missed.
        session.Stepped += () =>
        {
            // Until the banner exists the search gives null, which the comparison takes as not
            // shown.
            bool shown = session.Engine.Root.Find("SaveNoticeBanner/Card")?.IsShown == true;
            if (shown && !wasShown) comings++;
            wasShown = shown;
        };

        session.Wait(2);
        Assert.True(Card(session).IsShown);
        Assert.Equal("PROGRESS NOT SAVED", Text(session, "Title"));
        Assert.Contains(unwritable, Text(session, "Body"));

        // A tap sends the card away, and play then runs on into the game scene to show that the
        // change of scene does not bring it back.
        session.Play("tap Card", "wait 1");
        Assert.False(Card(session).IsShown);
        session.Play("until scene GameScene", "wait 12");
        Assert.False(Card(session).IsShown);
        Assert.Equal(1, comings);
        Assert.Empty(session.Engine.Log.Errors);
    }

    [Theory]
    [InlineData(true, "SAVE REPAIRED", "as it was last saved", 7)]
    [InlineData(false, "SAVE LOST", "from level 1", 1)]
    public void ADamagedSaveSaysTrulyWhatWasKept(bool hasSpare, string title, string kept, int level)
    {
        if (hasSpare)
        {
            // The using ends with this block, so the good store is closed before its file is
            // overwritten below.
            using var good = KeyValueStore.Open(folder.Root, _ => { });
            good.SetText(StringManager.GameMainData, "7/120/0/29/0");
            good.SetInt(StringManager.PlayGameNum, 1);
        }
        // The text breaks off after the key, so it is not valid JSON.
        folder.Write("save.json", "{\"GameMainData\": ");
        using var store = KeyValueStore.Open(folder.Root, _ => { });
        var session = new Session(new Launch { Store = store });

        session.Wait(1);
        Assert.Equal(title, Text(session, "Title"));
        Assert.Contains(kept, Text(session, "Body"));
        // The damaged file is kept under a new name, and the message has to tell the player where.
        Assert.Contains(folder["save.damaged-1.json"], Text(session, "Body"));
        Assert.Equal(level, GameData.Instance.LevelID);
        // No one taps here: the card goes by itself within this time.
        session.Wait(12);
        Assert.False(Card(session).IsShown);
    }

    [Fact]
    public void TheChineseBuildTellsItInChinese()
    {
        // The words come from a static method, so no session is needed to check them.
        var (title, body) = SaveNoticeBanner.Words(new SaveNotice(SaveNoticeKind.PartlyRestored, "/d", "/d/x.json"), chinese: true);
        Assert.Equal("存档已修复", title);
        Assert.Contains("/d/x.json", body);
    }

    private static SceneObject Card(Session session) => session.Engine.Root.Find("SaveNoticeBanner/Card")!;

    private static string Text(Session session, string part) => Card(session).Child(part)!.Require<Label>().Text;
}
