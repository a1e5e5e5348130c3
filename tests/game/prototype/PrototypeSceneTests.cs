/*
 * Plays the prototype scene by dragging its objects in awkward orders or at awkward moments, then
 * counts the animations and routines that were started. The constructor gives each case a fresh
 * session and lets the scene begin. Tests of the later characters first call ReachSecondPlace,
 * which kills the bather and waits for the move onward.
 */
using Mishap.Game;
using Mishap.Game.Prototype;
using Mishap.Platform.Scene;
using Mishap.Platform.Skeletons;
using Mishap.Workbench.Playing;

namespace Mishap.Tests.Game.Prototype;

/// <summary>Each death of the prototype scene happens once. Its takes play the stories themselves.</summary>
public sealed class PrototypeSceneTests
{
    private const string HangTowel = "drag resting_towel free_pegs 0.1";

    private readonly Session session = new(new Launch("prototype"));

    public PrototypeSceneTests() => session.Wait(0.1f);

    private static SceneObject Find(string name) => GameController.Instance.Object.Parent!.Find(name)!;

    [Theory]
    [InlineData(HangTowel, "wait 0.2", "drag maojin free_pegs 1.5")]
    [InlineData("wait 0.9", "drag resting_soap man 0.1", HangTowel)]
    public void TheBatherDiesOnce(params string[] steps)
    {
        session.Play(steps);
        // The extra five seconds give a second death time to show itself.
        session.Play("until soul", "wait 5");

        Assert.Equal(1, session.Count("animation", "siwang"));
        Assert.Equal("siwang", Find("man").Require<Skeleton>().CurrentClip);
        Assert.Equal(1, session.Count("routine", "WaitShowDeadGodSystem"));
    }

    [Fact]
    public void ALongStepEndsOnTheDeathPoint()
    {
        session.Play(HangTowel);
        // One step now covers twenty times as much game time, enough to carry the man past the
        // stool unless the walk is cut off at its end.
        session.Engine.TimeScale = 20;
        session.Wait(1);

        Assert.Equal(Find("before_stool").Position, Find("man").Position);
        Assert.Equal(1, session.Count("animation", "siwang"));
    }

    [Fact]
    public void TheKnifeStrikesOnce()
    {
        ReachSecondPlace();
        // The later drags arrive when the first strike is already under way, and must start
        // neither another death nor the dianji1 reaction.
        session.Play("drag knife hu", "drag knife hu", "drag knife charge_skele", "wait 6");

        Assert.Equal(1, session.Count("routine", "WaitFinalDeathOfPhoneMan"));
        Assert.Equal(0, session.Count("animation", "dianji1"));
    }

    /// <summary>
    /// The two delays bring the wine at different moments after the chicken, and neither may
    /// replace the death clip.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(6)]
    public void WineDoesNotReviveTheCouple(int secondsAfterTheChicken)
    {
        ReachSecondPlace();
        session.Play("drag chicken in_bowl", $"wait {secondsAfterTheChicken}", "drag jiu couple 0.2", "wait 3");

        Assert.Equal("siwang", Find("couple").Require<Skeleton>().CurrentClip);
    }

    private void ReachSecondPlace() => session.Play(HangTowel, "until routine WaitStopDeadGod", "wait 4");
}
