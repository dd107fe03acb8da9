namespace Kurnaz.Platform.Tests;

/// <summary>An object shrunk to scale 0 (an item tweened away) must stop taking presses anywhere on screen.</summary>
public class SquashedPickTests
{
    private sealed class Presses : Component
    {
        public int Count;
        protected override void OnPress() => Count++;
    }

    [Theory]
    [InlineData("shape")]
    [InlineData("image")]
    public void A_scale_of_zero_takes_no_press_and_hides_nothing_beneath(string kind)
    {
        using var host = new HeadlessHost();
        var (_, canvas) = SceneKit.CameraAndCanvas();
        var far = GameObject.Ui("far", canvas.Transform, 200, 200);
        far.RectTransform!.AnchoredPosition = new Vector2(0, 600);
        far.AddComponent<BoxCollider2D>();
        var farLog = far.AddComponent<Presses>();
        // drawn on top of everything, big, and squashed to nothing somewhere else
        var flat = GameObject.Ui("flat", canvas.Transform, 1000, 1000);
        flat.RectTransform!.AnchoredPosition = new Vector2(0, -300);
        if (kind == "shape") flat.AddComponent<BoxCollider2D>(); else flat.AddComponent<Image>();
        var flatLog = flat.AddComponent<Presses>();
        flat.Transform.LocalScale = Vector3.Zero;
        host.Step();

        host.Click(far);
        host.Tap(host.ScreenPointOfCanvas(canvas, new Vector2(0, -300)));
        Assert.Equal(1, farLog.Count);
        Assert.Equal(0, flatLog.Count);
        if (kind == "shape")
            Assert.Null(Physics2D.OverlapPoint(flat.Transform.Position));
    }
}
