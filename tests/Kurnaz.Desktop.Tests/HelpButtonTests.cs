using Kurnaz.Desktop.Render;
using Kurnaz.Desktop.View;

namespace Kurnaz.Desktop.Tests;

public class HelpButtonTests
{
    public enum Clear { Banner, Level, LevelAndTitles }

    [Theory]
    [InlineData(540, 960, 0, Clear.LevelAndTitles)]    // the screen's own shape: no letterbox
    [InlineData(1080, 1920, 0, Clear.LevelAndTitles)]
    [InlineData(990, 1760, 0, Clear.LevelAndTitles)]   // the default window
    [InlineData(620, 1102, 0, Clear.LevelAndTitles)]
    [InlineData(495, 880, 0, Clear.Level)]             // small: the row, a title strip's corner while a screen is open
    [InlineData(545, 960, 0, Clear.LevelAndTitles)]    // a sliver of letterbox, too thin for the control
    [InlineData(1200, 900, 0, Clear.LevelAndTitles)]   // wide: room at the sides
    [InlineData(700, 1000, 0, Clear.LevelAndTitles)]
    [InlineData(400, 1400, 0, Clear.LevelAndTitles)]   // tall: room below
    [InlineData(300, 240, 0, Clear.Banner)]            // tiny: the label's row is too thin for it
    [InlineData(960, 540, 90, Clear.Level)]            // device turned
    [InlineData(960, 540, -90, Clear.Level)]
    [InlineData(540, 960, 180, Clear.Level)]
    public void The_help_control_stays_in_the_window_and_off_the_banner(int w, int h, float angle, Clear clear)
    {
        var view = new ViewTransform(w, h, angle);
        var (c, r) = HostOverlay.HelpButton(w, h, view, Kurnaz.Game.Tema.HostAlani);
        Assert.InRange(c.X - r, 0, w);
        Assert.InRange(c.X + r, 0, w);
        Assert.InRange(c.Y - r, 0, h);
        Assert.InRange(c.Y + r, 0, h);
        // no point of the circle lands on the banner band at the bottom of the screen
        for (int i = 0; i < 32; i++)
        {
            float a = i * MathF.PI / 16;
            for (float f = 0; f <= 1; f += 0.25f)
            {
                var q = view.ToLogical(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * f);
                bool onScreen = q.X >= 0 && q.X <= Screen.Width && q.Y >= 0 && q.Y <= Screen.Height;
                bool onBanner = onScreen && q.Y <= Kurnaz.Game.Tema.BannerH;
                Assert.False(onBanner, $"the control covers the banner at {q}");
                if (clear == Clear.Banner || !onScreen) continue;
                // nor the toolbar, the question or the scene card: y from the screen's bottom edge
                float y = q.Y - Screen.Height / 2f;
                Assert.False(y >= Kurnaz.Game.Tema.UstBantY - Kurnaz.Game.Tema.UstBantH / 2, $"the control covers the toolbar at {q}");
                Assert.False(y <= Kurnaz.Game.Tema.SoruY + Kurnaz.Game.Tema.SoruH / 2 && y > Kurnaz.Game.Tema.BannerH - Screen.Height / 2f,
                    $"the control covers the question or the scene at {q}");
                // nor the title strip of an open screen, which fills the label's row
                if (clear == Clear.LevelAndTitles)
                    Assert.False(q.X - Screen.Width / 2f <= Kurnaz.Game.Tema.SeritW / 2, $"the control covers a screen's title strip at {q}");
            }
        }
    }
}

[Collection("game")]
public class HelpControlOverAdsTests
{
    /// <summary>A full-screen advertisement fills the screen: the "?" must not sit over its copy or close button.</summary>
    [Theory]
    [InlineData("interstitial", "AdInterstitial")]
    [InlineData("Rewarded", "AdRewarded")]
    public void The_help_control_hides_while_a_full_screen_advertisement_shows(string screen, string view)
    {
        using var oyun = new Kurnaz.Game.Tests.OyunTest(dil: 1, secenekler: new Kurnaz.Game.GameStartOptions { Screen = screen });
        var ads = Kurnaz.Game.googleMediAds.instance!.reklamAgi;
        Assert.True(HostOverlay.HelpControlShown(ads));
        var net = (Kurnaz.Ads.SimulatedAdNetwork)ads!;
        oyun.Host.Advance(Kurnaz.Game.YapiAyarlari.Current.reklamAgi.yuklemeSaniye + 0.1f);
        Assert.True(net.Settle(() => oyun.Host.Step()));
        oyun.Host.Step();
        Assert.NotNull(oyun.Host.TryFind(view));
        Assert.False(HostOverlay.HelpControlShown(ads));
    }
}
