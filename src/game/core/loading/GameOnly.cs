using Mishap.Platform.Scene;

namespace Mishap.Game.Core;

/// <summary>Goes straight to the levels from whichever scene it is put in.</summary>
public sealed class GameOnly : Behaviour
{
    protected override void OnWake() => Object.KeepAcrossScenes();

    protected override void OnStart() => Engine.Scenes.Load(SceneNames.GameIndex);
}
