using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// Notices scenery scrolling into and out of its level's screen. The camera itself will not do: a level already runs
/// while the camera stands before its neighbour, and the slide from there sweeps over all that waits in the wings.
/// </summary>
public abstract class SceneryWatcher : VisibilityWatcher
{
    /// <summary>As wide as the screen, and too tall for anything to be dragged out of.</summary>
    private static readonly Vector2 ViewSize = new(10.8f, 100);

    private LevelBase Level => field ??= Object.FirstAbove<LevelBase>()!;

    protected override Area View => Area.Around(Level.Object.Position.XY, ViewSize);
}
