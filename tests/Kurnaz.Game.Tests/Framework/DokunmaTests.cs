/*
 * Checks two kinds of touch handling on the bare scene of CiplakSahne: messages sent to the shape
 * under a finger, and scaling an object by pinching. For the first, Dagitici calls the dispatcher
 * every frame and Alici writes down what arrives, so the order of messages can be compared. For
 * the second, two pointers are moved apart or together and the object's scale is read. Input takes
 * effect as the host steps, so the tests step after changing it.
 */
namespace Kurnaz.Game.Tests.Framework;

public class DokunmaTests
{
    /// <summary>
    /// Used as a layer number on the shape and as the bit 1 &lt;&lt; 8 in the dispatcher's mask;
    /// the two must agree or nothing is hit.
    /// </summary>
    private const int DokunmaKatmani = 8;

    /// <summary>Records the messages of the touch dispatch.</summary>
    private sealed class Alici : Component
    {
        /// <summary>
        /// Entries are kept in order of arrival. The start message carries the touch, so its finger
        /// id is recorded; the other two take no argument.
        /// </summary>
        public readonly List<string> Gelen = new();
        public void dokunmaBasladi(Touch t) => Gelen.Add("basladi " + t.FingerId);
        public void dokunmaSurdu() => Gelen.Add("surdu");
        public void dokunmaBitti() => Gelen.Add("bitti");
    }

    /// <summary>A level-like component that dispatches every frame.</summary>
    private sealed class Dagitici : Component
    {
        /// <summary>
        /// Read through a lambda at dispatch time, so a test can close the gate between two frames.
        /// </summary>
        public bool Izinli = true;
        /// <summary>
        /// The phase is mapped to the name of the method to call on the shape, so these strings
        /// must match the methods of Alici. Moved and stationary share one name, and the remaining
        /// phase maps to null.
        /// </summary>
        protected override void Update() => DokunmaDagitimi.Dagit(1 << DokunmaKatmani, faz => faz switch
        {
            TouchPhase.Began => "dokunmaBasladi",
            TouchPhase.Moved or TouchPhase.Stationary => "dokunmaSurdu",
            TouchPhase.Ended => "dokunmaBitti",
            _ => null,
        }, () => Izinli);
    }

    [Fact]
    public void Each_touch_tells_the_shape_under_it_on_the_touch_layers_only()
    {
        using var s = new CiplakSahne();
        var a = s.Kutu("a", new Vector2(-300, 0));
        a.Layer = DokunmaKatmani;
        var alA = a.AddComponent<Alici>();
        var b = s.Kutu("b", new Vector2(300, 0));   // default layer: not a touch target
        var alB = b.AddComponent<Alici>();
        var d = new GameObject("dagitici").AddComponent<Dagitici>();
        s.Host.Step();

        s.Host.TouchDown(1, s.Ekran(new Vector2(-300, 0)));
        s.Host.TouchDown(2, s.Ekran(new Vector2(300, 0)));
        s.Host.TouchDown(3, s.Ekran(new Vector2(0, 600)));   // on nothing
        s.Host.Step();
        s.Host.TouchMove(1, s.Ekran(new Vector2(-280, 10)));
        s.Host.Step();
        s.Host.Step();
        s.Host.TouchUp(1);
        s.Host.Step();
        // The first surdu comes from the move and the second from the frame in which the finger
        // rested.
        Assert.Equal(new[] { "basladi 1", "surdu", "surdu", "bitti" }, alA.Gelen);
        Assert.Empty(alB.Gelen);

        // the gate closed: shapes are found but not told
        d.Izinli = false;
        s.Host.TouchDown(4, s.Ekran(new Vector2(-300, 0)));
        s.Host.Step();
        // The count stays at the four earlier messages, although the new touch lies on the shape.
        Assert.Equal(4, alA.Gelen.Count);
    }

    /// <summary>
    /// The rows fit a change of 1 in scale per 500 points of finger distance: from 400 to 25 is
    /// -0.75, so 1 would become 0.25. Past a bound, 0.3 or 1.3, all three axes are set to that
    /// bound; within the bounds x and y change and z keeps its value.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 400f, 25f, 0.3f, 0.3f, 1f)]       // would fall to 0.25
    [InlineData(1f, 1f, 100f, 275f, 1.3f, 1.3f, 1.3f)]    // would rise to 1.35
    [InlineData(1f, 0.7f, 300f, 200f, 0.8f, 0.8f, 0.7f)]  // in range: z stays
    [InlineData(0.3f, 0.7f, 300f, 300f, 0.3f, 0.3f, 0.7f)] // exactly at the bounds: left alone
    [InlineData(1.3f, 0.7f, 300f, 300f, 1.3f, 1.3f, 0.7f)]
    public void Pinch_scales_the_picked_object_within_its_bounds(float olcek, float z, float once, float sonra, float x, float y, float ez)
    {
        using var s = new CiplakSahne();
        var nesne = GameObject.Ui("nesne", s.Canvas.Transform, 300, 300);
        nesne.Transform.LocalScale = new Vector3(olcek, olcek, z);
        nesne.AddComponent<PickShape3D>();
        var zoom = new GameObject("zoom").AddComponent<bolumZoomDeneme>();
        zoom.scale1 = Ui.Label(s.Canvas.Transform, "s1", "", 0, 800, 200, 60);
        s.Host.Step();

        // One finger stays at the object's centre and the other straight above it, so once and
        // sonra are themselves the distances between them.
        var merkez = s.Ekran(Vector2.Zero);
        s.Host.TouchDown(1, merkez + new Vector2(0, once));
        s.Host.PointerDown(merkez);                 // both fingers down: the first one picks the object
        Assert.Same(nesne, zoom.selectedObject);
        s.Host.TouchMove(1, merkez + new Vector2(0, sonra));
        s.Host.Step();
        var son = nesne.Transform.LocalScale;
        Assert.Equal(x, son.X, 4);
        Assert.Equal(y, son.Y, 4);
        Assert.Equal(ez, son.Z, 4);

        s.Host.TouchUp(1);
        s.Host.PointerUp();
        s.Host.Step();
        Assert.Same(nesne, zoom.selectedObject);   // kept after the fingers lift
        // The label shows the x scale, compared in invariant culture so that the decimal point
        // does not depend on the machine.
        Assert.Equal(son.X.ToString(System.Globalization.CultureInfo.InvariantCulture), zoom.scale1.Value);
    }
}
