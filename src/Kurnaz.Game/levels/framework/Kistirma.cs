namespace Kurnaz.Game;

/// <summary>The pinch the pinching levels share: what the first finger picks, and how far two fingers closed.</summary>
public static class Kistirma
{
    /// <summary>Sets <paramref name="secilen"/> to the object under the first touch, when there is one within reach.</summary>
    public static void Sec(ref GameObject? secilen, float uzaklik)
    {
        if (Input.TouchCount >= 1 && Physics.RaycastFromScreen(Input.GetTouch(0).Position, uzaklik, out var hit))
            secilen = hit.GameObject;
    }

    /// <summary>
    /// The pinch zoom: picks with the first finger, and while two fingers are down grows or shrinks the picked
    /// object (x and y) by how far they spread or closed; <paramref name="sinirla"/> keeps the scale in the level's bounds.
    /// </summary>
    public static void Olcekle(ref GameObject? secilen, float uzaklik, float hassasiyet, Func<Vector3, Vector3> sinirla)
    {
        Sec(ref secilen, uzaklik);
        if (Input.TouchCount != 2 || !secilen) return;
        float d = Daralma(hassasiyet);
        var t = secilen!.Transform;
        var s = t.LocalScale;
        t.LocalScale = sinirla(new Vector3(s.X - d, s.Y - d, s.Z));
    }

    /// <summary>
    /// How much two fingers came together in this frame, in scale units (<paramref name="hassasiyet"/> pixels each;
    /// negative when they spread); 0 unless exactly two fingers are down.
    /// </summary>
    public static float Daralma(float hassasiyet)
    {
        if (Input.TouchCount != 2) return 0;
        var a = Input.GetTouch(0);
        var b = Input.GetTouch(1);
        float once = Vector2.Distance(a.Position - a.DeltaPosition, b.Position - b.DeltaPosition);
        float simdi = Vector2.Distance(a.Position, b.Position);
        return (once - simdi) / hassasiyet;
    }
}
