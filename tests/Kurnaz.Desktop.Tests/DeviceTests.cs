using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace Kurnaz.Desktop.Tests;

public class DeviceTests
{
    [Theory]
    [InlineData("https://play.google.com/store/apps/details?id=com.example.wordgame")]
    [InlineData("https://example.com/a b;rm -rf ~ $(reboot) `x` | y")]
    [InlineData("http://example.com/--help")]
    public void A_web_link_goes_to_the_opener_as_one_argument_without_a_shell(string url)
    {
        var psi = DesktopDevice.OpenerFor(url, out var refusal);
        Assert.Null(refusal);
        Assert.NotNull(psi);
        // On Windows only the missing refusal and the non-null result are checked; the argument
        // checks below are for other systems.
        if (OperatingSystem.IsWindows()) return;
        Assert.False(psi!.UseShellExecute);
        var arg = Assert.Single(psi.ArgumentList);
        // The address arrives in its escaped form: the space in "/a b" becomes %20, and the rest
        // stays inside the same single argument.
        Assert.Equal(new Uri(url).AbsoluteUri, arg);
        Assert.Equal("", psi.Arguments);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("--version")]
    [InlineData("/etc/passwd")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    public void Anything_but_a_web_link_is_refused(string url)
    {
        Assert.Null(DesktopDevice.OpenerFor(url, out var refusal));
        Assert.NotNull(refusal);
    }

    [Fact]
    public void A_missing_opener_is_logged_not_thrown()
    {
        var lines = new List<string>();
        // The starter throws whenever it is called, so the first link logs a failed start, while
        // "not a link" must be logged as refused.
        var d = new DesktopDevice(CultureInfo.InvariantCulture, lines.Add)
        {
            Starter = _ => throw new Win32Exception(2, "No such file or directory"),
        };
        d.OpenUrl("https://example.com/");
        d.OpenUrl("not a link");
        Assert.Equal(2, lines.Count);
        Assert.Contains("could not open link", lines[0]);
        Assert.Contains("refused", lines[1]);
    }

    [Theory]
    [InlineData("tr", "tr")]
    [InlineData("en", "en")]
    public void The_language_option_becomes_the_device_culture(string lang, string expected)
    {
        Assert.Equal(expected, DesktopDevice.CultureFor(lang).TwoLetterISOLanguageName);
        // Device is read statically, so the host with the chosen culture has to exist before the
        // check.
        using var host = new HeadlessHost(systemCulture: DesktopDevice.CultureFor(lang));
        Assert.Equal(lang == "tr", Device.SystemLanguageIsTurkish);
    }

    [Fact]
    public void Vibration_reaches_the_window()
    {
        var d = new DesktopDevice(CultureInfo.InvariantCulture, _ => { });
        int rumbles = 0;
        d.Vibrated += () => rumbles++;
        d.Vibrate();
        d.Vibrate();
        Assert.Equal(2, rumbles);
    }
}
