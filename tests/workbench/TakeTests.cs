using Mishap.Game;
using Mishap.Game.Core;
using Mishap.Platform.Resources;
using Mishap.Workbench;
using Mishap.Workbench.Playing;
using Mishap.Workbench.Scripts;

namespace Mishap.Tests.Workbench;

/// <summary>Plays the content's own takes through the pointer. For one level: <c>--filter "DisplayName~Level_18/"</c>.</summary>
public sealed class TakeTests
{
    private static readonly ResourceLibrary Resources = ResourceLibrary.Installed;

    private static readonly (string Name, string Profile, bool HasBlood)[] BloodVariants =
        [("red blood", "default", true), ("black blood", "chinese", true), ("no blood", "chinese", false)];

    public static TheoryData<string> LevelTakes => [.. LevelCatalogue.Numbers(Resources).Select(Take.FileOfLevel)];

    [Theory, MemberData(nameof(LevelTakes))]
    public void EveryTakeOfALevelPlaysInEachSlotAndBloodVariant(string file)
    {
        int level = LevelCatalogue.NumberOf(file)!.Value;
        AssertAllPlay(
            from take in Take.ReadAll(Resources, file)
            from slot in Enumerable.Range(0, LevelArrival.Slots)
            from blood in BloodVariants
            select new Run(
                $"--level {level} --take {take.Name} --slot {slot} --profile {blood.Profile} ({blood.Name})",
                take, LevelArrival.Prepare(LaunchWith(blood.Profile, blood.HasBlood)),
                session => session.ArriveAt(level, slot, take.NeedsButtons)));
    }

    [Fact]
    public void EveryTakeOfAProfilePlaysFromALaunch() => AssertAllPlay(
        from profile in Profile.Names(Resources)
        where Resources.Exists(Take.FileOfProfile(profile))
        from take in Take.ReadAll(Resources, Take.FileOfProfile(profile))
        select new Run($"--profile {profile} --take {take.Name}", take, new Launch(profile), _ => { }));

    private static Launch LaunchWith(string profile, bool hasBlood)
    {
        var launch = new Launch(profile);
        launch.Store.SetText(StringManager.ISNeedBlood, hasBlood.ToString());
        return launch;
    }

    private static void AssertAllPlay(IEnumerable<Run> runs)
    {
        string[] failures = [.. runs.AsParallel().AsOrdered().Select(Failure).OfType<string>()];
        Assert.True(failures.Length == 0, string.Join('\n', failures));
    }

    private static string? Failure(Run run)
    {
        var session = new Session(run.Launch) { TakesShots = false, WatchesContinuity = true };
        session.Attempt(() =>
        {
            run.Arrive(session);
            session.Play(run.Take);
        });
        session.Engine.Quit();
        return session.Engine.Log.Errors is [var first, ..] ? $"./workbench play {run.Flags}\n    {first}" : null;
    }

    private sealed record Run(string Flags, Take Take, Launch Launch, Action<Session> Arrive);
}
