/*
 * Slides a panel between local Y -2300 and 0 and passes video readiness to its shown cells;
 * WaitBelowScreen parks and shows it, so Open and Close need only move it.
 */
namespace Mishap.Game.MainScene;

/// <summary>A panel of things for sale that slides up over the menu.</summary>
public abstract class SubPanel : Behaviour
{
    private const float BelowScreen = -2300, SlideSeconds = 0.5f;

    [SceneData] protected MenuVideos Videos { get; set; } = null!;
    [SceneData] protected Till Till { get; set; } = null!;

    protected abstract IEnumerable<OfferCell> ShownCells { get; }

    public void WaitBelowScreen()
    {
        // Parked before it is shown, so it does not appear over the menu; X and Z stay.
        Object.LocalPosition = Object.LocalPosition with { Y = BelowScreen };
        Object.Show();
    }

    public virtual void Open()
    {
        Engine.Trace.Record("panel", ("name", Object.Name));
        Object.LocalMoveYTo(0, SlideSeconds);
    }

    public virtual void Close() => Object.LocalMoveYTo(BelowScreen, SlideSeconds);

    public void ShowVideoState(bool isReady)
    {
        foreach (var cell in ShownCells) cell.UpdateVedioLoadingIcon(isReady);
    }
}
