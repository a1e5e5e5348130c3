/*
 * Runs the workbench's play command in process through Program.Main and judges it by its exit code
 * and by the files it leaves: trace, film and save. Play points the trace at a file in the test's
 * temporary folder, and Traced reads that file back as one JSON object per line.
 */
using System.Text.Json.Nodes;
using Mishap.Workbench;
using SkiaSharp;

namespace Mishap.Tests.Workbench;

public sealed class PlayCommandTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so no case sees another's trace or save.
    /// </summary>
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void AFailedRunStillWritesItsTraceFilmAndSave()
    {
        string script = folder.Write("script", "until scene GameScene\ntap nothing_at_all");

        Assert.Equal(1, Play("--script", script, "--data", folder["data"], "--film", folder["film.png"]));
        Assert.Contains("""{"t":0.017,"event":"scene","name":"LoadingScene"}""", File.ReadLines(folder["trace"]));
        Assert.Contains("script:2: tap nothing_at_all", (string)Assert.Single(Traced("error"))["message"]!);
        Assert.Equal(1, (int)JsonNode.Parse(File.ReadAllText(folder["data/save.json"]))!["PlayGameNum"]!);
        Assert.InRange(SKBitmap.DecodeBounds(folder["film.png"]).Width, 1500, 2000);
    }

    [Theory]
    [InlineData("default", 0)]
    [InlineData("classic", 2)]
    [InlineData("device", 1)]
    public void ALevelIsWonInItsSlotAndFilmingChangesNothing(string profile, int slot)
    {
        string[] flags = ["--level", "18", "--take", "win", "--slot", $"{slot}", "--profile", profile];
        Assert.Equal(0, Play(flags));
        // Reaching slot n records n + 1 level events, and the last is the level asked for: slot 2
        // gives three, ending with template 18.
        Assert.Equal((slot + 1, 18), (Traced("level").Count, (int)Traced("level")[^1]["template"]!));
        Assert.Single(Traced("soul"));

        // A film goes on until the death figure has gathered the soul; up to the take's end all is as it was.
        string unfilmed = File.ReadAllText(folder["trace"]);
        Assert.Equal(0, Play([.. flags, "--film", folder["film.png"], "--every", "3"]));
        string filmed = File.ReadAllText(folder["trace"]);
        Assert.StartsWith(unfilmed, filmed);
    }

    [Theory]
    [InlineData("--profile", "unknown")]
    [InlineData("--level", "9999")]
    [InlineData("--level", "1", "--slot", "3")]
    [InlineData("--level", "1", "--take", "unknown")]
    [InlineData("--script", "missing.txt")]
    [InlineData("--unknown")]
    public void WhatCannotBePlayedIsRefused(params string[] flags) => Assert.NotEqual(0, Play(flags));

    /// <summary>
    /// Returns the exit code, where 0 means played.
    /// </summary>
    private int Play(params string[] flags) => Program.Main(["play", "--trace", folder["trace"], .. flags]);

    /// <summary>
    /// Keeps the file's order, so the last element is the latest event of that kind.
    /// </summary>
    private List<JsonNode> Traced(string kind) =>
        [.. File.ReadLines(folder["trace"]).Select(line => JsonNode.Parse(line)!).Where(line => (string)line["event"]! == kind)];
}
