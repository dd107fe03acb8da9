namespace Kurnaz.Game;

/// <summary>
/// What the finish lines of the three car races share: the cars, the running flag, moving a car along its own
/// x axis, and the wrong answer when the red car runs past the end of the track.
/// </summary>
public abstract class bitisCizgisiTemel : Component
{
    public GameObject? yesilCar, maviCar, kirmiziCar;
    public bool baslat;

    /// <summary>Local x past which the red car has missed the line.</summary>
    public const float Sinir = 450;

    public void baslatButton() => baslat = true;

    /// <summary>Moves a car by <paramref name="hiz"/> scene units a second along its own x axis.</summary>
    protected internal static void ilerlet(GameObject? araba, float hiz)
    {
        if (araba is null) return;
        var t = araba.Transform;
        var ileri = Vector3.TransformNormal(Vector3.UnitX, t.LocalToWorld);
        if (ileri.LengthSquared() > 0) ileri = Vector3.Normalize(ileri);
        t.Position += ileri * (hiz * Time.DeltaTime);
    }

    /// <summary>The red car past the end of the track is wrong (every frame, running or not).</summary>
    protected void sinirKontrol()
    {
        if (kirmiziCar is null || kirmiziCar.Transform.LocalPosition.X <= Sinir) return;
        baslat = false;
        yanlisBaslat();
    }

    /// <summary>The controller's wrong answer, owned by the line; repeats while it runs are ignored there.</summary>
    protected void yanlisBaslat() => StartCoroutine(oyunKontrol.instance!.yanlisYapti());

    protected static void bitti() => oyunKontrol.instance!.bolumBitti();
}
