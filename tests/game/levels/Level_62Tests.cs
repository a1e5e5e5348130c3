/*
 * Plays level 62 by scripted drags. One test compares the blood with the man's head slot frame by
 * frame; the other times a coffee dropped in the middle of his meal and looks at both props once
 * the soul appears.
 */
using Mishap.Platform.Scene;
using Mishap.Platform.Skeletons;
using Mishap.Workbench.Playing;

namespace Mishap.Tests.Game.Levels;

public sealed class Level_62Tests
{
    [Fact]
    public void TheBloodRidesOnHisHeadAsHeShootsUpAndFallsBack()
    {
        var session = Session.AtLevel(62);
        var level = session.Engine.Root.Find("Level_62")!;
        var man = level.Find("man")!.Require<Skeleton>();
        var blood = level.Find("blood")!;

        session.Play("drag item1 target1", "until animation scalded");
        // Sums the path frame by frame, because he goes up and falls back and the two ends alone
        // could lie close together.
        float travelled = 0;
        var last = blood.Position;
        for (int frame = 0; frame < 240; frame++)
        {
            // The follow runs before the skeletons advance: it sits where the head was at the end of the frame before.
            var head = man.SlotPosition("touxue") + new Vector3(0, 0.3f, 0);
            session.Step();
            Assert.True(Vector3.Distance(blood.Position, head) < 0.01f, $"frame {frame}: blood at {blood.Position}, head at {head}");
            travelled += Vector3.Distance(blood.Position, last);
            last = blood.Position;
        }
        Assert.True(travelled > 3, $"the head moved only {travelled}, so the follow was not put to the test");
    }

    [Fact]
    public void ACoffeeSetDownWhileHeEatsWaitsForTheLastBiteAndTheHotDogStaysEaten()
    {
        var session = Session.AtLevel(62);
        var level = session.Engine.Root.Find("Level_62")!;

        session.Play("drag item0 target0", "until animation eat_hot_dog");
        double began = session.Engine.Time;
        session.Play("wait 0.5", "drag item1 target1", "until animation scalded");
        // The coffee lands soon after the 0.5 second wait, so a scalding only 2.3 seconds after
        // the first bite shows that it waited.
        Assert.InRange(session.Engine.Time - began, 2.3, 2.4);
        session.Play("until soul");
        Assert.False(level.Find("hot_dog")!.Active);
        Assert.Equal(new Vector3(-3.95f, -3.95f, -2), level.Find("coffee")!.LocalPosition);
    }
}
