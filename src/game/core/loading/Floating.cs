using Mishap.Platform.Scene;

namespace Mishap.Game.Core;

/// <summary>
/// Bobs and sways an object about its place. It keeps moving behind the consent dialog, when game time stands still.
/// </summary>
public sealed class Floating : Behaviour
{
    [SceneData] private float rise = 14, sway = 3, period = 3;

    private Vector3 home;

    protected override void OnStart() => home = Object.LocalPosition;

    protected override void OnFrame()
    {
        var (sin, cos) = float.SinCos((float)(Engine.UnscaledTime % period / period) * float.Tau);
        Object.LocalPosition = home.Shifted(0, rise * sin);
        Object.LocalRotation = sway * cos;
    }
}
