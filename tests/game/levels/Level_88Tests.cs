using Mishap.Game;
using Mishap.Workbench.Playing;

namespace Mishap.Tests.Game.Levels;

public sealed class Level_88Tests
{
    /// <summary>
    /// The potion maker picks his next dropper at random, but never the one in the player's fingers: held through many
    /// cycles, on several dice, the third dropper is never taken, and the other two both are.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void HeNeverReachesForTheDropperThePlayerIsHolding(int seed)
    {
        var session = Session.AtLevel(88, launch: new Launch { Seed = seed });
        session.Play("wait 0.2", "press item4", "move 300,1700 0.3");
        int from = session.Events.Count;
        session.Wait(40);
        var taken = session.Events.Skip(from).Where(happened => happened.Kind == "animation" && happened["object"] as string == "maker")
            .Select(happened => happened["name"] as string).Where(name => name!.StartsWith("take_")).ToList();

        Assert.True(taken.Count >= 6, $"only {taken.Count} cycles in 40 s");
        Assert.DoesNotContain("take_3", taken);
        Assert.Contains("take_1", taken);
        Assert.Contains("take_2", taken);
        Assert.Empty(session.Engine.Log.Errors);
    }
}
