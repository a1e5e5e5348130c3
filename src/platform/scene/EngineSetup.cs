using System.Reflection;
using Mishap.Platform.Resources;
using Mishap.Platform.Storage;

namespace Mishap.Platform.Scene;

/// <summary>What a run is given from outside. The defaults make a repeatable run that touches nothing.</summary>
public sealed record EngineSetup
{
    public ResourceLibrary Resources { get; init; } = ResourceLibrary.Installed;
    public KeyValueStore Store { get; init; } = KeyValueStore.InMemory();
    public IClock Clock { get; init; } = new SteppedClock();
    public int Seed { get; init; }
    public Vector2 Screen { get; init; } = new(1080, 1920);

    /// <summary>The assemblies, besides the platform's, whose components scene data may name.</summary>
    public IReadOnlyList<Assembly> Scripts { get; init; } = [];

    /// <summary>The files of resources/scenes by build index, without their ending.</summary>
    public IReadOnlyList<string> Scenes { get; init; } = [];
}
