namespace Kurnaz.Game;

/// <summary>
/// A wooden shelf fixed to the wall: a plank with its front edge, its shadow on the wall and two brackets with
/// their screws near the ends, so what stands on it is plainly held up (a single post under the middle reads
/// as a stand ending in mid-air).
/// </summary>
public static class DuvarRafi
{
    public static readonly Color Tahta = Color.Hex("#B07A4A"), Kenar = Color.Hex("#8C5A30"), Vida = Color.Hex("#5D4030");
    private static readonly Color Golge = Color.Hex("#000000").WithAlpha(0.10f);

    /// <summary>A shelf <paramref name="w"/> wide whose top is at <paramref name="ustY"/>; returns the plank, declared a surface.</summary>
    public static GameObject Kur(Transform parent, string name, float x, float ustY, float w)
    {
        const float kalinlik = 26, kenar = 10, ayakH = 64, ayakW = 20;
        Ui.Shape(parent, name + "Golge", x, ustY - kalinlik - 10, w - 10, 20, Golge, ImageShape.RoundedRectangle, 10);
        foreach (float yon in new[] { -1f, 1f })
        {
            float ax = x + yon * (w / 2 - Math.Max(34, w * 0.16f));
            Ui.Shape(parent, name + "Ayak", ax, ustY - kalinlik - ayakH / 2 + 6, ayakW, ayakH, Kenar, ImageShape.RoundedRectangle, 6);
            Ui.Shape(parent, name + "Vida", ax, ustY - kalinlik - ayakH + 24, 8, 8, Vida, ImageShape.Circle);
        }
        var tahta = Ui.Shape(parent, name, x, ustY - kalinlik / 2, w, kalinlik, Tahta, ImageShape.RoundedRectangle, 6);
        Ui.Shape(parent, name + "Kenar", x, ustY - kalinlik + kenar / 2, w, kenar, Kenar, ImageShape.RoundedRectangle, 4);
        SahneIzni.Yuzey(tahta.GameObject);
        return tahta.GameObject;
    }
}
