/*
 * Checks how the engine's clock splits frame time into game time, unscaled time and fixed steps.
 * Each test sets FrameTime or Time.TimeScale, steps a HeadlessHost and compares the static Time
 * values with what a FixedProbe recorded. TimeScale and FrameTime are changed between steps, so a
 * new value is seen only by the frames stepped after it.
 */
namespace Kurnaz.Platform.Tests;

public class TimeTests
{
    /// <summary>
    /// Time.DeltaTime is read in both callbacks because its value depends on the caller: the fixed
    /// step inside FixedUpdate, the scaled frame time inside Update.
    /// </summary>
    private sealed class FixedProbe : Component
    {
        public readonly List<float> FixedTimes = new(), FixedDeltas = new(), FrameDeltas = new();
        protected override void FixedUpdate() { FixedTimes.Add(Time.FixedTime); FixedDeltas.Add(Time.DeltaTime); }
        protected override void Update() => FrameDeltas.Add(Time.DeltaTime);
    }

    [Fact]
    public void Each_fixed_update_moves_fixed_time_on_by_one_fixed_step_and_sees_it_as_its_delta()
    {
        using var host = new HeadlessHost { FrameTime = 1f / 30 };
        var p = new GameObject("p").AddComponent<FixedProbe>();
        host.Step(30); // one second
        // One second holds 50 steps of 0.02 s; 49 is allowed because thirty float additions of
        // 1/30 may end just short of the last step.
        Assert.InRange(p.FixedTimes.Count, 49, 50);
        for (int i = 1; i < p.FixedTimes.Count; i++)
            Assert.Equal(Time.FixedDeltaTime, p.FixedTimes[i] - p.FixedTimes[i - 1], 4);
        Assert.All(p.FixedDeltas, d => Assert.Equal(Time.FixedDeltaTime, d));
        Assert.All(p.FrameDeltas, d => Assert.Equal(1f / 30, d, 5));
        // Fixed time may trail game time by less than a whole step, the part not yet worth a
        // FixedUpdate, but may not run ahead of it.
        Assert.InRange(Time.FixedTime, Time.GameTime - Time.FixedDeltaTime, Time.GameTime);
    }

    [Fact]
    public void A_paused_game_runs_no_fixed_update_and_owes_none_when_it_resumes()
    {
        using var host = new HeadlessHost { FrameTime = 1f / 60 };
        var p = new GameObject("p").AddComponent<FixedProbe>();
        // Seven frames make about 0.117 s, which is no whole number of fixed steps, so a remainder
        // is pending when the pause begins.
        host.Step(7);
        float fixedBefore = Time.FixedTime, gameBefore = Time.GameTime;
        int before = p.FixedTimes.Count;
        Time.TimeScale = 0;
        host.Advance(2f);
        Assert.Equal(before, p.FixedTimes.Count);
        Assert.Equal(fixedBefore, Time.FixedTime);
        Assert.Equal(gameBefore, Time.GameTime);
        Assert.Equal(0f, Time.DeltaTime);
        Assert.Equal(1f / 60, Time.UnscaledDeltaTime, 5);

        Time.TimeScale = 1;
        host.Step();
        Assert.InRange(p.FixedTimes.Count - before, 0, 1); // no backlog of the pause
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.PositiveInfinity)]
    public void An_unusable_time_scale_reads_as_zero_and_stops_game_time(float scale)
    {
        using var host = new HeadlessHost();
        host.Step();
        Time.TimeScale = scale;
        Assert.Equal(0f, Time.TimeScale);
        float before = Time.GameTime;
        host.Step(3);
        Assert.Equal(before, Time.GameTime);
    }

    [Theory]
    [InlineData(-0.5f)]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    public void A_clock_that_jumps_backwards_gives_a_frame_of_no_time(float frame)
    {
        using var host = new HeadlessHost();
        var p = new GameObject("p").AddComponent<FixedProbe>();
        host.Step(3);
        float game = Time.GameTime, real = Time.RealtimeSinceStartup;
        // The counts and clocks are taken after three normal frames, so the odd frame is compared
        // with a clock already running.
        int fixedCount = p.FixedTimes.Count;
        host.FrameTime = frame;
        host.Step();
        Assert.Equal(0f, Time.DeltaTime);
        Assert.Equal(0f, Time.UnscaledDeltaTime);
        Assert.Equal(game, Time.GameTime);
        Assert.Equal(real, Time.RealtimeSinceStartup);
        Assert.Equal(fixedCount, p.FixedTimes.Count);
    }

    [Theory]
    // time scale → fixed updates in one second of frames
    [InlineData(0.5f, 25)]
    [InlineData(2f, 100)]
    public void Fixed_updates_follow_the_time_scale(float scale, int expected)
    {
        using var host = new HeadlessHost { FrameTime = 0.1f };
        var p = new GameObject("p").AddComponent<FixedProbe>();
        // The first frame runs at scale 1 and its steps are cleared. Ten frames of 0.1 s then give
        // 1 s: at scale 0.5 that is 0.5 s of game time, or 25 steps of 0.02 s.
        host.Step();
        p.FixedTimes.Clear();
        Time.TimeScale = scale;
        host.Step(10);
        Assert.InRange(p.FixedTimes.Count, expected - 1, expected + 1);
        Assert.Equal(0.1f * scale, Time.DeltaTime, 5);
        Assert.Equal(0.1f, Time.UnscaledDeltaTime, 5);
    }
}
