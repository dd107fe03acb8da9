namespace Kurnaz.Desktop.Tests;

/// <summary>The real-window tests open windows only when asked for, whatever display a developer has.</summary>
public class RealWindowGateTests
{
    private static Func<string, string?> Env(params (string name, string value)[] vars) =>
        n => vars.FirstOrDefault(v => v.name == n).value;

    [Fact]
    public void A_desktop_with_a_display_does_not_run_them_unasked()
    {
        var reason = RealWindowFactAttribute.SkipReason(Env(("DISPLAY", ":0")));
        Assert.NotNull(reason);
        Assert.Contains(RealWindowFactAttribute.AskVariable + "=1", reason, StringComparison.Ordinal);
    }

    [Fact]
    public void Asked_for_without_a_display_they_say_what_is_missing()
    {
        if (!OperatingSystem.IsLinux()) return;
        var reason = RealWindowFactAttribute.SkipReason(Env((RealWindowFactAttribute.AskVariable, "1")));
        Assert.Contains("display", reason, StringComparison.Ordinal);
    }

    [Fact]
    public void Asked_for_with_a_display_they_run()
    {
        // a display on another host is taken as there: the window library is left to try it
        Assert.Null(RealWindowFactAttribute.SkipReason(Env((RealWindowFactAttribute.AskVariable, "1"), ("DISPLAY", "remote:0"))));
    }
}
