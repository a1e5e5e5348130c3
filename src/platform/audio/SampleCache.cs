namespace Mishap.Platform.Audio;

/// <summary>Renders clips on background threads and keeps the most recently used within a budget.</summary>
internal sealed class SampleCache(int budgetBytes = 16 << 20)
{
    private readonly Lock gate = new();
    private readonly OrderedDictionary<AudioClip, short[]> ready = [];
    private readonly HashSet<AudioClip> pending = [];

    // Two lanes, so that an effect never waits behind a whole piece of music.
    private Task effectLane = Task.CompletedTask, musicLane = Task.CompletedTask;
    private int bytes;

    public bool RendersAhead { get; set; }

    /// <summary>Notes that a clip has been loaded and will probably be played soon.</summary>
    public void Expect(AudioClip clip)
    {
        if (RendersAhead) Fetch(clip);
    }

    /// <summary>The samples if they are ready; otherwise null, and they are on their way.</summary>
    public short[]? Fetch(AudioClip clip)
    {
        lock (gate)
        {
            if (ready.Remove(clip, out short[]? samples))
            {
                ready.Add(clip, samples);
                return samples;
            }
            if (pending.Add(clip)) Queue(clip);
            return null;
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
            ready.Add(clip, samples);
            bytes += samples.Length * sizeof(short);

            // Whatever is playing holds on to its own samples, so dropping them here cuts nothing off.
            while (bytes > budgetBytes && ready.Count > 1)
            {
                bytes -= ready.GetAt(0).Value.Length * sizeof(short);
                ready.RemoveAt(0);
            }
        }
    }
}
