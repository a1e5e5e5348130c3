namespace Mishap.Game.LevelScene;

/// <summary>What a wheel holds, clockwise from the top, and where it will stop. Both are settled before it spins.</summary>
public sealed record WheelPrizes(IReadOnlyList<Prize> Segments, int Drawn, LuckyTurn.Target Target)
{
    private static readonly int[] FreeCoins = [3000, 100, 300, 0, 500, 1000], VideoCoins = [3000, 1000, 5000, 3000, 1000, 5000];
    private static readonly int[] FreeStops = [1, 2, 4, 5];

    public Prize Won => Segments[Drawn];

    /// <summary>Always pays coins. Its top segment and its blank are only for show.</summary>
    public static WheelPrizes Free(IReadOnlyList<int> weapons, Dice dice)
    {
        int drawn = dice.Pick(FreeStops);
        var target = drawn == FreeStops[^1] ? LuckyTurn.Target.BigCoins : LuckyTurn.Target.SmallCoins;
        return new(Fill(FreeCoins, weapons.Take(1)), drawn, target);
    }

    /// <summary>Holds up to three weapons on its even segments, and stops on one of them if it can.</summary>
    public static WheelPrizes ForVideo(IReadOnlyList<int> weapons, Dice dice)
    {
        int drawn = weapons.Count > 0 ? 2 * dice.Range(0, weapons.Count) : dice.Range(0, LuckyTurn.Segments);
        return new(Fill(VideoCoins, weapons), drawn, drawn % 2 == 0 ? LuckyTurn.Target.Weapon : LuckyTurn.Target.BigCoins);
    }

    private static Prize[] Fill(int[] coins, IEnumerable<int> weapons)
    {
        Prize[] segments = [.. coins.Select(Prize.Coins)];
        foreach (var (index, weapon) in weapons.Index()) segments[2 * index] = Prize.Weapon(weapon);
        return segments;
    }
}
