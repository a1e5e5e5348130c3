/*
 * Builds a list of runs, each a take with its launch and its way of arriving, and plays them in
 * parallel, every one in a session of its own. Failure turns a run into null or into a message
 * with the command line that repeats it, and AssertAllPlay joins the messages into one assertion.
 * Level runs are also checked for death clips that do not belong to their blood setting.
 */
using Mishap.Game;
using Mishap.Game.Core;
using Mishap.Platform.Resources;
using Mishap.Platform.Scene;
using Mishap.Workbench;
using Mishap.Workbench.Playing;
using Mishap.Workbench.Scripts;

namespace Mishap.Tests.Workbench;

/// <summary>Plays the content's own takes through the pointer. For one level: <c>--filter "DisplayName~Level_18/"</c>.</summary>
public sealed class TakeTests
{
    private static readonly ResourceLibrary Resources = ResourceLibrary.Installed;

    /// <summary>The video build forces red over a choice of no blood, and offers no hint.</summary>
    private static readonly BloodBuild[] BloodVariants =
    [
        new("red blood", "default", HasBlood: true, ForcesRed: false, Shows: BloodVariant.Red),
        new("black blood", "chinese", HasBlood: true, ForcesRed: false, Shows: BloodVariant.Black),
        new("no blood", "chinese", HasBlood: false, ForcesRed: false, Shows: BloodVariant.None),
        new("forced red", "chinese-video", HasBlood: false, ForcesRed: true, Shows: BloodVariant.Red),
    ];

    /// <summary>
    /// One test case per level file; takes, slots and blood builds are multiplied inside the test.
    /// </summary>
    public static TheoryData<string> LevelTakes => [.. LevelCatalogue.Numbers(Resources).Select(Take.FileOfLevel)];

    [Theory, MemberData(nameof(LevelTakes))]
    public void EveryTakeOfALevelPlaysInEachSlotAndBloodVariant(string file)
    {
        int level = LevelCatalogue.NumberOf(file)!.Value;
        // Every take is played in every slot under all four blood builds, except that takes aiming
        // at the hint button are left out where the build offers no hint.
        AssertAllPlay(
            from take in Take.ReadAll(Resources, file)
            from slot in Enumerable.Range(0, LevelArrival.Slots)
            from blood in BloodVariants
            where blood.OffersHint || !take.Script.Steps.Any(step => step.Aim?.Text == HintButton)
            select new Run(
                $"--level {level} --take {take.Name} --slot {slot} --profile {blood.Profile} ({blood.Name})",
                take, LevelArrival.Prepare(blood.Launch()),
                session => session.ArriveAt(level, slot, take.NeedsButtons), blood.Shows));
    }

    private const string HintButton = "Hint";

    /// <summary>
    /// Profiles without a take file are skipped. These runs start at the launch itself, so there is
    /// nothing to arrive at, and the null blood turns off the clip check.
    /// </summary>
    [Fact]
    public void EveryTakeOfAProfilePlaysFromALaunch() => AssertAllPlay(
        from profile in Profile.Names(Resources)
        where Resources.Exists(Take.FileOfProfile(profile))
        from take in Take.ReadAll(Resources, Take.FileOfProfile(profile))
        select new Run($"--profile {profile} --take {take.Name}", take, new Launch(profile), _ => { }, Blood: null));

    private static void AssertAllPlay(IEnumerable<Run> runs)
    {
        // AsOrdered lists failures in the order of the runs whichever finishes first, and OfType
        // drops the nulls of runs that passed.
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
        // A logged error comes before a foreign clip, since the clips are looked at only when the
        // log is clean and the run names a blood variant.
        string? fault = session.Engine.Log.Errors.FirstOrDefault()
            ?? (run.Blood is { } blood ? session.Events.Select(happened => ForeignVariant(happened, blood)).OfType<string>().FirstOrDefault() : null);
        return fault != null ? $"./workbench play {run.Flags}\n    {fault}" : null;
    }

    /// <summary>
    /// A red build plays every death clip as it is, and a black one no bloodless variant. A build without blood may
    /// still play a black variant: some clips have no other.
    /// </summary>
    private static string? ForeignVariant(TraceEvent happened, BloodVariant blood)
    {
        string[] foreign = blood switch
        {
            BloodVariant.Red => ["_heixue", "_meixue"],
            BloodVariant.Black => ["_meixue"],
            _ => [],
        };
        // A clip is judged by the end of its name: one ending in _meixue is foreign to red and
        // black builds, one ending in _heixue to red alone.
        return happened.Kind == "animation" && happened["name"] is string clip && foreign.Any(clip.EndsWith)
            ? $"a build with {blood} blood played '{clip}' on {happened["object"]}"
            : null;
    }

    /// <summary>
    /// Flags is just the text shown on failure; Launch and Arrive do the work. Change them
    /// together, or the printed command will not repeat the run.
    /// </summary>
    private sealed record Run(string Flags, Take Take, Launch Launch, Action<Session> Arrive, BloodVariant? Blood);

    /// <summary>
    /// HasBlood and ForcesRed are what the launch is given, and Shows is the variant expected to
    /// come of them.
    /// </summary>
    private sealed record BloodBuild(string Name, string Profile, bool HasBlood, bool ForcesRed, BloodVariant Shows)
    {
        public bool OffersHint => Profile != "chinese-video";

        /// <summary>
        /// Makes a new launch on each call, so parallel runs do not share one, and stores the
        /// choices before the game starts. Blood is stored as the text True or False; the red
        /// override is set only when forced and otherwise left alone.
        /// </summary>
        public Launch Launch()
        {
            var launch = new Launch(Profile);
            launch.Store.SetText(StringManager.ISNeedBlood, HasBlood.ToString());
            if (ForcesRed) launch.Store.SetInt(StringManager.ForceRedColor, 1);
            return launch;
        }
    }
}
