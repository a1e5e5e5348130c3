/*
 * Scaffolds a level into a throwaway copy of the installed resources and puts the result through
 * what a real level faces. The first test writes the level, compiles its script in memory, loads
 * the assembly and hands it to both the content check and the game launch, so each step relies on
 * the one before. The second test asks for numbers that are taken or out of range, and compares
 * the files before and after to show that nothing was written.
 */
using System.Reflection;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Mishap.Game;
using Mishap.Platform.Resources;
using Mishap.Workbench;
using Mishap.Workbench.Authoring;
using Mishap.Workbench.Checks;
using Mishap.Workbench.Playing;
using Mishap.Workbench.Scripts;

namespace Mishap.Tests.Workbench;

/// <summary>A level that <c>new-level</c> writes passes the check and plays every take, in each family.</summary>
public sealed class NewLevelTests
{
    /// <summary>What the game's build adds to every file besides its own global usings.</summary>
    private const string GlobalUsings = """
        global using System;
        global using System.Collections.Generic;
        global using System.IO;
        global using System.Linq;
        global using System.Threading;
        global using System.Threading.Tasks;
        global using System.Numerics;
        """;

    /// <summary>
    /// One number per family: the script path is relative to the levels folder, and its first part
    /// is the family folder the scaffold must choose by itself from the number.
    /// </summary>
    [Theory]
    [InlineData(127, "second_family/QV_Level_127.cs")]
    [InlineData(133, "first_family/Level_133.cs")]
    public void ANewLevelCompilesPassesTheCheckAndPlaysItsTakes(int number, string script)
    {
        using var folder = new TemporaryFolder();
        string resources = CopyOfResources(folder), levels = Path.Combine(folder.Root, "levels");
        // The levels folder starts out empty here, so the family folder is made first, such as
        // second_family for 127.
        Directory.CreateDirectory(Path.Combine(levels, Path.GetDirectoryName(script)!));

        // The quotes in the title matter: copied unescaped into a quoted string, they would end it
        // early, and the compile or the check below would fail.
        var written = new LevelScaffold(resources, levels, number, english: "Heavy \"Going\"").Write();

        Assert.Contains(Path.Combine(levels, script), written);
        // Opened over the copy and not over the installed resources, so the check and the takes
        // read the files just written.
        var library = new ResourceLibrary(resources);
        Assembly[] scripts = [Compile(File.ReadAllText(Path.Combine(levels, script)))];
        // The check is narrowed to the new level's folder and Config. The art.svg assertion proves
        // that the list really reaches the level, since no faults in an empty list would prove
        // nothing.
        var files = ContentChecker.Files(library, LevelCatalogue.Folder(number), "Config");
        Assert.Contains($"{LevelCatalogue.Folder(number)}/art.svg", files);
        Assert.Empty(ContentChecker.Faults(library, files, scripts));

        var takes = Take.ReadAll(library, Take.FileOfLevel(number));
        // Without a win take the loop below could pass by playing nothing.
        Assert.Contains(takes, take => take.Name == Take.Win);
        foreach (var take in takes)
        {
            // Every take gets a session of its own, so nothing a take leaves behind can help or
            // spoil the next one.
            var session = new Session(LevelArrival.Prepare(new Launch { Resources = library, ExtraScripts = scripts }))
            {
                TakesShots = false,
            };
            session.Attempt(() =>
            {
                session.ArriveAt(number, slot: 0, take.NeedsButtons);
                session.Play(take);
            });
            // The log is read after quitting, so errors logged during shutdown count too.
            session.Engine.Quit();
            Assert.True(session.Engine.Log.Errors.Count == 0, $"{take.Name}: {string.Join('\n', session.Engine.Log.Errors)}");
        }
    }

    [Fact]
    public void ALevelThatExistsIsNotTouched()
    {
        using var folder = new TemporaryFolder();
        string resources = CopyOfResources(folder), levels = Path.Combine(folder.Root, "levels");
        Directory.CreateDirectory(Path.Combine(levels, "second_family"));
        // Level 128 is taken by a script alone, with no resource folder, while 12 is taken in the
        // copied resources. Either half must be enough to block the scaffold.
        folder.Write("levels/second_family/QV_Level_128.cs", "// someone's work");
        // Sorted by path because GetFiles promises no order; the comparison at the end sorts the
        // same way, so the texts pair up file by file.
        string[] tables = [.. Directory.GetFiles(Path.Combine(resources, "Config")).Order().Select(File.ReadAllText)];

        foreach (int taken in new[] { 12, 128 })
        {
            var scaffold = new LevelScaffold(resources, levels, taken);
            // Obstacles reports the reason without throwing, and Write must refuse by itself even
            // when the caller has not asked first.
            Assert.NotEmpty(scaffold.Obstacles());
            Assert.Throws<InvalidOperationException>(() => scaffold.Write());
        }
        Assert.NotEmpty(new LevelScaffold(resources, levels, LevelCatalogue.Last + 1).Obstacles());

        Assert.Equal("// someone's work", File.ReadAllText(Path.Combine(levels, "second_family/QV_Level_128.cs")));
        Assert.False(Directory.Exists(Path.Combine(resources, LevelCatalogue.Folder(128))));
        Assert.Equal(tables, Directory.GetFiles(Path.Combine(resources, "Config")).Order().Select(File.ReadAllText));
    }

    /// <summary>
    /// Copies the whole installed tree to "resources" in the folder and returns that path.
    /// File.Copy does not overwrite, so a second call for the same folder would throw.
    /// </summary>
    private static string CopyOfResources(TemporaryFolder folder)
    {
        string from = ResourceLibrary.Installed.Root, to = Path.Combine(folder.Root, "resources");
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        return to;
    }

    /// <summary>Builds a script against the game as its own project would, warnings and all.</summary>
    private static Assembly Compile(string script)
    {
        var parse = new CSharpParseOptions(LanguageVersion.Preview);
        // The runtime publishes the paths of the assemblies it can load as one string, joined by
        // the platform's path separator. Referencing them all gives the script the framework and
        // the game.
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Select(path => MetadataReference.CreateFromFile(path));
        // Global usings count for the whole compilation, so they can sit in syntax trees of their
        // own beside the script. The fresh name keeps apart the assemblies that the two cases load
        // into one process.
        var compilation = CSharpCompilation.Create(
            $"NewLevel{Guid.NewGuid():N}",
            [
                CSharpSyntaxTree.ParseText(GlobalUsings, parse),
                CSharpSyntaxTree.ParseText(File.ReadAllText(GameFile("GlobalUsings.cs")), parse),
                CSharpSyntaxTree.ParseText(script, parse),
            ],
            references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary)
                .WithNullableContextOptions(NullableContextOptions.Enable));
        using var image = new MemoryStream();
        var result = compilation.Emit(image);
        // Severities rise from hidden through info and warning to error, so this keeps warnings
        // and errors. With nullable enabled, a careless null in the scaffold's script fails the
        // test as well.
        var problems = result.Diagnostics.Where(found => found.Severity >= DiagnosticSeverity.Warning).ToList();
        Assert.True(result.Success && problems.Count == 0, string.Join('\n', problems));
        return Assembly.Load(image.ToArray());
    }

    /// <summary>
    /// The game's sources are found from the installed resources: src/game lies beside the resource
    /// folder, under the same parent.
    /// </summary>
    private static string GameFile(string name) =>
        Path.Combine(Path.GetDirectoryName(ResourceLibrary.Installed.Root)!, "src", "game", name);
}
