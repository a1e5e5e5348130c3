/*
 * Drives a level into a wrong choice, taps Skip while the harmless reaction is still running, and
 * looks at the scene once the soul has appeared. Skip does the playing and returns the scene root,
 * on which the tests check which clip the victim is in and which objects are shown.
 */
using Mishap.Game;
using Mishap.Platform.Scene;
using Mishap.Platform.Skeletons;
using Mishap.Workbench.Playing;

namespace Mishap.Tests.Game.Levels;

/// <summary>A harmless reaction ends by putting things back as they were, which must not undo a death that a skip has begun.</summary>
public sealed class SkipDuringAReactionTests
{
    [Theory]
    [InlineData(13, "drag item1 target0", "routine StopIE", "car", "death")]
    [InlineData(36, "drag che on_cabinet", "routine WaitPlayGetCarProcess", "man", "siwang")]
    public void TheVictimStaysDead(int level, string wrongChoice, string reaction, string victim, string death)
    {
        var scene = Skip(level, wrongChoice, reaction);
        Assert.Equal(death, scene.Find(victim)!.Require<Skeleton>().CurrentClip);
        if (level == 13) Assert.True(scene.Find("hen_crate")!.IsShown);
    }

    [Fact]
    public void TheWreckingBallGoesOnSwinging()
    {
        var scene = Skip(5, "drag item1 target1", "animation goupen");
        Assert.True(scene.Find("swinging_ball")!.Require<Skeleton>().Visible);
        Assert.False(scene.Find("still_ball")!.IsShown);
    }

    private static SceneObject Skip(int level, string wrongChoice, string reaction)
    {
        var session = new Session(LevelArrival.Prepare(new Launch()));
        session.ArriveAt(level, slot: 0, withButtons: true);
        // The order matters: the reaction must have begun but not ended when Skip is tapped, and
        // waiting for the soul gives its ending time to interfere.
        session.Play(wrongChoice, $"until {reaction}", "tap Skip", "until soul");
        return session.Engine.Root;
    }
}
