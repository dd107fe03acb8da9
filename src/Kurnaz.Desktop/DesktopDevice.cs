using System.Diagnostics;
using System.Globalization;

namespace Kurnaz.Desktop;

/// <summary>The desktop as the game's device: language, clock, links, a rumble for vibration.</summary>
public sealed class DesktopDevice : IDevice
{
    private readonly Action<string> log;
    private bool keepScreenOn;

    public DesktopDevice(CultureInfo culture, Action<string> log)
    {
        SystemCulture = culture;
        this.log = log;
    }

    /// <summary>Raised when the game vibrates; the window answers with a short rumble.</summary>
    public event Action? Vibrated;
    /// <summary>Starts the opener; replaceable for tests.</summary>
    public Func<ProcessStartInfo, Process?> Starter { get; set; } = Process.Start;

    public CultureInfo SystemCulture { get; }
    public DateTime LocalNow => DateTime.Now;

    public bool KeepScreenOn
    {
        get => keepScreenOn;
        set
        {
            keepScreenOn = value;
            if (!Sdl.KeepAwake(value)) log("device: could not change the screen saver setting");
        }
    }

    public void Vibrate() => Vibrated?.Invoke();

    /// <summary>The culture the game should see: the command line's choice, else the system's.</summary>
    public static CultureInfo CultureFor(string? lang) => lang switch
    {
        "tr" => CultureInfo.GetCultureInfo("tr-TR"),
        "en" => CultureInfo.GetCultureInfo("en-US"),
        _ => CultureInfo.CurrentUICulture,
    };

    /// <summary>Only web links go to the opener, as one argument, never through a shell.</summary>
    public static ProcessStartInfo? OpenerFor(string url, out string? refusal)
    {
        refusal = null;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            refusal = "not a web link";
            return null;
        }
        var link = uri.AbsoluteUri;
        ProcessStartInfo psi;
        if (OperatingSystem.IsWindows()) psi = new ProcessStartInfo(link) { UseShellExecute = true };
        else
        {
            psi = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            psi.ArgumentList.Add(link);
        }
        return psi;
    }

    public void OpenUrl(string url)
    {
        var psi = OpenerFor(url, out var refusal);
        if (psi is null)
        {
            log($"open link refused ({refusal}): {url}");
            return;
        }
        try
        {
            using var p = Starter(psi);
            log("opened link: " + url);
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException)
        {
            log($"could not open link {url}: {ex.Message}");
        }
    }
}
