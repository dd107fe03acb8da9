
namespace Kurnaz.Desktop.View;

/// <summary>
/// Places the logical portrait screen (1080 × 1920, origin bottom-left, y up) in the window (pixels, origin
/// top-left, y down): centred, as large as fits, turned by the device angle, plus a small shake offset.
/// </summary>
public readonly struct ViewTransform
{
    public readonly int WindowWidth, WindowHeight;
    /// <summary>Window pixels per logical pixel.</summary>
    public readonly float Scale;
    /// <summary>Clockwise turn of the view on the window, in degrees.</summary>
    public readonly float AngleDegrees;
    public readonly Matrix3x2 LogicalToWindow;
    public readonly Matrix3x2 WindowToLogical;

    public ViewTransform(int windowWidth, int windowHeight, float angleDegrees = 0, Vector2 offset = default)
    {
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        AngleDegrees = angleDegrees;
        float a = angleDegrees * MathF.PI / 180f;
        float c = MathF.Abs(MathF.Cos(a)), s = MathF.Abs(MathF.Sin(a));
        float boxW = c * Screen.Width + s * Screen.Height;
        float boxH = s * Screen.Width + c * Screen.Height;
        Scale = MathF.Min(WindowWidth / boxW, WindowHeight / boxH);
        // logical → centred with y down → turned → scaled → into the window's centre
        LogicalToWindow =
            new Matrix3x2(1, 0, 0, -1, -Screen.Width / 2f, Screen.Height / 2f)
            * Matrix3x2.CreateRotation(a)
            * Matrix3x2.CreateScale(Scale)
            * Matrix3x2.CreateTranslation(WindowWidth / 2f + offset.X, WindowHeight / 2f + offset.Y);
        WindowToLogical = Matrix3x2.Invert(LogicalToWindow, out var inv) ? inv : Matrix3x2.Identity;
    }

    /// <summary>The clockwise view angle a portrait-locked phone shows for a device orientation.</summary>
    public static float AngleFor(DeviceOrientation o) => o switch
    {
        DeviceOrientation.PortraitUpsideDown => 180,
        DeviceOrientation.LandscapeLeft => -90,
        DeviceOrientation.LandscapeRight => 90,
        _ => 0,
    };

    public Vector2 ToWindow(Vector2 logical) => Vector2.Transform(logical, LogicalToWindow);
    public Vector2 ToLogical(Vector2 window) => Vector2.Transform(window, WindowToLogical);

    public static bool InsideScreen(Vector2 logical) =>
        logical.X >= 0 && logical.Y >= 0 && logical.X <= Screen.Width && logical.Y <= Screen.Height;

    public static Vector2 ClampToScreen(Vector2 logical) =>
        new(Math.Clamp(logical.X, 0, Screen.Width), Math.Clamp(logical.Y, 0, Screen.Height));

    /// <summary>The bounding box of the view in window pixels (x, y, width, height).</summary>
    public (float X, float Y, float Width, float Height) WindowBounds
    {
        get
        {
            Span<Vector2> p = stackalloc Vector2[4]
            {
                ToWindow(new Vector2(0, 0)), ToWindow(new Vector2(Screen.Width, 0)),
                ToWindow(new Vector2(0, Screen.Height)), ToWindow(new Vector2(Screen.Width, Screen.Height)),
            };
            float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
            foreach (var q in p) { x0 = MathF.Min(x0, q.X); y0 = MathF.Min(y0, q.Y); x1 = MathF.Max(x1, q.X); y1 = MathF.Max(y1, q.Y); }
            return (x0, y0, x1 - x0, y1 - y0);
        }
    }

    /// <summary>World units → logical pixels through a camera of the given place and orthographic size.</summary>
    public static Matrix3x2 WorldToLogical(Vector2 cameraPosition, float orthographicSize)
    {
        float ppu = Screen.Height / (2 * orthographicSize);
        return Matrix3x2.CreateTranslation(-cameraPosition) * Matrix3x2.CreateScale(ppu)
             * Matrix3x2.CreateTranslation(Screen.Width / 2f, Screen.Height / 2f);
    }
}
