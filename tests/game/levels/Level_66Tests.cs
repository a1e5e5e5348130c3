using Mishap.Game;
using Mishap.Game.Levels;
using Mishap.Game.LevelScene;
using Mishap.Platform.Scene;
using Mishap.Workbench.Playing;

namespace Mishap.Tests.Game.Levels;

public sealed class Level_66Tests
{
    /// <summary>
    /// A hint bought while no banana is between the press and the washer has nothing to start from. It must not be lost:
    /// the hand waits hidden, and the re-aiming brings it out once a banana comes along.
    /// </summary>
    [Fact]
    public void AHintBoughtWithNoBananaInTheWindowShowsOnceOneComesAlong()
    {
        var session = new Session(LevelArrival.Prepare(new Launch()));
        session.ArriveAt(66, slot: 0, withButtons: true);
        var level = session.Engine.Root.Find("Level_66")!;
        var script = level.Require<QV_Level_66>();

        // Just after a banana has gone by, the next is a long way off.
        Assert.True(session.WaitFor(() => script.ChooseYellowFruit() != null, 20));
        Assert.True(session.WaitFor(() => script.ChooseYellowFruit() == null, 20));
        session.Play("tap Hint", "until routine ResetIE");
        Assert.Null(script.ChooseYellowFruit());
        var guide = level.FirstBelow<QV_GuideEffect>()!;
        Assert.NotNull(guide);
        Assert.DoesNotContain(guide.Object.Children, part => part.IsShown);
        Assert.Equal(0, session.Count("routine", "GuideEffectIE"));

        Assert.True(session.WaitFor(() => session.Count("routine", "GuideEffectIE") > 0, 15));
        Assert.NotNull(script.ChooseYellowFruit());
        session.Wait(1);
        Assert.Contains(guide.Object.Children, part => part.IsShown);
        Assert.Empty(session.Engine.Log.Errors);
    }

    /// <summary>
    /// The belt carries fruit far past the edge of the stage, where its level's frame clips them. A press there, where the
    /// fruit's box still is, must pick nothing up.
    /// </summary>
    [Fact]
    public void AFruitOutsideTheFrameCannotBePickedUp()
    {
        var session = Session.AtLevel(66);
        var engine = session.Engine;
        var level = engine.Root.Find("Level_66")!;
        var fruit = level.Find("apple_b3")!;
        var belt = fruit.Parent!;
        Assert.True(fruit.Position.X > level.Position.X + 6);

        // Look at it: the screen reaches past the stage now, and the fruit's box is under the pointer.
        engine.Camera.Object.Position = engine.Camera.Object.Position with { X = fruit.Position.X - 2 };
        session.Step();
        var pixel = engine.Camera.WorldToScreen(fruit.Position);
        session.Play($"press {pixel.X:0},{pixel.Y:0}", "wait 0.1");
        Assert.Same(belt, fruit.Parent);
        session.Play("release", "wait 0.5");
        Assert.Same(belt, fruit.Parent);
        Assert.Equal(0, session.Count("routine", "EatRedFruitIE"));
        Assert.Empty(engine.Log.Errors);
    }
}
