// Dumps every sound cue as a WAV file and measures it as the game plays it (at the sound bank's volume):
// loudness (EBU R128), peak, crest, where the energy lies, and for the music how soon it repeats and how far it dips.
using System.Globalization;
using Kurnaz.Desktop.Audio;
using Kurnaz.Game;
using Kurnaz.Platform;
using Kurnaz.Platform.Headless;

// The first argument names the output folder; WAV files already there under a cue's name are
// overwritten.
var outDir = args.Length > 0 ? args[0] : Path.Combine(Path.GetTempPath(), "kurnaz-sounds");
Directory.CreateDirectory(outDir);
var inv = CultureInfo.InvariantCulture;

// the volume each cue is played at comes from the game's own sound bank
var volumes = new Dictionary<string, float>(StringComparer.Ordinal);
// The bank is read while the host is alive; only clip names and volumes are kept past its
// disposal. If two children share a clip, the later volume wins.
using (var host = new HeadlessHost())
{
    var bank = ArayuzSahnesi.sesBankasi();
    foreach (var t in bank.Transform.Children)
        if (t.GameObject.GetComponent<AudioSource>() is { } a) volumes[a.Clip] = a.Volume;
}

int rate = Synth.SampleRate;
var played = new Dictionary<string, double>(StringComparer.Ordinal);
Console.WriteLine("| Cue | Length | Loudness as played | Peak | Crest | Energy < 250 Hz | 0.8–3 kHz | > 2 kHz | Median frequency |");
Console.WriteLine("|---|---:|---:|---:|---:|---:|---:|---:|---:|");
foreach (var name in Synth.Names)
{
    var pcm = Synth.Make(name)!;
    // A cue with no entry in the bank is measured at full level, volume 1.
    float vol = volumes.TryGetValue(name, out var v) ? v : 1;
    var x = SoundMeasure.ToFloat(pcm);
    // Only the float copy is scaled, so the measurements follow the game's volume while the WAV
    // keeps the synthesised level. A volume of 0.5 puts the reported peak about 6 dB below the
    // file's.
    for (int i = 0; i < x.Length; i++) x[i] *= vol;
    WriteWav(Path.Combine(outDir, name + ".wav"), pcm, rate);
    double lufs = Loudness.Integrated(x, rate);
    played[name] = lufs;
    // The last two bands overlap between 2 and 3 kHz, so the shares need not add up to 100 %.
    Console.WriteLine(string.Format(inv, "| {0} | {1:0.000} s | {2:0.0} LUFS | {3:0.0} dBFS | {4:0.0} dB | {5:0} % | {6:0} % | {7:0.0} % | {8:0} Hz |",
        name, pcm.Length / (double)rate, lufs, SoundMeasure.PeakDbfs(x), SoundMeasure.CrestDb(x),
        100 * SoundMeasure.BandShare(x, rate, 0, 250), 100 * SoundMeasure.BandShare(x, rate, 800, 3000),
        100 * SoundMeasure.BandShare(x, rate, 2000, rate / 2.0), SoundMeasure.MedianFrequency(x, rate)));
}

// These names, "click" and "music" must all occur in Synth.Names, or the lookups in played throw.
string[] feedback = { "correct", "wrong", "hint", "applause" };
// Averages the LUFS figures themselves, not their energies: -20 and -24 give -22.
double mean = feedback.Average(n => played[n]);
Console.WriteLine();
Console.WriteLine(string.Format(inv, "feedback cues: {0:0.0} to {1:0.0} LUFS (spread {2:0.0} LU); click {3:0.0} LU under their mean; music {4:0.0} dB under it",
    feedback.Min(n => played[n]), feedback.Max(n => played[n]), feedback.Max(n => played[n]) - feedback.Min(n => played[n]),
    mean - played["click"], mean - played["music"]));

var music = SoundMeasure.ToFloat(Synth.Make("music")!);
// Samples in a bar of four beats: 120 BPM at 44100 Hz would give 88200.
int bar = (int)Math.Round(4 * 60.0 / Synth.MusicBpm * rate);
int lag = SoundMeasure.RepeatLag(music, bar);
double worst = 0;
// Starts one bar in, since at lag zero the music would simply match itself. Negative correlations
// leave the result at 0.
for (int l = bar; l < music.Length; l += bar) worst = Math.Max(worst, SoundMeasure.LoopCorrelation(music, l));
Console.WriteLine(string.Format(inv, "music: {0:0.0} s loop; repeats after {1:0.0} s; highest correlation with itself a whole number of bars on: {2:0.000}; deepest 50 ms dip {3:0.0} dB under its mean",
    music.Length / (double)rate, lag / (double)rate, worst, SoundMeasure.DeepestDipDb(music, rate)));
var clock = System.Diagnostics.Stopwatch.StartNew();
foreach (var name in Synth.Names) Synth.Make(name);
Console.WriteLine(string.Format(inv, "synthesising every cue once more: {0:0} ms on one thread", clock.Elapsed.TotalMilliseconds));
Console.WriteLine("WAV files: " + outDir);

// Writes a 44-byte header, then 16-bit mono samples. The RIFF size leaves out the first 8 bytes:
// 1000 samples make 2000 data bytes and a size of 2036.
static void WriteWav(string path, short[] pcm, int rate)
{
    using var w = new BinaryWriter(File.Create(path));
    w.Write("RIFF"u8); w.Write(36 + pcm.Length * 2); w.Write("WAVE"u8);
    // The short casts set the field widths, as BinaryWriter picks the byte count from the
    // argument's type.
    w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
    w.Write("data"u8); w.Write(pcm.Length * 2);
    foreach (var s in pcm) w.Write(s);
}
