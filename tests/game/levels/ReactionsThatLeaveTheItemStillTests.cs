using Mishap.Platform.Scene;
using Mishap.Workbench.Playing;

namespace Mishap.Tests.Game.Levels;

/// <summary>
/// In these levels an item used in a harmless reaction comes home without its pulse, and pulses again only after a
/// drop that goes nowhere.
/// </summary>
public sealed class ReactionsThatLeaveTheItemStillTests
{
    [Theory]
    [InlineData(77, "rake", "drag item0 target0", "AttackTreeIE", "drag item0 150,1500")]
    [InlineData(78, "scissors", "drag item1 target1", "UseScissorsIE", "drag item1 150,1500")]
    [InlineData(79, "cone", "drag item0 target0", "AttackBirdIE", "drag item0 150,400")]
    public void TheItemIsStillAfterItsReactionUntilADropThatGoesNowhere(int level, string item, string use, string routine, string nowhere)
    {
        var session = Session.AtLevel(level);
        var thing = session.InLevel(item);
        session.Play("wait 0.5", use, $"until routine {routine}", $"until {item} visible");
        Assert.False(Pulses(session, thing), $"{item} pulses after its reaction");

        session.Play(nowhere);
        Assert.True(Pulses(session, thing), $"{item} does not pulse after a drop that goes nowhere");
        Assert.Empty(session.Engine.Log.Errors);
    }

    /// <summary>Whether its scale changes at all in the next four seconds: the items take turns, one a second.</summary>
    private static bool Pulses(Session session, SceneObject thing)
    {
        var scale = thing.LocalScale;
        bool changed = false;
        for (int frame = 0; frame < 240; frame++)
        {
            session.Step();
            changed |= thing.LocalScale != scale;
        }
        return changed;
    }
}
