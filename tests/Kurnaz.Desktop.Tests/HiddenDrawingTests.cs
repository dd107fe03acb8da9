using Kurnaz.Desktop.Render;
using Kurnaz.Desktop.View;
using XColor = Microsoft.Xna.Framework.Color;
using XRect = Microsoft.Xna.Framework.Rectangle;

namespace Kurnaz.Desktop.Tests;

/// <summary>What the renderer leaves out because nothing of it could show, and how it cuts shapes for the rasteriser.</summary>
public class HiddenDrawingTests
{
    private static readonly XColor Camera = new(1, 2, 3, 255);

    public static TheoryData<string, bool, int> Backgrounds => new()
    {
        // how the level's full-screen background is changed → whether it hides what is under it, and how it shows
        // (0: a clear stands for it, 1: it is drawn itself, 2: it hides nothing)
        { "as the game has it", true, 0 },
        { "with an outline", true, 1 },
        { "slightly translucent", false, 2 },
        { "with rounded corners", false, 2 },
        { "narrower than the screen", false, 2 },
        { "turned a little", false, 2 },
        { "only an outline", false, 2 },
    };

    [Theory]
    [MemberData(nameof(Backgrounds))]
    public void An_opaque_full_screen_background_hides_everything_drawn_before_it(string change, bool hides, int shows)
    {
        using var g = new PacedGame(52, dil: 2);
        g.Ticks(60);
        var back = g.Host.Find("Arkaplan").GetComponent<Image>()!;
        switch (change)
        {
            case "with an outline": back.OutlineWidth = 4; back.OutlineColor = Color.Black; break;
            case "slightly translucent": back.Color = back.Color.WithAlpha(0.97f); break;
            case "with rounded corners": back.Shape = ImageShape.RoundedRectangle; back.CornerRadius = 30; break;
            case "narrower than the screen": back.GameObject.RectTransform!.SizeDelta = new Vector2(-4, 0); break;
            case "turned a little": back.Transform.LocalRotation = 0.5f; break;
            case "only an outline": back.OutlineOnly = true; back.OutlineWidth = 4; break;
        }
        g.Ticks(1);
        var e = g.Host.Engine;
        var list = e.Events.DrawList;
        list.Build(e);
        var items = list.Items;
        int at = -1;
        for (int i = 0; i < items.Length; i++) if (items[i].Element == back) at = i;
        Assert.True(at >= 0, "the background is drawn");

        var view = new ViewTransform(540, 960);
        var ground = Camera;
        int first = SceneRenderer.FirstShown(items, SceneRenderer.WorldToWindow(e, view), new XRect(0, 0, 540, 960), ref ground);
        if (!hides)
        {
            Assert.Equal(0, first);
            Assert.Equal(Camera, ground);
            return;
        }
        Assert.Equal(shows == 0 ? at + 1 : at, first);
        if (shows == 0) Assert.Equal(SceneRenderer.Premul(back.Color), ground);
        else Assert.Equal(0, ground.A);
    }

    [Fact]
    public void A_filled_shape_is_cut_into_fat_triangles()
    {
        // a software rasteriser pays for every pixel block a triangle's edge crosses: a fan from one point
        // of a big circle crosses it thirty times over
        var path = new ShapePath();
        var m = new Matrix3x2(1, 0, 0, -1, 400, 400);
        path.Build(ImageShape.Circle, new Rect(-150, -150, 300, 300), 0, m, 0);
        var mesh = new ShapeMesh();
        var fill = new XColor(200, 100, 50, 255);
        mesh.Fill(path.Outer, fill);
        var v = mesh.Vertices;
        double edges = 0;
        int filled = 0;
        for (int t = 0; t + 2 < v.Length; t += 3)
        {
            if (v[t].Color != fill || v[t + 1].Color != fill || v[t + 2].Color != fill) continue; // the feathered rim
            filled++;
            for (int k = 0; k < 3; k++)
            {
                var a = v[t + k].Position; var b = v[t + (k + 1) % 3].Position;
                edges += Math.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));
            }
        }
        Assert.True(filled > 20, "the circle is drawn as a polygon of many points");
        double rim = 2 * Math.PI * 150;
        Assert.True(edges < 15 * rim, $"the fill's triangles have {edges:F0} px of edges, {edges / rim:F1} times the rim");
    }
}
