/*
 * Checks two things on level 52: that the blood stays on the woman's head while she falls, and
 * that picking up an item leaves the drawing orders as they were. Both go through scripted pointer
 * steps on a new session.
 */
using Mishap.Platform.Rendering;
using Mishap.Platform.Scene;
using Mishap.Platform.Skeletons;
using Mishap.Workbench.Playing;

namespace Mishap.Tests.Game.Levels;

public sealed class Level_52Tests
{
    [Fact]
    public void TheBloodFollowsHerHeadThroughEveryFrameOfTheFall()
    {
        var session = Session.AtLevel(52);
        var level = session.Engine.Root.Find("Level_52")!;
        var woman = level.Find("woman")!.Require<Skeleton>();
        var blood = level.Find("blood")!;

        session.Play("drag item0 target1", "until animation drop_knife");
        session.Wait(0.5f);
        float travelled = 0;
        var last = blood.Position;
        for (int frame = 0; frame < 90; frame++)
        {
            session.Step();
            // The follow runs in the per-frame step, before the skeletons advance: it sits where the head was a frame ago.
            Assert.True(Vector3.Distance(blood.Position, woman.SlotPosition("tou-2")) < 0.15f,
                $"frame {frame}: blood at {blood.Position}, head at {woman.SlotPosition("tou-2")}");
            // Sums the path frame by frame, since the distance between the ends alone could hide
            // movement there and back.
            travelled += Vector3.Distance(blood.Position, last);
            last = blood.Position;
        }
        Assert.True(travelled > 0.05f, "her head never moved, so the follow was not put to the test");
    }

    [Theory]
    [InlineData("drag item0 target0", "until routine HangExtinguisherIE", "wait 4.3")]
    [InlineData("drag item1 target1")]
    public void WhatAPressRaisesTheReleaseLowersAndNoMore(params string[] steps)
    {
        var session = Session.AtLevel(52);
        var level = session.Engine.Root.Find("Level_52")!;
        // Taken before the opening drag, so a change left behind by that drag fails the test as
        // well as one left by the later press.
        var orders = Orders(level);

        session.Play(steps);
        session.Play("press item0", "move target1", "move item1", "release", "wait 0.1");
        Assert.Equal(orders, Orders(level));
    }

    /// <summary>
    /// Hidden renderers are included, so the list keeps its length and sequence when a part is
    /// shown or hidden between the two readings.
    /// </summary>
    private static List<int> Orders(SceneObject level) =>
        [.. new[] { "balloon", "extinguisher" }.SelectMany(name => level.Find(name)!.AllBelow<Renderer>(inactiveToo: true))
            .Select(renderer => renderer.Order)];
}
