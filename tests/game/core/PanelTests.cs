/*
 * Opens and closes panels through the UI manager, checks the swap of pictures and texts by build,
 * and checks the singleton base that managers can share. The panel tests plant a small registry in
 * the current scene and step once before using it. Results are read from the objects' active
 * state, the recorded panel events and the error log.
 */
using Mishap.Game.Core;
using Mishap.Platform.Resources;
using Mishap.Platform.Scene;
using Mishap.Platform.Ui;

namespace Mishap.Tests.Game.Core;

public class PanelTests
{
    /// <summary>
    /// Both panels start inactive, and Deep sits one level down, so that a bare name and a path
    /// give different results. The UIBase lists name the children to change and the Chinese text to
    /// put in.
    /// </summary>
    private const string Registry = """
        UIManager: {isTest: true}
        children:
          TurnPanel:
            active: false
            UIBase: {atlas_local: logo, imageList: picture, textList: words, textContentList: 转盘}
            children: {picture: {image: logo/logo}, words: {label: Wheel}}
          group:
            children: {Deep: {active: false}}
        """;

    [Fact]
    public void PanelsOpenByNameOrPathAndSomeStatesLeaveTheHidingToThem()
    {
        var run = WithRegistry("default");
        UIManager.Instance.ShowHidePanel("TurnPanel", true);
        // Hiding with tween state 1 leaves the panel active, whereas the plain hide below turns it
        // off at once.
        UIManager.Instance.ShowHidePanel("TurnPanel", false, tweenState: 1);
        UIManager.Instance.ShowHidePanel("Deep", true);
        Assert.Equal((true, false), (run.Find("TurnPanel").Active, run.Find("Deep").Active));

        UIManager.Instance.ShowHidePanel("TurnPanel", false);
        UIManager.Instance.ShowHidePanel("group/Deep", true);
        Assert.Equal((false, true), (run.Find("TurnPanel").Active, run.Find("Deep").Active));
        // Only the showings that succeeded are recorded: neither the hidings nor the failed
        // request for Deep add an event.
        Assert.Equal(["TurnPanel", "Deep"], run.Names("panel"));
        // "Deep" alone is no child of the registry: a missing panel is an error, so that a take that meets one fails.
        Assert.Equal(["PANEL CanNot  Found:"], run.Engine.Log.Errors);
    }

    [Theory]
    [InlineData("default", "logo", "Wheel")]
    [InlineData("chinese", "logo_zh", "转盘")]
    public void OnlyTheChineseBuildSwapsPicturesAndTexts(string profile, string sprite, string text)
    {
        var run = WithRegistry(profile);
        UIManager.Instance.ShowHidePanel("TurnPanel", true);
        // The swap is looked at after a step, when the newly shown panel has had a frame to run.
        run.Engine.Step();
        Assert.Equal((sprite, text), (run.Find("picture").Require<Image>().Sprite!.Name, run.Find("words").Require<Label>().Text));
    }

    [Fact]
    public void TheFirstSingletonHoldsItsPlaceUntilItIsDestroyed()
    {
        var run = new ServiceRun();
        var scene = run.Engine.Scenes.Current;
        var first = scene.AddChild("first").Add<Director>();
        // The second one is logged as an error, and destroying it must not clear the place that
        // the first one holds.
        scene.AddChild("second").Add<Director>().Object.Destroy();
        run.Engine.Step();
        Assert.Same(first, Director.Instance);
        Assert.StartsWith("[Singleton]", Assert.Single(run.Engine.Log.Errors));

        first.Object.Destroy();
        run.Engine.Step();
        // IfPresent is used because an empty place is the expected result here.
        Assert.Null(Director.IfPresent);
    }

    private static ServiceRun WithRegistry(string profile)
    {
        var run = new ServiceRun(profile);
        Template.Read(Yaml.Parse(Registry), run.Engine.Resources).Instantiate(run.Engine.Scenes.Current);
        // The step lets the new objects start before a test asks for UIManager.Instance.
        run.Engine.Step();
        return run;
    }

    private sealed class Director : Singleton<Director>;
}
