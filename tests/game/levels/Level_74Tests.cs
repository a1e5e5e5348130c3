using Mishap.Workbench.Playing;

namespace Mishap.Tests.Game.Levels;

public sealed class Level_74Tests
{
    /// <summary>
    /// The pick taken up mid-shovelful stops the shovel's routine, but the second scoop it had already sent for is a
    /// sound of the level's own and still falls two seconds after the first drop.
    /// </summary>
    [Fact]
    public void TheShovelsSoundsOutliveItsRoutineAndKeepTheirTimes()
    {
        var session = Session.AtLevel(74);
        session.Play("wait 0.5", "drag item0 target0", "until routine UseShovelIE");
        double dropped = session.Events.Last(happened => happened.Is("routine", "UseShovelIE")).Time;
        session.Play("wait 1", "drag item1 target0 0.2", "until routine UseIronPickIE", "wait 1.5");

        var scoops = session.Events.Where(happened => happened.Is("sound", "shovelful")).Select(happened => happened.Time - dropped).ToList();
        Assert.Equal(2, scoops.Count);
        Assert.Equal(0.7, scoops[0], 0.05);
        Assert.Equal(2.0, scoops[1], 0.05);
        session.Play("until soul");
    }
}
