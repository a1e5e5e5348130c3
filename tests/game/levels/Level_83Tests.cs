using Mishap.Game;
using Mishap.Game.LevelScene;
using Mishap.Platform.Audio;
using Mishap.Platform.Scene;
using Mishap.Workbench.Playing;

namespace Mishap.Tests.Game.Levels;

public sealed class Level_83Tests
{
    private readonly Session session = Session.AtLevel(83);

    private int HummingSources =>
        AllController.Instance.CurrentLevel!.Object.AllBelow<AudioSource>().Count(source => source.Object.Active && source.Loop);

    /// <summary>The men's humming has one source while they are idle, none while they act or once they are gone.</summary>
    [Fact]
    public void TheHummingStopsForEveryActionAndNeverComesBackAfterTheBlast()
    {
        session.Play("wait 0.5");
        Assert.Equal(1, HummingSources);

        session.Play("until deckhand playing jumps_at_the_rap");
        Assert.Equal(0, HummingSources);
        session.Play("until deckhand playing drying");
        Assert.Equal(1, HummingSources);

        session.Play("drag item1 target0", "until routine DrinkIE", "wait 1");
        Assert.Equal(0, HummingSources);
        session.Play("until item1 visible", "wait 0.1");
        Assert.Equal(1, HummingSources);

        session.Play("drag item0 target1", "until routine DeathIE");
        Assert.Equal(0, HummingSources);
        // The cook's habit keeps waking after the blast and must find nobody to hum.
        session.Play("until soul", "wait 12");
        Assert.Equal(0, HummingSources);
        Assert.Empty(session.Engine.Log.Errors);
    }
}
