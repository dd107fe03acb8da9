namespace Kurnaz.Platform;

/// <summary>Orthographic camera looking down +z. The main camera is the first one enabled.</summary>
public sealed class Camera : Component
{
    private float orthographicSize = 5f;
    public Color Background = new(0.1f, 0.1f, 0.15f, 1);

    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set { orthographicSize = value > 0 && float.IsFinite(value) ? value : orthographicSize; Engine.CurrentOrNull?.SyncCanvases(); }
    }

    public static Camera? Main => Engine.Current.MainCamera;
    public float Aspect => (float)Screen.Width / Screen.Height;
    public float WorldHeight => 2 * orthographicSize;

    protected override void OnEnable() { var e = Engine.Current; e.MainCamera ??= this; }
    protected override void OnDisable() { var e = Engine.Current; if (e.MainCamera == (object)this) e.MainCamera = null; }

    /// <summary>Screen pixels (origin bottom-left) to a world point; z is the distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 s)
    {
        var p = Transform.Position;
        float h = 2 * orthographicSize, w = h * Aspect;
        return new Vector3(p.X + (s.X / Screen.Width - 0.5f) * w, p.Y + (s.Y / Screen.Height - 0.5f) * h, p.Z + s.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var p = Transform.Position;
        float h = 2 * orthographicSize, w = h * Aspect;
        return new Vector3(((world.X - p.X) / w + 0.5f) * Screen.Width, ((world.Y - p.Y) / h + 0.5f) * Screen.Height, world.Z - p.Z);
    }

    /// <summary>Ray from the camera plane through a screen point, straight ahead.</summary>
    public (Vector3 origin, Vector3 direction) ScreenPointToRay(Vector2 screen) => (ScreenToWorldPoint(new Vector3(screen, 0)), Vector3.UnitZ);
}

/// <summary>
/// An interface canvas drawn through a camera: 1080 × 1920 units placed <see cref="PlaneDistance"/> in front
/// of the camera and scaled to fill its view, so with size 5 one world unit is 192 canvas units.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1080, ReferenceHeight = 1920;
    public Camera? WorldCamera;
    public float PlaneDistance = 10f;
    public int SortingOrder;

    internal override void OnAttached()
    {
        if (gameObject.RectTransform is { } rt) rt.SizeDelta = new Vector2(ReferenceWidth, ReferenceHeight);
    }

    protected override void OnEnable() { Engine.Current.canvases.Add(this); Sync(); }
    protected override void OnDisable() { Engine.Current.canvases.Remove(this); }

    /// <summary>World units per canvas unit.</summary>
    public float ScaleFactor => (WorldCamera ?? Camera.Main)?.WorldHeight / ReferenceHeight ?? 1;

    internal void Sync()
    {
        for (var p = Transform.Parent; p is not null; p = p.Parent)
            if (p.GameObject.GetComponent<Canvas>() is not null) return; // nested canvases follow their parent
        var cam = WorldCamera ?? Camera.Main;
        if (cam is null || !cam.IsAlive) return;
        var cp = cam.Transform.Position;
        float s = cam.WorldHeight / ReferenceHeight;
        var parentScale = Transform.Parent?.LossyScale.X ?? 1;
        Transform.Position = new Vector3(cp.X, cp.Y, cp.Z + PlaneDistance);
        Transform.LocalScale = new Vector3(s, s, s) / (parentScale == 0 ? 1 : parentScale);
        Transform.LocalRotation = 0;
        if (gameObject.RectTransform is { } rt) rt.SizeDelta = new Vector2(ReferenceWidth, ReferenceHeight);
    }
}

/// <summary>Screen ↔ interface-rectangle conversions.</summary>
public static class RectUtil
{
    /// <summary>A screen point to a local point of <paramref name="rect"/> through <paramref name="cam"/>; true if the point lies inside.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screen, Camera? cam, out Vector2 local)
    {
        cam ??= Camera.Main;
        var world = cam is null ? new Vector3(screen, 0) : cam.ScreenToWorldPoint(new Vector3(screen, 0));
        var l = rect.InverseTransformPoint(new Vector3(world.X, world.Y, rect.Transform.Position.Z));
        local = new Vector2(l.X, l.Y);
        return rect.Rect.Contains(local);
    }

    public static Vector2 WorldToScreenPoint(Camera? cam, Vector3 world)
    {
        cam ??= Camera.Main;
        return cam is null ? world.XY() : cam.WorldToScreenPoint(world).XY();
    }
}
