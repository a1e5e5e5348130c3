using Mishap.Platform.Audio;
using Mishap.Platform.Input;
using Mishap.Platform.Physics;
using Mishap.Platform.Rendering;
using Mishap.Platform.Resources;
using Mishap.Platform.Routines;
using Mishap.Platform.Storage;
using Mishap.Platform.Tweening;
using Mishap.Platform.Ui;

namespace Mishap.Platform.Scene;

/// <summary>One run of the game: all its state, and the order of a frame. A run stays on one thread at a time.</summary>
public sealed class Engine
{
    public const float StepSeconds = 1 / 60f;

    /// <summary>Keeps a wait of exactly n frames from becoming n + 1 through rounding.</summary>
    internal const double TimeTolerance = 1e-5;

    [ThreadStatic] private static Engine? current;

    private readonly DrawList drawList = new();

    public Engine(EngineSetup setup)
    {
        (Resources, Store, Clock, Screen) = (setup.Resources, setup.Store, setup.Clock, setup.Screen);
        Dice = new Dice(setup.Seed);
        (Scripts, Catalogue) = (setup.Scripts, ComponentCatalogue.Of(setup.Scripts));
        Trace = new Trace(this);
        Log = new Log(Trace);
        Routines = new RoutineRunner(this);
        Tweens = new TweenRunner(this);
        Physics = new Colliders(this);
        Root = new SceneObject(this, "", isRoot: true);
        Scenes = new SceneLoader(this, setup.Scenes);
        Widgets = new PointerRouter(this);
        MakeCurrent();
    }

    /// <summary>The run that was last made or stepped on this thread.</summary>
    public static Engine Current => current ?? throw new InvalidOperationException("No engine is running on this thread");

    public ResourceLibrary Resources { get; }
    public KeyValueStore Store { get; }
    public IClock Clock { get; }
    public Dice Dice { get; }
    public Log Log { get; }
    public Trace Trace { get; }
    public Mixer Mixer { get; } = new();
    public Pointer Pointer { get; } = new();
    public Keyboard Keyboard { get; } = new();
    public SceneLoader Scenes { get; }
    public Colliders Physics { get; }
    public PointerRouter Widgets { get; }
    public SharedInstances Shared { get; } = new();

    /// <summary>The size of the game's screen in pixels, whatever the window's.</summary>
    public Vector2 Screen { get; }

    /// <summary>Holds the current scene and the objects that outlive it.</summary>
    public SceneObject Root { get; }

    public Camera Camera => Shared.Get<Camera>();

    /// <summary>Which of its two texts a label shows.</summary>
    public Language Language { get; set; }

    public long Frame { get; private set; }

    /// <summary>Game seconds since the run began; they follow <see cref="TimeScale"/>.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds of steps since the run began, whatever the time scale.</summary>
    public double UnscaledTime => Frame / 60.0;

    public float Delta { get; private set; }
    public float TimeScale { get; set; } = 1;

    internal LifeCycle LifeCycle { get; } = new();
    internal RoutineRunner Routines { get; }
    internal TweenRunner Tweens { get; }
    internal IReadOnlyList<System.Reflection.Assembly> Scripts { get; }
    internal ComponentCatalogue Catalogue { get; }

    public void MakeCurrent() => current = this;

    /// <summary>Advances the game by one frame, drawing it on the way when given a painter.</summary>
    public void Step(Painter? painter = null)
    {
        MakeCurrent();
        Frame++;
        Delta = StepSeconds * TimeScale;
        Time += TimeScale / 60.0;
        if (Clock is SteppedClock stepped) stepped.Now += TimeSpan.FromSeconds(1 / 60.0);

        Scenes.Step();
        LifeCycle.StartNewcomers();
        Physics.Step();

        Pointer.Step();
        Keyboard.Step();
        Widgets.Step();
        LifeCycle.StartNewcomers();

        LifeCycle.Behaviours.Each(static behaviour => behaviour.OnFrame());
        LifeCycle.StartNewcomers();
        LifeCycle.Animated.Each(static animated => animated.Advance(Current.Delta));
        Tweens.Step();
        Routines.ResumeDue();

        LifeCycle.StartNewcomers();
        LifeCycle.Watchers.Each(static watcher => watcher.Look());
        LifeCycle.DestroyCondemned(Time);
        LifeCycle.StartNewcomers();
        LifeCycle.Settling.Each(static settling => settling.Settle());
        if (painter != null) Draw(painter);
        Routines.ResumeAtEndOfFrame();
        LifeCycle.Sweep();
        Mixer.Advance(StepSeconds);
        Store.EndFrame();
    }

    /// <summary>Draws the scene as it stands. The painter's view must be the game's screen: pixels from the top left.</summary>
    public void Draw(Painter painter)
    {
        MakeCurrent();
        if (Shared.Find<Camera>() is not { } camera) return;
        var screenToPixels = painter.View;
        painter.SetView(camera.WorldToScreenMatrix * screenToPixels);
        drawList.Gather(Root, camera.View);
        drawList.Draw(painter);
        painter.SetView(screenToPixels);
    }

    /// <summary>
    /// Lists what <see cref="Draw"/> would draw now, back to front, in world units and without painting: for tools that
    /// check what a player sees.
    /// </summary>
    public void Survey(List<Picture> into)
    {
        MakeCurrent();
        if (Shared.Find<Camera>() is not { } camera) return;
        drawList.Gather(Root, camera.View);
        drawList.Survey(into);
    }

    /// <summary>Tells the scripts that the game has gone to the background or come back, and saves.</summary>
    public void SetPaused(bool paused)
    {
        MakeCurrent();
        LifeCycle.Behaviours.Each(behaviour => behaviour.OnPause(paused));
        Store.Flush();
    }

    /// <summary>Ends the run: the scene goes first, so that its disable hooks still find the services, and then it saves.</summary>
    public void Quit()
    {
        MakeCurrent();
        Scenes.Current.DestroyNow();
        Scenes.Lasting.DestroyNow();
        Store.Flush();
    }
}
