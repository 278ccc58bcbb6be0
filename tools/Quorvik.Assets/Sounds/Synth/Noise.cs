namespace Quorvik.Assets.Sounds.Synth;

/// <summary>
/// White noise from a fixed seed (xorshift32), so every generation writes the same bytes.
/// </summary>
public sealed class Noise
{
    private uint state;

    public Noise(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A generator seeded from a name, stable across runs and machines.</summary>
    public static Noise For(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name)
            hash = (hash ^ c) * 16777619u;
        return new Noise(hash);
    }

    /// <summary>Uniform in [-1, 1).</summary>
    public double Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / 2147483648.0 - 1;
    }
}
