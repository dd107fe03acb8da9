/*
 * Checks the arithmetic that turns anchors, pivot, size delta and anchored position into a size, a
 * local position and a rectangle. Each test starts a HeadlessHost, builds a parent through Parent,
 * adds children with GameObject.Ui and compares exact values. The table of placements covers fixed
 * cases, while the two tests after it change the parent's size and its pivot. Y grows upwards, and
 * local positions are measured from the parent's pivot.
 */
namespace Kurnaz.Platform.Tests;

/// <summary>Where anchors, pivot, size and anchored position put an element in a 1000 × 500 parent.</summary>
public class RectLayoutTests
{
    private static RectTransform Parent(float pivotX = 0.5f, float pivotY = 0.5f)
    {
        var p = GameObject.Ui("parent", null, 1000, 500).RectTransform!;
        p.Pivot = new Vector2(pivotX, pivotY);
        return p;
    }

    /// <summary>
    /// Size is the anchor span times the parent's size, plus the size delta. Position is the point
    /// that the pivot picks within the anchor span, taken from the parent's pivot, plus the
    /// anchored position. For "top bar" the width is 1000 - 100 = 900, and y is 500 - 250 - 10 =
    /// 240.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> Placements => new()
    {
        // name, anchor min, anchor max, pivot, size delta, anchored position → size, local position (x, y)
        { "centre point", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(200, 100), new(30, 40), new(200, 100), new(30, 40) },
        { "bottom-left point", new(0, 0), new(0, 0), new(0, 0), new(200, 100), new(20, 30), new(200, 100), new(-480, -220) },
        { "top-right point", new(1, 1), new(1, 1), new(1, 1), new(200, 100), new(-10, -10), new(200, 100), new(490, 240) },
        { "stretched, inset", new(0, 0), new(1, 1), new(0.5f, 0.5f), new(-40, -20), new(0, 0), new(960, 480), new(0, 0) },
        { "stretched from its corner", new(0, 0), new(1, 1), new(0, 0), new(0, 0), new(5, 0), new(1000, 500), new(-495, -250) },
        { "top bar", new(0, 1), new(1, 1), new(0.5f, 1), new(-100, 80), new(0, -10), new(900, 80), new(0, 240) },
        { "left column", new(0, 0), new(0, 1), new(0, 0.5f), new(120, -50), new(15, 0), new(120, 450), new(-485, 0) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_and_size_place_an_element(string name, Vector2 min, Vector2 max, Vector2 pivot,
        Vector2 sizeDelta, Vector2 anchored, Vector2 size, Vector2 local)
    {
        using var host = new HeadlessHost();
        var rt = GameObject.Ui(name, Parent().Transform).RectTransform!;
        rt.AnchorMin = min; rt.AnchorMax = max; rt.Pivot = pivot; rt.SizeDelta = sizeDelta;
        rt.AnchoredPosition = anchored;
        Assert.Equal(size, rt.Size);
        Assert.Equal(local, new Vector2(rt.LocalPosition.X, rt.LocalPosition.Y));
        Assert.Equal(anchored, rt.AnchoredPosition);
        // The rectangle is in the element's own space with the pivot at the origin: "top bar"
        // gives (-450, -80, 900, 80).
        Assert.Equal(new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y), rt.Rect);

        rt.Size = new Vector2(300, 200); // setting the size keeps the anchors
        // With stretched anchors the size delta has to absorb the change: "stretched, inset" needs
        // 300 - 1000 = -700 across and 200 - 500 = -300 up.
        Assert.Equal(new Vector2(300, 200), rt.Size);
        Assert.Equal((min, max), (rt.AnchorMin, rt.AnchorMax));
    }

    [Fact]
    public void A_stretched_inset_element_follows_its_parent_and_a_point_anchored_one_keeps_its_size()
    {
        using var host = new HeadlessHost();
        var parent = Parent();
        var fill = GameObject.Ui("fill", parent.Transform).RectTransform!;
        // Starts off centre and at a depth of -3, so the checks can tell what Stretch resets from
        // what it keeps.
        fill.LocalPosition = new Vector3(70, 80, -3);
        fill.Stretch(25);
        var badge = GameObject.Ui("badge", parent.Transform, 60, 40).RectTransform!;
        // An inset of 25 on each side takes 50 off both 1000 and 500.
        Assert.Equal(new Vector2(950, 450), fill.Size);
        Assert.Equal(new Vector3(0, 0, -3), fill.LocalPosition); // back in the middle, z kept
        Assert.Equal(new Rect(-475, -225, 950, 450), fill.Rect);

        // The fill must follow without another call to Stretch: 800 - 50 = 750 and 400 - 50 = 350.
        parent.SizeDelta = new Vector2(800, 400);
        Assert.Equal(new Vector2(750, 350), fill.Size);
        Assert.Equal(new Vector2(60, 40), badge.Size);
    }

    [Fact]
    public void Centred_anchors_measure_from_the_parents_centre_whatever_the_parents_pivot()
    {
        using var host = new HeadlessHost();
        var parent = Parent(0, 0); // its rectangle runs from (0, 0) to (1000, 500)
        var rt = GameObject.Ui("child", parent.Transform).RectTransform!;
        rt.AnchoredPosition = new Vector2(10, -20);
        // The centre lies at (500, 250) from the corner pivot, and the offset (10, -20) is added
        // to that.
        Assert.Equal(new Vector3(510, 230, 0), rt.LocalPosition);
    }
}
