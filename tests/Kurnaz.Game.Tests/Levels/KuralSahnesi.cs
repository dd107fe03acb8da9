/*
 * Sets up one level without the real game around it, so that a test can see exactly what the level
 * reports. KuralSahnesi builds host, canvas and controller, publishes the controller as
 * oyunKontrol.instance and only then instantiates the level template. SayanKontrol replaces the
 * controller's reactions with two counters. Dispose withdraws the controller and must run before
 * another scene relies on that static.
 */
using System.Reflection;

namespace Kurnaz.Game.Tests.Levels;

/// <summary>A controller that only counts what a level reports, so a level's own rules can be looked at alone.</summary>
public sealed class SayanKontrol : oyunKontrol
{
    public int Bitti, Yanlis;
    public override void bolumBitti() { Bitti++; oyunOynanabilirMi = false; }
    /// <summary>
    /// Being an iterator, it counts only once the returned enumerator is advanced, not on the bare
    /// call. Play stays allowed, so a test can answer again after a mistake.
    /// </summary>
    public override System.Collections.IEnumerator yanlisYapti() { Yanlis++; yield break; }
}

/// <summary>One level template set up in a bare scene, reporting to a <see cref="SayanKontrol"/>.</summary>
public sealed class KuralSahnesi : ISahne, IDisposable
{
    public HeadlessHost Host { get; }
    public Canvas Canvas { get; }
    public SayanKontrol Kontrol { get; }
    public GameObject Bolum { get; }

    public KuralSahnesi(int bolumNo, int dil = 1)
    {
        Host = new HeadlessHost();
        Host.Engine.MakeCurrent();
        Host.Engine.Sprites = SpriteCatalog.Load(OyunTest.ManifestBul());
        (_, Canvas) = SceneKit.CameraAndCanvas();
        var go = new GameObject("oyunKontrol");
        go.SetActive(false);
        Kontrol = go.AddComponent<SayanKontrol>();
        Kontrol.canvas = Canvas;
        Kontrol.dilSecimi = dil;
        Kontrol.oyunOynanabilirMi = true;
        oyunKontrol.instance = Kontrol;
        Bolum = EngineObject.Instantiate(Sablon(bolumNo), Canvas.Transform);
        Host.Step(2);
    }

    public static GameObject Sablon(int bolumNo)
    {
        // Templates are found by the number in their attribute; Single makes a missing or doubly
        // used number throw.
        var m = typeof(bolumTemel).Assembly.GetTypes()
            .SelectMany(t => t.GetMethods(BindingFlags.Public | BindingFlags.Static))
            .Single(m => m.GetCustomAttribute<SablonAttribute>() is { } a && a.BolumNo == bolumNo);
        return (GameObject)m.Invoke(null, null)!;
    }

    public T Script<T>() where T : bolumTemel => Bolum.GetComponent<T>()!;

    Canvas ISahne.Tuval => Canvas;

    public void Dispose()
    {
        // The cast forces a reference comparison, and the static is cleared only if it still holds
        // this scene's controller.
        if (oyunKontrol.instance == (object)Kontrol) oyunKontrol.instance = null;
        // Disposal doubles as a check: a test fails here if its level logged a missing sprite.
        Assert.DoesNotContain(Host.LogLines, l => l.Contains("missing sprite", StringComparison.Ordinal));
        Host.Dispose();
    }
}
