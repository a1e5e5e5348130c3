namespace Mishap.Game.Core;

/// <summary>What the player hears and feels of a panel.</summary>
public static class Feedback
{
    public static void Click() => Play(SoundEffects.Click);

    public static void Play(SoundEffects sound) => AudioManager.Instance.PlaySoundEffect_Coomon(sound);

    public static void Play(SoundEffects sound, HapticTypes shake)
    {
        Play(sound);
        AudioManager.Instance.PlayShake(shake);
    }
}
