using Mishap.Platform.Scene;

namespace Mishap.Platform.Input;

/// <summary>While it is shown, presses reach widgets only: scripts that watch the pointer themselves see none begin.</summary>
public sealed class PointerShield : Component
{
    protected override void OnEnable() => Engine.Pointer.Shields++;

    protected override void OnDisable() => Engine.Pointer.Shields--;
}
