/*
 * Checks how CommandLine.Parse reads options, which defaults it leaves and how it reports errors,
 * and which exit code Program.Main returns. The rule throughout is that a good command line gives
 * options, while a bad one gives null and a message. The level limit comes from the game's
 * catalogue and the expected version from the build properties, so neither is hard-coded here.
 */
namespace Kurnaz.Desktop.Tests;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // The upper-case TR must come back as "tr", and the folder name with a space must stay one
        // value.
        var o = CommandLine.Parse(new[] { "--data-dir", "/tmp/k z", "--lang", "TR", "--level", "52", "--screen", "hint",
            "--shot", "out/a.png", "--frames", "12", "--window", "720x1280", "--demo", "--tour", "3" }, out var error);
        Assert.Null(error);
        Assert.NotNull(o);
        Assert.Equal("/tmp/k z", o!.DataDir);
        Assert.Equal("tr", o.Language);
        Assert.Equal(52, o.Level);
        Assert.Equal("hint", o.Screen);
        Assert.Equal("out/a.png", o.ShotFile);
        Assert.Equal(12, o.Frames);
        Assert.Equal((720, 1280), o.WindowSize);
        Assert.True(o.Demo);
        Assert.Equal(3, o.TourPasses);
        Assert.False(o.Help);
    }

    [Fact]
    public void No_options_mean_the_defaults()
    {
        var o = CommandLine.Parse(Array.Empty<string>(), out var error);
        Assert.Null(error);
        // Two separate instances are compared, so this passes only while HostOptions has value
        // equality.
        Assert.Equal(new HostOptions(), o);
        Assert.True(CommandLine.Parse(new[] { "--help" }, out _)!.Help);
    }

    /// <summary>
    /// Needs to run from inside the source tree: the search climbs from the test's output folder
    /// until it meets the properties file. Single also demands exactly one Version element there.
    /// </summary>
    [Fact]
    public void The_version_shown_is_the_one_the_build_keeps()
    {
        Assert.True(CommandLine.Parse(new[] { "--version" }, out _)!.Version);
        // the one number lives in the build properties at the root of the tree
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir.FullName, "Directory.Build.props"))) dir = dir.Parent!;
        var props = System.Xml.Linq.XDocument.Load(Path.Combine(dir.FullName, "Directory.Build.props"));
        var kept = props.Descendants("Version").Single().Value;
        Assert.Matches(@"^\d+\.\d+\.\d+$", kept);
        Assert.Equal(kept, GameVersion.Text);
    }

    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("level", "unknown option 'level'")]
    [InlineData("--lang", "--lang")]
    [InlineData("--lang de", "--lang must be tr or en")]
    [InlineData("--level", "--level")]
    [InlineData("--tour", "--tour needs")]
    [InlineData("--tour x", "--tour needs")]
    [InlineData("--frames 0", "--frames")]
    [InlineData("--frames many", "--frames")]
    [InlineData("--shot", "--shot needs a file")]
    [InlineData("--shot --demo", "--shot needs a file")]
    [InlineData("--data-dir", "--data-dir needs a folder")]
    [InlineData("--window 10x10", "--window")]
    [InlineData("--window 800", "--window")]
    [InlineData("--screen", "--screen")]
    [InlineData("--screen store", "--screen needs one of hint, celebration, gold")]
    public void A_bad_option_gives_a_clear_message(string args, string expected)
    {
        // Splitting at spaces means no case can hold a value containing one. "--shot --demo"
        // becomes two arguments and shows that a following option isn't taken as the file name.
        // Contains lets a case give just a fragment of the message.
        var o = CommandLine.Parse(args.Split(' '), out var error);
        Assert.Null(o);
        Assert.NotNull(error);
        Assert.Contains(expected, error);
    }

    /// <summary>The last level of the game, as the level select shows it.</summary>
    private static int SonBolum => Kurnaz.Game.SablonKatalogu.SonBolum;

    /// <summary>
    /// Covers one below and one above the range, a negative number, trailing text, a digit outside
    /// ASCII, and a number too large for a 32-bit int.
    /// </summary>
    public static TheoryData<string> GecersizBolumler() =>
        new() { "0", (SonBolum + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), "-3", "5x", "٣" /* not an ascii digit */, "99999999999" };

    [Theory]
    [MemberData(nameof(GecersizBolumler))]
    public void A_level_outside_the_game_is_refused_naming_the_range(string bolum)
    {
        var o = CommandLine.Parse(new[] { "--level", bolum }, out var error);
        Assert.Null(o);
        Assert.Contains($"1 to {SonBolum}", error);
        // The upper bound is inclusive: the last level itself must be accepted.
        Assert.Equal(SonBolum, CommandLine.Parse(new[] { "--level", SonBolum.ToString(System.Globalization.CultureInfo.InvariantCulture) }, out _)!.Level);
    }

    [Theory]
    [InlineData("--bogus", 2)]
    [InlineData("--level 0", 2)]
    [InlineData("--help", 0)]
    public void The_program_exits_with_code_two_on_a_bad_option(string args, int code)
    {
        // The console writers are shared by the whole process, so they are saved here and restored
        // in the finally block even when the assertion fails.
        var err = Console.Error;
        var o = Console.Out;
        try
        {
            Console.SetError(TextWriter.Null);
            Console.SetOut(TextWriter.Null);
            Assert.Equal(code, Program.Main(args.Split(' ')));
        }
        finally { Console.SetError(err); Console.SetOut(o); }
    }
}
