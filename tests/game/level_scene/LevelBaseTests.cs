/*
 * Exercises dragging, hints and the handover between levels in LevelBase, on two levels that
 * Session.AtLevel starts directly by template number. Input goes through session scripts, while
 * hints are triggered on the AllController singleton. The level under test is read from that
 * singleton at each use, so a test that places a second level must first keep its own reference to
 * the old one.
 */
using Mishap.Game.LevelScene;
using Mishap.Platform.Audio;
using Mishap.Platform.Scene;
using Mishap.Workbench.Playing;

namespace Mishap.Tests.Game.LevelScene;

public sealed class LevelBaseTests
{
    private const int Pool = 1, Chandelier = 18;

    private static LevelBase Level => AllController.Instance.CurrentLevel!;

    [Theory]
    [InlineData(Pool)]
    [InlineData(Chandelier)]
    public void AMissedDropSendsTheItemHomeAtItsOldOrderAndAnEmptyReleaseDoesNothing(int template)
    {
        var session = Session.AtLevel(template);
        var item = Level.itemTrans_canMove_list[0];
        var renderer = item.Require<Mishap.Platform.Rendering.Renderer>();
        var (home, order) = (item.Position, renderer.Order);

        // No release yet, so the item can be checked in the hand: under the pointer and ten orders
        // higher than at rest.
        session.Play("press item0", "move 900,450");
        Assert.Equal(0, item.Position.FlatDistanceTo(session.Engine.Camera.ScreenToWorld(new Vector2(900, 450))), 0.01);
        Assert.Equal(order + 10, renderer.Order);
        // The first release misses the target, and the drag after it starts away from the item.
        // Ten seconds leave room for the way home and for a soul born by mistake.
        session.Play("release", "drag 100,450 target0", "wait 10");

        Assert.Equal((home, order), (item.Position, renderer.Order));
        Assert.Equal(0, session.Count("soul"));
        Assert.Empty(session.Engine.Log.Errors);
    }

    [Fact]
    public void ASecondHintReplacesTheFirstAndItsGhostCannotBePickedUp()
    {
        var session = Session.AtLevel(Chandelier);
        for (int hint = 0; hint < 2; hint++)
        {
            AllController.Instance.TriggerShowSuccessful(true);
            session.Wait(0.2f);
        }
        // Inactive guides are counted too, so a first guide that was merely hidden would make this
        // fail.
        var guide = Assert.Single(Level.Object.AllBelow<QV_GuideEffect>(inactiveToo: true));

        session.Play("press item0", "wait 0.1");
        // Picking the item up only hides the guide's parts; the guide itself is gone once the
        // level has been solved.
        Assert.All(guide.Object.Children, part => Assert.False(part.Active));
        session.Play("move target0", "release", "until soul");
        Assert.False(guide.Exists());
    }

    [Fact]
    public void AHintOfAnItemHiddenAtTheTimeStillShowsItsGhostAtFullSize()
    {
        var session = Session.AtLevel(Chandelier);
        var item = Level.itemTrans_canMove_list[0];
        item.Hide();
        AllController.Instance.TriggerShowSuccessful(true);
        session.Wait(1);

        var copy = Assert.Single(Level.Object.AllBelow<QV_GuideEffect>().Single().Object.Children, part => part.Name == "ghost")
            .Children.Single();
        Assert.True(copy.IsShown);
        Assert.Equal(item.Scale, copy.Scale);
    }

    [Fact]
    public void DuringAChangeOfLevelsTheOldOneKeepsNeitherThePointerNorTheLoops()
    {
        var session = Session.AtLevel(Pool);
        session.Wait(1);
        var finished = Level;
        var ball = finished.itemTrans_canMove_list[0];
        var home = ball.Position;

        // As when an ad holds up the slide: the next level is placed and running while the old one is still in view.
        var next = session.Engine.Resources.Load<Template>($"Prefab_levels/Level_{Pool}")
            .Instantiate(session.Engine.Scenes.Current, new Vector3(20, 0, 0));
        session.Wait(1);
        finished.Enabled = false;
        session.Play("press item0", "move 900,450");

        Assert.Equal(home, ball.Position);
        Assert.Equal(2, PlayingLoops(session));
        // Hiding the new level must silence both loops, so neither of them can have been left over
        // from the old one.
        next.Hide();
        Assert.Equal(0, PlayingLoops(session));
    }

    /// <summary>
    /// Counts playing sources below the lasting scene objects, whichever level started them;
    /// IsPlaying is tested first, so Clip is read only on a source in use.
    /// </summary>
    private static int PlayingLoops(Session session) =>
        session.Engine.Scenes.Lasting.AllBelow<AudioSource>().Count(source => source.IsPlaying && source.Clip!.Name.EndsWith("_loop"));
}
