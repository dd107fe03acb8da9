using System.Globalization;

namespace Kurnaz.Game;

/// <summary>
/// Pinch zoom: the first touch picks the object under it; two fingers spreading apart enlarge it and
/// pinching shrinks it, between 0.3 and 1.3. Its scale is shown in three labels.
/// </summary>
public class bolumZoomDeneme : Component
{
    public GameObject? selectedObject;
    public Text? scale1, sclae2, scale3;

    public const float EnKucuk = 0.3f, EnBuyuk = 1.3f;
    /// <summary>Pixels of finger travel per unit of scale.</summary>
    public const float Hassasiyet = 500f;
    private const float PickUzaklik = 100f;

    protected override void Update()
    {
        if (selectedObject)
        {
            var s = selectedObject!.Transform.LocalScale;
            yaz(scale1, s.X); yaz(sclae2, s.Y); yaz(scale3, s.Z);
        }

        Kistirma.Olcekle(ref selectedObject, PickUzaklik, Hassasiyet, static s =>
            s.X < EnKucuk ? new Vector3(EnKucuk, EnKucuk, 1) : s.X > EnBuyuk ? new Vector3(EnBuyuk, EnBuyuk, EnBuyuk) : s);
    }

    private static void yaz(Text? t, float v)
    {
        if (t is not null) t.Value = v.ToString(CultureInfo.InvariantCulture);
    }
}
