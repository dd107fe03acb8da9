/*
 * Drives one button from scene set-up to a delivered click, then checks where the host says the
 * button lies on screen.
 */
namespace Kurnaz.Platform.Tests;

public class SmokeTests
{
    private sealed class Counter : Component
    {
        public int Clicks;
        public void Hit() => Clicks++;
    }

    [Fact]
    public void A_button_clicks_through_the_headless_host()
    {
        using var host = new HeadlessHost();
        var (_, canvas) = SceneKit.CameraAndCanvas();
        var counterGo = new GameObject("counter");
        var counter = counterGo.AddComponent<Counter>();
        var b = GameObject.Ui("button", canvas.Transform, 300, 120);
        b.RectTransform!.AnchoredPosition = new Vector2(200, -300);
        b.AddComponent<Image>();
        b.AddComponent<Button>().OnClick.Add(counter, c => c.Hit());
        host.Step();
        host.Click("button");
        Assert.Equal(1, counter.Clicks);
        var p = host.ScreenPointOf("button");
        // The anchored offset (200, -300) adds to the point (540, 960), so the expected place is
        // (740, 660), within two decimals.
        Assert.Equal(540 + 200, p.X, 2);
        Assert.Equal(960 - 300, p.Y, 2);
    }
}
