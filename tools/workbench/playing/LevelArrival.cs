using Mishap.Game;
using Mishap.Game.Core;
using Mishap.Platform.Rendering;
using Mishap.Platform.Scene;

namespace Mishap.Workbench.Playing;

/// <summary>Brings a fresh run to a level.</summary>
public static class LevelArrival
{
    public const int Slots = 3;

    public static Launch Prepare(Launch launch) => launch with { Scene = SceneNames.GameScene };

    internal static Area StageOnScreen(Vector2 screen) => Area.Around(screen / 2, new Vector2(1080, 1340));

    internal static void Make(Session session, int level, int slot) =>
        throw new PlayException($"Level_{level} cannot be placed in slot {slot}: there is no level scene yet");
}
