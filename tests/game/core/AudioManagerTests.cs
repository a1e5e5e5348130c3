/*
 * Plays sounds through the audio manager and counts the sources that really sound, so the limits,
 * switches and loops are checked by what can be heard. The manager is reached through its static
 * instance, which belongs to the service run that each test starts with.
 */
using Mishap.Game.Core;
using Mishap.Platform.Audio;

namespace Mishap.Tests.Game.Core;

public class AudioManagerTests
{
    private readonly ServiceRun run = new();

    private static AudioManager Audio => AudioManager.Instance;
    private AudioClip Tune => run.Engine.Resources.Load<AudioClip>("music_home");
    private static List<AudioSource> Sounding =>
        [.. Audio.Object.Components.OfType<AudioSource>().Where(source => source.IsPlaying)];

    [Fact]
    public void TheTwentyThirdEffectCutsOffTheFirst()
    {
        Audio.PlaySoundEffect_ByClip(Tune);
        // The tune and these 21 clicks make 22 sounding sources, the most that play together. The
        // next click takes the oldest place, the tune's.
        for (int i = 0; i < 21; i++) Audio.PlaySoundEffect_Coomon(SoundEffects.Click);
        Assert.Contains(Sounding, source => source.Clip == Tune);
        Audio.PlaySoundEffect_Coomon(SoundEffects.Click);
        Assert.Equal(Enumerable.Repeat("click", 22), Sounding.Select(source => source.Clip!.Name));
    }

    [Fact]
    public void LoopsFollowTheSoundSwitchUntilTheyAreCleared()
    {
        // Of the channels -1, 4 and 5 only one gives a sound.
        foreach (int channel in (int[])[-1, 4, 5]) Audio.PlaySoundCircle(channel, Tune);
        Assert.Single(Sounding);

        run.Data.IsCanPlayBgm = run.Data.IsCanPlaySounEffect = false;
        Audio.PlaySoundCircle(0, Tune);
        Audio.PlaySoundEffect_Coomon(SoundEffects.Click);
        Assert.Empty(Sounding);
        run.Data.IsCanPlaySounEffect = true;
        // The switch brings back one loop, and the click refused meanwhile stays silent.
        Assert.Single(Sounding);

        Audio.ClearSoundClircles();
        Audio.PlaySoundCircle_Controller(4, true);
        Assert.Empty(Sounding);
    }

    [Fact]
    public void MusicThatWasSwitchedOffWaitsForANewClip()
    {
        Audio.ChangeBGM_New(Tune, isNeedPlay: true);
        Assert.Single(Sounding);
        // Switching music back on does not resume it; only the next clip change does.
        run.Data.IsCanPlayBgm = false;
        run.Data.IsCanPlayBgm = true;
        Assert.Empty(Sounding);
        Audio.ChangeBGM_New(Tune, isNeedPlay: true);
        Assert.Single(Sounding);
    }
}
