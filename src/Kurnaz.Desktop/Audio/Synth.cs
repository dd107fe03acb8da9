namespace Kurnaz.Desktop.Audio;

/// <summary>
/// The game's sound cues, made in code as 16-bit mono samples: no sound files to ship or license.
/// Each cue is levelled by its loudness (<see cref="Loudness"/>), not by its peak, so a dense tone and a bell
/// that should sound equally loud do. Every clip starts and ends at silence, so nothing clicks; the music loop
/// joins without a seam.
/// </summary>
public static class Synth
{
    public const int SampleRate = 22050;
    public static readonly string[] Names = { "music", "correct", "applause", "wrong", "hint", "click" };

    /// <summary>Tempo of the music loop and its length in bars of four beats.</summary>
    public const double MusicBpm = 100;
    public const int MusicBars = 28;

    /// <summary>Loudness of the feedback cues (correct, wrong, hint, applause), of the click and of the music's samples.</summary>
    public const double FeedbackLufs = -20, ClickLufs = -25, MusicLufs = -21;

    /// <summary>Length of each clip in seconds.</summary>
    public static double Duration(string name) => name switch
    {
        "music" => MusicBars * 4 * 60.0 / MusicBpm,
        "correct" => 0.9,
        "applause" => 2.4,
        "wrong" => 0.36,
        "hint" => 0.7,
        "click" => 0.022,
        _ => 0,
    };

    /// <summary>The samples of a named clip, or null for a name the game does not use.</summary>
    public static short[]? Make(string name, int rate = SampleRate) => name switch
    {
        "music" => ToPcm(Music(rate), rate, MusicLufs, edgeFade: false),
        "correct" => ToPcm(Correct(rate), rate, FeedbackLufs),
        "applause" => ToPcm(Applause(rate), rate, FeedbackLufs),
        "wrong" => ToPcm(Wrong(rate), rate, FeedbackLufs),
        "hint" => ToPcm(Hint(rate), rate, FeedbackLufs),
        "click" => ToPcm(Click(rate), rate, ClickLufs),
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

    /// <summary>
    /// How one press of a repeated cue differs from the last, so a run of taps does not drill: a pitch shift in
    /// octaves and a gain. Only the click varies.
    /// </summary>
    public static (float Pitch, float Gain) Variation(string name, Random random)
    {
        if (name != "click") return (0, 1);
        float pitch = (float)(random.NextDouble() * 2 - 1) * 0.08f;
        float gainDb = (float)(random.NextDouble() * 2 - 1) * 1.5f;
        return (pitch, MathF.Pow(10, gainDb / 20) * 0.84f); // 0.84: the loudest press stays at the cue's own level
    }

    private static int Samples(string name, int rate) => (int)Math.Round(Duration(name) * rate);

    private static float Midi(int note) => 440f * MathF.Pow(2, (note - 69) / 12f);

    /// <summary>
    /// Scales to a loudness, after a 1 ms fade in and a 3 ms fade out (not for a loop, whose ends meet). A peak that
    /// would pass full scale is rounded off softly rather than clipped.
    /// </summary>
    private static short[] ToPcm(float[] x, int rate, double lufs, bool edgeFade = true)
    {
        if (edgeFade)
        {
            int fadeIn = Math.Min(x.Length / 2, rate / 1000), fadeOut = Math.Min(x.Length / 2, rate * 3 / 1000);
            for (int i = 0; i < fadeIn; i++) x[i] *= i / (float)fadeIn;
            for (int i = 0; i < fadeOut; i++) x[x.Length - 1 - i] *= i / (float)fadeOut;
        }
        double now = Loudness.Integrated(x, rate);
        float gain = double.IsFinite(now) ? (float)Math.Pow(10, (lufs - now) / 20) : 0;
        var pcm = new short[x.Length];
        for (int i = 0; i < x.Length; i++) pcm[i] = (short)(SoftLimit(x[i] * gain) * 32767f);
        return pcm;
    }

    /// <summary>Straight up to 0.9 of full scale, then a gentle knee that never reaches it.</summary>
    private static float SoftLimit(float v)
    {
        const float knee = 0.9f, room = 0.099f;
        float a = MathF.Abs(v);
        if (a <= knee) return v;
        return MathF.CopySign(knee + room * MathF.Tanh((a - knee) / room), v);
    }

    // ---- a cheap sine -------------------------------------------------------------------------------------
    private const int TableSize = 4096;
    private static readonly float[] SineTable = MakeSineTable();

    private static float[] MakeSineTable()
    {
        var t = new float[TableSize + 1];
        for (int i = 0; i <= TableSize; i++) t[i] = MathF.Sin(2 * MathF.PI * i / TableSize);
        return t;
    }

    /// <summary>sin(2π·cycles), from a table: the long music loop is made on a worker thread at start-up.</summary>
    private static float Sine(double cycles)
    {
        double f = cycles - Math.Floor(cycles);
        double p = f * TableSize;
        int i = (int)p;
        float w = (float)(p - i);
        return SineTable[i] + w * (SineTable[i + 1] - SineTable[i]);
    }

    // ---- voices -----------------------------------------------------------------------------------------
    /// <summary>
    /// A bell: a sine with a little of its upper partials (<paramref name="bright"/> lifts the third to fifth)
    /// and an exponential decay. A note ringing past the end of <paramref name="buf"/> wraps when
    /// <paramref name="wrap"/> is set (the music loop) and is cut at the end otherwise.
    /// </summary>
    private static void Bell(float[] buf, int rate, double start, float freq, float len, float amp, float decay,
        float bright = 0, bool wrap = true)
    {
        int s0 = (int)(start * rate), n = (int)(len * rate);
        int attack = Math.Max(1, rate / 400);
        for (int i = 0; i < n; i++)
        {
            int k = s0 + i;
            if (k >= buf.Length) { if (!wrap) break; k %= buf.Length; }
            float t = i / (float)rate;
            float env = MathF.Exp(-t * decay) * MathF.Min(1, i / (float)attack);
            float tail = MathF.Min(1, (n - i) / (float)attack); // reaches zero inside the note
            double c = freq * (double)t;
            float upper = bright * MathF.Exp(-t * decay * 1.5f); // the upper partials die first, as a struck bar's do
            buf[k] += amp * env * tail * (Sine(c) + 0.25f * Sine(2 * c) + (0.08f + 0.5f * upper) * Sine(3 * c)
                + 0.3f * upper * Sine(4.01 * c) + 0.2f * upper * Sine(5.02 * c));
        }
    }

    /// <summary>A warm pad tone: a few detuned sines with slow attack and release, its release wrapping round the loop.</summary>
    private static void Pad(float[] buf, int rate, double start, float freq, float len, float amp, float rise, float fall)
    {
        int s0 = (int)(start * rate), n = (int)(len * rate);
        float up = rise * rate, down = fall * rate;
        for (int i = 0; i < n; i++)
        {
            int k = (s0 + i) % buf.Length;
            float t = i / (float)rate;
            float env = MathF.Min(1, i / up) * MathF.Min(1, (n - i) / down);
            env *= env * (3 - 2 * env); // smooth ends: two chords cross without a dip
            double c = freq * (double)t;
            buf[k] += amp * env * (Sine(c) + 0.5f * Sine(c * 1.003) + 0.2f * Sine(2 * c) + 0.06f * Sine(4 * c));
        }
    }

    // ---- music --------------------------------------------------------------------------------------------
    // Seven phrases of four bars, each with its own chords and tune, so the loop runs over a minute before it
    // repeats. Chords are root-position triads from their root note.
    private static readonly int[][] PhraseRoots =
    {
        new[] { 60, 57, 53, 55 },  // C  Am F  G
        new[] { 60, 57, 62, 55 },  // C  Am Dm G
        new[] { 53, 55, 52, 57 },  // F  G  Em Am
        new[] { 60, 52, 53, 55 },  // C  Em F  G
        new[] { 57, 53, 60, 55 },  // Am F  C  G
        new[] { 53, 55, 57, 57 },  // F  G  Am Am
        new[] { 62, 55, 60, 55 },  // Dm G  C  G   (back to C at the loop)
    };

    private static int[] Triad(int root)
    {
        int pc = ((root % 12) + 12) % 12;
        bool minor = pc is 2 or 4 or 9; // Dm, Em, Am in C major
        return new[] { root, root + (minor ? 3 : 4), root + 7 };
    }

    private static float[] Music(int rate)
    {
        var buf = new float[Samples("music", rate)];
        double beat = 60.0 / MusicBpm, barLen = 4 * beat;
        var rnd = new Random(11);
        // tune rhythms in eighths (1 a note, 0 a rest): a phrase picks one a bar
        int[][] rhythms =
        {
            new[] { 1, 0, 1, 1, 0, 1, 1, 1 }, new[] { 1, 0, 1, 0, 1, 1, 0, 0 }, new[] { 1, 1, 0, 1, 1, 0, 1, 0 },
            new[] { 1, 0, 0, 1, 1, 1, 0, 1 }, new[] { 1, 0, 1, 1, 1, 0, 0, 0 }, new[] { 0, 1, 1, 0, 1, 1, 1, 0 },
        };
        int degree = 2; // the tune walks the chord tones, a step at a time
        for (int bar = 0; bar < MusicBars; bar++)
        {
            int phrase = bar / 4, inPhrase = bar % 4;
            int root = PhraseRoots[phrase % PhraseRoots.Length][inPhrase];
            var ch = Triad(root);
            double t0 = bar * barLen;
            // the pad holds into the next bar so the music never breathes out between chords
            foreach (var n in ch) Pad(buf, rate, t0, Midi(n), (float)(barLen + 0.7), 0.09f, 0.35f, 0.8f);
            Bell(buf, rate, t0, Midi(root - 12), (float)(2 * beat + 0.3), 0.22f, 2.2f);
            Bell(buf, rate, t0 + 2 * beat, Midi(root - 12 + (inPhrase == 3 ? 7 : 0)), (float)(2 * beat + 0.3), 0.18f, 2.2f);
            var rhythm = rhythms[(bar * 5 + phrase) % rhythms.Length];
            bool rest = inPhrase == 3 && phrase % 2 == 1; // every other phrase ends on a held note
            for (int e = 0; e < 8; e++)
            {
                if (rhythm[e] == 0 || (rest && e > 2)) continue;
                degree = Math.Clamp(degree + rnd.Next(-1, 2) * (rnd.Next(3) == 0 ? 2 : 1), 0, 5);
                int note = ch[degree % 3] + 12 * (1 + degree / 3);
                float len = (float)(rest && e == 2 ? 3 * beat : beat * 0.95);
                Bell(buf, rate, t0 + e * beat / 2, Midi(note), len, 0.20f, rest && e == 2 ? 2f : 4.5f, bright: 0.5f);
            }
            // a soft glint high above the tune, now and then, for air
            if (rnd.Next(3) == 0 || inPhrase == 0)
            {
                int glint = ch[rnd.Next(3)] + 36;
                Bell(buf, rate, t0 + beat * (1 + rnd.Next(3)), Midi(glint), (float)(2 * beat), 0.07f, 3f);
            }
        }
        return buf;
    }

    // ---- one-shot cues --------------------------------------------------------------------------------------
    private static float[] Correct(int rate)
    {
        var buf = new float[Samples("correct", rate)];
        int[] notes = { 72, 76, 79, 84 };
        for (int i = 0; i < notes.Length; i++)
            Bell(buf, rate, i * 0.08, Midi(notes[i]), 0.9f - i * 0.08f - 0.01f, i == 3 ? 0.5f : 0.35f, 5f, bright: 0.8f, wrap: false);
        // a shimmer over the last note: two high partials a few cents apart beat gently
        Bell(buf, rate, 0.24, Midi(96), 0.6f, 0.09f, 6f, wrap: false);
        Bell(buf, rate, 0.24, Midi(96) * 1.004f, 0.6f, 0.07f, 6f, wrap: false);
        return buf;
    }

    /// <summary>A soft falling "uh-oh": two short rounded notes, the second sagging a little, both dying away.</summary>
    private static float[] Wrong(int rate)
    {
        var buf = new float[Samples("wrong", rate)];
        void Note(double start, float freq, float len, float sag)
        {
            int s0 = (int)(start * rate), n = (int)(len * rate);
            double phase = 0;
            for (int i = 0; i < n && s0 + i < buf.Length; i++)
            {
                float t = i / (float)rate;
                float env = MathF.Min(1, i / (0.006f * rate)) * MathF.Exp(-t * 9) * MathF.Min(1, (n - i) / (0.02f * rate));
                phase += freq * MathF.Pow(2, -sag * t / len / 12) / rate;
                buf[s0 + i] += env * (Sine(phase) + 0.35f * Sine(2 * phase) + 0.12f * Sine(3 * phase));
            }
        }
        Note(0, Midi(69), 0.14f, 0);       // A4
        Note(0.13, Midi(65), 0.23f, 0.6f); // F4, sagging
        return buf;
    }

    private static float[] Hint(int rate)
    {
        var buf = new float[Samples("hint", rate)];
        // a rising shimmer of bells over a soft glide
        int[] notes = { 79, 83, 86, 91, 95 };
        for (int i = 0; i < notes.Length; i++)
            Bell(buf, rate, i * 0.06, Midi(notes[i]), 0.7f - i * 0.06f - 0.01f, 0.3f, 6f, bright: 0.3f, wrap: false);
        int n = buf.Length;
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)rate;
            phase += (500 + 900 * t) / rate;
            float env = MathF.Sin(MathF.PI * i / n) * 0.12f;
            buf[i] += env * (Sine(phase) + 0.3f * Sine(2 * phase));
        }
        return buf;
    }

    /// <summary>A short tick: a burst of band-limited noise over a brief wooden knock, hardly a pitch at all.</summary>
    private static float[] Click(int rate)
    {
        var buf = new float[Samples("click", rate)];
        var rnd = new Random(3);
        var band = BandPass.At(rate, 2600, 0.9);
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)rate;
            float noise = band.Step((float)(rnd.NextDouble() * 2 - 1));
            float knock = MathF.Exp(-t * 400) * Sine(700 * t) * 0.5f;
            buf[i] = MathF.Exp(-t * 150) * noise * 2.5f + knock;
        }
        return buf;
    }

    /// <summary>
    /// Hands clapping: each clap a short burst of noise through its own band between about 0.8 and 3 kHz, some of
    /// them doubled, thickening quickly and thinning out, then a small room's tail over them.
    /// </summary>
    private static float[] Applause(int rate)
    {
        var buf = new float[Samples("applause", rate)];
        var rnd = new Random(7);
        double len = Duration("applause");
        const int claps = 190;
        for (int c = 0; c < claps; c++)
        {
            double start = len * 0.85 * Math.Pow(rnd.NextDouble(), 1.4);
            float amp = 0.4f + 0.6f * (float)rnd.NextDouble();
            var band = BandPass.At(rate, 900 + 1700 * rnd.NextDouble(), 1.1 + 1.4 * rnd.NextDouble());
            float decay = (0.003f + 0.006f * (float)rnd.NextDouble()) * rate;
            int flam = rnd.Next(4) == 0 ? (int)((0.004 + 0.006 * rnd.NextDouble()) * rate) : -1;
            int s0 = (int)(start * rate), n = (int)(0.05 * rate);
            for (int i = 0; i < n && s0 + i < buf.Length; i++)
            {
                float env = MathF.Exp(-i / decay) * MathF.Min(1, i / (0.0008f * rate));
                if (flam > 0 && i >= flam) env += 0.6f * MathF.Exp(-(i - flam) / decay);
                buf[s0 + i] += amp * env * band.Step((float)(rnd.NextDouble() * 2 - 1));
            }
        }
        // the crowd's swell and fade
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)(buf.Length - 1);
            buf[i] *= MathF.Min(1, t * 12) * MathF.Min(1, (1 - t) * 3);
        }
        return Room(buf, rate, wet: 0.28f);
    }

    /// <summary>A small room: four damped combs in parallel, then two all-passes (a classic cheap reverberator).</summary>
    private static float[] Room(float[] dry, int rate, float wet)
    {
        var outBuf = new float[dry.Length];
        double[] combMs = { 29.7, 37.1, 41.1, 43.7 };
        foreach (var ms in combMs)
        {
            int d = (int)(ms * rate / 1000);
            var line = new float[d];
            int p = 0; float lp = 0;
            for (int i = 0; i < dry.Length; i++)
            {
                float y = line[p];
                lp += 0.45f * (y - lp); // damping: the tail darkens as it dies
                line[p] = dry[i] + 0.72f * lp;
                p = (p + 1) % d;
                outBuf[i] += y * 0.25f;
            }
        }
        foreach (var ms in new[] { 5.0, 1.7 })
        {
            int d = (int)(ms * rate / 1000);
            var line = new float[d];
            int p = 0;
            for (int i = 0; i < outBuf.Length; i++)
            {
                float x = outBuf[i], b = line[p];
                float y = -0.5f * x + b;
                line[p] = x + 0.5f * y;
                p = (p + 1) % d;
                outBuf[i] = y;
            }
        }
        for (int i = 0; i < dry.Length; i++) outBuf[i] = dry[i] + wet * outBuf[i];
        // the tail of the last claps dies inside the clip
        int fade = rate / 10;
        for (int i = 0; i < fade && i < outBuf.Length; i++) outBuf[outBuf.Length - 1 - i] *= i / (float)fade;
        return outBuf;
    }

    /// <summary>A second-order band-pass (constant peak gain).</summary>
    private struct BandPass
    {
        private float b0, b2, a1, a2, x1, x2, y1, y2;

        public static BandPass At(int rate, double centre, double q)
        {
            double w = 2 * Math.PI * centre / rate, alpha = Math.Sin(w) / (2 * q), a0 = 1 + alpha;
            return new BandPass { b0 = (float)(alpha / a0), b2 = (float)(-alpha / a0), a1 = (float)(-2 * Math.Cos(w) / a0), a2 = (float)((1 - alpha) / a0) };
        }

        public float Step(float x)
        {
            float y = b0 * x + b2 * x2 - a1 * y1 - a2 * y2;
            x2 = x1; x1 = x; y2 = y1; y1 = y;
            return y;
        }
    }
}
