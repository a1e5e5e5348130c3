using Mishap.Platform.Routines;
using Mishap.Platform.Scene;
using Mishap.Platform.Ui;

namespace Mishap.Game.Core;

/// <summary>Opens and closes a scene's panels, which are its children, by name.</summary>
public sealed class UIManager : Behaviour
{
    /// <summary>Set on every scene's registry, so that it goes with the scene and takes its panels along.</summary>
    [SceneData] private bool isTest;

    [SceneData] private Button? pourBtn;

    private readonly Dictionary<string, SceneObject> mPanleDic = [];

    /// <exception cref="InvalidOperationException">No scene has a registry.</exception>
    public static UIManager Instance => Engine.Current.Shared.Find<UIManager>() ?? Engine.Current.Shared.Set(
        Engine.Current.Root.FirstBelow<UIManager>() ?? throw new InvalidOperationException("This scene has no UIManager"));

    /// <inheritdoc cref="Instance"/>
    public static UIManager instance => Instance;

    /// <param name="panelName">The name of a child, or a path below this object.</param>
    /// <param name="tweenState">1 and 2 leave the hiding to the panel.</param>
    public void ShowHidePanel(string panelName, bool showOrHide, int tweenState = 3)
    {
        if ((mPanleDic.GetValueOrDefault(panelName) ?? Object.Child(panelName)) is not { } panel)
        {
            Engine.Log.Error("PANEL CanNot  Found:");
            return;
        }

        mPanleDic[panelName] = panel;
        if (showOrHide && !panel.Active) Engine.Trace.Record("panel", ("name", panel.Name));
        if (showOrHide || tweenState is not (1 or 2)) panel.Active = showOrHide;
    }

    /// <summary>Shows or hides a panel's return button, if it has one.</summary>
    public SceneObject? HandleBtn(SceneObject panelTrans, bool isBtn)
    {
        var button = StringManager.FindChildByName(panelTrans, "BtnReturn");
        button?.Active = isBtn;
        return button;
    }

    public IEnumerable<Wait> WaitTimeHide(SceneObject panel, bool isBtn)
    {
        yield return Seconds(0.3f);
        panel.Active = isBtn;
    }

    /// <summary>Has the test button log its clicks, to see whether the pointer gets through.</summary>
    public void ScriptTriggerEvent()
    {
        pourBtn?.Clicked -= OnScriptControll;
        pourBtn?.Clicked += OnScriptControll;
    }

    protected override void OnWake()
    {
        Engine.Shared.Set(this);
        if (!isTest) Object.KeepAcrossScenes();
    }

    protected override void OnStart()
    {
        foreach (var child in Object.Children.Where(child => child.Get<UIBase>() != null)) mPanleDic.TryAdd(child.Name, child);
    }

    private void OnScriptControll() => Engine.Log.Info($"Test Click:{pourBtn?.Object.Name}");
}
