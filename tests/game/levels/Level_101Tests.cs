using Mishap.Game.Levels;
using Mishap.Platform.Physics;
using Mishap.Platform.Scene;
using Mishap.Workbench.Playing;

namespace Mishap.Tests.Game.Levels;

public sealed class Level_101Tests
{
    /// <summary>The lantern stands tilted in the birch's fork for a second, out of reach, then is home upright and can be had again.</summary>
    [Fact]
    public void TheLanternAtTheWebLeansInTheForkAndComesHomeUprightASecondLater()
    {
        var session = Session.AtLevel(101);
        var level = session.Engine.Root.FirstBelow<QV_Level_101>()!;
        var lantern = level.itemTrans_canMove_list[0];
        var home = lantern.Position;
        session.Play("wait 1.5", "drag item0 target2", "until routine BurnNetIE");

        Assert.Equal(new Vector3(2.65f, 2.32f, 0), lantern.LocalPosition);
        Assert.Equal(-30, lantern.LocalRotation, 0.01f);
        Assert.False(lantern.Require<BoxCollider>().Enabled);

        session.Wait(1.05f);
        Assert.Equal(home, lantern.Position);
        Assert.Equal(0, lantern.LocalRotation, 0.01f);

        // Drops are taken again two and a half seconds after the burning began, and the lantern still works under the cocoon.
        session.Play("wait 1.6", "drag item0 target1", "until soul");
        Assert.Equal(1, session.Count("soul"));
        Assert.Empty(session.Engine.Log.Errors);
    }

    [Fact]
    public void TheLethalLanternStandsTiltedUnderTheCocoonAndTheSoulComesFiveSecondsLater()
    {
        var session = Session.AtLevel(101);
        var lantern = session.Engine.Root.FirstBelow<QV_Level_101>()!.itemTrans_canMove_list[0];
        // A tap on empty ground releases nothing, and must do nothing.
        session.Play("wait 1.5", "tap 540,700", "wait 0.5", "drag item0 target1", "until routine DeathIE");
        double dropped = session.Events.Last(happened => happened.Is("routine", "DeathIE")).Time;

        Assert.Equal(new Vector3(0.04f, -1.42f, 0), lantern.LocalPosition);
        Assert.Equal(-30, lantern.LocalRotation, 0.01f);

        session.Play("until soul");
        Assert.InRange(session.Events.Last(happened => happened.Is("soul")).Time - dropped, 4.98, 5.05);
        Assert.Equal(1, session.Count("routine", "DeathIE"));
        Assert.Empty(session.Engine.Log.Errors);
    }
}
