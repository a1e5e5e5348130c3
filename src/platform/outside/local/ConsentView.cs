/*
 * Ties a sheet with two toggles to LocalConsentDialog. The buttons only call Answer; the sheet
 * hides when the dialog then raises Closed. It subscribes on waking, so it must wake before the
 * dialog opens.
 */
using Mishap.Platform.Scene;
using Mishap.Platform.Ui;

namespace Mishap.Platform.Outside;

/// <summary>Draws the stand-in consent dialog and gives it the player's answer.</summary>
public sealed class ConsentView : Component
{
    [SceneData] private SceneObject sheet = null!;
    [SceneData] private Toggle ads = null!, analytics = null!;

    private LocalConsentDialog dialog = null!;

    public void OnClickAcceptAll() => dialog.Answer(ads: true, analytics: true);

    public void OnClickSaveChoice() => dialog.Answer(ads.IsOn, analytics.IsOn);

    protected override void OnWake()
    {
        dialog = Engine.Shared.Get<LocalConsentDialog>();
        dialog.Opened += Open;
        dialog.Closed += sheet.Hide;
    }

    /// <summary>
    /// The toggles are set before the sheet appears, so it starts from the dialog's present
    /// answers.
    /// </summary>
    private void Open()
    {
        (ads.IsOn, analytics.IsOn) = (dialog.AdConsent, dialog.AnalyticsConsent);
        sheet.Show();
        Engine.Trace.Record("panel", ("name", sheet.Name));
    }
}
