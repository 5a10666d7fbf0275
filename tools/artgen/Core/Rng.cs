namespace ShapeQuest.ArtGen.Core;

// A tiny fixed generator (xorshift) so scattered details land in the same place on every run
// and on every runtime, whatever System.Random does in future versions.
public sealed class Rng
{
    private ulong _state;

    public Rng(ulong seed)
    {
        _state = seed * 0x9E3779B97F4A7C15UL + 0x2545F4914F6CDD1DUL;
        if (_state == 0)
        {
            _state = 1;
        }
    }

    public ulong NextULong()
    {
        _state ^= _state << 13;
        _state ^= _state >> 7;
        _state ^= _state << 17;
        return _state;
    }

    // Uniform in [0, 1).
    public float Next() => (NextULong() >> 40) / (float)(1UL << 24);

    public float Range(float min, float max) => min + (max - min) * Next();

    public int Int(int minInclusive, int maxExclusive) =>
        minInclusive + (int)(NextULong() % (ulong)(maxExclusive - minInclusive));
}
