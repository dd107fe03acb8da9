namespace Kurnaz.Game;

/// <summary>Which coordinates of the pointer a drag follows.</summary>
public enum SurukleEkseni { XY, X, Y }

/// <summary>
/// The offset drag: the point of the object that was grabbed stays under the pointer, and the object keeps
/// its own z. Gated by the play flag; levels narrow the gates or the axis by overriding, and act on the release
/// in <see cref="birakildi"/>.
/// </summary>
public class tutSurukle : Component
{
    /// <summary>The pointer's scene point and the object's scene position at the accepted press.</summary>
    public Vector3 tikpos, gopos;
    /// <summary>The object's local position at the accepted press (to tell a tap from a drag).</summary>
    public Vector3 ilkpos;
    // A press refused by the gate must not let a later drag reuse an older grab point.
    private bool tutuluyor;

    /// <summary>Whether the object follows the pointer now (checked on every move).</summary>
    protected virtual bool surukleyebilirMi => oyunKontrol.instance is { oyunOynanabilirMi: true };
    /// <summary>Whether a press takes hold of the object: the drag's gate unless a level says otherwise.</summary>
    protected virtual bool tutabilirMi => surukleyebilirMi;
    protected virtual SurukleEkseni eksen => SurukleEkseni.XY;
    /// <summary>The scene z the object takes while dragged; null keeps its own.</summary>
    protected virtual float? suruklemeZ => null;

    protected override void OnPress()
    {
        tutuluyor = tutabilirMi;
        if (!tutuluyor) return;
        tikpos = GetMousePosition();
        gopos = Transform.Position;
        ilkpos = Transform.LocalPosition;
        basildi();
    }

    protected override void OnDrag()
    {
        if (!tutuluyor || !surukleyebilirMi) return;
        surukle(GetMousePosition());
    }

    /// <summary>Moves the object so the grabbed point is under the pointer's scene point <paramref name="p"/>.</summary>
    protected virtual void surukle(Vector3 p)
    {
        var w = Transform.Position;
        float x = eksen == SurukleEkseni.Y ? w.X : gopos.X - (tikpos.X - p.X);
        float y = eksen == SurukleEkseni.X ? w.Y : gopos.Y - (tikpos.Y - p.Y);
        Transform.Position = new Vector3(x, y, suruklemeZ ?? w.Z);
    }

    protected override void OnRelease()
    {
        bool tutuldu = tutuluyor;
        tutuluyor = false;
        if (tutuldu) birakildi();
    }

    /// <summary>Whether the object is released within <paramref name="pay"/> local units of where it was pressed: a tap.</summary>
    protected bool yerindeMi(float pay)
    {
        var l = Transform.LocalPosition;
        return MathF.Abs(l.Y - ilkpos.Y) <= pay && MathF.Abs(l.X - ilkpos.X) <= pay;
    }

    /// <summary>After an accepted press.</summary>
    protected virtual void basildi() { }

    /// <summary>After the release of an accepted press (the generic drag does nothing).</summary>
    protected virtual void birakildi() { }

    private Vector3 GetMousePosition() => Isaretci.FareDunyaNoktasi();
}

/// <summary>
/// An offset drag onto a target: <see cref="dogruMu"/> is true while the object touches any trigger shape,
/// for the level to act on at the release.
/// </summary>
public class hedefeSurukle : tutSurukle
{
    public bool dogruMu;

    protected override void OnTriggerBegin(GameObject other)
    {
        Log.Write("girdi");
        dogruMu = true;
    }

    protected override void OnTriggerEnd(GameObject other)
    {
        Log.Write("çıktı");
        dogruMu = false;
    }
}

/// <summary>
/// The follow drag: the object's centre jumps to the pointer, in front of the canvas; on release its local z
/// becomes −1 so it settles back into the level. Levels give the gate (and an axis for the one-axis form).
/// </summary>
public class takipSurukle : Component
{
    protected virtual bool surukleyebilirMi => oyunKontrol.instance is { oyunOynanabilirMi: true };
    protected virtual SurukleEkseni eksen => SurukleEkseni.XY;

    protected override void OnDrag()
    {
        if (!surukleyebilirMi) return;
        var p = GetMousePosition();
        var w = Transform.Position;
        Transform.Position = eksen switch
        {
            SurukleEkseni.X => new Vector3(p.X, w.Y, w.Z),
            SurukleEkseni.Y => new Vector3(w.X, p.Y, w.Z),
            _ => p,
        };
    }

    protected override void OnRelease()
    {
        geriYerles();
        birakildi();
    }

    /// <summary>Local z back to −1, x and y kept.</summary>
    protected void geriYerles()
    {
        var l = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(l.X, l.Y, -1);
    }

    /// <summary>After the release.</summary>
    protected virtual void birakildi() { }

    private Vector3 GetMousePosition() => Isaretci.FareDunyaNoktasi();
}
