/*
 * Holds the synthesised sound cues to measured limits on length, loudness, pitch, spectrum and
 * joins, so that a change to the synthesis that would be heard fails a test. The tests render cues
 * by name through Synth.Make and either check the integer samples directly or turn them into
 * floats for the Loudness and SoundMeasure meters. The limits are ranges rather than stored
 * recordings, so a cue may be retuned within them. The loudness meter is itself checked against a
 * known tone, since the level tests rest on it. The tests share only constants and small helpers,
 * and can run in any order.
 */
using Kurnaz.Desktop.Audio;
using Kurnaz.Game;
using Kurnaz.Platform;
using Kurnaz.Platform.Headless;

namespace Kurnaz.Desktop.Tests;

public class SynthTests
{
    private const int Rate = Synth.SampleRate;
    /// <summary>
    /// The cues held to one common loudness; click and music have their own distances from the mean
    /// of these.
    /// </summary>
    private static readonly string[] Feedback = { "correct", "wrong", "hint", "applause" };

    /// <summary>
    /// The name must be one Synth knows: Make returns null for others.
    /// </summary>
    private static float[] Cue(string name) => SoundMeasure.ToFloat(Synth.Make(name)!);

    private static double Lufs(string name) => Loudness.Integrated(Cue(name), Rate);

    /// <summary>
    /// Times are in seconds. The end is cut to the cue's length but the start is not, so a start
    /// beyond the end throws.
    /// </summary>
    private static float[] Slice(float[] x, double from, double to) =>
        x[(int)(from * Rate)..Math.Min(x.Length, (int)(to * Rate))];

    [Fact]
    public void The_loudness_meter_reads_a_reference_tone_and_hears_a_short_burst_as_quieter()
    {
        // a 997 Hz sine at −20 dBFS reads −23 LUFS on a meter to the standard
        var tone = new float[3 * Rate];
        // A peak of 0.1 is 20·log10(0.1) = −20 dB; a sine's mean power lies 3 dB below its peak,
        // hence the −23 expected.
        for (int i = 0; i < tone.Length; i++) tone[i] = 0.1f * MathF.Sin(2 * MathF.PI * 997 * i / Rate);
        Assert.InRange(Loudness.Integrated(tone, Rate), -23.2, -22.8);
        // a tenth of a second counts as one block with silence after it: a quarter of the power, 6 LU less
        Assert.InRange(Loudness.Integrated(tone.AsSpan(0, Rate / 10), Rate), -29.3, -28.7);
        Assert.Equal(double.NegativeInfinity, Loudness.Integrated(new float[Rate], Rate));
    }

    [Theory]
    [InlineData("music", 60, 90)]
    [InlineData("correct", 0.5, 1.2)]
    [InlineData("applause", 1.5, 3)]
    [InlineData("wrong", 0.3, 0.4)]
    [InlineData("hint", 0.4, 1)]
    [InlineData("click", 0.005, 0.025)]
    public void Each_cue_has_its_length_is_audible_and_never_clips(string name, double shortest, double longest)
    {
        var pcm = Synth.Make(name);
        Assert.NotNull(pcm);
        Assert.InRange(pcm!.Length / (double)Rate, shortest, longest);
        // The stated duration has to match the rendered length to the sample, once rounded.
        Assert.Equal(pcm.Length, (int)Math.Round(Synth.Duration(name) * Rate));
        Assert.Equal(pcm.Length * 2, Synth.ToBytes(pcm).Length);
        // Widened to int first because the absolute value of the lowest 16-bit sample does not fit
        // in 16 bits. The peak must reach 1638 (integer division) and stay below 32767, so a
        // sample clamped at full scale fails.
        Assert.InRange(pcm.Max(s => Math.Abs((int)s)), 32767 / 20, 32766);
        Assert.True(Loudness.Integrated(pcm, Rate) > -40, name + " is nearly silent");
    }

    [Fact]
    public void Feedback_cues_are_equally_loud_the_click_a_little_under_them_and_the_music_well_under_as_played()
    {
        var levels = Feedback.ToDictionary(n => n, Lufs);
        string all = string.Join(", ", levels.Select(p => $"{p.Key} {p.Value:F1}"));
        Assert.True(levels.Values.Max() - levels.Values.Min() <= 2, "feedback cues within ±1 LU: " + all);
        double mean = levels.Values.Average();
        Assert.InRange(mean - Lufs("click"), 2, 7);

        // as played: the music at the volume the game's sound bank gives it
        using var host = new HeadlessHost();
        // Needs an AudioSource on every child examined and exactly one with the music clip;
        // otherwise this throws before any level is compared.
        var music = ArayuzSahnesi.sesBankasi().Transform.Children
            .Select(t => t.GameObject.GetComponent<AudioSource>()!).Single(a => a.Clip == "music");
        // Volume is a linear factor, so it becomes decibels before it is added: 0.5 would lower
        // the music by about 6 dB.
        double musicAsPlayed = Lufs("music") + 20 * Math.Log10(music.Volume);
        Assert.InRange(mean - musicAsPlayed, 6, 12);
    }

    [Fact]
    public void The_wrong_answer_is_a_short_falling_pair_a_small_speaker_can_play()
    {
        var x = Cue("wrong");
        Assert.True(SoundMeasure.BandShare(x, Rate, 0, 230) < 0.05, "little energy under 230 Hz");
        double first = SoundMeasure.PeakFrequency(Slice(x, 0, 0.12), Rate);
        // The stretch from 0.12 to 0.16 s is left out so that neither note's reading takes in the
        // change between them. The cue may last only 0.3 s, in which case Slice shortens this
        // window.
        double second = SoundMeasure.PeakFrequency(Slice(x, 0.16, 0.36), Rate);
        Assert.True(first >= 250 && second >= 250, $"notes at {first:F0} and {second:F0} Hz");
        // A fall of one semitone, to about 0.944 of the first note, is just enough to pass.
        Assert.True(second < first * 0.95, $"falls from {first:F0} to {second:F0} Hz");
        var levels = SoundMeasure.WindowLevels(x, Rate, 0.02);
        Assert.True(levels[^2] < levels.Max() - 12, "it dies away rather than stopping flat");
    }

    [Fact]
    public void The_applause_sounds_like_hands_in_a_room_and_not_like_hiss()
    {
        var x = Cue("applause");
        Assert.True(SoundMeasure.BandShare(x, Rate, 800, 3000) > 0.6, "claps round 0.8–3 kHz");
        Assert.True(SoundMeasure.BandShare(x, Rate, 5000, Rate / 2.0) < 0.1, "little hiss above 5 kHz");
        // the room fills the gaps as the claps thin out: no 10 ms of near silence before the end
        var thinning = Slice(x, 0.3, 2.0);
        // The single 1.7 s window spans the whole slice and gives its overall level; the quietest
        // 10 ms may lie at most 30 dB under that.
        Assert.True(SoundMeasure.WindowLevels(thinning, Rate, 0.01).Min() > SoundMeasure.WindowLevels(thinning, Rate, 1.7)[0] - 30);
    }

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(0.05, 0.8, 1)]
    [InlineData(0.1, 0.5, 0.85)]
    [InlineData(0.15, 0.1, 0.5)]
    [InlineData(0.3, 0, 0)]
    [InlineData(5, 0, 0)]
    public void A_stopped_cue_dies_away_over_a_fifth_of_a_second(double seconds, double least, double most) =>
        Assert.InRange(StopFade.Gain(seconds), least, most);

    [Fact]
    public void The_music_runs_over_a_minute_before_it_repeats_never_breathes_out_and_has_some_air()
    {
        var x = Cue("music");
        int bar = (int)Math.Round(4 * 60.0 / Synth.MusicBpm * Rate);
        double worst = 0;
        // Starts at one bar because a lag of zero would match the music with itself. Each further
        // whole bar is tried, so a repeat after any number of bars counts.
        for (int lag = bar; lag < x.Length; lag += bar) worst = Math.Max(worst, SoundMeasure.LoopCorrelation(x, lag));
        Assert.True(worst < 0.8, $"a stretch of bars repeats (correlation {worst:F3})");
        Assert.True(SoundMeasure.DeepestDipDb(x, Rate) < 12, "no gap between chords");
        Assert.True(SoundMeasure.BandShare(x, Rate, 2000, Rate / 2.0) > 0.005, "some brightness above 2 kHz");
        Assert.True(SoundMeasure.MedianFrequency(x, Rate) < 600, "still calm: most of it low and warm");
    }

    [Fact]
    public void The_correct_answer_is_bright_and_the_click_is_a_tick_not_a_tone()
    {
        Assert.True(SoundMeasure.BandShare(Cue("correct"), Rate, 2000, Rate / 2.0) > 0.08, "partials above 2 kHz");
        Assert.True(SoundMeasure.Tonality(Cue("click"), Rate) < 0.5, "the click's energy spreads over more than a third of an octave");
    }

    [Fact]
    public void Repeated_clicks_vary_a_little_in_pitch_and_level_other_cues_do_not()
    {
        // A fixed seed keeps the draws, and so the result, the same each run.
        var rnd = new Random(5);
        var presses = Enumerable.Range(0, 20).Select(_ => Synth.Variation("click", rnd)).ToList();
        Assert.True(presses.Select(p => p.Pitch).Distinct().Count() > 15);
        Assert.All(presses, p => Assert.InRange(p.Pitch, -0.1f, 0.1f));
        double loudest = presses.Max(p => p.Gain), softest = presses.Min(p => p.Gain);
        // Gain never exceeds 1, so variation only softens a click. With the loudest at 1, the
        // softest may be about 0.67 (3.5 dB down).
        Assert.True(loudest <= 1 && 20 * Math.Log10(loudest / softest) is > 0.5 and <= 3.5);
        Assert.Equal((0f, 1f), Synth.Variation("correct", rnd));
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
        // Under 50 of 32767 is about 56 dB below full scale, too small a step to click when the
        // cue stops. Music is absent here because its end runs on into its start.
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
        Assert.Equal(Synth.MusicBars * 4 * 60.0 / Synth.MusicBpm, pcm.Length / (double)Rate, 3);
    }

    [Fact]
    public void Cues_are_the_same_every_run_and_unknown_names_have_none()
    {
        Assert.Equal(Synth.Make("applause"), Synth.Make("applause"));
        Assert.Null(Synth.Make("fanfare"));
        Assert.Null(Synth.Make(""));
    }
}
