namespace Kurnaz.Desktop.Audio;

/// <summary>
/// Measurements of a mono clip that tell how it will sound: where its energy lies, its main pitch, how soon it
/// repeats and how far it dips. Used by the sound tests and tools/SoundReport, never while playing.
/// </summary>
public static class SoundMeasure
{
    public const int FrameSize = 2048;

    public static float[] ToFloat(short[] pcm)
    {
        var x = new float[pcm.Length];
        for (int i = 0; i < x.Length; i++) x[i] = pcm[i] / 32768f;
        return x;
    }

    /// <summary>Power spectrum summed over Hann-windowed frames of <see cref="FrameSize"/>, half overlapping; bin k is k·rate/FrameSize Hz.</summary>
    public static double[] Spectrum(ReadOnlySpan<float> x, int rate)
    {
        var sum = new double[FrameSize / 2];
        var re = new double[FrameSize];
        var im = new double[FrameSize];
        int hop = FrameSize / 2;
        for (int s = 0; s == 0 || s + FrameSize <= x.Length; s += hop)
        {
            for (int i = 0; i < FrameSize; i++)
            {
                double w = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / FrameSize);
                re[i] = s + i < x.Length ? x[s + i] * w : 0;
                im[i] = 0;
            }
            Fft(re, im);
            for (int k = 0; k < sum.Length; k++) sum[k] += re[k] * re[k] + im[k] * im[k];
            if (s + FrameSize >= x.Length) break;
        }
        return sum;
    }

    /// <summary>The share of the clip's energy between <paramref name="lowHz"/> and <paramref name="highHz"/>.</summary>
    public static double BandShare(ReadOnlySpan<float> x, int rate, double lowHz, double highHz)
    {
        var p = Spectrum(x, rate);
        double all = 0, band = 0;
        for (int k = 1; k < p.Length; k++)
        {
            double f = k * (double)rate / FrameSize;
            all += p[k];
            if (f >= lowHz && f < highHz) band += p[k];
        }
        return all > 0 ? band / all : 0;
    }

    /// <summary>The frequency below which half the energy lies.</summary>
    public static double MedianFrequency(ReadOnlySpan<float> x, int rate)
    {
        var p = Spectrum(x, rate);
        double all = 0;
        for (int k = 1; k < p.Length; k++) all += p[k];
        double run = 0;
        for (int k = 1; k < p.Length; k++)
        {
            run += p[k];
            if (run >= all / 2) return k * (double)rate / FrameSize;
        }
        return rate / 2.0;
    }

    /// <summary>The strongest frequency in a stretch of the clip (the main pitch of a tonal note).</summary>
    public static double PeakFrequency(ReadOnlySpan<float> x, int rate)
    {
        var p = Spectrum(x, rate);
        int best = 1;
        for (int k = 2; k < p.Length; k++) if (p[k] > p[best]) best = k;
        return best * (double)rate / FrameSize;
    }

    /// <summary>The share of energy in the strongest third of an octave: near 1 for a pure tone, low for noise.</summary>
    public static double Tonality(ReadOnlySpan<float> x, int rate)
    {
        var p = Spectrum(x, rate);
        double all = 0, best = 0;
        for (int k = 1; k < p.Length; k++) all += p[k];
        for (int k = 1; k < p.Length; k++)
        {
            int hi = (int)Math.Ceiling(k * Math.Pow(2, 1 / 3.0));
            double band = 0;
            for (int j = k; j < hi && j < p.Length; j++) band += p[j];
            best = Math.Max(best, band);
        }
        return all > 0 ? best / all : 0;
    }

    /// <summary>Peak over RMS in dB.</summary>
    public static double CrestDb(ReadOnlySpan<float> x)
    {
        double peak = 0, sq = 0;
        foreach (var v in x) { peak = Math.Max(peak, Math.Abs(v)); sq += v * (double)v; }
        double rms = Math.Sqrt(sq / Math.Max(1, x.Length));
        return rms > 0 ? 20 * Math.Log10(peak / rms) : 0;
    }

    public static double PeakDbfs(ReadOnlySpan<float> x)
    {
        double peak = 0;
        foreach (var v in x) peak = Math.Max(peak, Math.Abs(v));
        return peak > 0 ? 20 * Math.Log10(peak) : double.NegativeInfinity;
    }

    /// <summary>RMS level in dB of each window of <paramref name="seconds"/>.</summary>
    public static double[] WindowLevels(ReadOnlySpan<float> x, int rate, double seconds)
    {
        int w = Math.Max(1, (int)(seconds * rate));
        var levels = new double[x.Length / w];
        for (int b = 0; b < levels.Length; b++)
        {
            double sq = 0;
            for (int i = b * w; i < (b + 1) * w; i++) sq += x[i] * (double)x[i];
            levels[b] = 10 * Math.Log10(sq / w + 1e-20);
        }
        return levels;
    }

    /// <summary>The deepest dip of the short-term level (50 ms windows) under the whole clip's RMS level, in dB.</summary>
    public static double DeepestDipDb(ReadOnlySpan<float> x, int rate)
    {
        double sq = 0;
        foreach (var v in x) sq += v * (double)v;
        double mean = 10 * Math.Log10(sq / x.Length + 1e-20);
        return mean - WindowLevels(x, rate, 0.05).Min();
    }

    /// <summary>
    /// How alike the clip is to itself moved on by <paramref name="lag"/> samples, round the loop: 1 when the clip
    /// repeats after that lag, near 0 when the two stretches have nothing in common.
    /// </summary>
    public static double LoopCorrelation(ReadOnlySpan<float> x, int lag)
    {
        double xy = 0, xx = 0;
        for (int i = 0; i < x.Length; i++)
        {
            double a = x[i], b = x[(i + lag) % x.Length];
            xy += a * b; xx += a * a;
        }
        return xx > 0 ? xy / xx : 0;
    }

    /// <summary>The shortest lag, in whole <paramref name="step"/>s, after which the loop repeats (correlation over <paramref name="threshold"/>), or its length.</summary>
    public static int RepeatLag(ReadOnlySpan<float> x, int step, double threshold = 0.9)
    {
        for (int lag = step; lag < x.Length; lag += step)
            if (LoopCorrelation(x, lag) > threshold) return lag;
        return x.Length;
    }

    private static void Fft(double[] re, double[] im)
    {
        int n = re.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) { (re[i], re[j]) = (re[j], re[i]); (im[i], im[j]) = (im[j], im[i]); }
        }
        for (int len = 2; len <= n; len <<= 1)
        {
            double ang = -2 * Math.PI / len;
            double wr = Math.Cos(ang), wi = Math.Sin(ang);
            for (int i = 0; i < n; i += len)
            {
                double cr = 1, ci = 0;
                for (int j = 0; j < len / 2; j++)
                {
                    int a = i + j, b = a + len / 2;
                    double tr = re[b] * cr - im[b] * ci, ti = re[b] * ci + im[b] * cr;
                    re[b] = re[a] - tr; im[b] = im[a] - ti;
                    re[a] += tr; im[a] += ti;
                    double ncr = cr * wr - ci * wi;
                    ci = cr * wi + ci * wr; cr = ncr;
                }
            }
        }
    }
}
