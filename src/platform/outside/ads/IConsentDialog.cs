namespace Mishap.Platform.Outside;

/// <summary>The publisher's dialog that asks for the two consents.</summary>
public interface IConsentDialog
{
    event Action? Opened;
    event Action? Closed;

    bool AdConsent { get; }
    bool AnalyticsConsent { get; }

    /// <summary>Tells the dialog whether the player falls under the consent rules; if so, it opens.</summary>
    void Initialise(bool consentApplies);

    /// <summary>Sets the answers that the dialog shows when it next opens.</summary>
    void Recall(bool ads, bool analytics);

    void Show();
}
