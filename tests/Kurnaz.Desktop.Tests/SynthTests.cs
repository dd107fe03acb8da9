/*
 * Checks the sample arrays that Synth.Make returns for named cues: length, loudness, quiet ends, a
 * seamless music loop and repeatable output.
 */
using Kurnaz.Desktop.Audio;

namespace Kurnaz.Desktop.Tests;

public class SynthTests
{
    [Theory]
    [InlineData("music", 19.2)]
    [InlineData("correct", 0.9)]
    [InlineData("applause", 2.4)]
    [InlineData("wrong", 0.75)]
    [InlineData("hint", 0.7)]
    [InlineData("click", 0.06)]
    public void Each_cue_has_its_length_is_audible_and_never_clips(string name, double seconds)
    {
        var pcm = Synth.Make(name);
        Assert.NotNull(pcm);
        Assert.Equal((int)Math.Round(seconds * Synth.SampleRate), pcm!.Length);
        // Each sample takes two bytes.
        Assert.Equal(pcm.Length * 2, Synth.ToBytes(pcm).Length);
        // Widened to int first, because the absolute value of −32768 does not fit in 16 bits; as
        // an int it becomes 32768 and fails the range below.
        int peak = pcm.Max(s => Math.Abs((int)s));
        Assert.InRange(peak, 32767 / 3, 32767);
        // The root mean square covers the whole cue, so a single loud sample cannot pass for
        // sound.
        double rms = Math.Sqrt(pcm.Average(s => (double)s * s));
        Assert.True(rms > 300, $"{name} is nearly silent (rms {rms:F0})");
    }

    [Theory]
    [InlineData("correct")]
    [InlineData("applause")]
    [InlineData("wrong")]
    [InlineData("hint")]
    [InlineData("click")]
    public void One_shot_cues_start_and_end_in_silence(string name)
    {
        var pcm = Synth.Make(name)!;
        Assert.Equal(0, pcm[0]);
        Assert.True(Math.Abs((int)pcm[^1]) < 50);
    }

    [Fact]
    public void The_music_loop_joins_without_a_jump()
    {
        var pcm = Synth.Make("music")!;
        // the step across the seam is no bigger than ordinary steps inside the loop
        int seam = Math.Abs(pcm[0] - pcm[^1]);
        int typical = 0;
        for (int i = 1; i < pcm.Length; i++) typical = Math.Max(typical, Math.Abs(pcm[i] - pcm[i - 1]));
        Assert.True(seam <= typical, $"seam {seam}, largest inner step {typical}");
        // exactly whole bars
        Assert.Equal(Synth.MusicBars * 4 * 60.0 / Synth.MusicBpm, pcm.Length / (double)Synth.SampleRate, 3);
    }

    [Fact]
    public void Cues_are_the_same_every_run_and_unknown_names_have_none()
    {
        // Arrays are compared sample by sample, so any noise in a cue must be repeatable.
        Assert.Equal(Synth.Make("applause"), Synth.Make("applause"));
        Assert.Null(Synth.Make("fanfare"));
        Assert.Null(Synth.Make(""));
    }
}
