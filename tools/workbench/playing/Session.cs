using Mishap.Game;
using Mishap.Game.LevelScene;
using Mishap.Platform.Resources;
using Mishap.Platform.Scene;
using Mishap.Workbench.Continuity;
using Mishap.Workbench.Scripts;

namespace Mishap.Workbench.Playing;

/// <summary>A run of the real game that scripts play through the pointer, with a record of all that happened in it.</summary>
public sealed class Session
{
    public const float UsualPatienceSeconds = 120;

    /// <summary>How long a take is watched after its last step, for a late error or a second soul.</summary>
    private const float AftermathSeconds = 4;

    private readonly List<TraceEvent> events = [];
    private readonly ScriptPlayer player;

    /// <summary>Starts as a launch does. Its scene arrives with the first step.</summary>
    public Session(Launch launch) : this(listen => launch.Start(listen)) { }

    /// <summary>Plays an engine that is already set up.</summary>
    public Session(Engine engine) : this(listen =>
    {
        listen(engine);
        return engine;
    })
    { }

    private Session(Func<Action<Engine>, Engine> start)
    {
        Engine = start(engine => engine.Trace.Recorded += events.Add);
        player = new ScriptPlayer(this);
        MakeStep = () => Engine.Step();
    }

    /// <summary>Raised after every step of the game.</summary>
    public event Action? Stepped;

    /// <summary>Raised with a line for each step of a script, as it begins.</summary>
    public event Action<string>? Narrated;

    public Engine Engine { get; }

    public IReadOnlyList<TraceEvent> Events => events;

    /// <summary>Makes one step of the game. A window puts its own here, which keeps real time and draws.</summary>
    public Action MakeStep { get; set; }

    /// <summary>Whether <c>shot</c> steps write their pictures.</summary>
    public bool TakesShots { get; init; } = true;

    /// <summary>Whether each level that a script plays is watched for faults of continuity, which are logged as errors.</summary>
    public bool WatchesContinuity { get; init; }

    /// <summary>The watch on the level being played, if there is one.</summary>
    public ContinuityWatch? Continuity { get; private set; }

    /// <summary>How long an <c>until</c> waits before it fails.</summary>
    public float PatienceSeconds { get; set; } = UsualPatienceSeconds;

    /// <summary>Starts the level scene on a template, and runs until that level takes input in its slot.</summary>
    /// <exception cref="PlayException">The level never got that far.</exception>
    public static Session AtLevel(int level, int slot = 0, Launch? launch = null)
    {
        var session = new Session(LevelArrival.Prepare(launch ?? new Launch()));
        session.ArriveAt(level, slot);
        return session;
    }

    /// <summary>As <see cref="AtLevel"/>, for a session that has made no step since <see cref="LevelArrival.Prepare"/>.</summary>
    public void ArriveAt(int level, int slot, bool withButtons = false)
    {
        LevelArrival.Make(this, level, slot, withButtons);
        ListenFromLevel();
        WatchLevel();
    }

    /// <summary>With <see cref="WatchesContinuity"/>, watches the level that has just been placed from this frame on.</summary>
    /// <exception cref="DataException">The level's allowance is malformed.</exception>
    public void WatchLevel()
    {
        if (!WatchesContinuity || AllController.IfPresent?.CurrentLevel is not { } level) return;
        if (Continuity != null) Stepped -= Continuity.Look;
        int number = (int)events.Last(happened => happened.Kind == "level")["template"]!;
        Continuity = new ContinuityWatch(Engine, level, number, Allowance.Of(Engine.Resources, number),
            finding => Engine.Log.Error(finding.ToString()));
        Stepped += Continuity.Look;
    }

    /// <summary>Lets a script's first <c>until</c> hear all that has happened since the latest level was placed.</summary>
    public void ListenFromLevel() => player.ListenFrom(events.FindLastIndex(happened => happened.Kind == "level"));

    /// <summary>Plays, and logs a step that fails as one of the run's errors.</summary>
    public void Attempt(Action play)
    {
        try
        {
            play();
        }
        catch (PlayException fault)
        {
            Engine.Log.Error(fault.Message);
        }
    }

    /// <summary>A script that repeats, to the frame, all that the pointer has done since a frame.</summary>
    public string Transcript(long sinceFrame) => player.Transcript(sinceFrame);

    public int Count(string kind, string? name = null) => events.Count(happened => happened.Is(kind, name));

    /// <summary>An object of the level being played, by its name.</summary>
    public SceneObject InLevel(string name) =>
        AllController.Instance.CurrentLevel?.Object.Find(name)
        ?? throw new InvalidOperationException($"the level being played has no object '{name}'");

    public void Step()
    {
        MakeStep();
        Stepped?.Invoke();
    }

    public void Wait(float seconds)
    {
        for (int left = FramesIn(seconds); left > 0; left--) Step();
    }

    /// <summary>Steps until a condition holds, and says whether it came to hold in time.</summary>
    public bool WaitFor(Func<bool> condition, float seconds = UsualPatienceSeconds)
    {
        for (int left = FramesIn(seconds); !condition(); left--)
        {
            if (left == 0) return false;
            Step();
        }
        return true;
    }

    /// <summary>Plays steps of the script language, one a line.</summary>
    /// <exception cref="PlayException">A step failed.</exception>
    /// <exception cref="DataException">A line is not a step.</exception>
    public void Play(params string[] lines) => Play(Script.Parse(string.Join('\n', lines)));

    /// <exception cref="PlayException">A step failed.</exception>
    public void Play(Script script) => player.Play(script);

    /// <summary>Plays a take and its aftermath.</summary>
    /// <exception cref="PlayException">A step failed, or the number of souls is not what the take expects.</exception>
    public void Play(Take take)
    {
        int before = Count("soul");
        Play(take.Script);
        Wait(AftermathSeconds);
        int souls = Count("soul") - before;
        if (souls != take.Souls)
            throw new PlayException($"{take.Script.File}: '{take.Name}' expects {take.Souls} soul hand-over(s), not {souls}");
    }

    /// <summary>The game time at which the latest step of a script began, and at which the latest script ended well.</summary>
    internal (double StepBegan, double? ScriptEnded) Progress { get; set; }

    internal static int FramesIn(float seconds) => (int)Math.Ceiling(seconds / Engine.StepSeconds - 0.01);

    internal void Narrate(string line) => Narrated?.Invoke(line);
}
