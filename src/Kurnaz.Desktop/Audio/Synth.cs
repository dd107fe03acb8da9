namespace Kurnaz.Desktop.Audio;

/// <summary>
/// The game's sound cues, made in code as 16-bit mono samples: no sound files to ship or license.
/// Every clip starts and ends at silence, so nothing clicks; the music loop joins without a seam.
/// </summary>
public static class Synth
{
    public const int SampleRate = 22050;
    public static readonly string[] Names = { "music", "correct", "applause", "wrong", "hint", "click" };

    /// <summary>Tempo of the music loop and its length in bars of four beats.</summary>
    public const double MusicBpm = 100;
    public const int MusicBars = 8;

    /// <summary>Length of each clip in seconds.</summary>
    public static double Duration(string name) => name switch
    {
        "music" => MusicBars * 4 * 60.0 / MusicBpm,
        "correct" => 0.9,
        "applause" => 2.4,
        "wrong" => 0.75,
        "hint" => 0.7,
        "click" => 0.06,
        _ => 0,
    };

    /// <summary>The samples of a named clip, or null for a name the game does not use.</summary>
    public static short[]? Make(string name, int rate = SampleRate) => name switch
    {
        "music" => ToPcm(Music(rate), 0.5f, edgeFade: false),
        "correct" => ToPcm(Correct(rate), 0.8f),
        "applause" => ToPcm(Applause(rate), 0.7f),
        "wrong" => ToPcm(Wrong(rate), 0.7f),
        "hint" => ToPcm(Hint(rate), 0.7f),
        "click" => ToPcm(Click(rate), 0.6f),
        _ => null,
    };

    public static byte[] ToBytes(short[] pcm)
    {
        var b = new byte[pcm.Length * 2];
        Buffer.BlockCopy(pcm, 0, b, 0, b.Length);
        if (!BitConverter.IsLittleEndian)
            for (int i = 0; i < b.Length; i += 2) (b[i], b[i + 1]) = (b[i + 1], b[i]);
        return b;
    }

    private static int Samples(string name, int rate) => (int)Math.Round(Duration(name) * rate);

    private static float Midi(int note) => 440f * MathF.Pow(2, (note - 69) / 12f);

    /// <summary>Normalises to a peak, with a 3 ms fade at both ends (not for a loop, whose ends meet).</summary>
    private static short[] ToPcm(float[] x, float peak, bool edgeFade = true)
    {
        float max = 1e-9f;
        foreach (var v in x) max = MathF.Max(max, MathF.Abs(v));
        int fade = edgeFade ? Math.Min(x.Length / 2, SampleRate * 3 / 1000) : 0;
        var pcm = new short[x.Length];
        for (int i = 0; i < x.Length; i++)
        {
            float g = 1;
            if (i < fade) g = i / (float)fade;
            else if (i >= x.Length - fade) g = (x.Length - 1 - i) / (float)fade;
            pcm[i] = (short)Math.Clamp(x[i] / max * peak * g * 32767f, -32767f, 32767f);
        }
        return pcm;
    }

    /// <summary>A soft bell: a sine with a little of the second and third partial and an exponential decay.</summary>
    private static void Bell(float[] buf, int rate, double start, float freq, float len, float amp, float decay)
    {
        int s0 = (int)(start * rate), n = (int)(len * rate);
        int attack = Math.Max(1, rate / 200);
        for (int i = 0; i < n; i++)
        {
            int k = (s0 + i) % buf.Length; // a note ringing past the end of the loop wraps to its start
            float t = i / (float)rate;
            float env = MathF.Exp(-t * decay) * MathF.Min(1, i / (float)attack);
            float tail = MathF.Min(1, (n - i) / (float)attack); // reaches zero inside the note
            float w = 2 * MathF.PI * freq * t;
            buf[k] += amp * env * tail * (MathF.Sin(w) + 0.25f * MathF.Sin(2 * w) + 0.08f * MathF.Sin(3 * w));
        }
    }

    /// <summary>A warm pad tone: a few detuned sines with slow attack and release.</summary>
    private static void Pad(float[] buf, int rate, double start, float freq, float len, float amp)
    {
        int s0 = (int)(start * rate), n = (int)(len * rate);
        float rise = 0.25f * rate, fall = 0.35f * rate;
        for (int i = 0; i < n; i++)
        {
            int k = (s0 + i) % buf.Length; // the last chord's release wraps into the first bar: a seamless loop
            float t = i / (float)rate;
            float env = MathF.Min(1, i / rise) * MathF.Min(1, (n - i) / fall);
            float w = 2 * MathF.PI * freq * t;
            buf[k] += amp * env * (MathF.Sin(w) + 0.5f * MathF.Sin(w * 1.003f) + 0.2f * MathF.Sin(2 * w));
        }
    }

    private static float[] Music(int rate)
    {
        var buf = new float[Samples("music", rate)];
        double beat = 60.0 / MusicBpm;
        // C, A minor, F, G, twice; the second time ends on G, back to C at the loop
        int[][] chords =
        {
            new[] { 60, 64, 67 }, new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 55, 59, 62 },
            new[] { 60, 64, 67 }, new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 55, 59, 62 },
        };
        // a small tune over each bar, in eighths: indexes into the chord an octave up, -1 rests
        int[][] tunes =
        {
            new[] { 0, -1, 1, 2, -1, 1, 2, 3 }, new[] { 2, -1, 1, 0, -1, 1, 2, -1 },
            new[] { 0, -1, 1, 2, -1, 3, 2, 1 }, new[] { 2, -1, 3, 2, -1, 1, 0, -1 },
        };
        for (int bar = 0; bar < MusicBars; bar++)
        {
            double t0 = bar * 4 * beat;
            var ch = chords[bar];
            foreach (var n in ch) Pad(buf, rate, t0, Midi(n), (float)(4 * beat), 0.10f);
            Bell(buf, rate, t0, Midi(ch[0] - 12), (float)(2 * beat), 0.30f, 2.5f);
            Bell(buf, rate, t0 + 2 * beat, Midi(ch[0] - 12), (float)(2 * beat), 0.25f, 2.5f);
            var tune = tunes[bar % 4];
            for (int e = 0; e < 8; e++)
            {
                if (tune[e] < 0) continue;
                int idx = tune[e];
                int note = idx < 3 ? ch[idx] + 12 : ch[0] + 24;
                Bell(buf, rate, t0 + e * beat / 2, Midi(note), (float)(beat * 0.95), 0.22f, 5f);
            }
        }
        return buf;
    }

    private static float[] Correct(int rate)
    {
        var buf = new float[Samples("correct", rate)];
        int[] notes = { 72, 76, 79, 84 };
        for (int i = 0; i < notes.Length; i++)
            Bell(buf, rate, i * 0.08, Midi(notes[i]), 0.9f - i * 0.08f - 0.01f, i == 3 ? 0.5f : 0.35f, 5f);
        return buf;
    }

    private static float[] Wrong(int rate)
    {
        var buf = new float[Samples("wrong", rate)];
        void Buzz(double start, float freq, float len)
        {
            int s0 = (int)(start * rate), n = (int)(len * rate);
            for (int i = 0; i < n && s0 + i < buf.Length; i++)
            {
                float t = i / (float)rate;
                float env = MathF.Min(1, i / (0.01f * rate)) * MathF.Min(1, (n - i) / (0.06f * rate));
                float w = 2 * MathF.PI * freq * t;
                // a soft square: odd partials falling off quickly
                buf[s0 + i] += env * (MathF.Sin(w) + 0.3f * MathF.Sin(3 * w) + 0.12f * MathF.Sin(5 * w));
            }
        }
        Buzz(0, Midi(52), 0.28f);
        Buzz(0.3, Midi(47), 0.44f);
        return buf;
    }

    private static float[] Hint(int rate)
    {
        var buf = new float[Samples("hint", rate)];
        // a rising shimmer
        int[] notes = { 79, 83, 86, 91, 95 };
        for (int i = 0; i < notes.Length; i++) Bell(buf, rate, i * 0.06, Midi(notes[i]), 0.7f - i * 0.06f - 0.01f, 0.3f, 6f);
        int n = buf.Length;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)rate;
            float f = 500 + 900 * t;
            float env = MathF.Sin(MathF.PI * i / n) * 0.2f;
            buf[i] += env * MathF.Sin(2 * MathF.PI * f * t) * (0.6f + 0.4f * MathF.Sin(2 * MathF.PI * 14 * t));
        }
        return buf;
    }

    private static float[] Click(int rate)
    {
        var buf = new float[Samples("click", rate)];
        var rnd = new Random(3);
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)rate;
            float env = MathF.Exp(-t * 90);
            buf[i] = env * (MathF.Sin(2 * MathF.PI * 1400 * t) + 0.15f * (float)(rnd.NextDouble() * 2 - 1));
        }
        return buf;
    }

    private static float[] Applause(int rate)
    {
        var buf = new float[Samples("applause", rate)];
        var rnd = new Random(7);
        double len = Duration("applause");
        int claps = 160;
        for (int c = 0; c < claps; c++)
        {
            // claps thicken quickly and thin out towards the end
            double u = rnd.NextDouble();
            double start = len * 0.9 * Math.Pow(u, 1.3);
            float amp = 0.4f + 0.6f * (float)rnd.NextDouble();
            float bright = 0.3f + 0.5f * (float)rnd.NextDouble();
            int s0 = (int)(start * rate), n = (int)(0.03 * rate);
            float lp = 0, prev = 0;
            for (int i = 0; i < n && s0 + i < buf.Length; i++)
            {
                float noise = (float)(rnd.NextDouble() * 2 - 1);
                lp += bright * (noise - lp);
                float hp = lp - prev; prev = lp;
                float env = MathF.Exp(-i / (0.006f * rate));
                buf[s0 + i] += amp * env * (hp * 2 + lp * 0.5f);
            }
        }
        // overall swell and fade
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)(buf.Length - 1);
            buf[i] *= MathF.Min(1, t * 12) * MathF.Min(1, (1 - t) * 3);
        }
        return buf;
    }
}
