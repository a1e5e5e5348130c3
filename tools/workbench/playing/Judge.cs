using Mishap.Game.LevelScene;
using Mishap.Platform.Rendering;
using Mishap.Platform.Scene;
using Mishap.Platform.Skeletons;
using Mishap.Workbench.Scripts;
using static System.FormattableString;

namespace Mishap.Workbench.Playing;

/// <summary>Decides the conditions of <c>expect</c> and <c>until</c> on the scene as it stands.</summary>
internal sealed class Judge(AimFinder aims)
{
    /// <summary>None when the condition holds; otherwise what the scene shows instead.</summary>
    public string? Unmet(Condition condition) => Instead(condition) is { } instead
        ? instead.StartsWith('\'') ? instead : $"'{condition.Subject}' {instead}"
        : null;

    private string? Instead(Condition condition)
    {
        var subject = aims.Find(condition.Subject);
        bool visible = subject is { IsDestroyed: false } && IsVisible(subject);
        switch (condition.Quality)
        {
            case Quality.Visible: return visible ? null : subject is null or { IsDestroyed: true } ? "does not exist" : "is hidden";
            case Quality.Hidden: return visible ? "is visible" : null;
        }
        if (subject is null or { IsDestroyed: true }) return "does not exist";

        if (condition.Quality == Quality.Playing)
        {
            string[] playing = [.. Skeletons(subject).Select(each => each.CurrentClip).OfType<string>()];
            return playing.Any(clip => clip == condition.Clip || Plain(clip) == condition.Clip) ? null
                : playing.Length == 0 ? "plays nothing" : $"plays {string.Join(", ", playing)}";
        }

        var other = aims.Find(condition.Other!);
        if (other is null or { IsDestroyed: true }) return $"'{condition.Other}' does not exist";
        float distance = AimFinder.Centre(subject).FlatDistanceTo(AimFinder.Centre(other));
        return distance <= condition.Units ? null : Invariant($"is {distance:0.00} units from '{condition.Other}'");
    }

    /// <summary>Shown, with a size, and drawn by whatever renderer it has of its own.</summary>
    private static bool IsVisible(SceneObject thing) =>
        AimFinder.IsThere(thing) && thing.Get<Renderer>() is null or { Visible: true, Alpha: > 0 };

    /// <summary>A clip's name without the ending that asks for black blood or none.</summary>
    private static string Plain(string clip) =>
        clip.EndsWith("_heixue", StringComparison.Ordinal) || clip.EndsWith("_meixue", StringComparison.Ordinal) ? clip[..^7] : clip;

    /// <summary>The skeletons that show the object: its own, or those of the animated thing below it that are shown.</summary>
    private static IEnumerable<Skeleton> Skeletons(SceneObject thing) =>
        thing.Get<QV_Tag>() is { } tag ? [tag.Skeleton]
        : thing.Get<Skeleton>() is { } own ? [own]
        : thing.AllBelow<Skeleton>().Where(each => each.Object.IsShown);
}
