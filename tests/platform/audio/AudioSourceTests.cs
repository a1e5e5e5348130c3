/*
 * Checks when an AudioSource resumes, restarts or falls silent, by pairing IsPlaying with the
 * number of sounds the engine's trace has recorded. The constructor leaves a looping source
 * playing, so a test begins with one start counted.
 */
using Mishap.Platform.Audio;
using Mishap.Platform.Scene;

namespace Mishap.Tests.Platform.Audio;

public sealed class AudioSourceTests
{
    private readonly Engine engine = new(new EngineSetup());
    private readonly AudioSource source;
    private int starts;

    public AudioSourceTests()
    {
        // Subscribed before the first Play, or that start would be missed.
        engine.Trace.Recorded += recorded => starts += recorded.Kind == "sound" ? 1 : 0;
        source = engine.Scenes.Current.AddChild("Radio").Add(new AudioSource
        {
            Clip = engine.Resources.Load<AudioClip>("wind_loop"),
            Loop = true,
        });
        source.Play();
    }

    [Fact]
    public void PlayGoesOnAfterAPauseAndOtherwiseStartsAfresh()
    {
        source.Pause();
        source.Play();
        Assert.Equal((true, 1), (source.IsPlaying, starts));

        // A new clip given during the pause makes Play start afresh, so the count rises to 2.
        source.Pause();
        source.Clip = engine.Resources.Load<AudioClip>("rain_loop");
        source.Play();
        Assert.Equal((true, 2), (source.IsPlaying, starts));
    }

    [Fact]
    public void AHiddenOrDestroyedSourceIsSilent()
    {
        // Hiding ends the sound, Play does nothing while hidden, and showing the object does not
        // bring the sound back.
        source.Object.Hide();
        source.Play();
        source.Object.Show();
        Assert.Equal((false, 1), (source.IsPlaying, starts));

        source.Play();
        source.Object.Destroy();
        engine.Step();
        Assert.Equal((false, 2), (source.IsPlaying, starts));
    }
}
