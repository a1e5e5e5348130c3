using Mishap.Game;
using Mishap.Game.Core;
using Mishap.Platform.Scene;
using Mishap.Platform.Storage;
using Mishap.Workbench.Playing;

namespace Mishap.Workbench.Roaming;

/// <summary>
/// Random play on the whole game from a fresh save, with the program quit at any moment and started again later.
/// Between bouts it must be possible to go on to a level and win it, and at every quit the wallet must add up.
/// </summary>
public sealed class GameRampage(Profile profile, int seed)
{
    private readonly Dice dice = new(seed);
    private readonly SteppedClock clock = new();
    private KeyValueStore store = KeyValueStore.InMemory();
    private long? expectedCoins;

    public double SecondsPlayed { get; private set; }
    public int Launches { get; private set; }
    public int Souls { get; private set; }

    /// <summary>The save as the latest launch found it, which a failure's script starts from.</summary>
    public KeyValueStore SaveAtLaunch { get; private set; } = KeyValueStore.InMemory();

    public RoamingFailure? Run(float seconds)
    {
        while (SecondsPlayed < seconds)
        {
            int launchSeed = seed + Launches++;
            (SaveAtLaunch, store) = (store, store.CopyInMemory());
            var session = new Session(new Launch(profile) { Store = store, Clock = clock, Seed = launchSeed }) { TakesShots = false };
            session.Attempt(() => PlayLaunch(session, float.Min(dice.Range(20f, 900f), seconds - (float)SecondsPlayed)));

            SecondsPlayed += session.Engine.UnscaledTime;
            Souls += session.Count("soul");
            if (session.Engine.Log.Errors is [var first, ..])
                return new RoamingFailure(first, $"--profile {profile.Name} --seed {launchSeed}", session.Transcript(0));
            clock.Now += TimeSpan.FromMinutes(dice.Pick([-60, 0, 3, 600]));
        }
        return null;
    }

    private void PlayLaunch(Session session, float seconds)
    {
        var (monkey, tourist) = (new Monkey(session, dice), new Tourist(session, dice));
        session.Step();
        long coins = GameData.Instance.CoinAllNum;
        if (coins != (expectedCoins ?? coins))
            throw new PlayException($"The wallet holds {coins} coins, but what was granted less what was spent is {expectedCoins}");

        while (true)
        {
            monkey.Play(dice.Range(2f, 25f));
            if (session.Engine.UnscaledTime >= seconds) break;
            int template = tourist.ReachLevel();
            if (dice.Range(0, 3) > 0) monkey.Finish(template);
        }

        var ledger = session.Engine.Shared.GetOrMake<CoinLedger>();
        if (dice.Range(0, 2) == 0) session.Engine.SetPaused(true);
        session.Engine.Quit();
        expectedCoins = coins + ledger.Granted - ledger.Spent;
        if (expectedCoins < 0) throw new PlayException("More coins were spent than the wallet held");
    }
}
