/*
 * Guards the frame loop against garbage: it builds a scene of buttons, texts, a layout row and a
 * component with per-frame hooks, then requires 120 idle frames to allocate zero bytes.
 */
namespace Kurnaz.Platform.Tests;

public class AllocationTests
{
    private sealed class Spinner : Component
    {
        public float Angle;
        protected override void Update() => Angle += Time.DeltaTime;
        protected override void FixedUpdate() => Angle -= 0.001f;
    }

    [Fact]
    public void A_quiet_frame_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var (_, canvas) = SceneKit.CameraAndCanvas();
        for (int i = 0; i < 20; i++)
        {
            var b = GameObject.Ui("b" + i, canvas.Transform, 200, 100);
            b.RectTransform!.AnchoredPosition = new Vector2(0, i * 50 - 500);
            b.AddComponent<Image>();
            b.AddComponent<Button>();
            var t = GameObject.Ui("t", b.Transform, 200, 100).AddComponent<Text>();
            t.Value = "Merhaba";
        }
        var row = GameObject.Ui("row", canvas.Transform, 1000, 200);
        row.AddComponent<LayoutGroup>().Vertical = false;
        for (int i = 0; i < 3; i++) GameObject.Ui("cell", row.Transform, 100, 100).AddComponent<Image>();
        new GameObject("spin").AddComponent<Spinner>();
        host.MovePointer(new Vector2(540, 900), 30); // warm up, hovering a button

        // The counter covers only the current thread, on which Step is called. Reading it after
        // the warm-up keeps one-time costs such as first layout and JIT work out of the
        // difference; anything allocated between the two readings fails the test.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(120);
        long after = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(0, after - before);
    }
}
