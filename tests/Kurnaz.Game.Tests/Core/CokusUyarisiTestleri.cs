/*
 * Starts the game with and without UnexpectedEndLog set on the engine and looks at the crash box
 * under kayitUyarisi. With a log path the box is open from the start and hides itself once
 * BozukSure has passed.
 */
namespace Kurnaz.Game.Tests.Core;

/// <summary>After a run that ended unexpectedly the game says so once, briefly, in its language, and where the log is.</summary>
public class CokusUyarisiTestleri
{
    private const string Gunluk = "/home/oyuncu/.config/kurnaz/kurnaz.log";

    [Theory]
    [InlineData(1, "beklenmedik")]
    [InlineData(2, "unexpectedly")]
    public void A_crashed_last_run_is_told_at_start_with_the_log_then_the_notice_goes(int dil, string sozcuk)
    {
        using var o = new OyunTest(dil: dil, motorHazirla: m => m.UnexpectedEndLog = Gunluk);
        var kutu = o.Host.Find("kayitUyarisi/cokus");
        Assert.True(kutu.ActiveInHierarchy);
        var yazi = kutu.GetComponentInChildren<Text>()!.Value;
        Assert.Contains(sozcuk, yazi, StringComparison.Ordinal);
        Assert.Contains(Gunluk, yazi, StringComparison.Ordinal);
        // Half a second beyond the display time. The 30 seconds after it show that the box does
        // not return.
        o.Host.Advance(kayitUyarisi.BozukSure + 0.5f);
        Assert.False(kutu.ActiveInHierarchy);
        o.Host.Advance(30);
        Assert.False(kutu.ActiveInHierarchy);
    }

    [Fact]
    public void A_run_that_ended_well_shows_no_such_notice()
    {
        using var o = new OyunTest(dil: 1);
        Assert.False(o.Host.Find("kayitUyarisi").GetComponent<kayitUyarisi>()!.cokusKutu!.ActiveInHierarchy);
    }
}
