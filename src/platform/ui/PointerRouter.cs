/*
 * Step runs the pointer through press, drag and release, keeping the listeners found at the press
 * until it ends. WidgetAt finds the topmost widget, ListenerAt climbs from there to a live
 * listener, and Tell delivers the event to that object's components. Press and drag listeners are
 * found separately, so a button inside a scrolling list can get the press and the list the drag.
 */
using Mishap.Platform.Rendering;
using Mishap.Platform.Scene;

namespace Mishap.Platform.Ui;

/// <summary>Turns the pointer into presses, clicks and drags on widgets.</summary>
public sealed class PointerRouter
{
    private const float DragThresholdPixels = 22;

    private readonly Engine engine;
    private readonly DrawList drawList = new();
    private SceneObject? pressed;
    private SceneObject? draggable;
    private Vector2 pressedAt;
    /// <summary>
    /// Kept from step to step, even with no button held, so that each event can carry the movement
    /// since the step before.
    /// </summary>
    private Vector2 lastPixel;
    private bool dragging;

    internal PointerRouter(Engine engine) => this.engine = engine;

    /// <summary>The topmost widget that takes the pointer at a screen pixel.</summary>
    public SceneObject? WidgetAt(Vector2 pixel)
    {
        if (engine.Shared.Find<Camera>() is not { } camera) return null;
        var point = camera.ScreenToWorld(pixel);
        drawList.Gather(engine.Root, camera.View);
        // Goes backwards because later entries are drawn on top. An entry without a mask passes
        // the last test, since null is not false.
        for (int i = drawList.Entries.Count - 1; i >= 0; i--)
        {
            if (drawList.Entries[i] is { Renderer: Widget { TakesPointer: true } widget, Setting.Mask: var mask }
                && widget.Bounds.Contains(widget.Object.ToLocal(point).XY) && mask?.Admits(point) != false) return widget.Object;
        }
        return null;
    }

    internal void Step()
    {
        var input = engine.Pointer;
        if (engine.Shared.Find<Camera>() is not { } camera) return;
        var world = camera.ScreenToWorld(input.Position);
        // Both pixels go through the camera as it is now, so a camera that moves under a resting
        // pointer yields no delta.
        var pointer = new PointerEvent(input.Position, world, world - camera.ScreenToWorld(lastPixel));
        lastPixel = input.Position;

        if (input.Wheel != 0) Tell<IDragListener,
            float>(ListenerAt<IDragListener>(input.Position), input.Wheel, static (l, n) => l.OnWheel(n));
        if (input.WentDownOnWidgets) Press(pointer);
        else if (input.WentUp) Release(pointer);
        else if (input.IsHeld && draggable != null) Drag(pointer);
    }

    private void Press(PointerEvent pointer)
    {
        (pressed, draggable) = (ListenerAt<IPressListener>(pointer.Pixel), ListenerAt<IDragListener>(pointer.Pixel));
        (pressedAt, dragging) = (pointer.Pixel, false);
        Tell<IPressListener, PointerEvent>(pressed, pointer, static (l, p) => l.OnPointerDown(p));
    }

    private void Drag(PointerEvent pointer)
    {
        // Movement under 22 pixels from the press is ignored, so a shaky click stays a click. At
        // 22 the press ends first, which clears the pressed object and rules out a click on
        // release; then the drag begins and gets its first movement in the same step.
        if (!dragging)
        {
            if (Vector2.Distance(pointer.Pixel, pressedAt) < DragThresholdPixels) return;
            dragging = true;
            EndPress(pointer);
            Tell<IDragListener, PointerEvent>(draggable, pointer, static (l, p) => l.OnBeginDrag(p));
        }
        Tell<IDragListener, PointerEvent>(draggable, pointer, static (l, p) => l.OnDrag(p));
    }

    private void Release(PointerEvent pointer)
    {
        // Decided before EndPress clears the pressed object. The listeners are compared, not the
        // widgets, so releasing over another child of the same button still clicks.
        var clicked = pressed != null && ListenerAt<IPressListener>(pointer.Pixel) == pressed ? pressed : null;
        EndPress(pointer);
        Tell<IPressListener, PointerEvent>(clicked, pointer, static (l, p) => l.OnClick(p));
        if (dragging) Tell<IDragListener, PointerEvent>(draggable, pointer, static (l, p) => l.OnEndDrag(p));
        (draggable, dragging) = (null, false);
    }

    private void EndPress(PointerEvent pointer)
    {
        Tell<IPressListener, PointerEvent>(pressed, pointer, static (l, p) => l.OnPointerUp(p));
        pressed = null;
    }

    private SceneObject? ListenerAt<T>(Vector2 pixel)
    {
        var at = WidgetAt(pixel);
        while (at != null && !at.Components.Any(component => component is T && component.IsLive)) at = at.Parent;
        return at;
    }

    /// <summary>
    /// A null target makes the loop condition false, so callers need not check. The hook's
    /// arguments travel in a tuple, which lets the lambdas be static and capture nothing.
    /// </summary>
    private static void Tell<TListener, TNews>(SceneObject? target, TNews news, Action<TListener, TNews> hook)
    {
        for (int i = 0; i < target?.Components.Count; i++)
        {
            if (target.Components[i] is TListener listener and Component { IsLive: true } component)
                component.Guard((hook, listener, news), static call => call.hook(call.listener, call.news));
        }
    }
}
