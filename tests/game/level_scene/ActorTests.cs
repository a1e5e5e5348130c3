/*
 * Builds small actors from YAML in the current scene and steps the engine to see what they show,
 * where they move and which clips they play. Build makes the object, the test calls it or presses
 * keys, and the result is read from skeletons, positions, image alpha or recorded animation
 * events. Timing matters throughout, as several checks are about what is visible in one particular
 * frame.
 */
using Mishap.Game.LevelScene;
using Mishap.Platform.Resources;
using Mishap.Platform.Scene;
using Mishap.Platform.Skeletons;
using Mishap.Platform.Ui;

namespace Mishap.Tests.Game.LevelScene;

public sealed class ActorTests
{
    private readonly ServiceRun run = new();

    [Fact]
    public void ATagShowsTheSkeletonThatOwnsAClipWithoutAnEmptyFrame()
    {
        // The cut after index 1 gives idle and walk to the first skeleton, wave and dance to the
        // second.
        var tag = Build("""
            clips: [idle, walk, wave, dance]
            cutIds: [1]
            children: {first: {skeleton: person}, second: {skeleton: person, active: false}}
            """).Require<QV_Tag>();
        string Shown() => string.Join(' ', tag.Object.AllBelow<Skeleton>().Where(each => each.Visible).Select(each => each.Object.Name));

        Assert.Equal("first", tag.PlayAnimator("walk", loop: true).Object.Name);
        tag.PlayAnimator("wave", loop: true);
        // The change from one skeleton to the other takes two steps. Both are visible in the
        // middle frame, so the figure never vanishes in between.
        foreach (string expected in (string[])["first", "first second", "second"])
        {
            Assert.Equal(expected, Shown());
            run.Engine.Step();
        }

        tag.DestroyAllAnimation();
        Assert.Equal("", Shown());
        // After everything was hidden, playing a clip shows its skeleton at once, with no step
        // needed.
        tag.PlayAnimator("idle", loop: true);
        Assert.Equal("first", Shown());
    }

    [Fact]
    public void AStrollerWalksAndRestsByTurnsWithinItsBounds()
    {
        var root = Build("""
            children:
              left: {at: [-1, 0]}
              right: {at: [1, 0]}
              man: {extends: level#actor, skeleton: person, isNeedAIWalk: true, walkName: walk, Idle_1_Name: idle}
            """);
        var man = root.FirstBelow<CollitionAndAni>()!;
        // The marks at -1 and 1 are the bounds of the walk, and must be set before the first step.
        man.SetLeftAndRightPos(root.Child("left"), root.Child("right"));

        for (int frame = 0; frame < 1200; frame++)
        {
            // Position and facing are noted before the step, because the move made in that step
            // has to follow the way the man already faced.
            var (before, facedRight) = (man.Object.Position.X, man.FacesRight);
            run.Engine.Step();
            // The extra 0.04 allows for a step that ends slightly beyond a mark.
            Assert.InRange(man.Object.Position.X, -1.04, 1.04);
            // Frames without movement are rests and say nothing about facing.
            if (man.Object.Position.X != before) Assert.Equal(facedRight, man.Object.Position.X > before);
        }
        Assert.Equal(["walk", "idle", "walk", "idle"], run.Names("animation").Take(4));
    }

    [Fact]
    public void EnablingAFadeAgainStartsItsOneLoopAfresh()
    {
        var blinker = Build("{Image: {}, AniCollection: {aniType: Fade}}");
        run.Pass(0.3f);
        // Hiding and showing after 0.3 seconds has to start the fade from the beginning. Half a
        // second later the image is fully clear and after a whole second fully opaque; a loop that
        // had run on would be 0.3 seconds ahead.
        blinker.Hide();
        blinker.Show();
        run.Pass(0.5f);
        Assert.Equal(0, blinker.Require<Image>().Alpha, 0.01);
        run.Pass(0.5f);
        Assert.Equal(1, blinker.Require<Image>().Alpha, 0.01);
    }

    [Theory]
    [InlineData("SpineCeView", "AD", 0, "walk")]
    [InlineData("SpineCeView", "S", 1, "startled")]
    [InlineData("SpinePotView", "Q", 0, "walk")]
    [InlineData("SpinePotView", "C", 0, "cheer")]
    public void AViewerPlaysWhatItsKeysAskFor(string viewer, string keys, int track, string clip)
    {
        // With two dollar signs only doubled braces insert a value, so the single braces remain
        // part of the YAML.
        var skeleton = Build($$"""
            skeleton: person
            {{viewer}}: {skeletonAnimation_person: self, click_1_name: wave, click_2_name: cheer,
              suprise_1_name: startled, stand_1_name: idle, walk_1_name: walk}
            """).Require<Skeleton>();
        foreach (char key in keys) run.Engine.Keyboard.Press(key);
        // Q gets 4.5 seconds before its clip is checked, where the other keys need only a moment.
        run.Pass(keys == "Q" ? 4.5f : 0.1f);
        Assert.Equal(clip, skeleton.Current(track)?.Name);
    }

    private SceneObject Build(string yaml) => Template.Read(Yaml.Parse(yaml), run.Engine.Resources).Instantiate(run.Engine.Scenes.Current);
}
