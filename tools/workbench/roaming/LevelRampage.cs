using Mishap.Game;
using Mishap.Platform.Scene;
using Mishap.Workbench.Playing;

namespace Mishap.Workbench.Roaming;

/// <summary>Random play on one level. The seed also decides the slot, and whether hint and skip are on offer.</summary>
public static class LevelRampage
{
    /// <summary>Play goes on this long after the hand-over, which is not yet long enough to reach the next level.</summary>
    private const float AftermathSeconds = 5;

    public static RoamingFailure? Run(Profile profile, int level, int seed, float seconds)
    {
        var (slot, withButtons) = (int.Abs(seed % LevelArrival.Slots), seed % 2 != 0);
        var session = new Session(LevelArrival.Prepare(new Launch(profile) { Seed = seed })) { TakesShots = false };
        var monkey = new Monkey(session, new Dice(seed * 1000 + level))
        {
            MayPress = button => button.Object.Name is "Hint" or "Skip",
        };
        long arrival = 0;
        session.Attempt(() =>
        {
            session.ArriveAt(level, slot, withButtons);
            arrival = session.Engine.Frame;
            monkey.Play(seconds, isOver: () => session.Count("soul") > 0);
            if (session.Count("soul") == 0) monkey.Finish(level);
            monkey.Play(AftermathSeconds);
            if (session.Count("soul") > 1) throw new PlayException("The soul was handed over twice");
        });
        session.Engine.Quit();

        string flags = $"--profile {profile.Name} --level {level} --slot {slot} --seed {seed}{(withButtons ? " --buttons" : "")}";
        return session.Engine.Log.Errors is [var first, ..] ? new RoamingFailure(first, flags, session.Transcript(arrival)) : null;
    }
}
