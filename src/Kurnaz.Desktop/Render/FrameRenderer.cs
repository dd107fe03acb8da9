using Kurnaz.Desktop.Gestures;
using Kurnaz.Desktop.View;

namespace Kurnaz.Desktop.Render;

/// <summary>
/// A whole frame: the scene, then the host's own marks over it (fingers, the pad's cursor, the "?" control,
/// the help card). The same walk draws a frame and makes the digest that decides whether to draw one, so
/// what decides and what is drawn cannot drift apart.
/// </summary>
public sealed class FrameRenderer
{
    public readonly SceneRenderer Scene;
    public readonly HostOverlay Overlay;
    private readonly Painter digester = Painter.DigestOnly();

    public FrameRenderer(TextureCache? textures, TextDrawer text, Palette palette, HostSpace space)
    {
        Scene = new SceneRenderer(textures, text, palette);
        Overlay = new HostOverlay(Scene, text, palette, space);
    }

    /// <summary>Draws (or digests) the frame; says whether the "?" control is drawn lit, as under the pointer.</summary>
    public bool Paint(Painter p, Engine e, in ViewTransform view, GestureMapper gestures, bool turkish, Vector2 pointer, float time)
    {
        Scene.Draw(e, p, view, time);
        bool hover = !Overlay.HelpControlHidden && Overlay.OverHelpButton(pointer, view.WindowWidth, view.WindowHeight, view);
        Overlay.Draw(p, view, e.Input, gestures, turkish, hover, time);
        return hover;
    }

    /// <summary>The digest of the frame <see cref="Paint"/> would draw now.</summary>
    public ulong Digest(Engine e, in ViewTransform view, GestureMapper gestures, bool turkish, Vector2 pointer, float time)
    {
        digester.BeginDigest(view.WindowWidth, view.WindowHeight);
        Paint(digester, e, view, gestures, turkish, pointer, time);
        return digester.EndDigest();
    }
}
