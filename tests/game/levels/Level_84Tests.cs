using Mishap.Platform.Scene;
using Mishap.Platform.Skeletons;
using Mishap.Workbench.Playing;

namespace Mishap.Tests.Game.Levels;

public sealed class Level_84Tests
{
    private readonly Session session = Session.AtLevel(84);

    private Skeleton Penguin => session.InLevel("penguin").Require<Skeleton>();

    /// <summary>
    /// The penguin has no clip of its own until the keeper's first clap: it stands drawn as it was built, and then it
    /// answers the clap on every pass of his loop.
    /// </summary>
    [Fact]
    public void ThePenguinStandsAsBuiltAndAnswersEveryClapOfTheKeepersLoop()
    {
        session.Play("wait 0.5", "expect penguin visible");
        Assert.Null(Penguin.Current(0));

        session.Play("until penguin playing flaps_back", "wait 8.1");
        Assert.Equal(3, session.Count("animation", "flaps_back"));
        Assert.Equal(3, session.Count("sound", "honk"));
        Assert.Empty(session.Engine.Log.Errors);
    }
}
