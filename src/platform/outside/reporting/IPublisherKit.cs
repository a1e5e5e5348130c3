namespace Mishap.Platform.Outside;

/// <summary>The publisher's own bookkeeping of ads, and its panel for testers.</summary>
public interface IPublisherKit
{
    void ReportAd(AdKind kind, AdOutcome outcome, AdNotice notice);

    void ShowDebugPanel();
}
