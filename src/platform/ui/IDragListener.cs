namespace Mishap.Platform.Ui;

/// <summary>Hears of drags and of the mouse wheel on the widgets at or below its object, unless a nearer listener does.</summary>
public interface IDragListener
{
    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer) { }

    void OnEndDrag(PointerEvent pointer) { }

    void OnWheel(float notches) { }
}
