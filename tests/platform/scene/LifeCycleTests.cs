/*
 * Follows objects from waking to destruction, and through reparenting, cloning and leaving the
 * view. The order of events is read from the stage's diary, which Probe and Lookout write to
 * through the engine's shared values. Building a scene already wakes and enables its active
 * objects, while start, frame and destroy hooks wait for a Step, so where a test steps matters as
 * much as what it builds.
 */
using Mishap.Platform.Rendering;
using Mishap.Platform.Routines;
using Mishap.Platform.Scene;
using Mishap.Platform.Tweening;
using Mishap.Platform.Ui;

namespace Mishap.Tests.Platform.Scene;

public sealed class LifeCycleTests : Stage
{
    [Fact]
    public void AllWakeBeforeAnyStartsAndAHiddenObjectWaits()
    {
        var root = Build("""
            children:
              a: {probe: &all [wake, enable, start, frame]}
              b: {probe: *all}
              late: {probe: *all, active: false}
            """);
        Expect("a wake", "b wake", "a enable", "b enable");
        Step();
        Expect("a start", "b start", "a frame", "b frame");

        root.Child("a")!.Hide();
        root.Child("b")!.Hide();
        root.Child("late")!.Show();
        root.Child("a")!.Show();
        Step();
        // Late wakes only now that it is shown. A is enabled again but not started a second time,
        // and b, still hidden, gets no frame.
        Expect("late wake", "late enable", "a enable", "late start", "a frame", "late frame");
    }

    [Fact]
    public void AFrameRunsItsStagesInOrder()
    {
        var probe = Build("{name: a, probe: [fixed, frame, destroy]}").Require<Probe>();
        var doomed = Build("{name: b, probe: [destroy]}");
        Step();
        Diary.Clear();

        IEnumerable<Wait> Steps(Wait wait, string entry)
        {
            yield return wait;
            probe.Note(entry);
        }
        // The work is queued in a different order from the one expected, so the diary can only
        // come out right if the stages themselves are ordered.
        probe.Run(Steps(Wait.EndOfFrame, "end of frame"));
        doomed.Destroy();
        // A second call adds nothing: one destroy entry is expected, and the object exists until
        // the step has run.
        doomed.Destroy();
        probe.Run(Steps(Wait.Seconds(0), "routine"));
        // A tween of no length still waits for the next step to complete, and does so ahead of the
        // routines.
        probe.Object.MoveBy(Vector3.One, 0).OnComplete(() => probe.Note("tween"));
        Assert.True(doomed.Exists());
        Step();

        Expect("a fixed", "a frame", "tween", "routine", "b destroy", "end of frame");
        Assert.False(doomed.Exists());
        Assert.Null(doomed.Get<Probe>());
    }

    [Fact]
    public void AFaultEndsOnlyItsOwnCall()
    {
        var root = Build("children: {a: {probe: []}, b: {probe: [frame]}}");
        // Then is called for hooks that are not listed too, so a throws in its frame without
        // having any hooks in its data. B must get its frame all the same.
        root.Child("a")!.Require<Probe>().Then = hook => _ = hook == "frame" ? throw new InvalidOperationException("ouch") : 0;
        Step();
        root.Send("Missing");

        Expect("b frame");
        Assert.Collection(Engine.Log.Errors, first => Assert.Contains("ouch", first), second => Assert.Contains("no receiver", second));
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseEvenUnderAMirror()
    {
        var root = Build("""
            children:
              from: {at: [1, 2, 3], turn: 30, scale: 2, children: {thing: {at: [1, 0, 1], turn: 15}}}
              to: {at: [-4, 0, -1], turn: 90, scale: [-0.5, 0.5]}
            """);
        var thing = root.Find("thing")!;
        var before = thing.Position;
        // The new parent is turned by 90, halved and mirrored, so the local pose has to make up
        // for all three. The world turn stays 30 + 15 = 45 and the world scale 2 on both axes.
        thing.SetParent(root.Child("to")!);

        Assert.Equal(0, Vector3.Distance(before, thing.Position), 1e-4);
        Assert.Equal(45, thing.Rotation, 1e-3);
        Assert.Equal(new Vector2(2), thing.Scale.XY);
    }

    [Fact]
    public void ACloneHasTheLiveStateAndItsOwnInnerReferences()
    {
        var root = Build("""
            children:
              outsider: {}
              cell: {probe: [], friends: [face, outsider], children: {face: {Image: {}, click: cell.Greet(self)}}}
            """);
        var cell = root.Child("cell")!;
        // Changed after building, so a copy made from the scene data instead of the live object
        // would miss it.
        cell.Find("face")!.Require<Image>().Tint = Colour.Black;
        var copy = cell.Clone();
        (copy.Name, copy.Children[0].Name) = ("copy", "its face");
        // The button was bound to the cell and its face. After the renaming, the diary shows
        // whether the copy's button calls the copy or still the first cell.
        copy.Children[0].Require<Button>().Calls[0].Invoke();

        Expect("copy greets its face");
        // A reference to something inside the cell moves to the copy's own part, while one to an
        // outsider stays with the same object.
        Assert.Equal([copy.Children[0], root.Child("outsider")!], copy.Require<Probe>().Friends);
        Assert.Same(cell.Children[0], cell.Require<Probe>().Friends[0]);
        Assert.Equal(Colour.Black, copy.Children[0].Require<Image>().Tint);
    }

    [Fact]
    public void AnObjectIsToldWhenItLeavesTheViewOnlyAfterItWasSeen()
    {
        var thing = Build("{at: [20, 0], sprite: props/food/apple, Lookout: {}}");
        // Starting out of view writes nothing, since the object has not been seen. Staying at 0
        // writes no second entry, and destroying the object while it is in view does not count as
        // leaving it.
        foreach (float x in (float[])[20, 0, 0, -20, 0])
        {
            thing.Position = new Vector3(x, 0, 0);
            Step();
        }
        thing.Destroy();
        Step(2);
        Expect("visible", "invisible", "visible");
    }

    /// <summary>
    /// Found by its class name in the scene data, because the stage registers this assembly's
    /// scripts with the engine.
    /// </summary>
    private sealed class Lookout : VisibilityWatcher
    {
        protected override void OnVisible() => Engine.Shared.Get<List<string>>().Add("visible");

        protected override void OnInvisible() => Engine.Shared.Get<List<string>>().Add("invisible");
    }
}
