using Mishap.Game.Services;
using Mishap.Platform.Scene;

namespace Mishap.Game.Core;

/// <summary>Mutes the game while an ad is on the screen. Every scene's camera carries one.</summary>
public sealed class CameraAudio : Behaviour
{
    protected override void OnStart() => GameBridge.Instance.CallBackEvent += HandleCallBackEvent;

    protected override void OnDisable() => GameBridge.IfPresent?.CallBackEvent -= HandleCallBackEvent;

    private void HandleCallBackEvent(CallBackType type, string info)
    {
        if (type == CallBackType.ShowADS) Engine.Mixer.ListenerVolume = 0;
        else if (type == CallBackType.ClothADS) Engine.Mixer.ListenerVolume = 1;
    }
}
