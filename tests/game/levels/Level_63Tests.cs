using Mishap.Game;
using Mishap.Game.LevelScene;
using Mishap.Platform.Physics;
using Mishap.Platform.Scene;
using Mishap.Workbench.Playing;

namespace Mishap.Tests.Game.Levels;

/// <summary>The bin set out just as he reaches the fan: he lights up there, and the smoke must not undo the bin.</summary>
public sealed class Level_63Tests
{
    private const float MiddleStop = 0.6f, Window = 0.1f, StepTravel = 1.5f / 60;

    private readonly Session session = Session.AtLevel(63);

    private LevelBase Level => AllController.Instance.CurrentLevel!;

    private SceneObject Bin => Level.itemTrans_canMove_list[0];

    private SceneObject Man => Level.Object.Find("man")!;

    /// <summary>Holds the bin over its place and lets go so that he reaches the fan in that frame or in the next.</summary>
    private void DropAsHeReachesTheFan(int framesEarly)
    {
        session.Play("press item0", "move target0 0.3");
        Assert.True(session.WaitFor(() => Man.LocalPosition.X < MiddleStop + Window + StepTravel * (framesEarly + 1), seconds: 3));
        session.Play("release", "wait 0.1");
        var placed = session.Events.Single(happened => happened.Is("routine", "MoveTrashCanIE"));
        var lit = session.Events.First(happened => happened.Is("routine", "SmokeAndBackIE"));
        Assert.InRange(lit.Time - placed.Time, 0, 1.5 / 60);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ABinSetOutAsHeLightsUpStillSendsHimToTheLift(int framesEarly)
    {
        DropAsHeReachesTheFan(framesEarly);
        session.PatienceSeconds = 25;
        session.Play("until soul");
        Assert.Equal(3, session.Count("routine", "SmokeAndBackIE"));
        Assert.Empty(session.Engine.Log.Errors);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheBinByTheLiftCannotBePickedUpAgainAfterHisSmoke(int framesEarly)
    {
        DropAsHeReachesTheFan(framesEarly);
        session.Play("until animation pace");
        var placed = Bin.Position;
        Assert.False(Bin.Require<BoxCollider>().Enabled);
        session.Play("drag item0 boots 0.3", "wait 0.2");
        Assert.Equal(placed, Bin.Position);
    }
}
