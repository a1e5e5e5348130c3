/*
 * Taps shiwu 4.7 seconds in and checks that the stone lies at the soul exactly where it lay when
 * chi began.
 */
using Mishap.Platform.Scene;
using Mishap.Workbench.Playing;

namespace Mishap.Tests.Game.Levels;

public sealed class Level_8Tests
{
    [Fact]
    public void TheRockStaysAtTheWreckWhenTheNextOneFallsDue()
    {
        var session = Session.AtLevel(8);
        session.Play("wait 4.7", "tap shiwu", "until animation chi");
        var rock = session.Engine.Root.Find("stone")!;
        var wreck = rock.Position;

        session.Play("until soul");

        Assert.Equal(wreck, rock.Position);
    }
}
