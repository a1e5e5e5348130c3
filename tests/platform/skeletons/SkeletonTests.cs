/*
 * Plays short clips on small skeletons written as inline YAML and compares positions, events and
 * completions with times worked out by hand. Most tests build a Stage, which puts one skeleton
 * into a fresh engine, attach listeners to its actor, let time go by with Pass and check slots
 * through AssertAt. Listeners must be attached before the time in which their events fall. The
 * last test builds its own engine and drives a FrameAnimator directly.
 */
using Mishap.Platform.Resources;
using Mishap.Platform.Scene;
using Mishap.Platform.Skeletons;

namespace Mishap.Tests.Skeletons;

public sealed class SkeletonTests
{
    /// <summary>
    /// In roll the cart runs evenly from 0 to 4 in one second, so its x is four times the clip's
    /// time. The flag rides on the cart, at height 1, or 3 in the skin tall.
    /// </summary>
    private const string Cart = """
        {props: {cart: {}, flag: {on: cart, at: [0, 1]}}, slots: {che: cart}, skins: {tall: {props: {flag: {at: [0, 3]}}}},
         clips: {roll: [{t: 0.5, event: half}, {t: 1, cart: [4, 0], ease: linear, from: 0}],
                 wave: {flag: [1, 1], length: 1},
                 park: {cart: [9, 0], length: 0.5, then: roll}}}
        """;

    [Fact]
    public void AClipPlayedOnceHoldsItsEndAndRestartsWhenPlayedAgain()
    {
        var stage = new Stage(Cart);
        int completions = 0;
        stage.Actor.Play("roll")!.Completed += _ => completions++;
        stage.Pass(3);
        stage.AssertAt("che", 4, 0);
        Assert.Equal(1, completions);

        stage.Actor.Play("roll");
        stage.Pass(0.25f);
        stage.AssertAt("che", 1, 0);
        Assert.Equal(["roll", "roll"], stage.Trace.Where(each => each.Kind == "animation").Select(each => each["name"]));
    }

    /// <summary>
    /// The first pass gives half at 0.5 and done at 1. Wave is queued at 1.2, yet the running pass
    /// still finishes, at 2, before roll ends; wave then plays once, until 3.
    /// </summary>
    [Fact]
    public void ALoopReportsOnEveryPassEvenUnseenAndGivesWayToWhatIsQueued()
    {
        var stage = new Stage(Cart, "clip: roll, visible: false");
        List<string> heard = [];
        stage.Actor.Event += (_, name) => heard.Add(name);
        stage.Actor.Completed += entry => heard.Add($"{entry.Name} done");
        stage.Actor.Ended += entry => heard.Add($"{entry.Name} ended");
        stage.Pass(1.2f);
        stage.Actor.Queue("wave");
        stage.Pass(3);
        Assert.Equal(["half", "roll done", "half", "roll done", "roll ended", "wave done"], heard);
    }

    /// <summary>
    /// The inner idle starts unasked and fires woof at 0.2. The outer clip fires whistle at 0.5 and
    /// starts sit, whose event follows 0.1 later.
    /// </summary>
    [Fact]
    public void TheEventsOfASkeletonAmongItsPropsReachItsListeners()
    {
        var stage = new Stage("""
            {props: {dog: {skeleton: {props: {tail: {}}, clips: {idle: {t: 0.2, event: woof}, sit: {t: 0.1, event: sat}}}}},
             clips: {it: [{t: 0.5, dog: {play: sit}, event: whistle}, {t: 1}]}}
            """, "clip: it, loop: false");
        List<string> heard = [];
        stage.Actor.Event += (_, name) => heard.Add(name);
        stage.Pass(1);
        Assert.Equal(["woof", "whistle", "sat"], heard);
    }

    [Fact]
    public void AListenerMayPlayAnotherClipAtOnce()
    {
        var stage = new Stage(Cart, "clip: roll");
        List<string> completed = [];
        stage.Actor.Event += (_, _) => stage.Actor.Play("wave");
        stage.Actor.Completed += entry => completed.Add(entry.Name);
        // The listener changes the clip at 0.5, in the middle of this single step. Roll must then
        // not complete, nor may the rest of the 5 seconds carry wave to its end.
        stage.Actor.Advance(5);
        Assert.Equal("wave", stage.Actor.CurrentClip);
        Assert.Empty(completed);
    }

    [Fact]
    public void SceneDataOutlastsAChangeOfClipAndARebuild()
    {
        var stage = new Stage(Cart, "clip: roll, timeScale: 0, skin: tall");
        stage.Actor.Play("wave");
        stage.Pass(1);
        // New data brings back the scene's clip, roll, in place of wave; the time scale of 0 still
        // holds the cart at 0 and the skin still holds the flag at 3.
        stage.Actor.Data = SkeletonData.Read(Yaml.Parse(Cart), stage.Engine.Resources);
        stage.Pass(1);
        Assert.Equal("roll", stage.Actor.CurrentClip);
        stage.AssertAt("flag", 0, 3);

        // One second at half speed is 0.5 of the clip, so the cart is at 2. Taking the skin off
        // shows at once, with no step between.
        stage.Actor.TimeScale = 0.5f;
        stage.Pass(1);
        stage.Actor.Skin = null;
        stage.AssertAt("flag", 2, 1);
    }

    [Fact]
    public void AClipStartedAtTimeScaleZeroHoldsItsFirstFrameUntilReleased()
    {
        var stage = new Stage("{props: {cart: {}}, slots: {che: cart}, clips: {setOff: [{t: 0, cart: [2, 0]}, {t: 1, cart: [6, 0], ease: linear}]}}");
        stage.Actor.TimeScale = 0;
        stage.Actor.Play("setOff");
        stage.Pass(3);
        stage.AssertAt("che", 2, 0);

        stage.Actor.TimeScale = 1;
        stage.Pass(0.5f);
        stage.AssertAt("che", 4, 0);
    }

    [Fact]
    public void ASkeletonWhoseDataDidNotLoadHasNoParts()
    {
        // Its loader has already said why, with file and line; what asks after its props must not fail on top of that.
        Assert.False(new Skeleton().HasPart("cup"));
    }

    [Fact]
    public void ATimeScaleRaisedInMidClipSpeedsOnlyWhatIsLeft()
    {
        var stage = new Stage(Cart);
        bool done = false;
        stage.Actor.Play("roll")!.Completed += _ => done = true;
        stage.Pass(0.5f);
        // The clip reaches 0.5 + 0.15 * 3 = 0.95, hence x = 3.8. Were the scale applied to the
        // time already past as well, it would have completed.
        stage.Actor.TimeScale = 3;
        stage.Pass(0.15f);
        stage.AssertAt("che", 3.8f, 0, within: 0.1f);
        Assert.False(done);
        stage.Pass(0.05f);
        Assert.True(done);
    }

    [Fact]
    public void ThreeTracksOnOneSkeletonEachReportTheirOwnCompletion()
    {
        var stage = new Stage(Cart);
        List<(int, string)> completed = [];
        stage.Actor.Completed += entry => completed.Add((entry.Track, entry.Name));
        stage.Actor.Play("park", track: 2);
        stage.Actor.Play("roll", track: 1);
        stage.Actor.Play("wave", loop: true);
        // Park ends at 0.5, wave and roll both at 1, where the lower track reports first.
        stage.Pass(1.1f);
        Assert.Equal([(2, "park"), (0, "wave"), (1, "roll")], completed);
        // A clip played again on its track before it ends replaces the running one, which does not complete.
        completed.Clear();
        stage.Actor.Play("roll", track: 1);
        stage.Pass(0.5f);
        stage.Actor.Play("roll", track: 1);
        stage.Pass(0.9f);
        Assert.DoesNotContain((1, "roll"), completed);
        // The replay has now run 1.1 seconds. Given a value, Assert.Single counts only entries
        // equal to it, so wave's further loops do not matter.
        stage.Pass(0.2f);
        Assert.Single(completed, (1, "roll"));
    }

    [Fact]
    public void TracksLayerAndSlotsFollowMirrorAndRotation()
    {
        var stage = new Stage(Cart, "clip: roll, loop: false, at: [10, 0], turn: 90, flipX: true");
        stage.Actor.Play("wave", track: 1);
        stage.Pass(1);
        // Unturned, the flag is at (4 + 1, 1). Mirrored that is (-5, 1), after the quarter turn
        // (-1, -5), and from the object's place at 10 it is (9, -5).
        stage.AssertAt("flag", 9, -5);
        Assert.Equal(-90, stage.Actor.SlotRotation("flag"), 0.01f);
    }

    [Fact]
    public void AMissingClipIsLoggedButABloodVariantIsNot()
    {
        var stage = new Stage(Cart);
        Assert.NotNull(stage.Actor.Play("roll_heixue"));
        Assert.Null(stage.Actor.Play("fly"));
        Assert.Equal("roll_heixue", stage.Actor.CurrentClip);
        Assert.Contains("'fly'", Assert.Single(stage.Engine.Log.Errors));
    }

    [Fact]
    public void AnAnimatorsStateLeadsOnToTheNext()
    {
        var engine = new Engine(new EngineSetup());
        var template = Template.Read(Yaml.Parse($"{{animator: {Cart}, clip: park}}"), engine.Resources);
        var animator = template.Instantiate(engine.Root).Require<FrameAnimator>();
        animator.Speed = 2;
        // At speed 2 this is 0.4 of park's 0.5 seconds; the next 0.1 makes it 0.6, past the end,
        // so park's "then" applies.
        animator.Advance(0.2f);
        Assert.Equal("park", animator.CurrentClip);
        animator.Advance(0.1f);
        Assert.Equal("roll", animator.CurrentClip);
    }
}
