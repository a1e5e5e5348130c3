/*
 * Plays real levels through a Session and checks what its continuity watch finds: items that
 * vanish unexplained, or that are drawn twice. Arrive sets up level 18 with the watch on; tests
 * then move items by hand or play scripted steps, let time pass and read Findings. Two tests do
 * without the watch: one reads the allowances a level declares, the other follows the puff of an
 * item coming home.
 */
using Mishap.Game;
using Mishap.Game.LevelScene;
using Mishap.Platform.Effects;
using Mishap.Platform.Resources;
using Mishap.Platform.Scene;
using Mishap.Platform.Tweening;
using Mishap.Workbench.Continuity;
using Mishap.Workbench.Playing;

namespace Mishap.Tests.Workbench;

public sealed class ContinuityTests
{
    private const int TableTennis = 2;

    /// <summary>
    /// Only plain hiding is a fault. A puff, a way off the stage, shrinking or a copy in the same
    /// place each explain why the item is gone.
    /// </summary>
    public static TheoryData<string, bool> WaysToGo => new()
    {
        { "hidden", true },
        { "hidden under a puff", false },
        { "moved off the stage", false },
        { "shrunk away", false },
        { "hidden as a copy takes its place", false },
    };

    [Theory, MemberData(nameof(WaysToGo))]
    public void AnItemThatGoesWithNothingToExplainItIsFound(string how, bool isFault)
    {
        var (session, level) = Arrive();
        var bat = level.itemTrans_canMove_list[TableTennis];
        // Lets the level run with the bat in view before it goes.
        session.Wait(0.5f);

        switch (how)
        {
            case "hidden under a puff":
                Template.Read(Yaml.Parse("effect: puff"), session.Engine.Resources).Instantiate(level.Object, bat.Position);
                bat.Hide();
                break;
            case "moved off the stage": bat.MoveTo(bat.Position.Shifted(0, -6), 0.3f); break;
            case "shrunk away": bat.ScaleTo(0, 0.3f); break;
            case "hidden as a copy takes its place":
                bat.Clone();
                bat.Hide();
                break;
            // Takes the plain "hidden" case, and would also take a misspelt name, so a new way
            // needs its own case above.
            default: bat.Hide(); break;
        }
        session.Wait(1);

        var findings = session.Continuity!.Findings;
        // "is var found" always matches; it only gives the single finding a name inside the
        // expression.
        if (!isFault) Assert.Empty(findings);
        else Assert.Equal((Fault.Vanished, "table_tennis"), Assert.Single(findings) is var found ? (found.Fault, found.Picture) : default);
    }

    [Fact]
    public void AnItemAtHomeWhileAnActorShowsItIsDrawnTwiceUnlessItIsHandedOff()
    {
        var (linked, _) = Arrive();
        linked.Play("drag item0 target0", "until man playing basketball", "expect item0 hidden", "wait 1");
        Assert.Empty(linked.Continuity!.Findings);

        var (unlinked, level) = Arrive();
        // Without its HandOff, item 0 stays in view while the man plays with his own ball, so the
        // same picture is drawn twice. The finding also goes to the engine's log as an error.
        level.itemTrans_canMove_list[0].Require<HandOff>().Destroy();
        unlinked.Play("drag item0 target0", "until man playing basketball", "wait 1");
        var doubled = Assert.Single(unlinked.Continuity!.Findings);
        Assert.Equal((Fault.Doubled, "basketball", "man.ball"), (doubled.Fault, doubled.Picture, doubled.Drawer));
        Assert.Contains(unlinked.Engine.Log.Errors, error => error.Contains("basketball is drawn twice"));
    }

    [Fact]
    public void ALevelDeclaresWhatIsMeantWithAReason()
    {
        using var folder = new TemporaryFolder();
        folder.Write("Prefab_levels/Level_11/level.yaml", "continuity: {vanished: {dog.wish: a thought, bomb: a puff}}\n");
        var allowed = Allowance.Of(new ResourceLibrary(folder.Root), 11);

        Finding Gone(string picture, string drawer) => new(11, Fault.Vanished, picture, 1, "") { Drawer = drawer };
        // An entry may name the drawer, as dog.wish does here for whatever picture it shows, or
        // the picture, as bomb does below for any drawer.
        Assert.True(allowed.Allows(Gone("ball", "dog.wish")));
        Assert.True(allowed.Allows(Gone("bomb", "GameScene/Level_11/first_bomb")));
        Assert.True(allowed.Allows(Gone("ball", "dog.toy")), "the known faults of the first levels are allowed too");
        Assert.False(allowed.Allows(Gone("ball", "man.bottle")));
        // Both names are declared, but under vanished; that does not excuse a doubling.
        Assert.False(allowed.Allows(new Finding(11, Fault.Doubled, "bomb", 1, "") { Drawer = "dog.wish" }));

        // An entry without a reason is refused when the allowances are read, and the message names
        // the picture.
        folder.Write("Prefab_levels/Level_12/level.yaml", "continuity: {doubled: {juice: }}\n");
        Assert.Contains("say why juice may be doubled",
            Assert.Throws<DataException>(() => Allowance.Of(new ResourceLibrary(folder.Root), 12)).Message);
    }

    /// <summary>Level 37: the tonic is jabbed in her hip and flung away; it comes back to its box in a puff, once.</summary>
    [Fact]
    public void AUsedItemComesHomeInAPuffAndAnUntouchedOneDoesNot()
    {
        var session = new Session(LevelArrival.Prepare(new Launch()));
        session.ArriveAt(37, slot: 0);
        var level = AllController.Instance.CurrentLevel!;
        var tonic = level.itemTrans_canMove_list[0];
        var home = tonic.Position;

        session.Wait(2);
        Assert.Empty(Puffs(level));
        session.Play("drag item0 man");
        // Goes frame by frame for up to 5 seconds and stops at the first puff, so that its place
        // is checked when it appears.
        for (int frame = 0; frame < 300 && Puffs(level).Count == 0; frame++) session.Wait(1 / 60f);

        var puff = Assert.Single(Puffs(level));
        Assert.True(Vector2.Distance(puff.Position.AsVector2(), home.AsVector2()) < 0.1f, "the puff is where the tonic comes back");
        Assert.Equal(home, tonic.Position);
        // By now the puff must be over, and no second one may have followed.
        session.Wait(1.5f);
        Assert.Empty(Puffs(level));
    }

    private static List<SceneObject> Puffs(LevelBase level) =>
        level.Object.AllBelow<Particles>().Select(each => each.Object).Where(each => each.Name.Contains("HomePuff")).ToList();

    /// <summary>Level 18: a man plays at table tennis; dropped on him, the basketball is his death. Its items link the ball.</summary>
    private static (Session, LevelBase) Arrive()
    {
        // The watch is switched on before arriving, so that it covers the level from the start.
        // The current level comes from a static instance, so it is read right after this session's
        // arrival and kept by the caller.
        var session = new Session(LevelArrival.Prepare(new Launch())) { WatchesContinuity = true };
        session.ArriveAt(18, slot: 0);
        return (session, AllController.Instance.CurrentLevel!);
    }
}
