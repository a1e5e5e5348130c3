using System.Reflection;
using System.Runtime.CompilerServices;
using Mishap.Game;
using Mishap.Platform.Audio;
using Mishap.Platform.Resources;
using Mishap.Platform.Scene;

namespace Mishap.Desktop;

/// <summary>The work that a host in real time moves to spare cores, so that no frame has to wait for it.</summary>
public static class Headroom
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static int compiling;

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
