/*
 * Drives a real engine with script steps over a small scene read from YAML, and checks how aims
 * are resolved, how steps wait and what failures say. The constructor makes the engine, a session
 * over it and the scene afresh for every case. The engine is given this assembly's scripts, so the
 * scene's bell can carry ReapingBell: a tap on it calls Ring, which records the sound and soul
 * events that the until steps listen for.
 */
using Mishap.Platform.Rendering;
using Mishap.Platform.Resources;
using Mishap.Platform.Scene;
using Mishap.Platform.Tweening;
using Mishap.Workbench.Playing;
using Mishap.Workbench.Scripts;
using SkiaSharp;

namespace Mishap.Tests.Workbench;

public sealed class SessionTests
{
    /// <summary>
    /// Each object serves an edge case: a second bell in an inactive closet, a crate whose box is
    /// off its position, a moon far above the view, and an image folded to scale 0, which counts as
    /// hidden.
    /// </summary>
    private const string Scene = """
        children:
          camera: {at: [0, 0, -10], Camera: {}}
          closet: {active: false, children: {bell: {}, coat: {}}}
          crate: {at: [-3, 0], box: [1, 1], centre: [0, 2]}
          moon: {at: [0, 40]}
          ui:
            canvas: 1
            children:
              bell: {at: [200, 0], size: 100, pivot: [0, 0], Image: {}, tint: "#ff0000", ReapingBell: {}, click: Ring}
              folded: {size: 100, scale: 0, Image: {}}
        """;

    private readonly Engine engine = new(new EngineSetup { Scripts = [typeof(SessionTests).Assembly] });
    private readonly Session session;

    public SessionTests()
    {
        session = new Session(engine);
        Template.Read(Yaml.Parse(Scene), engine.Resources).Instantiate(engine.Scenes.Current);
    }

    /// <summary>
    /// The screen is 1080 x 1920 with 100 pixels to a unit, and y runs downwards. The crate at (-3,
    /// 0) has its box centred 2 higher, so x = 540 - 300 = 240 and y = 960 - 200 = 760. The bell's
    /// pivot is its corner, so its centre lies 250 right and 50 up: (790, 910). A pair of numbers
    /// is taken as pixels.
    /// </summary>
    [Theory]
    [InlineData("crate", 240, 760)]
    [InlineData("bell", 790, 910)]
    [InlineData("ui/bell", 790, 910)]
    [InlineData("12,34.5", 12, 34.5)]
    public void AnAimIsTheCentreOfWhatTakesThePointer(string aim, float x, float y)
    {
        session.Play($"press {aim}");
        Assert.True(engine.Pointer.IsHeld);
        Assert.Equal(0, Vector2.Distance(new Vector2(x, y), engine.Pointer.Position), 0.01);
    }

    [Theory]
    [InlineData("tap ghost", "'ghost' does not exist")]
    [InlineData("tap item0", "'item0' does not exist")]
    [InlineData("tap coat", "'coat' is hidden")]
    [InlineData("tap closet/bell", "'closet/bell' is hidden")]
    [InlineData("drag crate folded", "'folded' is hidden")]
    [InlineData("tap moon", "'moon' is off the screen")]
    [InlineData("until soul", "did not happen within 120 s")]
    public void AStepThatCannotBeDoneFailsWithItsLine(string step, string problem)
    {
        engine.TimeScale = 0;
        Assert.StartsWith($"script:2: {step}: {problem}", Assert.Throws<PlayException>(() => session.Play("wait 0", step)).Message);
    }

    [Fact]
    public void ADragFollowsAMovingAim()
    {
        var crate = engine.Root.Find("crate")!;
        // The crate arrives after 0.8 s, before the drag of 1 s ends. Its box centre is then at
        // (3, -3), which is pixel (840, 1260); an aim fixed at the start would have ended at (240,
        // 760).
        crate.MoveTo(new Vector3(3, -5, 0), 0.8f);
        session.Play("drag 100,100 crate 1");

        Assert.True(engine.Pointer.WentUp);
        Assert.Equal(0, Vector2.Distance(new Vector2(840, 1260), engine.Pointer.Position), 0.01);
    }

    [Fact]
    public void UntilHearsTheStepBeforeItButNothingOlderAndNothingTwice()
    {
        session.Play("tap bell", "until sound ding", "until soul");
        // The tap had already caused both events, so neither until had to wait.
        Assert.True(engine.Time < 0.2);

        // The three failures in turn: the one soul was already used up by the first until, the
        // soul is older than the step just before, and no such sound was played.
        Assert.Throws<PlayException>(() => session.Play("tap bell", "until soul", "until soul"));
        Assert.Throws<PlayException>(() => session.Play("tap bell", "wait 1", "until soul"));
        Assert.Throws<PlayException>(() => session.Play("tap bell", "until sound dong"));
    }

    /// <summary>
    /// Distances run between box centres: from (-3, 2) to (0, 40) is the root of 9 + 1444, or
    /// 38.12. Measured from the crate's position it would be 40.11 and miss the limit of 40. Clones
    /// count from 1 in the order found, so crate#2 is the copy, 4 units to the right.
    /// </summary>
    [Theory]
    [InlineData("expect crate visible", null)]
    [InlineData("expect coat hidden", null)]
    [InlineData("expect ghost hidden", null)]
    [InlineData("expect coat visible", "'coat' is hidden")]
    [InlineData("expect crate hidden", "'crate' is visible")]
    [InlineData("expect crate near ghost", "'ghost' does not exist")]
    [InlineData("expect crate near moon", "'crate' is 38.12 units from 'moon'")]
    [InlineData("expect crate near moon 40", null)]
    [InlineData("expect crate#2 visible", null)]
    [InlineData("expect crate#2 near crate 0.1", "'crate#2' is 4.00 units from 'crate'")]
    [InlineData("expect crate#3 visible", "'crate#3' does not exist")]
    [InlineData("expect crate playing idle", "'crate' plays nothing")]
    public void AnExpectationHoldsOrSaysWhatIsThereInstead(string step, string? problem)
    {
        var copy = engine.Root.Find("crate")!.Clone();
        copy.LocalPosition = new Vector3(1, 0, 0);
        if (problem == null) session.Play(step);
        else Assert.Equal($"script:1: {step}: {problem}", Assert.Throws<PlayException>(() => session.Play(step)).Message);
    }

    [Fact]
    public void UntilWaitsForAConditionOnAClone()
    {
        var crate = engine.Root.Find("crate")!;
        crate.Clone().LocalPosition = new Vector3(3, -5, 0);
        // The clone already stands at the goal, so the two come within 0.01 only as the move of 1
        // s ends.
        crate.MoveTo(new Vector3(3, -5, 0), 1);
        session.Play("until crate near crate#2 0.01");
        Assert.InRange(engine.Time, 0.9, 1.02);

        crate.Hide();
        // Shortens the wait for a condition that cannot come true; the limit is quoted in the
        // message.
        session.PatienceSeconds = 1;
        Assert.Equal("script:1: until crate#1 visible: did not come true within 1 s: 'crate#1' is hidden",
            Assert.Throws<PlayException>(() => session.Play("until crate#1 visible")).Message);
    }

    /// <summary>
    /// The number is exact: two souls fail a take that expects one, just as none does.
    /// </summary>
    [Fact]
    public void ATakeFailsOnAnotherNumberOfSoulsThanItExpects()
    {
        session.Play(new Take("once", Script.Parse("tap bell"), Souls: 1));
        Assert.Throws<PlayException>(() => session.Play(new Take("twice", Script.Parse("tap bell\ntap bell"), Souls: 1)));
        Assert.Throws<PlayException>(() => session.Play(new Take("never", Script.Parse("tap crate"), Souls: 1)));
    }

    [Fact]
    public void AShotShowsTheScreen()
    {
        using var folder = new TemporaryFolder();
        session.Play($"shot {folder["new/shot.png"]}");

        using var shot = SKBitmap.Decode(folder["new/shot.png"]);
        // The bell's centre, scaled from the 1080 x 1920 screen to the size of the shot. The
        // corner pixel rules out a picture that is red all over.
        Assert.Equal(SKColors.Red, shot.GetPixel(790 * shot.Width / 1080, 910 * shot.Height / 1920));
        Assert.NotEqual(SKColors.Red, shot.GetPixel(0, 0));
    }

    private sealed class ReapingBell : Behaviour
    {
        public void Ring()
        {
            Engine.Trace.Record("sound", ("name", "ding"));
            Engine.Trace.Record("soul", ("points", 1), ("delay", 0.5f));
        }
    }
}
