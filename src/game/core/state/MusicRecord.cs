/*
 * Loads three switches from one slash-separated text. PlayerState's setters save them all, then
 * raise the change event.
 */
using Mishap.Platform.Storage;

namespace Mishap.Game.Core;

/// <summary>"Music": the switches for music, sound effects and vibration.</summary>
internal sealed class MusicRecord(KeyValueStore store)
{
    public bool isCanPlayBgm, isCanPlaySounEffect, isCanShake;

    public void AnalysisMusicData(Action<string> logError)
    {
        var parts = new StoredParts(store, StringManager.Music);
        if (parts.IsMissing)
        {
            // The fields start as false, so a first launch has to turn them on explicitly.
            isCanPlayBgm = isCanPlaySounEffect = isCanShake = true;
            SaveMusicData();
        }
        else if (parts.Count == 3)
        {
            (isCanPlayBgm, isCanPlaySounEffect, isCanShake) = (parts.Flag(0, true), parts.Flag(1, true), parts.Flag(2, true));
            // An unreadable part counts as on: "True/?/False" is stored again as
            // "True/True/False".
            if (parts.WasMended(AsStored)) SaveMusicData();
        }
        else
        {
            // With two parts, or more than three, the switches stay false and the stored text is
            // kept until a setter saves.
            logError(StoredParts.Damaged);
        }
    }

    public void SaveMusicData() => store.SetText(StringManager.Music, AsStored);

    private string AsStored => StoredParts.Join([isCanPlayBgm, isCanPlaySounEffect, isCanShake]);
}
