using Mishap.Platform.Rendering;

namespace Mishap.Platform.Audio;

/// <summary>Renders clips on background threads and keeps the most recently used within a budget.</summary>
internal sealed class SampleCache(long budgetBytes = 16 << 20)
{
    private readonly Lock gate = new();
    private readonly HashSet<AudioClip> pending = [], expected = [];

    // Whatever is playing holds on to its own samples, so dropping them from here cuts nothing off.
    private readonly RecentCache<AudioClip, short[]> ready = new(budgetBytes);

    // Two lanes, so that an effect never waits behind a whole piece of music.
    private Task effectLane = Task.CompletedTask, musicLane = Task.CompletedTask;
    private bool rendersAhead;

    public void RenderAhead()
    {
        lock (gate)
        {
            rendersAhead = true;
            foreach (var clip in expected) Fetch(clip);
            expected.Clear();
        }
    }

    /// <summary>Notes that a clip has been loaded and will probably be played soon.</summary>
    public void Expect(AudioClip clip)
    {
        lock (gate)
        {
            if (rendersAhead) Fetch(clip);
            else expected.Add(clip);
        }
    }

    /// <summary>The samples if they are ready; otherwise null, and they are on their way.</summary>
    public short[]? Fetch(AudioClip clip)
    {
        lock (gate)
        {
            short[]? samples = ready.Find(clip);
            if (samples == null && pending.Add(clip)) Queue(clip);
            return samples;
        }
    }

    private void Queue(AudioClip clip)
    {
        ref var lane = ref clip.Kind == ClipKind.Music ? ref musicLane : ref effectLane;
        lane = lane.ContinueWith(_ => Keep(clip, clip.Render()), TaskScheduler.Default);
    }

    private void Keep(AudioClip clip, short[] samples)
    {
        lock (gate)
        {
            pending.Remove(clip);
            ready.Add(clip, samples, samples.Length * sizeof(short));
        }
    }
}
