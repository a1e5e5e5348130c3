namespace Mishap.Platform.Skeletons;

/// <summary>What a bone's trembling, swaying and breathing add to its pose at one moment.</summary>
internal readonly record struct Oscillation(Vector2 Shift, float Turn, Vector2 Scale)
{
    public static readonly Oscillation Still = new(Vector2.Zero, 0, Vector2.One);

    public static Oscillation Of(Posture posture, int bone)
    {
        // Bones are a little out of step with each other, as parts of one body are.
        float phase = bone * 0.9f;
        float Wave(Channel channel, float rate = 1)
        {
            var swing = posture.Sample(bone, channel).Pair;
            return swing.X == 0 ? 0 : swing.X * MathF.Sin(MathF.Tau * swing.Y * rate * posture.Clock + phase);
        }

        float pulse = Wave(Channel.Pulse);
        var shift = new Vector2(Wave(Channel.Shake) + Wave(Channel.Sway), Wave(Channel.Shake, 0.73f) * 0.6f + Wave(Channel.Bob));
        return new Oscillation(shift, Wave(Channel.Wobble), new Vector2(1 - pulse * 0.6f, 1 + pulse));
    }
}
