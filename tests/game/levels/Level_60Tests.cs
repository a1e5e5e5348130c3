using Mishap.Game;
using Mishap.Game.LevelScene;
using Mishap.Platform.Scene;
using Mishap.Workbench.Playing;
using static System.FormattableString;

namespace Mishap.Tests.Game.Levels;

/// <summary>The cloud over the sun, and the man's idle loop that the death runs twice and then stops.</summary>
public sealed class Level_60Tests
{
    private static readonly string[] IdleClips = ["rub_hands", "blow_on_hands"];

    private readonly Session session = Session.AtLevel(60);

    private SceneObject Cloud => AllController.Instance.CurrentLevel!.itemTrans_canMove_list[0];

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-1.1f, 0.65f)]   // a corner of its collider: the pick-up moves it there
    [InlineData(1.1f, -0.65f)]
    public void ATapAnywhereOnTheCloudLeavesTheSunCovered(float dx, float dy)
    {
        var home = Cloud.Position;
        session.Play($"tap {Pixel(home + new Vector3(dx, dy, 0))}", "wait 1");

        Assert.Equal(0, session.Count("routine", "DeathIE"));
        Assert.Equal(0, session.Count("animation", "shining"));
        session.Play("drag item0 clear_sky", "until soul");
    }

    [Fact]
    public void BothIdleLoopsStopWhenHeIsStruckAndNeitherPlaysAgain()
    {
        session.Play("wait 0.5", "drag item0 clear_sky", "until routine DeathIE");
        Assert.Equal(2, RunningIdleLoops());

        session.Play("until animation shocked_in_the_puddle");
        double struck = session.Events[^1].Time;
        session.Play("until soul", "wait 2");

        Assert.Equal(0, RunningIdleLoops());
        Assert.DoesNotContain(session.Events, happened => happened.Kind == "animation" && happened.Time > struck
            && IdleClips.Contains(happened["name"] as string));
    }

    /// <summary>How many copies of the idle loop are running: each starts a clip every 1.33 s.</summary>
    private int RunningIdleLoops()
    {
        int before = session.Count("animation", "rub_hands") + session.Count("animation", "blow_on_hands");
        session.Wait(1.33f);
        return session.Count("animation", "rub_hands") + session.Count("animation", "blow_on_hands") - before;
    }

    private string Pixel(Vector3 world)
    {
        var pixel = session.Engine.Camera.WorldToScreen(world);
        return Invariant($"{pixel.X:0},{pixel.Y:0}");
    }
}
