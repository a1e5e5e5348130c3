/*
 * Checks where stones land on level 54, how they fall and rest, and what a release restores. xUnit
 * builds the class anew for each case, so each has its own session and notes. The stones are
 * reached through the static AllController, which holds the current level, so the session must
 * exist before they are read.
 */
using Mishap.Game;
using Mishap.Game.Levels;
using Mishap.Game.LevelScene;
using Mishap.Platform.Rendering;
using Mishap.Platform.Scene;
using Mishap.Workbench.Playing;
using static System.FormattableString;

namespace Mishap.Tests.Game.Levels;

/// <summary>The stones land by a map of the ground in their parent's space, not by targets.</summary>
public sealed class Level_54Tests
{
    private readonly Session session = Session.AtLevel(54);
    private readonly List<string> notes = [];

    public Level_54Tests() => session.Engine.Log.Written += (_, message) => notes.Add(message);

    private SceneObject Rock => Level.itemTrans_canMove_list[0];

    private SceneObject Pebble => Level.itemTrans_canMove_list[1];

    private LevelBase Level => AllController.Instance.CurrentLevel!;

    /// <summary>
    /// The two ground lines differ at the edge: a point exactly on the hillside's gives 0, one
    /// exactly on the level ground's still gives 2. At x 0, height -2.9 is above the level ground's
    /// -3 and would give 2 there, so 3 proves the hillside owns it.
    /// </summary>
    [Theory]
    [InlineData(1.5f, -1.0f, 3)]     // the hillside, above its line
    [InlineData(1.0f, -2.5f, 0)]     // exactly on the hillside's line
    [InlineData(0.0f, -2.9f, 3)]     // x 0 belongs to the hillside
    [InlineData(-1.5f, -1.0f, 2)]    // the level ground, in the air
    [InlineData(-1.5f, -3.0f, 2)]    // exactly on the level ground's line
    [InlineData(-1.5f, -3.5f, 0)]    // below the level ground
    [InlineData(-3.5f, 3.5f, 1)]     // the branch
    [InlineData(-2.5f, 3.5f, 2)]     // not far enough out for the branch
    [InlineData(-3.5f, 2.5f, 2)]     // not high enough for the branch
    public void EachPlaceOfReleaseHasItsZone(float x, float y, int zone)
    {
        Pebble.LocalPosition = new Vector3(x, y, 0);
        Assert.Equal(zone, ((QV_Level_54)Level).JudgePutPos(Pebble));
    }

    [Fact]
    public void EachReleaseIsLoggedWithItsZone()
    {
        session.Play("press item1", $"move {Pixel(-3.5f, 3.5f)} 0.3", "release");
        session.Play("tap item0");
        // The single entry shows that tapping the rock right after the pebble's release logs
        // nothing; five seconds later the same tap logs zone 0.
        Assert.Equal(["掉落方式1"], notes.Where(note => note.StartsWith("掉落方式", StringComparison.Ordinal)));
        session.Play("wait 5", "tap item0");
        Assert.Equal("掉落方式0", notes.Last(note => note.StartsWith("掉落方式", StringComparison.Ordinal)));
    }

    [Fact]
    public void AStoneFallsHalfAUnitAFrameAndRestsASecondOnTheGroundLine()
    {
        session.Play("press item1", $"move {Pixel(-1.5f, 0.2f)} 0.3", "release");
        Assert.True(session.WaitFor(() => Pebble.LocalPosition.Y < 0.1f, seconds: 1));
        float before = Pebble.LocalPosition.Y;
        session.Step();
        Assert.Equal(before - 0.5f, Pebble.LocalPosition.Y, 0.001f);

        Assert.True(session.WaitFor(() => Pebble.LocalPosition.Y <= -3, seconds: 1));
        // From 0.2, seven steps of 0.5 reach -3.3, the first height at or below -3; the stone
        // rests there and is not lifted to the line.
        Assert.Equal(-3.3f, Pebble.LocalPosition.Y, 0.001f);
        var landed = Pebble.Position;
        // Still in place at 0.95 s and moved by 1.05 s: together the two waits bracket the
        // one-second rest.
        session.Wait(0.95f);
        Assert.Equal(landed, Pebble.Position);
        session.Wait(0.1f);
        Assert.NotEqual(landed, Pebble.Position);
    }

    [Fact]
    public void AStoneLetGoOutsidePlayGoesHomeAsFromTheGrass()
    {
        var home = Rock.Position;
        int[] orders = OrdersOf(Rock);
        session.Play("press item0", $"move {Pixel(-3.5f, 3.5f)} 0.3");
        // The state changes while the stone is held over the branch, which would otherwise be zone
        // 1.
        AllController.Instance.GameState = StateType.Over;
        session.Play("release", "wait 0.5");

        Assert.Empty(session.Engine.Log.Errors);
        Assert.Equal(home, Rock.Position);
        Assert.Equal(orders, OrdersOf(Rock));
        Assert.True(session.WaitFor(() => Rock.LocalScale != Vector3.One, seconds: 3), "it pulses among the items again");
        Assert.Equal(0, session.Count("routine", "DeathIE"));

        // Back in play, the same rock must still be able to finish the level.
        AllController.Instance.GameState = StateType.Game;
        session.Play("drag item0 at_the_bird", "until soul");
    }

    [Fact]
    public void APickUpAndReleaseLeaveEveryOrderAsItWas()
    {
        int[] orders = OrdersOf(Pebble);
        // Adds a hidden renderer, so the test also covers parts that are not shown during the
        // pick-up; the length check below proves it was counted.
        Pebble.AllBelow<Renderer>()[0].Object.AddChild("moss").Add(new SpriteRenderer { Order = 3 }).Object.Hide();
        int[] withMoss = OrdersOf(Pebble);
        session.Play("tap item1", "tap item1");
        Assert.Equal(withMoss, OrdersOf(Pebble));
        Assert.Equal(orders.Length + 1, withMoss.Length);
    }

    private static int[] OrdersOf(SceneObject item) => [.. item.AllBelow<Renderer>(inactiveToo: true).Select(renderer => renderer.Order)];

    /// <summary>The screen pixel of a point in the stones' own space.</summary>
    private string Pixel(float x, float y)
    {
        // Invariant formatting keeps the script text the same under any system culture.
        var pixel = session.Engine.Camera.WorldToScreen(Rock.Parent!.ToWorld(new Vector3(x, y, 0)));
        return Invariant($"{pixel.X:0},{pixel.Y:0}");
    }
}
