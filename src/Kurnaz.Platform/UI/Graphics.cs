namespace Kurnaz.Platform;

/// <summary>Something drawn. Graphics with <see cref="RaycastTarget"/> take pointer presses.</summary>
public abstract class Graphic : Component, IColored
{
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget = true;
    /// <summary>Among sprite objects, higher draws later (on top); interface elements use their canvas's order.</summary>
    public int SortingOrder;
}

public enum ImageShape { Rectangle, RoundedRectangle, Circle, Ellipse }

/// <summary>An interface picture filling its rect: a sprite, or a plain shape in <see cref="Graphic.Color"/>.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite;
    public ImageShape Shape = ImageShape.Rectangle;
    /// <summary>Corner radius in canvas units for rounded rectangles.</summary>
    public float CornerRadius = 24;
    /// <summary>Keep the sprite's aspect ratio inside the rect.</summary>
    public bool PreserveAspect = true;
    /// <summary>Optional outline drawn inside the edge.</summary>
    public float OutlineWidth;
    /// <summary>A shape drawn as its outline alone, its inside left clear (a frame); <see cref="Graphic.Color"/>'s alpha still fades it.</summary>
    public bool OutlineOnly;
    public Color OutlineColor = Color.Black;

    /// <summary>Resizes the rect to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null || gameObject.RectTransform is not { } rt) return;
        rt.SizeDelta = new Vector2(Sprite.Width, Sprite.Height);
        rt.AnchorMin = rt.AnchorMax;
    }
}

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>Text in its rect: wrapped at the rect's width, "\n" breaks lines.</summary>
public sealed class Text : Graphic
{
    public string Value = "";
    public float FontSize = 48;
    public TextAnchor Alignment = TextAnchor.MiddleCenter;
    public bool Wrap = true;
    public bool Bold;
    /// <summary>Shrinks the font until the text fits its rect (down to half size).</summary>
    public bool BestFit;
    public Color OutlineColor = Color.Clear;

    public Text() { RaycastTarget = false; Color = Color.Black; }

    public string text { get => Value; set => Value = value ?? ""; }
}

/// <summary>A picture object outside the interface (world units; 100 sprite pixels per unit).</summary>
public sealed class SpriteRenderer : Graphic
{
    public Sprite? Sprite;
    public const float PixelsPerUnit = 100;
    public bool FlipX, FlipY;
    public SpriteRenderer() { RaycastTarget = false; }
    public Vector2 WorldSize => Sprite is null ? Vector2.Zero : new Vector2(Sprite.Width, Sprite.Height) / PixelsPerUnit;
}

/// <summary>A straight line between two points, drawn in world space (or in its object's space).</summary>
public sealed class LineRenderer : Graphic
{
    public Vector3 From, To;
    public Color StartColor = Color.White, EndColor = Color.White;
    public float Width = 0.1f;
    /// <summary>Points are world points; otherwise local to the object.</summary>
    public bool UseWorldSpace = true;
    public LineRenderer() { RaycastTarget = false; }
    public void SetPosition(int i, Vector3 p) { if (i == 0) From = p; else To = p; }
    public Vector3 GetPosition(int i) => i == 0 ? From : To;
}

/// <summary>Clips drawing and pointer picking of its descendants to its rect.</summary>
public sealed class RectMask : Component { }
