/*
 * Checks how the data folder is chosen by handing Resolve a command line value, an environment
 * lookup, a system kind and a folder lookup. Both lookups are fakes, so the Linux, macOS and
 * Windows rules can be checked on one machine. The cases cover the order of the sources, the
 * Windows default and an empty home folder.
 */
using static Kurnaz.Desktop.DataFolder;

namespace Kurnaz.Desktop.Tests;

public class DataFolderTests
{
    /// <summary>
    /// Throws for other folders, so a rule that asks for an unexpected one fails the test instead
    /// of getting a plausible path.
    /// </summary>
    private static string Folder(Environment.SpecialFolder f) => f switch
    {
        Environment.SpecialFolder.UserProfile => "/home/ayse",
        Environment.SpecialFolder.ApplicationData => @"C:\Users\ayse\AppData\Roaming",
        _ => throw new ArgumentException("not a folder the rule should ask for: " + f),
    };

    [Theory]
    [InlineData("/srv/k", "/env/k", "/xdg", OperatingSystemKind.Linux, "/srv/k")]        // the command line wins
    [InlineData(null, "/env/k", "/xdg", OperatingSystemKind.Linux, "/env/k")]
    [InlineData(null, "/env/k", null, OperatingSystemKind.Windows, "/env/k")]
    [InlineData(null, "   ", "/xdg", OperatingSystemKind.Linux, "/xdg/kurnaz")]          // blank means unset
    [InlineData(null, null, "/xdg", OperatingSystemKind.Linux, "/xdg/kurnaz")]
    [InlineData(null, null, "rel/conf", OperatingSystemKind.Linux, "/home/ayse/.config/kurnaz")] // relative: ignored
    [InlineData(null, null, null, OperatingSystemKind.Linux, "/home/ayse/.config/kurnaz")]
    [InlineData(null, null, "/xdg", OperatingSystemKind.MacOS, "/home/ayse/Library/Application Support/Kurnaz")]
    public void The_data_folder(string? commandLine, string? own, string? xdg, OperatingSystemKind system, string expected)
    {
        string? Env(string name) => name switch
        {
            EnvironmentVariable => own,
            "XDG_CONFIG_HOME" => xdg,
            _ => null,
        };
        // Path.Combine joins with the separator of the machine running the tests, so "/xdg/kurnaz"
        // may come back as "/xdg\kurnaz"; both sides are brought to one separator first.
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), Resolve(commandLine, Env, system, Folder).Replace('/', Path.DirectorySeparatorChar));
    }

    [Fact]
    public void On_windows_it_is_the_roaming_application_data_folder()
    {
        var d = Resolve(null, _ => null, OperatingSystemKind.Windows, Folder);
        Assert.Equal(Path.Combine(@"C:\Users\ayse\AppData\Roaming", "Kurnaz"), d);
    }

    [Theory]
    [InlineData(OperatingSystemKind.Linux)]
    [InlineData(OperatingSystemKind.MacOS)]
    [InlineData(OperatingSystemKind.Windows)]
    public void A_missing_home_never_puts_the_data_in_the_working_folder(OperatingSystemKind system)
    {
        // the system answers "" for a home folder that does not exist
        var d = Resolve(null, _ => null, system, _ => "");
        // The folder lookup gives "", and joining a name to that alone would make a relative path.
        Assert.True(Path.IsPathRooted(d), d);
    }
}
