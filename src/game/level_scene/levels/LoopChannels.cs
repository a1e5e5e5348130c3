using Mishap.Game.Core;

namespace Mishap.Game.LevelScene;

/// <summary>
/// Lends the looping sound channels to one level at a time. Two levels are alive during a change of levels,
/// and the one that is leaving must not silence the one that has arrived.
/// </summary>
internal sealed class LoopChannels
{
    private LevelBase? holder;

    public void Play(LevelBase level, int channel, AudioClip clip, float volume)
    {
        if (holder != level) AudioManager.Instance.ClearSoundClircles();
        holder = level;
        AudioManager.Instance.PlaySoundCircle(channel, clip, volume);
    }

    public void Switch(LevelBase level, int channel, bool playing)
    {
        if (holder == level) AudioManager.Instance.PlaySoundCircle_Controller(channel, playing);
    }

    public void Leave(LevelBase level)
    {
        if (holder != level) return;
        holder = null;
        AudioManager.IfPresent?.ClearSoundClircles();
    }
}
