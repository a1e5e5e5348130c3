using Mishap.Platform.Scene;

namespace Mishap.Platform.Ui;

/// <summary>A button that flips between on and off, showing one object for each.</summary>
public sealed class Toggle : Button
{
    [SceneData] private SceneObject? whenOn;
    [SceneData] private SceneObject? whenOff;

    /// <summary>Raised by a click, but not by setting <see cref="IsOn"/>.</summary>
    public event Action<bool>? Changed;

    [SceneData]
    public bool IsOn
    {
        get;
        set
        {
            field = value;
            if (IsLive) ShowState();
        }
    }

    protected override void OnEnable() => ShowState();

    protected override void OnClicked()
    {
        IsOn = !IsOn;
        Changed?.Invoke(IsOn);
        base.OnClicked();
    }

    private void ShowState()
    {
        whenOn?.Active = IsOn;
        whenOff?.Active = !IsOn;
    }
}
