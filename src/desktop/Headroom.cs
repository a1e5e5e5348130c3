using Mishap.Platform.Audio;
using Mishap.Platform.Resources;

namespace Mishap.Desktop;

/// <summary>The work that a host in real time moves to spare cores, so that no frame has to wait for it.</summary>
public static class Headroom
{
    public static void Use(ResourceLibrary resources)
    {
        SoundBank.Of(resources).RenderAhead();
        resources.WorksAhead = true;
    }
}
