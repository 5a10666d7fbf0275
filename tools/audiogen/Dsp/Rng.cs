namespace AudioGen.Dsp;

// Small seeded generator (SplitMix64) so every render is reproducible bit for bit,
// independent of the runtime's own Random implementation.
public sealed class Rng
{
    private ulong _state;

    public Rng(ulong seed)
    {
        _state = seed ^ 0x9E3779B97F4A7C15UL;
    }

    public static Rng FromName(string name, ulong salt = 0) => new(Hash(name) ^ salt);

    // FNV-1a: stable across runs, unlike string.GetHashCode.
    public static ulong Hash(string text)
    {
        ulong h = 14695981039346656037UL;
        foreach (char c in text)
        {
            h ^= c;
            h *= 1099511628211UL;
        }
        return h;
    }

    public ulong NextULong()
    {
        ulong z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    // Uniform in [0, 1).
    public double NextDouble() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    // Uniform in [-1, 1).
    public double Bipolar() => NextDouble() * 2.0 - 1.0;

    public double Range(double min, double max) => min + (max - min) * NextDouble();

    public int Next(int maxExclusive) => (int)(NextDouble() * maxExclusive);
}
