/*
 * Runs tweens on one scene object frame by frame and checks where it is and in which order
 * callbacks come. The base class supplies the engine, Build, Step and the Diary, which Expect
 * compares with the entries given. Sixty steps make one second, so the expected positions follow
 * from frame counts. AssertAt looks at x and y only.
 */
using Mishap.Platform.Routines;
using Mishap.Platform.Scene;
using Mishap.Platform.Tweening;
using Mishap.Tests.Platform.Scene;

namespace Mishap.Tests.Platform.Tweening;

public sealed class TweenTests : Stage
{
    private readonly SceneObject thing;

    public TweenTests() => thing = Build("probe: []");

    [Fact]
    public void TheStartIsReadAtTheFirstUpdateAndTheDefaultEaseIsQuadraticOut()
    {
        // The delay takes 30 frames, so the tween starts from the x of 2 set meanwhile. After 60
        // frames it is halfway: 1 - 0.5 * 0.5 = 0.75, and 2 + 8 * 0.75 = 8. The y of 7 is left
        // alone.
        thing.MoveXTo(10, 1).Delayed(0.5f);
        Step(10);
        thing.Position = new Vector3(2, 7, 0);
        Step(50);
        AssertAt(8, 7);
    }

    /// <summary>
    /// The lengths include zero and one that is no whole number of frames. In each case the tween
    /// must complete before the routine resumes, or the routine would read a position short of 5.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.3f)]
    [InlineData(1.333f)]
    public void ATweenHasEndedWhenARoutineThatWaitedAsLongResumes(float seconds)
    {
        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(0.1f);
            thing.MoveXTo(5, seconds).OnComplete(() => Diary.Add("done"));
            yield return Wait.Seconds(seconds);
            Diary.Add($"at {thing.Position.X}");
        }
        thing.Require<Probe>().Run(Steps());
        Step(100);
        Expect("done", "at 5");
    }

    /// <summary>
    /// Of the two absolute moves on x the later one decides, giving 4; the two relative ones on y
    /// add up to 2 + 4 = 6.
    /// </summary>
    [Fact]
    public void TheNewestWinsOneAxisWritesOnlyItselfAndRelativeOnesAdd()
    {
        thing.MoveXTo(100, 1);
        thing.MoveXTo(4, 1).Linear();
        thing.MoveBy(new Vector3(0, 2, 0), 1).Linear();
        thing.MoveBy(new Vector3(0, 4, 0), 1).Linear();
        Step(60);
        AssertAt(4, 6);
    }

    /// <summary>
    /// After 75 frames the second pass is a quarter done. Restart is at 0 + 1, Yoyo on its way back
    /// at 4 - 1, and Incremental goes on from 4 to 5.
    /// </summary>
    [Theory]
    [InlineData(LoopKind.Restart, 1, 4)]
    [InlineData(LoopKind.Yoyo, 3, 0)]
    [InlineData(LoopKind.Incremental, 5, 8)]
    public void ALoopsSecondPassFollowsItsKind(LoopKind kind, float aQuarterIn, float atTheEnd)
    {
        thing.MoveXTo(4, 1).Linear().Looped(2, kind);
        Step(75);
        AssertAt(aQuarterIn, 0);
        Step(100);
        AssertAt(atTheEnd, 0);
    }

    [Fact]
    public void ASequenceRepeatsItsPartsAndCallsOnEveryPass()
    {
        thing.NewSequence()
            .Then(thing.MoveXTo(2, 0.5f).Linear()).Alongside(thing.MoveYTo(1, 0.25f))
            .Pause(0.25f).Then(() => Diary.Add("call"))
            .Then(thing.MoveXTo(6, 0.25f))
            .Looped(2).OnComplete(() => Diary.Add("done"));
        // One pass lasts 0.5 + 0.25 + 0.25 = 1 second, as the y move runs beside the first part.
        // At 1.25 the second pass is halfway to 2, which shows that it began at x = 0 again and
        // not at 6.
        Step(75);
        AssertAt(1, 1);
        Step(45);
        AssertAt(6, 1);
        Expect("call", "call", "done");
    }

    [Fact]
    public void AWorldMoveStartedAfterALocalOneHasTheLastWordWhileBothRun()
    {
        // The parent is off the origin, so that mixing up local and world coordinates would show.
        var parent = Build("{at: [3, -2], children: {child: {at: [0, 0]}}}");
        var child = parent.Find("child")!;
        child.LocalMoveXTo(0.5f, 0.3f).Linear();
        child.MoveTo(new Vector3(10, 5, 0), 1).Linear();
        var seen = new List<Vector3>();
        for (int frame = 0; frame < 60; frame++)
        {
            Step();
            seen.Add(child.Position);
        }
        // The newer move reads its start after the older one's first step, and from there it alone moves the thing: in a
        // straight line at an even pace, with no kink when the older one ends.
        var goal = new Vector3(10, 5, 0);
        var way = Vector3.Normalize(goal - seen[0]);
        // As way has length 1, the length of this cross product is the distance from the straight
        // line.
        Assert.All(seen, at => Assert.Equal(0, Vector3.Cross(at - seen[0], way).Length(), 1e-3));
        float pace = Vector3.Distance(seen[0], seen[1]);
        Assert.All(seen.Zip(seen.Skip(1)), pair => Assert.Equal(pace, Vector3.Distance(pair.First, pair.Second), 1e-3));
        Assert.Equal(new Vector3(10, 5, 0), seen[^1]);
    }

    [Fact]
    public void ATweenOutlivesTheRoutineThatStartedIt()
    {
        var probe = thing.Require<Probe>();
        IEnumerable<Wait> Steps()
        {
            thing.MoveXTo(6, 1).Linear().OnComplete(() => Diary.Add("done"));
            yield return Wait.Seconds(5);
            Diary.Add("the routine went on");
        }
        probe.RunByName(Steps());
        Step(15);
        probe.StopAll();
        Step(60);
        AssertAt(6, 0);
        Expect("done");
    }

    [Fact]
    public void TweensGoOnWhileHiddenAndEndSilentlyWithTheirObject()
    {
        thing.MoveXTo(6, 1).Linear().OnComplete(() => Diary.Add("done"));
        thing.Hide();
        Step(29);
        // Destroy leaves the object one more frame: 29 + 1 frames of the 60 bring it to 3.
        // Completion is not reported.
        thing.Destroy();
        Step(60);
        AssertAt(3, 0);
        Expect();
    }

    [Fact]
    public void OverlappingAndKilledShakesEndWhereTheyBegan()
    {
        var first = thing.Shake(0.5f, Vector2.One);
        Step(7);
        // The second shake starts while the first has the thing displaced, and must not take that
        // place for its home.
        thing.Shake(0.5f, Vector2.One);
        Step(4);
        Assert.NotEqual(Vector3.Zero, thing.Position);
        first.Kill();
        Step(40);
        AssertAt(0, 0);
    }

    /// <summary>
    /// Neighbouring samples are 1/2000 apart, so 0.04 allows 80 times an even pace. The negative
    /// limit lets an ease swing back.
    /// </summary>
    [Fact]
    public void EveryEaseRunsFromZeroToOneWithoutAJump() => Assert.All(Enum.GetValues<Ease>(), ease =>
        Assert.All(Enumerable.Range(0, 2000), step =>
            Assert.InRange(ease.At((step + 1) / 2000f) - ease.At(step / 2000f), -0.04, 0.04)));

    private void AssertAt(float x, float y) => Assert.Equal(0, Vector2.Distance(new Vector2(x, y), thing.Position.XY), 1e-3);
}
