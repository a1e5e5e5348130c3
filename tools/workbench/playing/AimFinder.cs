using Mishap.Game.LevelScene;
using Mishap.Platform.Physics;
using Mishap.Platform.Rendering;
using Mishap.Platform.Scene;
using Mishap.Platform.Ui;
using Mishap.Workbench.Scripts;
using static System.FormattableString;

namespace Mishap.Workbench.Playing;

/// <summary>Finds the screen pixel that an aim stands for at this moment.</summary>
internal sealed class AimFinder(Engine engine)
{
    /// <exception cref="PlayException">What is aimed at is missing, hidden or off the screen.</exception>
    public Vector2 Locate(Aim aim) => Locate(aim, out string problem) ?? throw new PlayException($"'{aim}' {problem}");

    public Vector2? TryLocate(Aim aim) => Locate(aim, out _);

    private Vector2? Locate(Aim aim, out string problem)
    {
        problem = "";
        if (aim.Pixel is { } given) return given;

        var found = Find(aim);
        if (found is null or { IsDestroyed: true } || engine.Shared.Find<Camera>() is not { } camera) problem = "does not exist";
        else if (!IsThere(found)) problem = $"is hidden ({found.Path})";
        else
        {
            var pixel = camera.WorldToScreen(Centre(found));
            if (new Area(Vector2.Zero, engine.Screen).Contains(pixel)) return pixel;
            problem = Invariant($"is off the screen, at {pixel.X:0},{pixel.Y:0} ({found.Path})");
        }
        return null;
    }

    /// <summary>
    /// Of objects with one name, a shown one wins; then one of the level being played; then the first. A copy number
    /// counts the live objects of the name in the order of the tree instead.
    /// </summary>
    public SceneObject? Find(Aim aim)
    {
        var level = engine.Shared.Find<AllController>()?.CurrentLevel;
        if (level != null && aim.Item is { } item) return Copy(level, level.itemTrans_canMove_list.ElementAtOrDefault(item), aim.Copy);
        if (level != null && aim.Target is { } target) return Copy(level, level.itemTrans_tarTrans_list.ElementAtOrDefault(target), aim.Copy);

        string name = aim.Name.Split('/')[^1];
        var named = engine.Root.Subtree(inactiveToo: true)
            .Where(each => each.Name == name && $"/{each.Path}".EndsWith($"/{aim.Name}", StringComparison.Ordinal));
        if (aim.Copy is { } copy) return named.Where(each => !each.IsDestroyed).ElementAtOrDefault(copy - 1);
        return named.OrderByDescending(each => (IsThere(each), level != null && each.IsWithin(level.Object))).FirstOrDefault();

        // Clones of an entry share its name and lie anywhere in the level, as the script put them.
        static SceneObject? Copy(LevelBase level, SceneObject? entry, int? number) => entry == null || number == null ? entry
            : level.Object.Subtree(inactiveToo: true).Where(each => each.Name == entry.Name && !each.IsDestroyed)
                .ElementAtOrDefault(number.Value - 1);
    }

    public static bool IsThere(SceneObject thing) => thing.IsShown && thing.Scale is { X: not 0, Y: not 0 };

    public static Vector3 Centre(SceneObject thing) => thing.Get<BoxCollider>()?.WorldCentre
        ?? (thing.Get<Widget>() is { } widget ? thing.ToWorld(new Vector3(widget.Bounds.Centre, 0)) : thing.Position);
}
