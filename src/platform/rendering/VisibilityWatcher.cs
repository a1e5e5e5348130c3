using Mishap.Platform.Scene;

namespace Mishap.Platform.Rendering;

/// <summary>A script that is told when its object's renderer comes into the camera's view and when it leaves again.</summary>
public abstract class VisibilityWatcher : Behaviour
{
    public bool IsInView { get; private set; }

    protected virtual Area View => Engine.Camera.View;

    protected virtual void OnVisible() { }

    protected virtual void OnInvisible() { }

    internal void Look()
    {
        bool inView = Object.Get<Renderer>() is { IsLive: true, Visible: true } renderer && renderer.WorldBounds.Overlaps(View);
        if (inView == IsInView) return;
        IsInView = inView;
        if (inView) OnVisible();
        else OnInvisible();
    }
}
