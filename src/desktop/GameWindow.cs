using System.Diagnostics;
using System.Runtime.InteropServices;
using Mishap.Platform.Outside;
using Mishap.Platform.Rendering;
using Mishap.Platform.Scene;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Mishap.Desktop;

/// <summary>Runs an engine in real time, in a window, with sound.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string FirstFrameMessage = "The first frame is on the screen";

    /// <summary>What shows where the game draws nothing, as beside its screen in a wide window.</summary>
    public static readonly SKColor Backdrop = new(0x21, 0x16, 0x38);

    private readonly Engine engine;
    private readonly Window window;
    private readonly InputRelay input;
    private readonly Speaker? speaker;
    private readonly Painter painter;
    private readonly FramePacer pacer = new(Engine.StepSeconds);
    private readonly PosixSignalRegistration[] signals;
    private long lastLook = Stopwatch.GetTimestamp();
    private int stepsDue;
    private bool paused, closed, hasDrawn;

    /// <param name="software">Whether to draw on the processor even where OpenGL would work.</param>
    /// <param name="size">In points; by default most of the desktop's height.</param>
    /// <param name="openGl">Whether to keep OpenGL even when its driver draws on the processor.</param>
    /// <exception cref="DesktopException">No window can be opened.</exception>
    public GameWindow(Engine engine, bool software, Vector2? size = null, bool openGl = false)
    {
        this.engine = engine;
        window = new Window(engine.Screen, software, size, openGl);
        input = new InputRelay(window, engine.Pointer, engine.Keyboard);
        painter = new Painter(makesImagesAside: true);
        using (var icon = AppIcon.Draw(engine.Resources, painter)) window.Show(icon);
        ShowBackdrop();
        speaker = Speaker.TryOpen(engine.Mixer);
        engine.Shared.Find<Browser>()?.Opened += OpenInBrowser;
        signals = [CloseOn(PosixSignal.SIGINT), CloseOn(PosixSignal.SIGTERM)];
        engine.Log.Info($"Drawing {window.Choice}");
        if (speaker == null) engine.Log.Warning($"Playing silently: {SDL_GetError()}");
    }

    /// <summary>Whether the player's mouse and keys reach the game.</summary>
    public bool TakesInput { get; set; } = true;

    /// <summary>Waits until the next step is due and makes it. False once the window has been closed.</summary>
    public bool Step()
    {
        while (stepsDue == 0 && !closed) AwaitSteps();
        if (closed) return false;

        // Of several steps that catch up with the clock only the last is seen.
        if (--stepsDue == 0) StepAndShow();
        else engine.Step();
        return true;
    }

    /// <summary>Makes a step at once, whatever the time, and shows it.</summary>
    public void StepAndShow()
    {
        if (window.Surface.Begin() is { } canvas) StepOnto(canvas);
        else engine.Step();
    }

    /// <summary>
    /// What the window shows while the first scene loads, which takes a good part of a second: the game's own dark
    /// rather than the black of a window that nothing has drawn on yet.
    /// </summary>
    private void ShowBackdrop()
    {
        if (window.Surface.Begin() is not { } canvas) return;
        canvas.Clear(Backdrop);
        window.Surface.Present();
    }

    /// <summary>Shows a bare picture: the least that any frame can cost.</summary>
    public void Show(SKImage picture) => window.Surface.Show(picture);

    public void Dispose()
    {
        foreach (var signal in signals) signal.Dispose();
        speaker?.Dispose();
        painter.Dispose();
        window.Dispose();
    }

    /// <summary>Being told to stop by the system or the terminal closes the window, and so saves.</summary>
    private static PosixSignalRegistration CloseOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        context.Cancel = SDL_PushEvent(&quit);
    });

    private void OpenInBrowser(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri)) engine.Log.Warning($"Cannot open {address}: {SDL_GetError()}");
    }

    private void StepOnto(SKCanvas canvas)
    {
        var box = window.Letterbox;
        bool keeps = window.Surface.Keeps;
        if (!keeps) canvas.Clear(Backdrop);
        int outside = canvas.Save();
        canvas.ClipRect(SKRect.Create(box.Corner.X, box.Corner.Y, box.Size.X, box.Size.Y));
        painter.Begin(canvas, box.ScreenToWindow, keeps, Backdrop);
        engine.Step(painter);
        canvas.RestoreToCount(outside);
        window.Surface.Present(painter.Changed);
        if (!hasDrawn)
        {
            engine.Log.Info(FirstFrameMessage);
            Headroom.CompileAhead();
            Headroom.RehearseOpening(engine.Shared.Get<Mishap.Game.Profile>());
        }
        hasDrawn = true;
    }

    private void AwaitSteps()
    {
        SDL_Event happened;
        while (!closed && NextEvent(&happened)) Handle(happened);
        // Destroyed from outside, as a window manager or a tool may do: a close like any other, which saves.
        closed |= X11Watch.IsGone;

        long now = Stopwatch.GetTimestamp();
        stepsDue = pacer.StepsAfter(Stopwatch.GetElapsedTime(lastLook, now).TotalSeconds);
        lastLook = now;
        if (stepsDue == 0) SDL_DelayNS((ulong)(pacer.SecondsUntilDue * 1e9));
    }

    /// <summary>While paused, waits for one; in slices, since a destroyed window may send its last event meanwhile.</summary>
    private bool NextEvent(SDL_Event* happened)
    {
        if (!paused) return SDL_PollEvent(happened);
        while (!X11Watch.IsGone)
        {
            if (SDL_WaitEventTimeout(happened, 250)) return true;
        }
        return false;
    }

    private void Handle(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                closed = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetPaused(false);
                break;
            default:
                if (TakesInput) input.Handle(happened);
                break;
        }
    }

    private void SetPaused(bool value)
    {
        if (paused == value) return;
        paused = value;
        speaker?.SetPaused(paused);
        engine.SetPaused(paused);
        lastLook = Stopwatch.GetTimestamp();
    }
}
