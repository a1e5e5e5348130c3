using System.Reflection;
using System.Runtime.CompilerServices;
using Mishap.Game;
using Mishap.Platform.Audio;
using Mishap.Platform.Rendering;
using Mishap.Platform.Resources;
using Mishap.Platform.Scene;
using SkiaSharp;

namespace Mishap.Desktop;

/// <summary>The work that a host in real time moves to spare cores, so that no frame has to wait for it.</summary>
public static class Headroom
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>From a fresh save, the loading screen and the first seconds of the first level.</summary>
    private const int RehearsedFrames = 600;

    private static readonly SKImageInfo RehearsalPicture = new(135, 240);

    private static int compiling, rehearsing;

    public static void Use(ResourceLibrary resources)
    {
        SoundBank.Of(resources).RenderAhead();
        resources.WorksAhead = true;
    }

    /// <summary>
    /// Compiles the engine and the game on a spare core before they are first called, which would otherwise be in the
    /// first frames of each level and screen. Once is enough; the window asks once its first frame is up.
    /// </summary>
    public static void CompileAhead()
    {
        if (Interlocked.Exchange(ref compiling, 1) == 0)
            new Thread(Compile) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "compile ahead" }.Start();
    }

    /// <summary>
    /// Plays the opening of the game once on a spare core, from a fresh save that is thrown away, and draws it small.
    /// Compiling ahead misses what is only made at its first use: generic code for each kind that it serves, the set-up of
    /// types, the drawing paths. Without this, all of that lands in the frame where the first level arrives.
    /// </summary>
    public static void RehearseOpening(Profile profile)
    {
        if (Interlocked.Exchange(ref rehearsing, 1) == 0)
            new Thread(() => Rehearse(profile)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "rehearse" }.Start();
    }

    private static void Rehearse(Profile profile)
    {
        try
        {
            PlayOpening(profile);
        }
        catch (Exception fault) when (fault is not OutOfMemoryException)
        {
            // What the rehearsal reached before it failed is compiled all the same; the real run reports its own faults.
        }
    }

    /// <summary>The rehearsal itself, on the calling thread. It reads its own copy of the content and saves nowhere.</summary>
    internal static Engine PlayOpening(Profile profile)
    {
        var launch = new Launch(profile) { Resources = new ResourceLibrary(ResourceLibrary.Installed.Root) };
        using var surface = SKSurface.Create(RehearsalPicture);
        using var painter = new Painter();
        var engine = launch.Start();
        for (int frame = 0; frame < RehearsedFrames; frame++)
        {
            painter.Begin(surface.Canvas, Matrix3x2.CreateScale(RehearsalPicture.Width / engine.Screen.X));
            engine.Step(painter);
        }
        return engine;
    }

    private static void Compile()
    {
        foreach (var assembly in new[] { typeof(Engine).Assembly, typeof(Launch).Assembly })
        {
            foreach (var type in assembly.GetTypes().Where(type => !type.ContainsGenericParameters))
            {
                foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
                {
                    if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() == null) continue;
                    try
                    {
                        RuntimeHelpers.PrepareMethod(method.MethodHandle);
                    }
                    catch (Exception fault) when (fault is ArgumentException or BadImageFormatException or TypeLoadException)
                    {
                        // A method that cannot be compiled ahead is compiled when called, as it would have been.
                    }
                }
            }
        }
    }
}
