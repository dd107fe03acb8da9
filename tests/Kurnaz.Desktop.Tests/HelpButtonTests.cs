using Kurnaz.Desktop.Render;
using Kurnaz.Desktop.View;

namespace Kurnaz.Desktop.Tests;

public class HelpButtonTests
{
    [Theory]
    [InlineData(540, 960, 0, true)]    // the screen's own shape: no letterbox
    [InlineData(1080, 1920, 0, true)]
    [InlineData(990, 1760, 0, true)]   // the default window
    [InlineData(545, 960, 0, true)]    // a sliver of letterbox, too thin for the control
    [InlineData(1200, 900, 0, true)]   // wide: room at the sides
    [InlineData(700, 1000, 0, true)]
    [InlineData(400, 1400, 0, true)]   // tall: room below
    [InlineData(300, 240, 0, false)]   // tiny: the label's row is too thin for it
    [InlineData(960, 540, 90, true)]   // device turned
    [InlineData(960, 540, -90, true)]
    [InlineData(540, 960, 180, true)]
    public void The_help_control_stays_in_the_window_and_off_the_banner(int w, int h, float angle, bool clearOfTheLevel)
    {
        var view = new ViewTransform(w, h, angle);
        var (c, r) = HostOverlay.HelpButton(w, h, view);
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
                if (!clearOfTheLevel || !onScreen) continue;
                // nor the toolbar, the question or the scene card: y from the screen's bottom edge
                float y = q.Y - Screen.Height / 2f;
                Assert.False(y >= Kurnaz.Game.Tema.UstBantY - Kurnaz.Game.Tema.UstBantH / 2, $"the control covers the toolbar at {q}");
                Assert.False(y <= Kurnaz.Game.Tema.SoruY + Kurnaz.Game.Tema.SoruH / 2 && y > Kurnaz.Game.Tema.BannerH - Screen.Height / 2f,
                    $"the control covers the question or the scene at {q}");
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
        var net = (Kurnaz.Platform.Ads.SimulatedAdNetwork)ads!;
        oyun.Host.Advance(Kurnaz.Game.YapiAyarlari.Current.reklamAgi.yuklemeSaniye + 0.1f);
        Assert.True(net.Settle(() => oyun.Host.Step()));
        oyun.Host.Step();
        Assert.NotNull(oyun.Host.TryFind(view));
        Assert.False(HostOverlay.HelpControlShown(ads));
    }
}
