/*
 * Checks how YAML becomes objects: inheritance between templates, lists keyed by enum names, the
 * place a fault is reported at, and the loading of scenes. Files are written to a temporary folder
 * that serves as the engine's resource library, so a test can load them by name. The scenes are
 * known to the engine as "one" and "two", at indices 0 and 1, before their files exist; a test
 * that loads them must write the files first.
 */
using Mishap.Platform.Physics;
using Mishap.Platform.Resources;
using Mishap.Platform.Scene;

namespace Mishap.Tests.Platform.Scene;

public sealed class TemplateTests : Stage, IDisposable
{
    private readonly TemporaryFolder folder;

    /// <summary>
    /// The engine built by the base constructor needs the folder's path, so the folder is made
    /// first and handed on, then kept for Dispose.
    /// </summary>
    public TemplateTests() : this(new TemporaryFolder()) { }

    private TemplateTests(TemporaryFolder folder)
        : base(new EngineSetup { Resources = new ResourceLibrary(folder.Root), Scenes = ["one", "two"] }) => this.folder = folder;

    public void Dispose() => folder.Dispose();

    [Fact]
    public void AnHeirStatesOnlyWhatIsItsOwnAndNamesFindTheNearestObject()
    {
        folder.Write("templates/pair.yaml", "{probe: [], friends: [left], children: {left: {at: [-1, 0], box: 2}, right: {}}}");
        // The second heir adds a body to the inherited left, which keeps its place and box, and
        // drops right by setting it to null. The friend "left" must be its own child and not the
        // one in first.
        var root = Build("""
            children:
              first: {extends: pair}
              second: {extends: pair, children: {left: {body: true}, right: ~}}
            """);

        var left = Assert.Single(root.Child("second")!.Children);
        Assert.Same(left, root.Child("second")!.Require<Probe>().Friends[0]);
        Assert.Equal((-1, 2, true), (left.Position.X, left.Require<BoxCollider>().BoxSize.X, left.Require<BoxCollider>().Body));
        // The sibling built from the same template must not pick up the body.
        Assert.False(root.Child("first/left")!.Require<BoxCollider>().Body);
    }

    private enum Count { One, Two, Three }

    [Fact]
    public void AKeyedListIsFoundByTheEnumsNamesWhateverItsOrderInACloneToo()
    {
        // In the keyed list b stands first, yet One must give a, so the position is not what
        // counts there. The plain list has no keys and goes by the enum's numbers: One is 0 and
        // gives a, Three is 2 and lies past the end.
        var root = Build("children: {keyed: {probe: [], names: {Two: b, One: a}}, listed: {probe: [], names: [a, b]}}");
        var keyed = root.Child("keyed")!;
        var listed = root.Child("listed")!.Require<Probe>().Names;

        foreach (var names in new[] { keyed.Require<Probe>().Names, keyed.Clone().Require<Probe>().Names })
        {
            Assert.Equal(("a", "b", null), (names.Find(Count.One), names.Find(Count.Two), names.Find(Count.Three)));
            Assert.Equal(["Two", "One"], names.Keys!);
        }
        Assert.Equal(("a", "b", null, -1), (listed.Find(Count.One), listed.Find(Count.Two), listed.Find(Count.Three), listed.IndexOf(Count.Three)));
    }

    [Theory]
    [InlineData("{colour: red}", "unknown key 'colour'")]
    [InlineData("{probe: [], friends: [nobody]}", "no object 'nobody'")]
    [InlineData("{ScrollView: {}}", "needs Content")]
    [InlineData("{at: [1, up]}", "expected a number")]
    [InlineData("{click: Nothing}", "nothing receives")]
    [InlineData("{extends: faulty}", "itself")]
    [InlineData("{at: 1, at: 2}", "twice")]
    public void AFaultNamesItsFileAndLineAndNothingIsAdded(string child, string problem)
    {
        folder.Write("faulty.yaml", $"children:\n  sound: {{}}\n  broken: {child}\n");

        var fault = Assert.Throws<DataException>(() => Engine.Resources.Load<Template>("faulty").Instantiate(Engine.Scenes.Current));

        Assert.StartsWith("faulty.yaml:", fault.Message);
        Assert.Contains(problem, fault.Message);
        if (problem != "itself") Assert.Equal(3, fault.Line);
        // The stage's camera is kept across scenes and so is not among these children.
        Assert.Empty(Engine.Scenes.Current.Children);
    }

    [Fact]
    public void ScenesLoadOnceAtTheStartOfAFrameAndAFaultyOneLeavesTheOldInPlace()
    {
        folder.Write("scenes/one.yaml", "probe: [wake, disable]");
        folder.Write("scenes/two.yaml", "probe: [wake, disable]");
        // Of two requests before a frame the later wins: nothing happens until the step, and then
        // scene one alone wakes.
        Engine.Scenes.Load(1);
        Engine.Scenes.Load(0);
        Expect();
        Step();
        Expect("one wake");

        var load = Engine.Scenes.LoadGradually(1);
        // Holds the load at a progress of 0.9, with the old scene current, however many steps go
        // by.
        load.MayActivate = false;
        Step(5);
        Assert.Equal((0.9f, 0), (load.Progress, Engine.Scenes.CurrentIndex));
        load.MayActivate = true;
        Step();
        Expect("one disable", "two wake");

        // There is no such scene, so one error is logged and the current scene stays. That scene
        // two was still in place shows in its disable entry, which comes only with Quit.
        Engine.Scenes.Load("three");
        Step();
        Assert.Single(Engine.Log.Errors);
        Assert.True(Engine.Camera.Exists());
        Engine.Quit();
        Expect("two disable");
    }
}
