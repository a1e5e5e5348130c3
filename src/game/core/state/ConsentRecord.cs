/*
 * Holds three consent flags in memory and in one slash-separated text, which PlayerState reads in
 * Init and rewrites whole from its setters.
 */
using Mishap.Platform.Storage;

namespace Mishap.Game.Core;

/// <summary>"GDPR": the answers given on the game's own privacy pages.</summary>
internal sealed class ConsentRecord(KeyValueStore store)
{
    public bool isAleadyAagree, isAnalyticsOKAllow = true, isADSAllow = true;

    public void AnalysiticsGDPRInfo()
    {
        var parts = new StoredParts(store, StringManager.GDPR);
        // Any other count keeps the initial values: not agreed, both consents true.
        if (parts.Count != 3) return;
        (isAleadyAagree, isAnalyticsOKAllow, isADSAllow) = (parts.Flag(0, false), parts.Flag(1, true), parts.Flag(2, true));
        // "True/x/False" is read as true, true, false and stored again as "True/True/False".
        if (parts.WasMended(AsStored)) SaveGDPRInfo();
    }

    public void SaveGDPRInfo() => store.SetText(StringManager.GDPR, AsStored);

    private string AsStored => StoredParts.Join([isAleadyAagree, isAnalyticsOKAllow, isADSAllow]);
}
