using Mishap.Platform.Resources;

namespace Mishap.Platform.Audio;

/// <summary>A slow swing of pitch or level, regular or random, written as [times a second, depth].</summary>
internal sealed class Wobble(float rate, float depth, bool regular)
{
    public float Depth => depth;

    public static Wobble? Read(DataNode? node, bool regular) => node switch
    {
        null => null,
        { IsList: true, Items: [var rate, var depth] } => new(rate.Within(0.01f, 2000), depth.Within(0, 24), regular),
        _ => throw node.Fault("expected [rate, depth]"),
    };

    /// <summary>The swing between -1 and 1 at each sample. It ends where it began when the tone loops.</summary>
    public float[] Trace(int count, bool loops, Random random)
    {
        float cycles = rate * count / Mixer.SampleRate;
        if (loops) cycles = Math.Max(MathF.Round(cycles), 1);
        float[] turns = new float[(int)MathF.Ceiling(cycles) + (loops ? 0 : 1)], swing = new float[count];
        for (int i = 0; i < turns.Length; i++) turns[i] = random.Spread();

        for (int i = 0; i < count; i++)
        {
            double position = (double)cycles * i / count;
            int turn = (int)position;
            float part = (float)(position - turn);
            swing[i] = regular
                ? MathF.Sin(MathF.Tau * part)
                : float.Lerp(turns[turn], turns[(turn + 1) % turns.Length], Signal.Smooth(part));
        }
        return swing;
    }
}
