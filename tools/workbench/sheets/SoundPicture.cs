/*
 * Turns samples into a picture, column by column: the top third shows the range of the samples,
 * the rest their strength by frequency. Draw tapers a slice around each column's start, Strength
 * measures one frequency in it per row, and Heat colours the result.
 */
using Mishap.Platform.Audio;
using SkiaSharp;

namespace Mishap.Workbench;

/// <summary>A waveform above a spectrogram that runs from 50 Hz to 12 kHz in even octaves.</summary>
internal static class SoundPicture
{
    private const int Window = 1024;
    private const float Lowest = 50, Highest = 12000, FaintestDecibels = -72, StrongestDecibels = -14;

    private static readonly SKColor Ground = new(0x12, 0x0c, 0x22), Trace = new(0x7d, 0xff, 0xe9);

    /// <summary>
    /// The taper runs from 0 to 2 and averages 1, so a steady tone keeps its level in Strength.
    /// </summary>
    private static readonly float[] Taper =
        [.. Enumerable.Range(0, Window).Select(i => 1 - MathF.Cos(MathF.Tau * i / Window))];

    public static SKImage Draw(float[] samples, int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        var pixels = new SKColor[width * height];
        int split = height / 3;
        float[] slice = new float[Window];
        for (int x = 0; x < width; x++)
        {
            // The product is taken as long because 3,000,000 samples times column 1,000 would
            // overflow an int.
            int from = (int)((long)samples.Length * x / width), to = (int)((long)samples.Length * (x + 1) / width);
            // At least one sample is taken, even when there are fewer samples than columns.
            float[] column = samples[from..Math.Max(to, from + 1)];
            var (least, most) = (column.Min(), column.Max());
            for (int y = 0; y < split; y++)
            {
                float level = 1 - 2f * y / split;
                // The tolerance is half a row's step, so silence still leaves a thin line.
                pixels[y * width + x] = level <= most + 1f / split && level >= least - 1f / split ? Trace : Ground;
            }

            // Places before the first sample or after the last count as zero.
            for (int i = 0; i < Window; i++) slice[i] = samples.ElementAtOrDefault(from + i - Window / 2) * Taper[i];
            for (int y = split; y < height; y++)
            {
                // Equal ratios per row: 12,000 Hz at the top, about 775 Hz halfway down.
                float hertz = Highest * MathF.Pow(Lowest / Highest, (float)(y - split) / (height - split));
                pixels[y * width + x] = Heat(Mastering.Decibels(Strength(slice, hertz)));
            }
        }
        bitmap.Pixels = pixels;
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>The amplitude of one frequency in a slice, found by letting a resonator ring with it.</summary>
    private static float Strength(float[] slice, float hertz)
    {
        double feedback = 2 * Math.Cos(Math.Tau * hertz / Mixer.SampleRate), last = 0, before = 0;
        foreach (float sample in slice) (last, before) = (sample + feedback * last - before, last);
        // Rounding can push the power just below zero, where the root would be NaN.
        return (float)Math.Sqrt(Math.Max(last * last + before * before - feedback * last * before, 0)) * 2 / Window;
    }

    private static SKColor Heat(float decibels)
    {
        // -72 dB maps to 0 (black) and -14 dB to 1 (yellow); -43 dB gives 0.5, a magenta.
        float heat = (decibels - FaintestDecibels) / (StrongestDecibels - FaintestDecibels);
        return new SKColor(Channel(heat * 1.7f), Channel(heat * 2 - 1), Channel(Math.Min(heat * 2, 1.1f - heat)));

        static byte Channel(float value) => (byte)(255 * Math.Clamp(value, 0, 1));
    }
}
