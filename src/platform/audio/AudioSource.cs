using Mishap.Platform.Scene;

namespace Mishap.Platform.Audio;

/// <summary>Plays a clip from a scene object. It falls silent when the object is hidden or destroyed.</summary>
public sealed class AudioSource : Component
{
    private readonly List<Playback> oneShots = [];
    private Playback? playback;

    /// <summary>Changing it stops the clip that is playing.</summary>
    [SceneData]
    public AudioClip? Clip
    {
        get;
        set
        {
            if (value != field) playback?.Stop();
            field = value;
        }
    }

    [SceneData]
    public bool Loop
    {
        get;
        set
        {
            field = value;
            playback?.Loop = value;
        }
    }

    [SceneData]
    public float Volume
    {
        get;
        set
        {
            field = value;
            playback?.Volume = value;
        }
    } = 1;

    /// <summary>The speed of play: 2 is an octave up and half as long.</summary>
    [SceneData]
    public float Pitch
    {
        get;
        set
        {
            field = value;
            playback?.Pitch = value;
        }
    } = 1;

    public bool IsPlaying => playback is { IsPlaying: true };

    private bool CanSound => Enabled && Object.IsShown;

    /// <summary>Goes on from where it was paused, or else starts the clip from its beginning.</summary>
    public void Play()
    {
        if (playback is { IsPaused: true })
        {
            Resume();
        }
        else if (Clip != null && CanSound)
        {
            playback?.Stop();
            playback = Sound(Clip, Volume, Loop);
        }
    }

    public void Pause() => playback?.Pause();

    public void Resume() => playback?.Resume();

    /// <summary>Stops the clip and any one-shots.</summary>
    public void Stop()
    {
        playback?.Stop();
        foreach (var oneShot in oneShots) oneShot.Stop();
        oneShots.Clear();
    }

    /// <summary>Plays a clip once, over whatever else this source is playing.</summary>
    public void PlayOneShot(AudioClip clip, float volume = 1)
    {
        if (!CanSound) return;
        oneShots.RemoveAll(static oneShot => oneShot.HasEnded);
        oneShots.Add(Sound(clip, Volume * volume, loop: false));
    }

    protected override void OnDisable() => Stop();

    private Playback Sound(AudioClip clip, float volume, bool loop)
    {
        Engine.Trace.Record("sound", ("name", clip.Name));
        return Engine.Mixer.Play(clip, volume, Pitch, loop);
    }
}
