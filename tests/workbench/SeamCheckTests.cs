/*
 * Lays out a small project of two levels as text files, plants one fault by replacing a piece of
 * text, and runs the content check on both the clean and the faulty layout. What only the faulty
 * one reports must name the fault and its place. The check sees each level twice: as data and
 * source text in the temporary folder, and as the compiled classes SeamFirst and SeamSecond in
 * this test assembly, so text and classes have to be kept in step.
 */
using Mishap.Platform.Resources;
using Mishap.Workbench.Checks;

namespace Mishap.Tests.Workbench;

/// <summary>Each fault planted in the seam between a level's script and its data is named by the check, with its place.</summary>
public sealed class SeamCheckTests
{
    private const string First = "resources/Prefab_levels/Level_1/", Second = "resources/Prefab_levels/Level_2/";

    /// <summary>
    /// Keys are paths under the temporary folder, with src beside resources. The expected line
    /// numbers count lines in these texts, so adding or removing a line here shifts them.
    /// </summary>
    private static readonly Dictionary<string, string> Fixture = new()
    {
        ["resources/rigs/figure.yaml"] = "clips: {wave: [{t: 0}], idle: [{t: 0}]}",
        ["resources/scenes/Stage.yaml"] = "children: {UIManager: {UIManager: {}, children: {OverPanel: {}}}}",
        ["src/Opening.cs"] = "class Opening\n{\n    void Open() => UIManager.Instance.ShowHidePanel(nameof(OverPanel), true);\n}\n",
        ["src/levels/SeamFirst.cs"] = "class SeamFirst\n{\n    private readonly ClipNames<Woman> womanAniArray = new(\"float\", \"dive\");\n}\n",
        [First + "level.yaml"] = """
            SeamFirst:
              sourBornTransArray: [soul]
              woman_colliAndAni: woman
              soundClipList: [pock, thud]
              soundCircleClipList: [hum]
            children:
              soul: {}
              woman: {skeleton: woman, CollitionAndAni: {}}
            skeletons:
              woman:
                rig: figure
                replaces: [wave]
                clips: {float: [{t: 0}], dive: [{t: 0}], wave: [{t: 0}]}
            sounds: {pock: {len: 1}, thud: {len: 1}, hum: {len: 1, loop: 1}}
            """,
        [First + "takes.yaml"] = "win: |\n  until routine ThrowIE\n  until animation dive\n  until sound pock\n  until panel OverPanel\n  until soul\n",
        [Second + "level.yaml"] = """
            SeamSecond:
              sourBornTransArray: [soul]
              manTag: man
              soundClipList: {Pock: pock, Thud: thud}
            children:
              soul: {}
              man: {skeleton: man, clips: {Death: death, Idle: idle}, hasBloodAnimaIndexes: [0]}
            skeletons:
              man: {clips: {idle: [{t: 0}], death: [{t: 0}]}}
            sounds: {pock: {len: 1}, thud: {len: 1}}
            """,
        [Second + "takes.yaml"] = "win: |\n  until soul\n",
    };

    [Theory]
    [InlineData(First + "level.yaml", "[pock, thud]", "[pock]", 4, "soundClipList has no entry for Sound.Thud")]
    [InlineData(First + "level.yaml", "[hum]", "[]", 5, "soundCircleClipList has no entry for Loop.Hum")]
    [InlineData(First + "level.yaml", "dive: [{t: 0}]", "dives: [{t: 0}]", 0, "womanAniArray: 'woman' has no clip 'dive'")]
    [InlineData(First + "level.yaml", "    replaces: [wave]\n", "", 12, "clip 'wave' hides the rig's clip")]
    [InlineData(First + "takes.yaml", "ThrowIE", "ThrowIt", 2, "no routine 'ThrowIt'")]
    [InlineData(First + "takes.yaml", "animation dive", "animation dove", 3, "no skeleton of the level has a clip 'dove'")]
    [InlineData(First + "takes.yaml", "sound pock", "sound pok", 4, "there is no sound 'pok'")]
    [InlineData(First + "takes.yaml", "panel OverPanel", "panel OverPane", 5, "no scene's UIManager has a panel 'OverPane'")]
    [InlineData("src/Opening.cs", "nameof(OverPanel)", "nameof(UnderPanel)", 3, "opens a panel 'UnderPanel'")]
    [InlineData(Second + "level.yaml", "thud}", "thud, Bang: thud}", 4, "SeamSecond has no Sound.Bang")]
    [InlineData(Second + "level.yaml", "Idle: idle}", "Idle: idle, Dead: death}", 7, "SeamSecond has no Man.Dead")]
    [InlineData(Second + "level.yaml", ", Idle: idle}", "}", 7, "no entry for Man.Idle")]
    [InlineData(Second + "level.yaml", "Death: death,", "Death: deth,", 7, "'man' has no clip 'deth'")]
    public void APlantedFaultIsNamedWithItsFileAndLine(string file, string sound, string planted, int line, string problem)
    {
        using var clean = Lay(null);
        using var faulty = Lay((file, sound, planted));

        var before = Faults(clean);
        // The clean fixture need not be free of faults; whatever it reports is subtracted, leaving
        // what the planted text caused.
        var found = Faults(faulty).Except(before).ToList();

        string where = file == "src/Opening.cs" ? file : line > 0 ? file["resources/".Length..] : "src/levels/SeamFirst.cs:3";
        if (line > 0) where += $":{line}";
        Assert.DoesNotContain(before, fault => fault.Contains(problem));
        Assert.True(found.Any(fault => fault.StartsWith(where + ": ") && fault.Contains(problem)), string.Join('\n', [.. found, "--", .. before]));
    }

    /// <summary>
    /// Writes the fixture into a new folder that the caller must dispose; null lays it out
    /// unchanged.
    /// </summary>
    private static TemporaryFolder Lay((string File, string Sound, string Planted)? fault)
    {
        var folder = new TemporaryFolder();
        foreach (var (file, text) in Fixture)
        {
            // Replacing text that does not occur would quietly leave the file sound, so a case
            // that has fallen out of step with the fixture fails here. A null fault does not match
            // the pattern and passes.
            Assert.True(fault is not var (at, sound, _) || at != file || text.Contains(sound), $"{file} has no '{fault?.Sound}'");
            // Replace changes every occurrence, so a case should quote enough text to occur once
            // in its file.
            folder.Write(file, fault is var (at2, sound2, planted) && at2 == file ? text.Replace(sound2, planted) : text);
        }
        return folder;
    }

    /// <summary>
    /// The library is rooted at resources, and the level classes come from the assembly that holds
    /// SeamFirst.
    /// </summary>
    private static IReadOnlyList<string> Faults(TemporaryFolder folder)
    {
        var resources = new ResourceLibrary(folder["resources"]);
        return ContentChecker.Faults(resources, ContentChecker.Files(resources), [typeof(SeamFirst).Assembly]);
    }
}
