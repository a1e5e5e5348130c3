using Mishap.Platform.Scene;

namespace Mishap.Platform.Ui;

/// <summary>Makes the widgets at and below its object clickable.</summary>
[Shorthand("click", nameof(Calls))]
public class Button : Component, IPressListener
{
    private bool isDown;

    public event Action? Clicked;

    [SceneData] public List<Call> Calls { get; set; } = [];

    /// <summary>While off, the button swallows presses and does nothing.</summary>
    [SceneData] public bool Interactable { get; set; } = true;

    /// <summary>How far the button's children drop while it is held, to follow a pressed picture.</summary>
    [SceneData] public float Sink { get; set; }

    void IPressListener.OnPointerDown(PointerEvent pointer) => ShowDown(Interactable);

    void IPressListener.OnPointerUp(PointerEvent pointer) => ShowDown(false);

    void IPressListener.OnClick(PointerEvent pointer)
    {
        if (Interactable) OnClicked();
    }

    protected virtual void OnClicked()
    {
        foreach (var call in Calls) call.Invoke();
        Clicked?.Invoke();
    }

    protected override void OnDisable() => ShowDown(false);

    private void ShowDown(bool down)
    {
        if (down == isDown) return;
        isDown = down;
        Object.Get<Image>()?.IsPressed = down;
        foreach (var child in Object.Children) child.LocalPosition = child.LocalPosition.Shifted(0, down ? -Sink : Sink);
    }
}
