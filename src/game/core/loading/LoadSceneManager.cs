using Mishap.Platform.Routines;

namespace Mishap.Game.Core;

/// <summary>The one way to change scene. The build indices are in <see cref="SceneNames"/>.</summary>
public sealed class LoadSceneManager : Service<LoadSceneManager>
{
    public float LoadProgress { get; private set; }

    public void LoadSceneDirect(int indexScene) => Engine.Scenes.Load(indexScene);

    /// <summary>Loads a scene while the current one goes on, then opens a panel in it unless the name is empty.</summary>
    public void LoadEasyScene(int sceneIndex, string panelName) => Run(LoadEasyAsync(sceneIndex, panelName));

    /// <summary>Whether the current scene has the given index, whichever scene that is.</summary>
    public bool JudgeIsMainScene(int tarSceneIndex) => Engine.Scenes.CurrentIndex == tarSceneIndex;

    private IEnumerable<Wait> LoadEasyAsync(int sceneIndex, string panelName)
    {
        var load = Engine.Scenes.LoadGradually(sceneIndex);
        for (LoadProgress = 0; !load.IsDone; LoadProgress = load.Progress) yield return NextFrame;
        if (panelName.Length > 0) UIManager.Instance.ShowHidePanel(panelName, true);
    }
}
