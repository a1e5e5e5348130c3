/*
 * Pins down when routines resume, in what order, and what ends them, by reading the frame numbers
 * they leave in the stage's diary. A routine runs up to its first wait as soon as it is started,
 * so frame 0 entries appear before any Step. After that, Step advances the engine and Expect
 * compares and empties the diary.
 */
using Mishap.Platform.Routines;
using Mishap.Tests.Platform.Scene;

namespace Mishap.Tests.Platform.Routines;

public sealed class RoutineTests : Stage
{
    private readonly Probe probe;

    public RoutineTests() => probe = Build("children: {a: {probe: []}}").Children[0].Require<Probe>();

    [Theory]
    [InlineData(-1, 1)]
    [InlineData(0, 1)]
    [InlineData(0.01f, 1)]
    [InlineData(0.02f, 2)]
    [InlineData(0.1f, 6)]
    [InlineData(1.333f, 80)]
    [InlineData(2.7f, 162)]
    public void AWaitRoundsUpToWholeFramesAndCarriesNoRemainder(float seconds, int frames)
    {
        // Waits are rounded up at 60 frames a second: 0.02 s is 1.2 frames and becomes 2, while
        // zero and negative waits still take 1. Each wait is rounded afresh, so the entries fall
        // on 2, 4 and 6, where a carried remainder would give 2, 3 and 4.
        probe.Run(Tick("t", seconds));
        Step(3 * frames);
        Expect("t 0", $"t {frames}", $"t {2 * frames}", $"t {3 * frames}");
    }

    [Fact]
    public void RoutinesResumeInTheOrderInWhichTheyBeganWaiting()
    {
        probe.Run(Tick("quick", 0));
        probe.Run(Tick("slow", 2 / 60f));
        Step(2);
        // In frame 2 both are due. Slow has been waiting since frame 0 and quick only since frame
        // 1, so slow goes first.
        Expect("quick 0", "slow 0", "quick 1", "slow 2", "quick 2");
    }

    [Fact]
    public void StoppingByNameEndsAllCopiesStartedByNameAndNoOthers()
    {
        probe.Stop(nameof(Tick));
        probe.RunByName(Tick("one", 0));
        probe.RunByName(Tick("two", 0));
        probe.Run(Tick("handle", 0));
        // Restart ends the two copies started by name before it runs its own. The one started with
        // Run survives, although it comes from the same method.
        probe.Restart(Tick("fresh", 0));
        Diary.Clear();
        Step();
        Expect("handle 1", "fresh 1");
    }

    [Fact]
    public void ARoutineThatStopsItselfFinishesItsStepAndLeavesItsChildRunning()
    {
        probe.RunByName(Quitter());
        Step();
        Expect("child 0", "last words", "child 1");
    }

    [Fact]
    public void AKeptRoutineStopsThroughItsHandleAndStoppingAFinishedOneIsHarmless()
    {
        var kept = probe.RunByName(Tick("kept", 0));
        // This one ends inside Run, so its handle is already finished when it is stopped.
        var brief = probe.Run(Once());
        Step();
        kept.Stop();
        brief.Stop();
        kept.Stop();
        probe.Run(Tick("fresh", 0));
        Step(2);
        Expect("kept 0", "once", "kept 1", "fresh 1", "fresh 2", "fresh 3");
        Assert.False(kept.IsRunning || brief.IsRunning);
    }

    [Fact]
    public void HidingAnAncestorEndsRoutinesButDisablingTheComponentDoesNot()
    {
        probe.Run(Tick("t", 0));
        // The call would be due after 3 frames, well within the steps below, so its absence shows
        // that hiding cancelled it for good.
        probe.After(0.05f, () => probe.Note("late call"));
        probe.Enabled = false;
        Step();
        probe.Object.Parent!.Hide();
        probe.Object.Parent.Show();
        Step(10);
        Expect("t 0", "t 1");
    }

    [Fact]
    public void WaitsStandStillAtTimeScaleZero()
    {
        probe.Run(Tick("t", 0.05f));
        Engine.TimeScale = 0;
        Step(10);
        Engine.TimeScale = 1;
        Step(3);
        // Frames are still counted at time scale zero, so the 3 frames of waiting begin after
        // frame 10 and end at 13.
        Expect("t 0", "t 13");
    }

    /// <summary>
    /// Never ends by itself. It writes before it waits, so an entry carries the frame in which the
    /// routine was resumed.
    /// </summary>
    private IEnumerable<Wait> Tick(string name, float seconds)
    {
        while (true)
        {
            probe.Note($"{name} {Engine.Frame}");
            yield return Wait.Seconds(seconds);
        }
    }

    private IEnumerable<Wait> Once()
    {
        probe.Note("once");
        yield break;
    }

    private IEnumerable<Wait> Quitter()
    {
        probe.Run(Tick("child", 0));
        // Stopping takes effect at the next yield, so the line after this still runs but the one
        // after the wait does not. The child was started separately and goes on.
        probe.Stop(nameof(Quitter));
        probe.Note("last words");
        yield return Wait.Seconds(0);
        probe.Note("too late");
    }
}
