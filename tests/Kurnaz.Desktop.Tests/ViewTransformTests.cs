using Kurnaz.Desktop.View;

namespace Kurnaz.Desktop.Tests;

public class ViewTransformTests
{
    [Theory]
    [InlineData(1080, 1920, 0)]
    [InlineData(540, 960, 0)]
    [InlineData(1280, 800, 0)]      // wide window: bars left and right
    [InlineData(600, 1900, 0)]      // narrow window: bars above and below
    [InlineData(1920, 1080, 90)]
    [InlineData(1000, 1000, -90)]
    [InlineData(777, 1333, 180)]
    [InlineData(900, 700, 37)]      // halfway through a turn
    public void Window_points_map_back_to_the_same_logical_points(int w, int h, float angle)
    {
        var v = new ViewTransform(w, h, angle);
        foreach (var p in new[] { new Vector2(0, 0), new Vector2(1080, 1920), new Vector2(540, 960), new Vector2(13.5f, 1700.25f) })
        {
            var back = v.ToLogical(v.ToWindow(p));
            Assert.Equal(p.X, back.X, 2);
            Assert.Equal(p.Y, back.Y, 2);
        }
        // the whole phone screen fits in the window and touches two opposite edges
        var b = v.WindowBounds;
        Assert.True(b.X >= -0.01f && b.Y >= -0.01f && b.X + b.Width <= w + 0.01f && b.Y + b.Height <= h + 0.01f);
        Assert.True(MathF.Abs(b.Width - w) < 0.01f || MathF.Abs(b.Height - h) < 0.01f);
        Assert.Equal(w / 2f, b.X + b.Width / 2, 2);
        Assert.Equal(h / 2f, b.Y + b.Height / 2, 2);
    }

    [Fact]
    public void Portrait_keeps_the_aspect_and_puts_the_origin_bottom_left()
    {
        var v = new ViewTransform(1280, 960, 0);   // too wide: height decides
        Assert.Equal(0.5f, v.Scale, 4);
        Assert.Equal(new Vector2(370, 960), v.ToWindow(new Vector2(0, 0)));
        Assert.Equal(new Vector2(910, 0), v.ToWindow(new Vector2(1080, 1920)));
        // a click in the bar beside the phone screen lies outside it
        Assert.False(ViewTransform.InsideScreen(v.ToLogical(new Vector2(100, 400))));
        Assert.True(ViewTransform.InsideScreen(v.ToLogical(new Vector2(640, 480))));
    }

    [Theory]
    [InlineData(DeviceOrientation.Portrait, 960, 0)]
    [InlineData(DeviceOrientation.LandscapeRight, 1920, 540)]
    [InlineData(DeviceOrientation.LandscapeLeft, 0, 540)]
    [InlineData(DeviceOrientation.PortraitUpsideDown, 960, 1080)]
    public void The_view_turns_with_the_device_like_a_portrait_locked_phone(DeviceOrientation o, float x, float y)
    {
        // where the top edge's middle of the game ends up in a 1920 × 1080 window
        var v = new ViewTransform(1920, 1080, ViewTransform.AngleFor(o));
        var top = v.ToWindow(new Vector2(540, 1920));
        var expectScale = o is DeviceOrientation.LandscapeLeft or DeviceOrientation.LandscapeRight ? 1f : 1080f / 1920f;
        Assert.Equal(expectScale, v.Scale, 4);
        Assert.Equal(x, top.X, 1);
        Assert.Equal(y, top.Y, 1);
    }

    [Fact]
    public void Shake_offset_moves_the_picture_and_the_pointer_mapping_together()
    {
        var still = new ViewTransform(540, 960);
        var moved = new ViewTransform(540, 960, 0, new Vector2(7, -3));
        var p = new Vector2(200, 300);
        Assert.Equal(still.ToWindow(p) + new Vector2(7, -3), moved.ToWindow(p));
        Assert.Equal(p.X, moved.ToLogical(moved.ToWindow(p)).X, 3);
    }

    [Theory]
    [InlineData(0, 0, 5, 0, 0, 540, 960)]
    [InlineData(0, 0, 5, 0, 5, 540, 1920)]
    [InlineData(0, 0, 5, -2.8125f, -5, 0, 0)]
    [InlineData(0, 0, 960, 100, -200, 640, 760)]   // size 960: one world unit is one logical pixel
    [InlineData(3, 1, 5, 3, 1, 540, 960)]          // a moved camera keeps its point at the centre
    public void World_points_go_through_the_camera_to_logical_pixels(float cx, float cy, float size, float wx, float wy, float sx, float sy)
    {
        var m = ViewTransform.WorldToLogical(new Vector2(cx, cy), size);
        var s = Vector2.Transform(new Vector2(wx, wy), m);
        Assert.Equal(sx, s.X, 2);
        Assert.Equal(sy, s.Y, 2);
    }
}
