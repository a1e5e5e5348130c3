/*
 * Plays music, one-shot effects and level loops through audio sources that OnWake adds to its own
 * object. Each request checks the player's music or sound setting in GameData before it starts
 * anything. From OnStart until OnDisable the class also listens for changes of those settings, and
 * starts or silences the music and the loops to match. Pausing keeps a source's clip for later,
 * whereas clearing drops it, and the methods differ in which of the two they do.
 */
using Mishap.Platform.Audio;
using Mishap.Platform.Scene;

namespace Mishap.Game.Core;

/// <summary>
/// The game's sound: one channel of music, a pool of effects that are used in turn, and five loops for the levels.
/// </summary>
public sealed class AudioManager : Service<AudioManager>
{
    private const int PoolSize = 22, LoopChannels = 5, MainPanelMusic = 1;

    [SceneData] private AudioClip? bgm_MainPanel;
    [SceneData] private List<AudioClip> commonAudioClipList = [];
    [SceneData] private float backgroundMusicVolume = 0.5f, soundEffectsVolume = 0.5f;

    private AudioSource backgroundAudio = null!;
    private AudioSource[] soundEffectsAudio = [], soundCircleAudio = [];
    private int nextSoundEffectsAudioIndex;

    public bool isCanPlayMusic => GameData.Instance.IsCanPlayBgm;
    public bool isCanPlaySound => GameData.Instance.IsCanPlaySounEffect;

    /// <summary>
    /// The enum value is the position in the list, so the clips must stand in the order of
    /// SoundEffects. DataFaults checks their number, not their order.
    /// </summary>
    public void PlaySoundEffect_Coomon(SoundEffects effect) => PlaySoundEffect_ByClip(commonAudioClipList[(int)effect]);

    /// <summary>Plays a clip once. When the whole pool is sounding, it cuts off the oldest effect.</summary>
    public void PlaySoundEffect_ByClip(AudioClip clipTem, float volumMulPara = 1)
    {
        // A muted effect returns before the index moves, so it uses up no turn.
        if (!isCanPlaySound) return;
        Play(soundEffectsAudio[nextSoundEffectsAudioIndex], clipTem, soundEffectsVolume * volumMulPara);
        // Wraps from 21 to 0. An effect that still sounds is therefore cut off by the 22nd one
        // after it.
        nextSoundEffectsAudioIndex = (nextSoundEffectsAudioIndex + 1) % PoolSize;
    }

    public void ClearAllCommonSound()
    {
        foreach (var source in soundEffectsAudio) source.Stop();
    }

    public void PlaySoundCircle(int audioIndex, AudioClip clip, float soundValue = 1)
    {
        // Channels run from 0 to 4, and others are ignored. With sound off the clip is not even
        // stored, so turning sound on later does not start it.
        if (audioIndex is >= 0 and < LoopChannels && isCanPlaySound)
            Play(soundCircleAudio[audioIndex], clip, soundEffectsVolume * soundValue);
    }

    public void PlaySoundCircle_Controller(int audioIndex, bool isPlayOrResume)
    {
        if (audioIndex is < 0 or >= LoopChannels) return;
        var channel = soundCircleAudio[audioIndex];
        // With sound off, a request to play pauses instead. The clip stays, so the loop can go on
        // later.
        if (!isCanPlaySound || !isPlayOrResume) channel.Pause();
        else if (channel.Clip != null) channel.Play();
    }

    public void ClearSoundClircles()
    {
        foreach (var channel in soundCircleAudio) Clear(channel);
    }

    /// <summary>Plays the music, or else drops it: it then stays silent until a new clip is set.</summary>
    public void BackMusicController(bool isPlayOrResume)
    {
        if (!isCanPlayMusic || !isPlayOrResume) Clear(backgroundAudio);
        else if (backgroundAudio.Clip != null) backgroundAudio.Play();
    }

    public void ChangeBGM_New(AudioClip clip, bool isNeedPlay, float volumValue = 1)
    {
        // The clip and volume are set even when nothing is to play, so that a later
        // PlayBackgroundMusic finds them ready.
        backgroundAudio.Stop();
        (backgroundAudio.Clip, backgroundAudio.Volume) = (clip, backgroundMusicVolume * volumValue);
        if (isNeedPlay && isCanPlayMusic) backgroundAudio.Play();
    }

    public void ChangeBGM(int typeIndex, bool isNeedPlay)
    {
        // Any other index leaves the present clip in place, and the second step may still start
        // it.
        if (typeIndex == MainPanelMusic) backgroundAudio.Clip = bgm_MainPanel;
        if (isNeedPlay && isCanPlayMusic) backgroundAudio.Play();
    }

    public void PlayBackgroundMusic()
    {
        // Pauses rather than clears, so unlike BackMusicController it keeps the clip.
        if (isCanPlayMusic) backgroundAudio.Play();
        else backgroundAudio.Pause();
    }

    /// <summary>Marks a moment that would be felt. No build vibrates.</summary>
    public void PlayShake(HapticTypes kind) { }

    protected override void OnWake()
    {
        // Registers this copy as the instance and, outside test mode, keeps its object across
        // scenes, so the sources added below last as long.
        base.OnWake();
        float musicVolume = float.Clamp(backgroundMusicVolume, 0, 1);
        backgroundAudio = Object.Add(new AudioSource { Loop = true, Volume = musicVolume, Clip = bgm_MainPanel });
        soundEffectsAudio = [.. Enumerable.Range(0, PoolSize).Select(_ => Object.Add<AudioSource>())];
        soundCircleAudio = [.. Enumerable.Range(0, LoopChannels).Select(_ => Object.Add(new AudioSource { Loop = true }))];
    }

    protected override void OnStart() => GameData.Instance.GameDataChangeEvent += HandleGameDataChangeEvent;

    /// <summary>
    /// IfPresent, because the data service may already be gone when this one is disabled.
    /// </summary>
    protected override void OnDisable() => GameData.IfPresent?.GameDataChangeEvent -= HandleGameDataChangeEvent;

    protected override IEnumerable<string> DataFaults() =>
        commonAudioClipList.Count == Enum.GetValues<SoundEffects>().Length
            ? []
            : ["commonAudioClipList needs a clip for each of SoundEffects"];

    private static void Play(AudioSource source, AudioClip clip, float volume)
    {
        // Stopped before the clip is exchanged, since a pooled source may still be sounding.
        source.Stop();
        (source.Clip, source.Volume) = (clip, volume);
        source.Play();
    }

    private static void Clear(AudioSource source)
    {
        source.Stop();
        source.Clip = null;
    }

    private void HandleGameDataChangeEvent(GameDataType type)
    {
        // Switching music off clears the clip, so switching it on again plays only if a clip has
        // been set since.
        if (type == GameDataType.Music) BackMusicController(isCanPlayMusic);
        if (type != GameDataType.Sound) return;
        // Each loop that has a clip resumes or pauses; channels without one stay silent.
        for (int channel = 0; channel < LoopChannels; channel++) PlaySoundCircle_Controller(channel, isCanPlaySound);
    }
}
