namespace Mishap.Platform.Effects;

/// <summary>One particle's own run of chance: the same on every frame that it is drawn.</summary>
internal struct Luck(int seed, int particle)
{
    private uint state = (uint)seed * 0x85EBCA6B ^ (uint)particle * 0xC2B2AE35;

    /// <summary>From 0 up to 1.</summary>
    public float Next()
    {
        uint bits = state += 0x9E3779B9;
        bits = (bits ^ bits >> 16) * 0x21F0AAAD;
        bits = (bits ^ bits >> 15) * 0x735A2D97;
        return ((bits ^ bits >> 15) >> 8) / (float)(1 << 24);
    }

    public float Within(Vector2 range) => float.Lerp(range.X, range.Y, Next());
}
