using Kurnaz.Ads;
using Kurnaz.Platform.Ads;

namespace Kurnaz.Game.Tests.Ads;

/// <summary>
/// The ad manager alone: a controller that only holds its fields (its object stays inactive, so none of its
/// own start-up runs), the gold screen's advertisement button wired straight to the manager, and the
/// simulated network with short loads.
/// </summary>
internal sealed class ReklamSahnesi : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly oyunKontrol Kontrol;
    public readonly googleMediAds Reklam;
    public readonly SimulatedAdNetwork Ag;
    public readonly Button Buton;
    public readonly Text AltinText;
    /// <summary>Each advertising log line and whether it was written on the main thread.</summary>
    public readonly List<(string satir, bool anaIplik)> Satirlar = new();

    public const float Yukleme = 0.5f;

    public ReklamSahnesi(bool testReklami = false, Action<SimulatedAdNetworkOptions>? ag = null, int altin = 75)
    {
        Host = new HeadlessHost(sprites: SpriteCatalog.Load(OyunTest.ManifestBul()));
        Host.Engine.Log.AddSink(l =>
        {
            if (l.StartsWith("Handle", StringComparison.Ordinal)) lock (Satirlar) Satirlar.Add((l, Host.Engine.MainThread.IsMainThread));
        });
        var (_, canvas) = SceneKit.CameraAndCanvas();

        var kgo = new GameObject("oyunKontrol");
        kgo.SetActive(false);
        Kontrol = kgo.AddComponent<oyunKontrol>();
        oyunKontrol.instance = Kontrol;
        Kontrol.altinSayisi = altin;
        AltinText = Ui.Label(canvas.Transform, "altinSayisiText", "", 0, 700, 400, 100);
        Kontrol.altinSayisiText = AltinText;

        Buton = Ui.Button(canvas.Transform, "reklamlaAltinButton", "+25", 0, 0, 500, 160);
        Buton.OnClick.AddListener(() => googleMediAds.instance?.odulluReklamGoster());

        var ayarlar = new YapiAyarlari { testReklami = testReklami };
        var secenekler = googleMediAds.agSecenekleri(ayarlar);
        secenekler.LoadSeconds = Yukleme;
        ag?.Invoke(secenekler);
        Ag = new SimulatedAdNetwork(secenekler);
        Reklam = googleMediAds.sahneyeKur(canvas.Transform, Buton, ayarlar, Ag);
        Host.Step(); // the manager's first frame
    }

    /// <summary>Lets the callbacks on their way reach the main thread and run there.</summary>
    public void Yerles() => Assert.True(Ag.Settle(() => Host.Step()), "callbacks did not arrive");

    /// <summary>Runs frames for that many real seconds, then settles the callbacks.</summary>
    public void Calis(float saniye)
    {
        Host.Advance(saniye);
        Yerles();
    }

    public IReadOnlyList<string> ReklamSatirlari()
    {
        lock (Satirlar) return Satirlar.Select(s => s.satir).ToList();
    }

    public List<T> Olusturulan<T>() where T : Ad => Ag.Created.OfType<T>().ToList();

    public void Dispose()
    {
        lock (Host.LogLines)
            Assert.DoesNotContain(Host.LogLines, l => l.StartsWith("missing sprite", StringComparison.Ordinal));
        Host.Dispose();
    }
}
