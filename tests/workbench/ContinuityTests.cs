using Mishap.Game;
using Mishap.Game.LevelScene;
using Mishap.Platform.Resources;
using Mishap.Platform.Scene;
using Mishap.Platform.Tweening;
using Mishap.Workbench.Continuity;
using Mishap.Workbench.Playing;

namespace Mishap.Tests.Workbench;

public sealed class ContinuityTests
{
    private const int TableTennis = 2;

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
            default: bat.Hide(); break;
        }
        session.Wait(1);

        var findings = session.Continuity!.Findings;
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
        Assert.True(allowed.Allows(Gone("ball", "dog.wish")));
        Assert.True(allowed.Allows(Gone("bomb", "GameScene/Level_11/first_bomb")));
        Assert.True(allowed.Allows(Gone("ball", "dog.toy")), "the known faults of the first levels are allowed too");
        Assert.False(allowed.Allows(Gone("ball", "man.bottle")));
        Assert.False(allowed.Allows(new Finding(11, Fault.Doubled, "bomb", 1, "") { Drawer = "dog.wish" }));

        folder.Write("Prefab_levels/Level_12/level.yaml", "continuity: {doubled: {juice: }}\n");
        Assert.Contains("say why juice may be doubled",
            Assert.Throws<DataException>(() => Allowance.Of(new ResourceLibrary(folder.Root), 12)).Message);
    }

    /// <summary>Level 18: a man plays at table tennis; dropped on him, the basketball is his death. Its items link the ball.</summary>
    private static (Session, LevelBase) Arrive()
    {
        var session = new Session(LevelArrival.Prepare(new Launch())) { WatchesContinuity = true };
        session.ArriveAt(18, slot: 0);
        return (session, AllController.Instance.CurrentLevel!);
    }
}
