/*
 * Checks the object tree by building small scenes and comparing what it reports after each change.
 * Every test creates a HeadlessHost before its first object and disposes it at the end, so objects
 * without a parent show up in that host's root list. Moves are checked from several sides: world
 * and local position, sibling index, the parent's child list and lookup by path. A change that
 * updates one view but not the others therefore fails.
 */
namespace Kurnaz.Platform.Tests;

/// <summary>Parents, children, sibling order and lookups.</summary>
public class HierarchyTests
{
    /// <summary>
    /// Carries no data, so the component search test can only tell results apart by instance, which
    /// also pins their order.
    /// </summary>
    private sealed class Mark : Component { }

    /// <summary>
    /// Shift, turn and scale are all set, so leaving any one of them out gives a wrong world
    /// position. A child at local (10, 0) is scaled to (20, 0), turned by 90 degrees to (0, 20) and
    /// shifted to (100, 70).
    /// </summary>
    private static Transform Parent()
    {
        var p = new GameObject("parent").Transform;
        p.LocalPosition = new Vector3(100, 50, 0);
        p.LocalRotation = 90;
        p.LocalScale = new Vector3(2, 2, 1);
        return p;
    }

    /// <summary>
    /// Compares to three decimals, because world positions pass through the sine and cosine of the
    /// turn and seldom come out exact.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Z, actual.Z, 3);
    }

    [Fact]
    public void Reparenting_keeps_the_local_position_unless_asked_to_keep_the_world_one()
    {
        using var host = new HeadlessHost();
        var p = Parent();
        var kept = new GameObject("kept").Transform;
        var local = new GameObject("local").Transform;
        kept.LocalPosition = local.LocalPosition = new Vector3(10, 0, 0);

        // Keeping the world point means a new local one has to be worked out by undoing the
        // parent: (10, 0) less (100, 50) is (-90, -50), turned back it is (-50, 90), and halved it
        // is (-25, 45).
        kept.SetParent(p, worldPositionStays: true);
        local.SetParent(p);
        // Turning the child changes its own Rotation but not the Position checked below, since it
        // turns about its own origin.
        local.LocalRotation = 30;
        Assert.Equal(120f, local.Rotation); // turns add up through the parents
        Near(new Vector3(10, 0, 0), kept.Position);
        Near(new Vector3(100, 70, 0), local.Position); // 10 along the parent's turned, doubled x axis
        Assert.Equal(new Vector3(10, 0, 0), local.LocalPosition);

        kept.SetParent(null, worldPositionStays: true);
        Near(new Vector3(10, 0, 0), kept.Position);
        Assert.Null(kept.Parent);
        // Without the flag the local numbers stay and only their meaning changes: (10, 0, 0) is
        // now a world position, so the object jumps there from (100, 70, 0).
        local.SetParent(null);
        Near(new Vector3(10, 0, 0), local.Position);
    }

    [Theory]
    [InlineData(0)] // under itself
    [InlineData(1)] // under its child
    [InlineData(2)] // under its grandchild
    public void Parenting_an_object_under_itself_or_below_throws_and_changes_nothing(int depth)
    {
        using var host = new HeadlessHost();
        var top = new GameObject("top").Transform;
        // Siblings on both sides make the place of the moved object visible. A SetParent that
        // detached it first and threw afterwards would lose it or put it back last.
        var before = new GameObject("before", top).Transform;
        var t = new GameObject("moved", top).Transform;
        var after = new GameObject("after", top).Transform;
        var child = new GameObject("child", t).Transform;
        var grandchild = new GameObject("grandchild", child).Transform;
        var target = depth switch { 0 => t, 1 => child, _ => grandchild };

        // A parent below its own child would close the chain into a loop, so the call has to
        // refuse before it touches the tree. The checks after it cover the parent, the order, both
        // path lookups and the active state.
        Assert.Throws<InvalidOperationException>(() => t.SetParent(target));
        Assert.Same(top, t.Parent);
        Assert.Equal(new[] { before, t, after }, top.Children);
        Assert.Same(t.GameObject, GameObject.Find("top/moved"));
        Assert.Same(grandchild.GameObject, GameObject.Find("top/moved/child/grandchild"));
        Assert.True(t.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_root_that_tries_to_go_under_its_own_child_stays_a_root_in_its_place()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a").Transform;
        // Stands between two other roots, so staying at index 1 differs from being put back at
        // either end.
        var b = new GameObject("b").Transform;
        var c = new GameObject("c").Transform;
        var bChild = new GameObject("bChild", b).Transform;
        Assert.Throws<InvalidOperationException>(() => b.SetParent(bChild));
        Assert.Equal(new[] { a.GameObject, b.GameObject, c.GameObject }, host.Engine.Roots);
        Assert.Equal(1, b.GetSiblingIndex());
    }

    [Fact]
    public void Sibling_indices_follow_reparenting_and_reordering()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        var c = new GameObject("c").Transform;
        var a0 = new GameObject("a0", a).Transform;
        Assert.Equal((0, 1, 2, 0), (a.GetSiblingIndex(), b.GetSiblingIndex(), c.GetSiblingIndex(), a0.GetSiblingIndex()));

        // Leaves the root list [a, b, c] and joins a's children after a0, so its index stays 1
        // while c drops from 2 to 1.
        b.SetParent(a);
        Assert.Equal((0, 1), (a0.GetSiblingIndex(), b.GetSiblingIndex()));
        Assert.Equal(1, c.GetSiblingIndex()); // the roots closed up
        Assert.Equal(2, a.ChildCount);

        // The roots become [a, c, a0], and b, now the only child of a, closes up from 1 to 0.
        a0.SetParent(null);
        Assert.Equal(2, a0.GetSiblingIndex()); // a new root comes last
        Assert.Equal(0, b.GetSiblingIndex());

        c.SetAsFirstSibling();
        Assert.Equal(new[] { "c", "a", "a0" }, host.Engine.Roots.Select(r => r.Name));
        c.SetAsLastSibling();
        Assert.Equal(new[] { "a", "a0", "c" }, host.Engine.Roots.Select(r => r.Name));
        // The index is the place in the finished list: c leaves [a, a0, c] and lands between the
        // other two.
        c.SetSiblingIndex(1);
        Assert.Equal(new[] { "a", "c", "a0" }, host.Engine.Roots.Select(r => r.Name));

        var b1 = new GameObject("b1", a).Transform;
        // Indices out of range are clamped, not refused: -5 means first and 99 means last.
        b1.SetSiblingIndex(-5);
        Assert.Equal(new[] { b1, b }, a.Children);
        b1.SetSiblingIndex(99);
        Assert.Equal(new[] { b, b1 }, a.Children);
        Assert.Same(b1, a.GetChild(1));
    }

    [Fact]
    public void Find_walks_paths_with_transforms_seeing_hidden_children_and_the_scene_only_active_ones()
    {
        using var host = new HeadlessHost();
        var panel = new GameObject("panel").Transform;
        var row = new GameObject("row", panel).Transform;
        var cell = new GameObject("ışık", row).Transform; // Turkish dotless i, matched exactly
        var hidden = new GameObject("hidden", panel).Transform;
        var under = new GameObject("under", hidden).Transform;
        // Only this object's own flag is switched off. The child below it keeps its flag but
        // counts as inactive through its parent.
        hidden.GameObject.SetActive(false);

        Assert.Same(cell, panel.Find("row/ışık"));
        Assert.Same(under, panel.Find("hidden/under"));
        // The capitals are the correct Turkish upper case of the name, so a lookup that ignored
        // case under Turkish rules would wrongly match here.
        Assert.Null(panel.Find("row/IŞIK"));
        Assert.Null(panel.Find("row/missing"));
        Assert.Null(panel.Find("ışık")); // only children, not deeper
        var twin = new GameObject("row", panel).Transform;
        Assert.Same(row, panel.Find("row")); // of two of a name, the first

        Assert.Same(cell.GameObject, GameObject.Find("panel/row/ışık"));
        // A bare name is searched for at any depth in the scene, unlike the lookup on a transform,
        // which found nothing for the same name above.
        Assert.Same(cell.GameObject, GameObject.Find("ışık"));
        Assert.Null(GameObject.Find("panel/hidden/under"));
        Assert.Null(GameObject.Find("under"));
        Assert.Null(GameObject.Find("panel/nothing"));
    }

    [Fact]
    public void Components_in_children_leave_out_hidden_objects_unless_asked()
    {
        using var host = new HeadlessHost();
        var top = new GameObject("top");
        var m0 = top.AddComponent<Mark>();
        var shown = new GameObject("shown", top.Transform);
        var m1 = shown.AddComponent<Mark>();
        var hidden = new GameObject("hidden", top.Transform);
        var m2 = hidden.AddComponent<Mark>();
        // Never hidden itself, so leaving it out below can only come from its parent's state.
        var deep = new GameObject("deep", hidden.Transform);
        var m3 = deep.AddComponent<Mark>();
        hidden.SetActive(false);

        var active = new List<Mark>();
        // The search starts with the object asked and puts parents before children, with siblings
        // in order, so the full result is m0, m1, m2, m3.
        top.GetComponentsInChildren(active);
        Assert.Equal(new[] { m0, m1 }, active);
        var all = new List<Mark>();
        top.GetComponentsInChildren(all, includeInactive: true);
        Assert.Equal(new[] { m0, m1, m2, m3 }, all);

        // asked of an object that is itself active but sits under a hidden one
        var below = new List<Mark>();
        deep.GetComponentsInChildren(below);
        Assert.Empty(below);
        Assert.Null(deep.GetComponentInChildren<Mark>());
        // With the flag set, the object asked comes first: deep yields its own m3, and hidden
        // yields m2 rather than the m3 below it.
        Assert.Same(m3, deep.GetComponentInChildren<Mark>(includeInactive: true));
        Assert.Same(m2, hidden.GetComponentInChildren<Mark>(includeInactive: true));
        Assert.Same(m1, top.Transform.Find("shown")!.GameObject.GetComponentInChildren<Mark>());
    }
}
