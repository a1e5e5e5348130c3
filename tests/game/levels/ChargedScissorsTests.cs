/*
 * Holds the scissors near the man until he walks up, lets them go lower down, then repeats with a
 * plain drag. The finger stays down between the first two Play calls, since only the second
 * releases it.
 */
using Mishap.Game.LevelScene;
using Mishap.Platform.Scene;
using Mishap.Workbench.Playing;

namespace Mishap.Tests.Game.Levels;

/// <summary>A take cannot wait for the man to stand in one place, so this case of level 23 is played here.</summary>
public sealed class ChargedScissorsTests
{
    [Fact]
    public void ScissorsChargedWhileTouchingTheManStillShockHimAndComeBack()
    {
        var session = Session.AtLevel(23);
        var level = AllController.Instance.CurrentLevel!.Object;
        var man = level.Find("renwu")!;
        string Pixel(float x, float y)
        {
            var pixel = session.Engine.Camera.WorldToScreen(level.ToWorld(new(x, y, 0)));
            return $"{(int)pixel.X},{(int)pixel.Y}";
        }

        session.Play("press item0", $"move {Pixel(2, -1)} 0.1");
        Assert.True(session.WaitFor(() => man.LocalPosition.X > 1));
        session.Play($"move {Pixel(2, -3.5f)} 0.1", "release", "wait 1.5");
        Assert.Equal(0, session.Count("animation", "dianji1"));

        // Counts run from the session's start, so 1 means that this drag alone played the clip,
        // and that the scissors could be picked up again.
        session.Play("wait 1", "drag item0 hu", "until soul");
        Assert.Equal(1, session.Count("animation", "dianji1"));
        Assert.Empty(session.Engine.Log.Errors);
    }
}
