namespace AudioGen.Dsp;

// A small room: parallel damped comb filters feeding two all-pass diffusers,
// with slightly different delay sets per side for width. Linear, so a loop's
// reverb tail can be folded back onto its head.
public sealed class Reverb
{
    private static readonly int[] CombLengths = [1103, 1171, 1259, 1327, 1409, 1483];
    private static readonly int[] AllPassLengths = [547, 433, 337];

    private readonly double _feedback;
    private readonly double _damp;

    public Reverb(double roomSize = 0.7, double damping = 0.4)
    {
        _feedback = 0.7 + 0.28 * Math.Clamp(roomSize, 0, 1);
        _damp = Math.Clamp(damping, 0, 1);
    }

    // Returns the wet signal only, for a send bus.
    public (float[] Left, float[] Right) Process(float[] left, float[] right, int sampleRate)
    {
        return (Channel(left, sampleRate, 0), Channel(right, sampleRate, 23));
    }

    public float[] ProcessMono(float[] input, int sampleRate) => Channel(input, sampleRate, 11);

    private float[] Channel(float[] input, int sampleRate, int spread)
    {
        double scale = sampleRate / 44100.0;
        var output = new float[input.Length];
        foreach (int baseLength in CombLengths)
        {
            int n = Math.Max(1, (int)((baseLength + spread) * scale));
            var line = new double[n];
            int pos = 0;
            double store = 0;
            for (int i = 0; i < input.Length; i++)
            {
                double y = line[pos];
                store = y * (1 - _damp) + store * _damp;
                line[pos] = input[i] + store * _feedback;
                pos = pos + 1 == n ? 0 : pos + 1;
                output[i] += (float)(y / CombLengths.Length);
            }
        }
        foreach (int baseLength in AllPassLengths)
        {
            int n = Math.Max(1, (int)((baseLength + spread) * scale));
            var line = new double[n];
            int pos = 0;
            for (int i = 0; i < output.Length; i++)
            {
                double buffered = line[pos];
                double x = output[i];
                line[pos] = x + buffered * 0.5;
                output[i] = (float)(buffered - x);
                pos = pos + 1 == n ? 0 : pos + 1;
            }
        }
        return output;
    }
}
