/*
 * Builds a temporary resource folder from the installed files, leaving out the real level prefabs,
 * and writes four small levels that run Pushover. The ResourceLibrary is opened last, when the
 * folder is complete. Test classes share an instance as a class fixture, and Dispose passes on to
 * the folder.
 */
using Mishap.Platform.Resources;

namespace Mishap.Tests.Game.LevelScene;

/// <summary>The game's resources with <see cref="Pushover"/> levels in place of the real ones.</summary>
public sealed class PushoverLevels : IDisposable
{
    public const int OneSoul = 1, TwoSouls = 2, ThreeSouls = 3, NoSkip = 4;

    private readonly TemporaryFolder folder = new();

    public PushoverLevels()
    {
        var real = ResourceLibrary.Installed;
        foreach (string file in real.Files("", "*").Where(file => !file.StartsWith("Prefab_levels/")))
        {
            string copy = Path.Combine(folder.Root, file);
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(Path.Combine(real.Root, file), copy);
        }
        Write(OneSoul, "victim");
        Write(TwoSouls, "victim, second");
        // Three entries are what makes Pushover.HandOver take its three-soul branch.
        Write(ThreeSouls, "victim, second, third");
        Write(NoSkip, "victim", canBeSkipped: false);
        Resources = new ResourceLibrary(folder.Root);
    }

    public ResourceLibrary Resources { get; }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// With two dollar signs only doubled braces are filled in, so the single braces of the YAML
    /// maps stay as text.
    /// </summary>
    private void Write(int number, string souls, bool canBeSkipped = true) => folder.Write($"Prefab_levels/Level_{number}/level.yaml", $$"""
        extends: level
        Pushover:
          itemTrans_canMove_list: [ball]
          itemTrans_tarTrans_list: [victim]
          item_canDown_range: [2]
          sourBornTransArray: [{{souls}}]
          canBeSkipped: {{(canBeSkipped ? "true" : "false")}}
        children:
          ball: {at: [-3, -4], layer: Item, box: [1, 1]}
          victim: {at: [1, -3]}
          second: {at: [3.5, -4]}
          third: {at: [-1, 3]}
        """);
}
