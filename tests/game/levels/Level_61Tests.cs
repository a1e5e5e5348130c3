/*
 * Calls the level's PlayEvent directly and checks which sounds the session logs in the next 0.1
 * seconds: one of the listed names, or none when the case lists no names.
 */
using Mishap.Game.Levels;
using Mishap.Game.LevelScene;
using Mishap.Platform.Scene;
using Mishap.Workbench.Playing;

namespace Mishap.Tests.Game.Levels;

public sealed class Level_61Tests
{
    [Theory]
    [InlineData(0, "peel")]
    [InlineData(1, "chomp_one", "chomp_two", "chomp_three")]
    [InlineData(6, "peel_lands")]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(-1)]
    public void AnEventPlaysItsOwnSoundAndAnyOtherPlaysNothing(int index, params string[] sounds)
    {
        var session = Session.AtLevel(61);
        var level = session.Engine.Root.Find("Level_61")!.Require<QV_Level_61>();
        // Silence the couple first: their own idle plays chomps.
        level.Object.Find("pair")!.Require<QV_Tag>().Skeleton.TimeScale = 0;
        session.Wait(0.1f);
        // Whatever was logged up to here is skipped below, so a sound from the arrival cannot pass
        // for the event's own.
        int before = session.Events.Count;

        level.PlayEvent(index);
        session.Wait(0.1f);

        var played = session.Events.Skip(before).Where(happened => happened.Kind == "sound")
            .Select(happened => (string)happened["name"]!).Where(name => !name.StartsWith("music_")).ToList();
        // Index 1 may give any of its three chomps, but Single still demands exactly one sound.
        if (sounds.Length == 0) Assert.Empty(played);
        else Assert.Contains(Assert.Single(played), sounds);
    }
}
