/*
 * Writes a small content folder with planted faults and checks that ContentChecker names the place
 * of each one. Places runs the checker on the chosen paths and cuts each fault down to its file
 * and line, in ordinal order, so repeated reports would show as extra entries.
 */
using Mishap.Platform.Resources;
using Mishap.Workbench.Checks;

namespace Mishap.Tests.Workbench;

public sealed class ContentCheckerTests
{
    [Fact]
    public void EveryFaultIsListedOnceWithItsPlaceWhetherOrNotAnythingUsesIt()
    {
        using var folder = new TemporaryFolder();
        folder.Write("art/palette.yaml", "ink: '#000000'\nmud: '#12'");
        folder.Write("art/things.svg", "<svg>\n<g id='a'><blob/></g>\n<g id='b'><circle r='1' fill='nope'/></g>\n</svg>");
        folder.Write("templates/base.yaml", "click: LeftToTheHeir\nwobble: 3");
        folder.Write("takes/default/takes.yaml", "one: hop\ntwo: skip");
        folder.Write("scenes/Broken.yaml", "children: [");
        folder.Write("scenes/Yard.yaml", """
            extends: base
            children:
              cat: {sprite: things/cat}
            sounds:
              unused: {nonsense: 1}
            effects:
              unused: {nonsense: 1}
            templates:
              unused: {nonsense: 1}
            """);
        var resources = new ResourceLibrary(folder.Root);

        Assert.Equal(["art/palette.yaml:2", "art/things.svg:2", "art/things.svg:3"], Places("art"));
        Assert.Equal(["templates/base.yaml:2"], Places("templates/base"));
        Assert.Equal(["takes/default/takes.yaml:1", "takes/default/takes.yaml:2"], Places("takes"));
        // Only the file is compared here, as the YAML is broken off and the exact place is left
        // open.
        Assert.StartsWith("scenes/Broken.yaml", Assert.Single(Places("scenes/Broken.yaml")));
        Assert.Equal(
            [
                "scenes/Yard.yaml:3", "scenes/Yard.yaml:5", "scenes/Yard.yaml:7", "scenes/Yard.yaml:9",
                "templates/base.yaml:1", "templates/base.yaml:2",
            ],
            Places("scenes/Yard", "templates"));

        IEnumerable<string> Places(params string[] paths) => ContentChecker.Faults(resources, ContentChecker.Files(resources, paths))
            .Select(fault => fault.Split(": ")[0]).Order(StringComparer.Ordinal);
    }
}
