namespace Kurnaz.Desktop.Audio;

/// <summary>
/// Integrated loudness of a mono clip in LUFS, after EBU R128 / ITU-R BS.1770: K-weighting, 400 ms blocks
/// overlapping by 75 %, an absolute gate at −70 LUFS and a relative gate 10 LU under the gated mean.
/// A clip shorter than one block is measured as one block with silence after it, so a short cue counts as
/// quieter than a held one of the same level, as the ear hears it.
/// </summary>
public static class Loudness
{
    public const double BlockSeconds = 0.4;
    private const double AbsoluteGate = -70, RelativeGate = -10;

    public static double Integrated(ReadOnlySpan<float> x, int rate)
    {
        int block = (int)Math.Round(BlockSeconds * rate), hop = block / 4;
        var weighted = KWeighted(x, rate, Math.Max(x.Length, block));
        var powers = new List<double>();
        for (int s = 0; s + block <= weighted.Length; s += hop)
        {
            double sum = 0;
            for (int i = s; i < s + block; i++) sum += weighted[i] * weighted[i];
            powers.Add(sum / block);
        }
        double gated = GatedMean(powers, AbsoluteGate);
        if (gated <= 0) return double.NegativeInfinity;
        return ToLufs(GatedMean(powers, Math.Max(AbsoluteGate, ToLufs(gated) + RelativeGate)));
    }

    public static double Integrated(short[] pcm, int rate)
    {
        var x = new float[pcm.Length];
        for (int i = 0; i < x.Length; i++) x[i] = pcm[i] / 32768f;
        return Integrated(x, rate);
    }

    private static double ToLufs(double power) => power > 0 ? -0.691 + 10 * Math.Log10(power) : double.NegativeInfinity;

    private static double GatedMean(List<double> powers, double gateLufs)
    {
        double sum = 0; int n = 0;
        foreach (var p in powers)
            if (ToLufs(p) > gateLufs) { sum += p; n++; }
        return n == 0 ? 0 : sum / n;
    }

    /// <summary>The two K-weighting stages (a high shelf near 1.7 kHz, a high-pass near 38 Hz) for any rate.</summary>
    private static double[] KWeighted(ReadOnlySpan<float> x, int rate, int length)
    {
        double k = Math.Tan(Math.PI * 1681.974450955533 / rate), q = 0.7071752369554196;
        double vh = Math.Pow(10, 3.999843853973347 / 20), vb = Math.Pow(vh, 0.4996667741545416);
        double a0 = 1 + k / q + k * k;
        var shelf = new Biquad((vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        k = Math.Tan(Math.PI * 38.13547087602444 / rate); q = 0.5003270373238773;
        a0 = 1 + k / q + k * k;
        var highPass = new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        var y = new double[length];
        for (int i = 0; i < length; i++) y[i] = highPass.Step(shelf.Step(i < x.Length ? x[i] : 0));
        return y;
    }

    private struct Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double x1, x2, y1, y2;

        public double Step(double x)
        {
            double y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            x2 = x1; x1 = x; y2 = y1; y1 = y;
            return y;
        }
    }
}
