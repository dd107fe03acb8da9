namespace Kurnaz.Game;

/// <summary>Builders for interface objects, so scene code reads as a list of what is on screen.</summary>
public static class Ui
{
    /// <summary>An element of size w × h centred at (x, y) of its parent.</summary>
    public static GameObject Node(Transform parent, string name, float x, float y, float w, float h)
    {
        var go = GameObject.Ui(name, parent, w, h);
        go.RectTransform!.LocalPosition = new Vector3(x, y, 0);
        return go;
    }

    /// <summary>A full-size element stretched over its parent.</summary>
    public static GameObject Fill(Transform parent, string name)
    {
        var go = GameObject.Ui(name, parent, 0, 0);
        go.RectTransform!.Stretch();
        return go;
    }

    public static Image Panel(Transform parent, string name, float x, float y, float w, float h, Color color,
        ImageShape shape = ImageShape.RoundedRectangle, float radius = 36)
    {
        var img = Node(parent, name, x, y, w, h).AddComponent<Image>();
        img.Color = color; img.Shape = shape; img.CornerRadius = radius;
        return img;
    }

    public static Text Label(Transform parent, string name, string text, float x, float y, float w, float h,
        float size = 48, Color? color = null, TextAnchor align = TextAnchor.MiddleCenter, bool bold = false)
    {
        var t = Node(parent, name, x, y, w, h).AddComponent<Text>();
        t.Value = text; t.FontSize = size; t.Color = color ?? Tema.Metin; t.Alignment = align; t.Bold = bold;
        return t;
    }

    /// <summary>A rounded button with a centred label child named "Text".</summary>
    public static Button Button(Transform parent, string name, string label, float x, float y, float w, float h,
        Color? color = null, float fontSize = 48, Color? textColor = null)
    {
        var img = Panel(parent, name, x, y, w, h, color ?? Tema.Birincil, ImageShape.RoundedRectangle, MathF.Min(h / 2, 40));
        var b = img.GameObject.AddComponent<Button>();
        var t = Label(img.Transform, "Text", label, 0, 0, w - 20, h - 10, fontSize, textColor ?? Tema.MetinAcik, bold: true);
        t.BestFit = true;
        return b;
    }

    /// <summary>A picture button: the sprite fills the button, no label.</summary>
    public static Button PictureButton(Transform parent, string name, string sprite, float x, float y, float size)
    {
        var img = Picture(parent, name, sprite, x, y, size);
        return img.GameObject.AddComponent<Button>();
    }

    /// <summary>A sprite from the manifest, drawn size × size (aspect kept).</summary>
    public static Image Picture(Transform parent, string name, string sprite, float x, float y, float size)
    {
        var img = Node(parent, name, x, y, size, size).AddComponent<Image>();
        img.Sprite = Sprites.Get(sprite);
        return img;
    }

    /// <summary>A one-line text box with a placeholder.</summary>
    public static InputField Field(Transform parent, string name, float x, float y, float w, float h,
        string placeholder = "", ContentType type = ContentType.Standard, float fontSize = 56)
    {
        var bg = Panel(parent, name, x, y, w, h, Tema.Panel, ImageShape.RoundedRectangle, 24);
        bg.OutlineWidth = 4; bg.OutlineColor = Tema.PanelKenar;
        var f = bg.GameObject.AddComponent<InputField>();
        f.ContentType = type;
        f.TextComponent = Label(bg.Transform, "Text", "", 0, 0, w - 40, h - 10, fontSize, Tema.Metin);
        f.Placeholder = Label(bg.Transform, "Placeholder", placeholder, 0, 0, w - 40, h - 10, fontSize * 0.8f, Tema.Metin.WithAlpha(0.4f));
        return f;
    }
    /// <summary>A drawn shape that never takes a press (scenery).</summary>
    public static Image Shape(Transform parent, string name, float x, float y, float w, float h, Color color,
        ImageShape shape = ImageShape.Rectangle, float radius = 0)
    {
        var img = Node(parent, name, x, y, w, h).AddComponent<Image>();
        img.Color = color; img.Shape = shape; img.CornerRadius = radius; img.RaycastTarget = false;
        return img;
    }

    /// <summary>A sprite that never takes a press (scenery).</summary>
    public static Image Decor(Transform parent, string name, string sprite, float x, float y, float size)
    {
        var img = Picture(parent, name, sprite, x, y, size);
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>Makes an element pressable (press, drag, release) over its rect: a box, or a circle.</summary>
    public static T Pressable<T>(GameObject go) where T : Collider2D, new() => go.AddComponent<T>();

    /// <summary>
    /// Makes a piece drawn from several parts pressable over all of them: a box around every shape, picture and
    /// text drawn by the object and the objects under it (a car's roof and wheels, a figure's shirt and head), so
    /// a finger on any visible part presses it. Measured now: add it once the parts are in place.
    /// </summary>
    public static BoxCollider2D PressableAsDrawn(GameObject go)
    {
        var c = go.AddComponent<BoxCollider2D>();
        if (DrawnBounds(go) is { } b)
        {
            c.AutoSize = false;
            c.Size = new Vector2(b.Width, b.Height);
            c.Offset = b.Center;
        }
        return c;
    }

    /// <summary>The box around everything drawn by an object and its children, in the object's own units; null when nothing is.</summary>
    public static Rect? DrawnBounds(GameObject go)
    {
        var toLocal = go.Transform.WorldToLocal;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        void Add(Transform t)
        {
            if (!t.GameObject.ActiveSelf) return;
            if (t.GameObject.GetComponent<Graphic>() is { } g && g.Enabled && g.Color.A > 0 && t.GameObject.RectTransform is { } rt)
            {
                var r = rt.Rect;
                var m = t.LocalToWorld * toLocal;
                foreach (var p in new[] { new Vector2(r.X, r.Y), new Vector2(r.XMax, r.Y), new Vector2(r.X, r.YMax), new Vector2(r.XMax, r.YMax) })
                {
                    var q = Vector2.Transform(p, m);
                    x0 = MathF.Min(x0, q.X); y0 = MathF.Min(y0, q.Y); x1 = MathF.Max(x1, q.X); y1 = MathF.Max(y1, q.Y);
                }
            }
            for (int i = 0; i < t.ChildCount; i++) Add(t.GetChild(i));
        }
        Add(go.Transform);
        return x1 < x0 ? null : new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// The backdrop of a level's picture over the play area. It clips the scenery put inside it, so hills
    /// and rivers may run past its edges; the returned parent places children in the level's own
    /// coordinates, like everything else of the level.
    /// </summary>
    public static Transform SceneCard(Transform root, Color color)
    {
        var card = Shape(root, "sahne", 0, Tema.SahneY, Tema.SahneW, Tema.SahneH, color, ImageShape.RoundedRectangle, 48);
        card.GameObject.AddComponent<RectMask>();
        var icerik = Node(card.Transform, "icerik", 0, -Tema.SahneY, 0, 0).Transform;
        // the mask clips to a rectangle: a ring in the page's colour over everything rounds the corners off again
        const float halka = 60;
        var koseler = Shape(card.Transform, "koseler", 0, 0, Tema.SahneW + 2 * halka, Tema.SahneH + 2 * halka, Color.White,
            ImageShape.RoundedRectangle, 48 + halka);
        koseler.OutlineWidth = halka; koseler.OutlineColor = Tema.Arkaplan; koseler.OutlineOnly = true;
        return icerik;
    }

    /// <summary>A button wired to an operation of a component (the level script, usually).</summary>
    public static Button Wire<T>(this Button b, T target, Action<T> call) where T : Component
    {
        b.OnClick.Add(target, call);
        return b;
    }

    /// <summary>A rounded tile button with a picture in the middle (toolbar, close buttons).</summary>
    public static Button IconButton(Transform parent, string name, string sprite, float x, float y, float size,
        Color? color = null, float iconScale = 0.68f)
    {
        var img = Panel(parent, name, x, y, size, size, color ?? Tema.Panel, ImageShape.RoundedRectangle, size * 0.28f);
        img.OutlineWidth = 4; img.OutlineColor = Tema.PanelKenar;
        var icon = Picture(img.Transform, "Icon", sprite, 0, 0, size * iconScale);
        icon.RaycastTarget = false;
        return img.GameObject.AddComponent<Button>();
    }

    /// <summary>A rounded button with a picture at its left and a label beside it.</summary>
    public static Button IconTextButton(Transform parent, string name, string sprite, string label, float x, float y,
        float w, float h, Color? color = null, float fontSize = 52)
    {
        var b = Button(parent, name, label, x, y, w, h, color, fontSize);
        var t = b.GameObject.Transform.Find("Text")!.GameObject.RectTransform!;
        float icon = h * 0.62f;
        t.LocalPosition = new Vector3(icon * 0.6f, 0, 0);
        t.SizeDelta = new Vector2(w - icon * 1.6f - 30, h - 10);
        var pic = Picture(b.Transform, "Icon", sprite, -w / 2 + icon * 0.5f + 28, 0, icon);
        pic.RaycastTarget = false;
        return b;
    }
}
