using Mishap.Game;
using Mishap.Platform.Scene;
using Mishap.Platform.Skeletons;
using Mishap.Workbench.Playing;

namespace Mishap.Tests.Game.Levels;

public sealed class Level_70Tests
{
    private readonly Session session = Session.AtLevel(70);

    private Skeleton Woman => session.InLevel("farmer").Require<Skeleton>();

    /// <summary>
    /// Beans two seconds into her tune: the tune's own end comes before the chain's stop, and reopens her to the radio.
    /// </summary>
    [Theory]
    [InlineData(1.6f)]
    [InlineData(2.5f)]
    public void ARadioAfterTheBeansCannotTakeHerOutOfTheChain(float intoTheTune)
    {
        session.Play("drag item0 target1", "until routine ListenMusicIE", $"wait {intoTheTune}", "drag item1 target0 0.2",
            "until routine DeathIE", "wait 2", "drag item0 target1");
        Assert.Equal(1, session.Count("routine", "ListenMusicIE"));

        session.Play("until animation rammed", "wait 4");
        Assert.Equal("rammed", Woman.Current(0)?.Name);
        session.Play("until soul", "wait 1");
        Assert.Equal("dead_in_the_mud", Woman.Current(0)?.Name);
        Assert.True(session.InLevel("radio").Active, "the radio is back on its barrel");
    }
}
