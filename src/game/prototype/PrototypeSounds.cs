/*
 * Turns an effect's enum value into a clip from the list of its level and plays it through
 * AudioManager.
 */
using Mishap.Game.Core;

namespace Mishap.Game.Prototype;

/// <summary>The prototype's own effects, played through the game's pool of effects.</summary>
public sealed class PrototypeSounds : Behaviour
{
    [SceneData] private List<AudioClip> LoveAudioClipList = [], ShowerAudioClipList = [], ChargeAudioClipList = [];

    public static PrototypeSounds Instance => Engine.Current.Shared.Get<PrototypeSounds>();

    public void PlaySoundEffect_Love(SoundEffects_Love effect) => Play(LoveAudioClipList, (int)effect);

    public void PlaySoundEffect_Shower(SoundEffects_Shower effect) => Play(ShowerAudioClipList, (int)effect);

    public void PlaySoundEffect_Charge(SoundEffects_Charge effect) => Play(ChargeAudioClipList, (int)effect);

    protected override void OnWake() => Engine.Shared.Set(this);

    /// <summary>
    /// The enum's number is the place in the list, so clips must stand in enum order: FallDown is 2
    /// and plays the third shower clip. A list too short throws.
    /// </summary>
    private static void Play(List<AudioClip> clips, int index) => AudioManager.Instance.PlaySoundEffect_ByClip(clips[index]);
}
