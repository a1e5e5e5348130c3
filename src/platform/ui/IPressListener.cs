namespace Mishap.Platform.Ui;

/// <summary>Hears of presses on the widgets at or below its object, unless a nearer listener does.</summary>
public interface IPressListener
{
    void OnPointerDown(PointerEvent pointer) { }

    /// <summary>The press has ended, by a release anywhere or by turning into a drag.</summary>
    void OnPointerUp(PointerEvent pointer) { }

    /// <summary>The press was released where it began.</summary>
    void OnClick(PointerEvent pointer) { }
}
