using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;
using XVector3 = Microsoft.Xna.Framework.Vector3;

namespace Kurnaz.Desktop.Render;

/// <summary>
/// The shape triangles of a frame, sent to the device in drawing order. They keep an untextured shader of
/// their own: on a software rasteriser, sampling a white texel for every pixel of every fill (to share the
/// sprite batch's shader) cost more per frame than the second shader set costs once at start.
/// </summary>
public sealed class ShapeBatch : ShapeMesh, IDisposable
{
    private readonly GraphicsDevice gd;
    private readonly BasicEffect effect;

    public ShapeBatch(GraphicsDevice gd)
    {
        this.gd = gd;
        effect = new BasicEffect(gd) { VertexColorEnabled = true, TextureEnabled = false, LightingEnabled = false };
    }

    public void Flush()
    {
        if (count == 0) return;
        var vp = gd.Viewport;
        effect.Projection = Microsoft.Xna.Framework.Matrix.CreateOrthographicOffCenter(0, vp.Width, vp.Height, 0, 0, 1);
        effect.View = Microsoft.Xna.Framework.Matrix.Identity;
        effect.World = Microsoft.Xna.Framework.Matrix.Identity;
        foreach (var pass in effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            const int chunk = 3 * 20000;
            for (int i = 0; i < count; i += chunk)
            {
                int n = Math.Min(chunk, count - i);
                gd.DrawUserPrimitives(PrimitiveType.TriangleList, verts, i, n / 3);
            }
        }
        count = 0;
    }

    public void Dispose() => effect.Dispose();
}
