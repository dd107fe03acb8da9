namespace Kurnaz.Game;

/// <summary>
/// The one conversion from a screen point to a scene point that every draggable object uses: through the
/// canvas's rectangle and camera, then out to the scene, just in front of the canvas.
/// </summary>
public static class Isaretci
{
    /// <summary>How far in front of the canvas a dragged object sits.</summary>
    public const float OnundeZ = 0.01f;

    /// <summary>The pointer's scene point through the controller's canvas.</summary>
    public static Vector3 FareDunyaNoktasi() => DunyaNoktasi(oyunKontrol.instance?.canvas, Input.PointerPosition.XY());

    /// <summary>A screen point's scene point through <paramref name="canvas"/>; z is the canvas's z minus <see cref="OnundeZ"/>.</summary>
    public static Vector3 DunyaNoktasi(Canvas? canvas, Vector2 ekran)
    {
        if (canvas is null || !canvas.IsAlive)
        {
            // no canvas (a bare scene): the main camera's view is the best guess
            var cam = Camera.Main;
            return cam is null ? new Vector3(ekran, 0) : cam.ScreenToWorldPoint(new Vector3(ekran, 0));
        }
        var rt = canvas.RectTransform;
        // inside or outside the rectangle, the point is used either way
        RectUtil.ScreenPointToLocalPointInRectangle(rt, ekran, canvas.WorldCamera ?? Camera.Main, out var yerel);
        var dunya = canvas.Transform.TransformPoint(new Vector3(yerel, 0));
        return new Vector3(dunya.X, dunya.Y, canvas.Transform.Position.Z - OnundeZ);
    }

    /// <summary>A screen point's scene point through the main camera (touches), z = 0 in front of it.</summary>
    public static Vector3 KameraDunyaNoktasi(Vector2 ekran)
    {
        var cam = Camera.Main;
        return cam is null ? new Vector3(ekran, 0) : cam.ScreenToWorldPoint(new Vector3(ekran, 0));
    }
}
