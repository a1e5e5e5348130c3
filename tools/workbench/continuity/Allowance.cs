using Mishap.Platform.Resources;

namespace Mishap.Workbench.Continuity;

/// <summary>
/// The findings that are not faults: those that a level's data declares intended, with a reason, and the known ones of the
/// first levels that wait for their art to be mended.
/// </summary>
/// <remarks>
/// In <c>level.yaml</c>: <c>continuity: {doubled: {dog.wish: the dog dreams of the bomb}, vanished: {steak: ...}}</c>, each
/// naming an item's sprite, the item, or the actor and prop that draws it.
/// </remarks>
public sealed class Allowance
{
    private readonly HashSet<(Fault, string)> allowed = [];

    private Allowance() { }

    public static Allowance None { get; } = new();

    /// <exception cref="DataException">The level's section is malformed.</exception>
    public static Allowance Of(ResourceLibrary resources, int level)
    {
        var allowance = new Allowance();
        foreach (var (known, picture) in KnownFaults.Of(level)) allowance.allowed.Add((known, picture));

        if (resources.FindDocument(LevelCatalogue.Folder(level)) is not { } file
            || resources.Document(file)["continuity"] is not { } section) return allowance;
        foreach (var (key, pictures) in section.Allow("doubled", "vanished").Entries)
        {
            var fault = key == "doubled" ? Fault.Doubled : Fault.Vanished;
            foreach (var (picture, reason) in pictures.Entries)
            {
                if (reason.IsNull || string.IsNullOrWhiteSpace(reason.Text)) throw reason.Fault($"say why {picture} may be {key}");
                allowance.allowed.Add((fault, picture));
            }
        }
        return allowance;
    }

    /// <summary>An allowance names the item's sprite, or the item or prop that draws it.</summary>
    public bool Allows(Finding finding) =>
        allowed.Contains((finding.Fault, finding.Picture)) || allowed.Contains((finding.Fault, finding.Drawer))
        || allowed.Contains((finding.Fault, finding.Drawer.Split('/')[^1]));
}
