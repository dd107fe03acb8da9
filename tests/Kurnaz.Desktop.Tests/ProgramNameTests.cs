/*
 * Checks how ProgramName.Resolve picks a name from the launcher value, argv0, process path and
 * entry assembly, and that CommandLine.Usage prints the name it is given. Inputs are plain
 * strings, so no process is started.
 */
namespace Kurnaz.Desktop.Tests;

/// <summary>The usage line and the messages name the program the way the player started it.</summary>
public class ProgramNameTests
{
    /// <summary>
    /// A launcher value wins over argv0. When argv0 is dotnet, the entry's file name is added,
    /// giving "dotnet Kurnaz.Desktop.dll"; with only the entry known, its .dll ending is dropped.
    /// </summary>
    [Theory]
    [InlineData(null, "/usr/bin/kurnaz", "/usr/lib/kurnaz/Kurnaz", "/usr/lib/kurnaz/Kurnaz.dll", "kurnaz")]         // the .deb's link
    [InlineData("kurnaz", "/home/a/kurnaz/lib/Kurnaz", "/home/a/kurnaz/lib/Kurnaz", "/home/a/kurnaz/lib/Kurnaz.dll", "kurnaz")] // the .tar.gz's script
    [InlineData(null, null, @"C:\Games\Kurnaz\Kurnaz.exe", @"C:\Games\Kurnaz\Kurnaz.dll", "Kurnaz.exe")]         // Windows
    [InlineData(null, "bin/Release/net10.0/Kurnaz.Desktop", "/w/bin/Release/net10.0/Kurnaz.Desktop", "/w/bin/Release/net10.0/Kurnaz.Desktop.dll", "Kurnaz.Desktop")]
    [InlineData(null, "dotnet", "/usr/share/dotnet/dotnet", "/w/Kurnaz.Desktop.dll", "dotnet Kurnaz.Desktop.dll")]
    [InlineData(null, null, null, "/w/Kurnaz.Desktop.dll", "Kurnaz.Desktop")]
    public void The_name_is_the_one_the_player_typed(string? launcher, string? argv0, string? processPath, string entry, string expected)
    {
        Assert.Equal(expected, ProgramName.Resolve(launcher, argv0, processPath, entry));
    }

    [Fact]
    public void The_usage_line_names_the_program()
    {
        var usage = CommandLine.Usage("kurnaz");
        Assert.StartsWith("Usage: kurnaz [options]\n", usage, StringComparison.Ordinal);
        // Searches the whole text, so an assembly name written into a later line fails too.
        Assert.DoesNotContain("Kurnaz.Desktop", usage, StringComparison.Ordinal);
    }
}
