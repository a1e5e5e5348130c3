using Mishap.Game;
using Mishap.Workbench.Scripts;

namespace Mishap.Workbench.Playing;

/// <summary>What <c>play</c> was asked to do.</summary>
internal sealed record PlayRequest(Profile Profile)
{
    public string? DataFolder { get; init; }
    public int Seed { get; init; }
    public int? Level { get; init; }
    public int Slot { get; init; }
    public Take? Take { get; init; }
    public Script? Script { get; init; }
    public string? TraceFile { get; init; }
    public string? FilmFile { get; init; }
    public double? From { get; init; }
    public double? To { get; init; }
    public double? Every { get; init; }
    public bool FullScreen { get; init; }
    public bool FirstFrame { get; init; }

    /// <summary>Where the film's first frame goes on its own, whole and at window size.</summary>
    public string? FirstFrameFile { get; init; }
    public bool InWindow { get; init; }
    public bool Software { get; init; }

    /// <summary>Whether the level is put where hint and skip are offered.</summary>
    public bool WithButtons { get => field || Take?.NeedsButtons == true; init; }

    public bool HasInput => Take != null || Script != null;
}
