/*
 * Holds the open state and the two answers. Show raises Opened and Answer raises Closed, each only
 * when the state really changes.
 */
namespace Mishap.Platform.Outside;

/// <summary>The consent dialog's state; a view draws it and gives the answer.</summary>
public sealed class LocalConsentDialog : IConsentDialog
{
    public event Action? Opened;
    public event Action? Closed;

    public bool IsOpen { get; private set; }
    public bool AdConsent { get; private set; }
    public bool AnalyticsConsent { get; private set; }

    public void Initialise(bool consentApplies)
    {
        if (consentApplies) Show();
    }

    /// <summary>
    /// Raises no event, so an open view keeps its toggles; call it before Show.
    /// </summary>
    public void Recall(bool ads, bool analytics) => (AdConsent, AnalyticsConsent) = (ads, analytics);

    public void Show()
    {
        if (IsOpen) return;
        IsOpen = true;
        Opened?.Invoke();
    }

    /// <summary>
    /// The answers are stored before Closed is raised, so listeners already read the new ones.
    /// </summary>
    public void Answer(bool ads, bool analytics)
    {
        if (!IsOpen) return;
        (IsOpen, AdConsent, AnalyticsConsent) = (false, ads, analytics);
        Closed?.Invoke();
    }
}
