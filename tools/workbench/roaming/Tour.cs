using Mishap.Game.Core;
using Mishap.Platform.Scene;
using Mishap.Workbench.Playing;

namespace Mishap.Workbench.Roaming;

/// <summary>The game played from a launch, level after level, with all that comes between them.</summary>
public static class Tour
{
    /// <summary>How far a whole tour goes on after the order has started again.</summary>
    private const int LevelsOfTheWrap = 3;

    /// <param name="levels">None for the whole order.</param>
    /// <param name="won">Told each level's number and template.</param>
    /// <exception cref="PlayException">A take failed, or a screen had no way on.</exception>
    public static void Play(Session session, int seed, int? levels = null, Action<int, int>? won = null)
    {
        var tourist = new Tourist(session, new Dice(seed));
        session.Step();
        for (int played = 0; played < (levels ?? GameData.Instance.allNum + LevelsOfTheWrap); played++)
        {
            int template = tourist.WinLevel();
            won?.Invoke(GameData.Instance.LevelID, template);
        }
        tourist.ReachLevel();
    }
}
