using Mishap.Platform.Physics;
using Mishap.Platform.Scene;
using Mishap.Workbench.Playing;

namespace Mishap.Tests.Game.Levels;

public sealed class Level_71Tests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheSprayedBalloonFloatsStraightHomeAndCanBeTakenAgainAfterASecondAndAHalf(int slot)
    {
        var session = Session.AtLevel(71, slot);
        var balloon = session.Engine.Root.Find("balloon")!;
        var collider = balloon.Require<BoxCollider>();
        var home = balloon.Position;
        session.Play("wait 0.5", "drag item0 target1", "until routine ShootBalloonIE");
        Assert.False(collider.Enabled);

        session.Play("until routine BalloonMoveIE");
        // The sideways shove is the older move: from its first frame on, the drift home has the last word.
        session.Step();
        var start = balloon.Position;
        var way = Vector3.Normalize(home - start);
        for (int frame = 1; frame < 60; frame++)
        {
            session.Step();
            Assert.True(Vector3.Cross(balloon.Position - start, way).Length() < 1e-3, $"{balloon.Position} is off the way home");
        }
        Assert.Equal(home, balloon.Position);
        session.Step();
        Assert.True(collider.Enabled);

        // Taken again before she is done, it goes home whatever it is dropped on.
        session.Play("drag item0 target0 0.2");
        Assert.Equal(home, balloon.Position);
        Assert.Equal(0, session.Count("routine", "DeathIE"));
        session.Play("wait 1", "drag item0 target0", "until soul");
        Assert.Empty(session.Engine.Log.Errors);
    }
}
