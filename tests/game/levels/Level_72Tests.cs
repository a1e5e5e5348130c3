/*
 * Checks level 72 from both ends of the bell's tap. The first test stops the woman astride the
 * right edge of the level's frame and compares pictures taken with and without her, on either side
 * of that edge, then follows her to her resting place. The second handles the bell repeatedly and
 * checks that it neither moves nor rings twice.
 */
using Mishap.Game.Levels;
using Mishap.Platform.Rendering;
using Mishap.Platform.Scene;
using Mishap.Platform.Skeletons;
using Mishap.Workbench.Playing;

namespace Mishap.Tests.Game.Levels;

public sealed class Level_72Tests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheLevelsMaskClipsHerAtTheDoorAndSheEndsParkedAtLocalXTen(int slot)
    {
        // Distance from the level's centre to the frame's right edge, in world units.
        const float CardEdge = 5.1f;
        var session = Session.AtLevel(72, slot);
        var woman = session.Engine.Root.FirstBelow<QV_Level_72>()!.Object.Find("woman")!;
        var level = woman.Parent!;
        session.Play("wait 0.5", "tap item0", "until animation dash");
        // She lags behind her own object on the way out, so it is her body that has to reach the frame's edge.
        var body = woman.Get<Skeleton>()!;
        Assert.True(session.WaitFor(() => body.SlotPosition("hips").X - level.Position.X >= CardEdge - 0.1f, 5));

        // Halfway through the frame: what lies inside it shows her, and nothing of her spills past it.
        var camera = session.Engine.Camera;
        var top = camera.WorldToScreen(level.Position + new Vector3(CardEdge, 0.5f, 0));
        var bottom = camera.WorldToScreen(level.Position + new Vector3(CardEdge, -4.3f, 0));
        // Both crops keep 4 pixels away from the edge, so pixels that straddle it count for
        // neither side; this one is 116 pixels wide.
        var inside = new Area(new Vector2(top.X - 120, top.Y), new Vector2(top.X - 4, bottom.Y));
        var outside = new Area(new Vector2(top.X + 4, top.Y), new Vector2(session.Engine.Screen.X, bottom.Y));
        // With no room beyond the edge, the comparison of the outside crop would prove nothing.
        Assert.True(outside.Size.X > 4, "the screen shows nothing beyond the frame");
        // No step is taken between the two pictures, so hiding her is the only change made: a
        // difference means she is visible in that crop, equality that she is not.
        Assert.NotEqual(Photo(session, inside), PhotoWithout(session, woman, inside));
        Assert.Equal(Photo(session, outside), PhotoWithout(session, woman, outside));

        session.Wait(3);
        Assert.Equal(10, woman.LocalPosition.X, 1e-3);
        session.Play("until soul");
        Assert.False(woman.IsShown);
    }

    [Fact]
    public void TheBellRingsOnceAndCanNeverBeDragged()
    {
        var session = Session.AtLevel(72);
        var bell = session.Engine.Root.FirstBelow<QV_Level_72>()!.Object.Find("bell")!;
        var at = bell.Position;
        session.Play("wait 0.5", "drag item0 target0", "tap item0");
        Assert.Equal(at, bell.Position);
        // The second press comes after the ring, and the counts below cover the drag, the tap and
        // this press together.
        session.Play("wait 0.5", "press 900,420", "move target0", "release", "until soul");
        Assert.Equal(1, session.Count("routine", "ClickRecessBellIE"));
        Assert.Equal(1, session.Count("animation", "ring"));
        Assert.Equal(at, bell.Position);
        Assert.Empty(session.Engine.Log.Errors);
    }

    private static byte[] Photo(Session session, Area crop)
    {
        using var photographer = new Photographer();
        using var image = photographer.Take(session.Engine, crop, (int)crop.Size.X);
        return image.Encode().ToArray();
    }

    /// <summary>
    /// Expects a thing that is shown, since it ends by showing it again; the next picture relies on
    /// that.
    /// </summary>
    private static byte[] PhotoWithout(Session session, SceneObject thing, Area crop)
    {
        thing.Hide();
        byte[] shot = Photo(session, crop);
        thing.Show();
        return shot;
    }
}
