/*
 * Checks the mixer without a sound card: the tests advance game time themselves and pull samples
 * with Fill as a device would. Two made-up clips serve throughout, a one second tone and a 0.2
 * second loop. Samples are made in the background, so tests that listen get their clip through
 * Ready, which waits for them, and then hear it through Listen.
 */
using Mishap.Platform.Audio;
using Mishap.Platform.Resources;

namespace Mishap.Tests.Platform.Audio;

public sealed class MixerTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly ResourceLibrary resources;
    private readonly Mixer mixer = new();

    public MixerTests()
    {
        folder.Write("sounds/test.yaml", "sounds: {tone: {hz: 100, len: 1, env: hold}, drone: {hz: 100, loop: 0.2, db: 6}}");
        resources = new ResourceLibrary(folder.Root);
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void PlayPositionsFollowGameTimeWithoutADevice()
    {
        // The samples are not waited for, because positions depend on the clip's length alone.
        // After 0.6 seconds the sound at pitch 2 has covered 1.2 of its 1 second and is over,
        // while the plain one still plays.
        var clip = resources.Load<AudioClip>("tone");
        var (plain, fast) = (mixer.Play(clip), mixer.Play(clip, pitch: 2));
        var (looped, paused) = (mixer.Play(clip, loop: true), mixer.Play(clip));
        paused.Pause();

        mixer.Advance(0.6f);
        Assert.True(plain.IsPlaying);
        Assert.False(fast.IsPlaying);

        mixer.Advance(5);
        paused.Resume();
        Assert.False(plain.IsPlaying);
        Assert.True(looped.IsPlaying);
        Assert.Equal((true, 0), (paused.IsPlaying, paused.Time));
    }

    [Theory]
    [InlineData(1, 100)]
    [InlineData(1.5f, 150)]
    public void ALoopIsHeardAtItsPitchPassAfterPass(float pitch, int hertz)
    {
        mixer.Play(Ready("drone"), pitch: pitch, loop: true);

        float[] heard = Listen(1);

        // Counts upward zero crossings, one for each cycle, so a second at pitch 1.5 gives about
        // 150. The margin of one allows for cycles cut at the ends; a fault where passes join
        // would shift the count.
        Assert.InRange(heard.Zip(heard[1..]).Count(pair => pair.First < 0 && pair.Second >= 0), hertz - 1, hertz + 1);
    }

    [Fact]
    public void PausingMutingAndStoppingReachSilenceWithoutAClick()
    {
        var playback = mixer.Play(Ready("drone"), loop: true);
        (Action Change, bool Sounds)[] steps =
        [
            (() => { }, true), (playback.Pause, false), (playback.Resume, true),
            (() => mixer.ListenerVolume = 0, false), (() => mixer.ListenerVolume = 1, true), (playback.Stop, false),
        ];
        // Starts from silence so that the onset of the sound is held to the same limit on jumps.
        List<float> heard = [0];

        foreach (var (change, sounds) in steps)
        {
            change();
            // At 100 Hz this is 5.25 cycles, so changes do not all fall where the wave is at zero
            // anyway. Only the last 800 samples are judged, which leaves time for a fade.
            float[] stretch = Listen(0.0525f);
            Assert.Equal(sounds, Signal.Peak(stretch[^800..]) > 0);
            heard.AddRange(stretch);
        }

        Assert.InRange(heard.Zip(heard.Skip(1), (last, next) => Math.Abs(next - last)).Max(), 0, 0.01f);
    }

    [Fact]
    public void ManySoundsAtOnceStayUnderTheCeiling()
    {
        for (int i = 0; i < 22; i++) mixer.Play(Ready("tone"));

        // The lower bound matters as well: it shows that 22 equal tones are held back without
        // being pushed far below the ceiling.
        Assert.InRange(Mastering.Decibels(Signal.Peak(Listen(0.2f))), -4, -3);
    }

    [Fact]
    public async Task ADeviceMayPullWhileTheGamePlays()
    {
        var clip = Ready("tone");
        var device = Task.Run(() =>
        {
            float[] buffer = new float[64];
            for (int i = 0; i < 5000; i++) mixer.Fill(buffer);
        });

        while (!device.IsCompleted)
        {
            mixer.Play(clip);
            mixer.Advance(0.5f);
        }
        // Awaiting the task brings out an exception thrown on the device's side, which is what the
        // test looks for.
        await device;
    }

    [Fact]
    public void SamplesBeyondTheBudgetAreDroppedAndMadeAgain()
    {
        // Room for one second of 16-bit samples, which the tone fills by itself. Adding the drone
        // goes over the budget and pushes the tone out, so the next fetch gives null until it is
        // made again.
        var cache = new SampleCache(budgetBytes: Mixer.SampleRate * sizeof(short));
        var (tone, drone) = (resources.Load<AudioClip>("tone"), resources.Load<AudioClip>("drone"));

        WaitFor(() => cache.Fetch(tone));
        WaitFor(() => cache.Fetch(drone));

        Assert.Null(cache.Fetch(tone));
        WaitFor(() => cache.Fetch(tone));
    }

    private static void WaitFor(Func<short[]?> fetch) => Assert.True(SpinWait.SpinUntil(() => fetch() != null, 60_000));

    private AudioClip Ready(string name)
    {
        var clip = resources.Load<AudioClip>(name);
        WaitFor(clip.Fetch);
        return clip;
    }

    private float[] Listen(float seconds)
    {
        float[] heard = new float[Signal.Count(seconds)];
        // Advance and Fill cover the same stretch, which keeps game time and the samples heard in
        // step.
        mixer.Advance(seconds);
        mixer.Fill(heard);
        return heard;
    }
}
