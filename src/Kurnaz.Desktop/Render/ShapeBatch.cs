using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;
using XVector3 = Microsoft.Xna.Framework.Vector3;

namespace Kurnaz.Desktop.Render;

/// <summary>
/// The shape triangles of a frame, sent to the device in drawing order through the sprite batch's own shader
/// over a white texel, so the device compiles and switches one drawing pipeline, not two.
/// </summary>
public sealed class ShapeBatch : ShapeMesh, IDisposable
{
    private readonly GraphicsDevice gd;
    private readonly SpriteEffect effect;
    private readonly Texture2D white;

    public ShapeBatch(GraphicsDevice gd)
    {
        this.gd = gd;
        effect = new SpriteEffect(gd);
        white = new Texture2D(gd, 1, 1);
        white.SetData(new[] { XColor.White });
    }

    public void Flush()
    {
        if (count == 0) return;
        foreach (var pass in effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            gd.Textures[0] = white;
            gd.SamplerStates[0] = SamplerState.PointClamp;
            const int chunk = 3 * 20000;
            for (int i = 0; i < count; i += chunk)
            {
                int n = Math.Min(chunk, count - i);
                gd.DrawUserPrimitives(PrimitiveType.TriangleList, verts, i, n / 3);
            }
        }
        count = 0;
    }

    public void Dispose()
    {
        effect.Dispose();
        white.Dispose();
    }
}
