/*
 * Checks the main menu after its intro: where its buttons stand, how it changes places with the
 * idle view, that one panel opens at a time, and how far the room behind it moves. Each test makes
 * its own HomeRun, whose disposal quits and fails on logged errors, and reads positions and active
 * flags from the scene once movement has had time to end.
 */
using Mishap.Game;
using Mishap.Platform.Audio;
using Mishap.Platform.Ui;

namespace Mishap.Tests.Game.MainScene;

public class MenuTests
{
    [Theory]
    [InlineData("default", "LEVEL 7")]
    [InlineData("chinese", "关卡 7")]
    public void TheIntroEndsWithEveryButtonInPlaceAndPlayLeadsToTheLevels(string profile, string level)
    {
        using var run = new HomeRun(120, Profile.Load(profile));
        Assert.Equal((level, "120"), (run.Find("level/Text").Require<Label>().Text, run.Find("purse/Count").Require<Label>().Text));
        // House and shop stand at mirrored distances from the middle, and idle shares the shop's
        // column.
        Assert.Equal(-run.Find("buttons/house").LocalPosition.X, run.Find("buttons/shop").LocalPosition.X, 0.01f);
        Assert.Equal(run.Find("buttons/idle").LocalPosition.X, run.Find("buttons/shop").LocalPosition.X, 0.01f);
        Assert.All(run.Find("buttons").Children.Append(run.Find("level")), each => Assert.Equal(1, each.LocalScale.X));

        // Its own level, because the order of play is not this test's concern.
        run.Data.LevelID = 1;
        run.Session.Play("tap start", "until scene GameScene");
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void ASlideThatIsReversedOnTheWayLeavesExactlyOneView(int reversals, bool idleViewShows)
    {
        using var run = new HomeRun();
        var slide = run.Engine.Shared.Get<Mishap.Game.MainScene.UIManager_2>();
        run.Session.Play("tap idle");
        for (int i = 0; i < reversals; i++)
        {
            run.Session.Wait(0.1f);
            // The tap has begun the slide towards the idle view, so the first reversal passes
            // false and the second true. One therefore ends on the menu, two on the idle view.
            slide.ShowHangOrHide(i % 2 == 1);
        }
        run.Session.Wait(1);

        var (menu, idleView) = (run.Find("MainPanel"), run.Find("HangPanel"));
        Assert.Equal((!idleViewShows, idleViewShows), (menu.Active, idleView.Active));
        Assert.Equal(0, (idleViewShows ? idleView : menu).LocalPosition.Y);
        Assert.Equal(!idleViewShows, menu.Require<AudioSource>().IsPlaying);
    }

    [Fact]
    public void OnlyOnePanelOpensWhenTwoButtonsAreTappedAtOnce()
    {
        using var run = new HomeRun();
        run.Session.Play("tap house", "tap shop", "wait 1");
        Assert.Equal((0f, -2300f), (run.Find("StyleHouse").LocalPosition.Y, run.Find("ShopPanel").LocalPosition.Y));
    }

    [Theory]
    [InlineData(1080, 460)]
    [InlineData(2400, 0)]
    public void TheRoomIsDraggedNoFurtherThanItsOverhangAndDriftsWithinIt(int screenWidth, float limit)
    {
        using var run = new HomeRun(0, Profile.Load() with { Screen = new Vector2(screenWidth, 1920) });
        var room = run.Find("room");
        // The finger travels 900 pixels, well beyond the 460 that the room may move on the narrow
        // screen; on the wide one it may not move at all.
        run.Session.Play($"press {screenWidth / 2 - 400},400", $"move {screenWidth / 2 + 500},400 0.3");
        Assert.Equal(limit, room.LocalPosition.X);

        run.Session.Play("release", "wait 1");
        float furthest = 0;
        // Sampled at every step, since the position after 30 seconds would not tell how far the
        // drift had reached. The expected peak is 0.9 * 460 = 414.
        run.Session.Stepped += () => furthest = float.Max(furthest, float.Abs(room.LocalPosition.X));
        run.Session.Wait(30);
        Assert.Equal(0.9f * limit, furthest, 0.01f);
    }
}
