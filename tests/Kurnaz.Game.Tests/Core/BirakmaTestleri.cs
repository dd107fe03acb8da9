using System.Runtime.CompilerServices;
using Kurnaz.Game.Tests.Levels;

namespace Kurnaz.Game.Tests.Core;

/// <summary>Levels played in a row: a level left behind is collected, with all its objects and scripts.</summary>
public class BirakmaTestleri
{
    /// <summary>Weak references to every object and component of the level now up, hidden ones too.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Tut(OyunTest o, List<(string, WeakReference)> into)
    {
        var bolum = o.Bolum;
        var hepsi = new List<Component>();
        bolum.GetComponentsInChildren(hepsi, includeInactive: true);
        string ad = "level " + o.BolumNo;
        foreach (var c in hepsi)
        {
            into.Add((ad + ": " + c, new WeakReference(c)));
            if (c is Transform) into.Add((ad + ": " + c.GameObject, new WeakReference(c.GameObject)));
        }
    }

    [Fact]
    public void A_level_left_behind_is_collected_with_all_its_objects_and_scripts()
    {
        var left = new List<(string what, WeakReference wr)>();
        using (var o = new OyunTest(dil: 1, bolum: 1))
        {
            for (int n = 1; n <= 6; n++)
            {
                Tut(o, left);
                Cozumler.Sirayla(o, n, n, dil: 1);
            }
            o.Host.Step(2);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            Assert.Empty(left.Where(l => l.wr.IsAlive).Select(l => l.what[..l.what.IndexOf(":")]).Distinct());
        }
    }
}
