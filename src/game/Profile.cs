/*
 * Holds the settings of one build as an immutable record and reads them from YAML. Load checks the
 * name against the files that exist, lays the chosen document over the default one, then folds the
 * entries under "game" into a fresh record through With. The remaining top-level keys are read
 * directly, and a key that neither document has leaves the property at its initial value.
 */
using Mishap.Game.Core;
using Mishap.Platform.Outside;
using Mishap.Platform.Resources;

namespace Mishap.Game;

/// <summary>One build of the game: its switches, its A/B values and the device it acts as. A file of resources/profiles.</summary>
public sealed record Profile
{
    public const string DefaultName = "default";
    private const string Folder = "profiles", Ending = ".yaml";

    public string Name { get; init; } = DefaultName;

    /// <summary>The scene in which a launch begins.</summary>
    public string Scene { get; init; } = SceneNames.LoadingScene;

    /// <summary>The host must give this build a store of its own, never the player's.</summary>
    public bool ThrowAwayStore { get; init; }

    public Vector2 Screen { get; init; } = new(1080, 1920);
    public OutsideSettings Outside { get; init; } = new();

    public bool isDebugVersion { get; init; }
    public bool IsChineseVersion { get; init; }
    public bool isForVedio_Chinese { get; init; }

    public int RewardLevel_optimized { get; init; }
    public int RoomUpgrade_category { get; init; }
    public int RoomUpgrade_optimized { get; init; }
    public int RoomUpgrade_level1 { get; init; }
    public int UIProcess_optimized { get; init; }
    public int TipOrSkip_optimized { get; init; }
    public string experiment_group { get; init; } = "";

    /// <summary>
    /// Cuts the folder with its slash, and the ending, off each path: "profiles/default.yaml" loses
    /// 9 characters in front and 5 behind, which leaves "default".
    /// </summary>
    public static IReadOnlyList<string> Names(ResourceLibrary resources) =>
        [.. resources.Files(Folder, "*" + Ending).Select(file => file[(Folder.Length + 1)..^Ending.Length])];

    /// <summary>Reads a profile, laid over the default one.</summary>
    /// <exception cref="DataException">There is no such profile, or it is malformed.</exception>
    public static Profile Load(string name = DefaultName, ResourceLibrary? resources = null)
    {
        resources ??= ResourceLibrary.Installed;
        var known = Names(resources);
        // Checked before any document is read, so that a mistyped name is answered with the list
        // of names that would work.
        if (!known.Contains(name)) throw new DataException("", 0, $"unknown profile '{name}' (known: {string.Join(", ", known)})");

        // The default profile takes the same path and is simply laid over itself.
        var node = resources.Document($"{Folder}/{name}{Ending}").Over(resources.Document($"{Folder}/{DefaultName}{Ending}"))
            .Allow("scene", "throwAwayStore", "screen", "outside", "game");
        // Supplies the fallbacks below, so that the initial values of the properties are written
        // down in one place only.
        var plain = new Profile();
        return node.Require("game").Entries.Aggregate(plain, With) with
        {
            Name = name,
            Scene = node["scene"]?.Text ?? plain.Scene,
            ThrowAwayStore = node["throwAwayStore"]?.Flag ?? false,
            Screen = node["screen"]?.Pair ?? plain.Screen,
            Outside = node["outside"] is { } outside ? OutsideSettings.Read(outside) : plain.Outside,
        };
    }

    /// <summary>
    /// Returns a copy with one switch set. The keys are the property names themselves, so renaming
    /// a property also renames the key that the profiles must use, and a new switch needs an arm
    /// here as well as a property. A key without an arm stops the load.
    /// </summary>
    private static Profile With(Profile profile, KeyValuePair<string, DataNode> entry) => entry.Key switch
    {
        nameof(isDebugVersion) => profile with { isDebugVersion = entry.Value.Flag },
        nameof(IsChineseVersion) => profile with { IsChineseVersion = entry.Value.Flag },
        nameof(isForVedio_Chinese) => profile with { isForVedio_Chinese = entry.Value.Flag },
        nameof(RewardLevel_optimized) => profile with { RewardLevel_optimized = entry.Value.Integer },
        nameof(RoomUpgrade_category) => profile with { RoomUpgrade_category = entry.Value.Integer },
        nameof(RoomUpgrade_optimized) => profile with { RoomUpgrade_optimized = entry.Value.Integer },
        nameof(RoomUpgrade_level1) => profile with { RoomUpgrade_level1 = entry.Value.Integer },
        nameof(UIProcess_optimized) => profile with { UIProcess_optimized = entry.Value.Integer },
        nameof(TipOrSkip_optimized) => profile with { TipOrSkip_optimized = entry.Value.Integer },
        nameof(experiment_group) => profile with { experiment_group = entry.Value.Text },
        _ => throw entry.Value.Fault($"unknown key '{entry.Key}'"),
    };
}
