using Mishap.Workbench.Playing;

namespace Mishap.Tests.Game.Levels;

public sealed class Level_100Tests
{
    /// <summary>
    /// The engine's chuffs reach the level as animation events, and only the first and every fifteenth after it blows the
    /// whistle; lunch in between neither adds beats nor loses count.
    /// </summary>
    [Fact]
    public void TheWhistleBlowsOnTheFirstChuffAndEveryFifteenthAfter()
    {
        var session = Session.AtLevel(100);
        double start = session.Events.Last(happened => happened.Is("level")).Time;
        session.Play("wait 0.5", "drag item0 target0", "wait 7");
        var whistles = session.Events.Where(happened => happened.Is("sound", "train_whistle")).Select(happened => happened.Time - start).ToList();
        // Chuffs come every half second from the start: the first at once, the sixteenth 7.5 s later.
        Assert.Equal(2, whistles.Count);
        Assert.InRange(whistles[1] - whistles[0], 7.45, 7.55);
        Assert.Empty(session.Engine.Log.Errors);
    }

    [Fact]
    public void TheSoulIsHandedOverElevenSecondsAfterTheOil()
    {
        var session = Session.AtLevel(100);
        session.Play("wait 0.5", "drag item1 target0", "until routine DeathIE");
        double dropped = session.Events.Last(happened => happened.Is("routine", "DeathIE")).Time;
        session.Play("until soul");
        double handedOver = session.Events.Last(happened => happened.Is("soul")).Time;
        Assert.InRange(handedOver - dropped, 10.98, 11.05);
        Assert.Empty(session.Engine.Log.Errors);
    }
}
