namespace Kurnaz.Game.Tests.Framework;

/// <summary>
/// A camera, a canvas and a controller that only carries its fields (its start-up never runs), for the
/// helpers that need nothing more than the canvas and the play flag.
/// </summary>
public sealed class CiplakSahne : IDisposable
{
    public HeadlessHost Host { get; }
    public Camera Camera { get; }
    public Canvas Canvas { get; }
    public oyunKontrol Kontrol { get; }

    public CiplakSahne(float orthographicSize = 5)
    {
        Host = new HeadlessHost();
        (Camera, Canvas) = SceneKit.CameraAndCanvas(orthographicSize);
        var go = new GameObject("oyunKontrol");
        go.SetActive(false);
        Kontrol = go.AddComponent<oyunKontrol>();
        Kontrol.canvas = Canvas;
        Kontrol.oyunOynanabilirMi = true;
        oyunKontrol.instance = Kontrol;
    }

    /// <summary>A pressable square on the canvas, centred at a canvas point.</summary>
    public GameObject Kutu(string name, Vector2 at, float size = 200)
    {
        var go = GameObject.Ui(name, Canvas.Transform, size, size);
        go.RectTransform!.LocalPosition = new Vector3(at, 0);
        go.AddComponent<BoxCollider2D>();
        return go;
    }

    /// <summary>The screen point of a canvas point.</summary>
    public Vector2 Ekran(Vector2 canvasPoint) => Host.ScreenPointOfCanvas(Canvas, canvasPoint);

    public void Dispose()
    {
        if (oyunKontrol.instance == (object)Kontrol) oyunKontrol.instance = null;
        Host.Dispose();
    }
}
