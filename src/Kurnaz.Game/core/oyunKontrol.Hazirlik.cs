namespace Kurnaz.Game;

/// <summary>
/// Getting the next level ready while the player reads this one: its template is built, its scripts'
/// code compiled ahead (on a worker thread) and its pictures loaded by the host, so entering it costs only
/// the copy of the template.
/// </summary>
public partial class oyunKontrol
{
    /// <summary>Frames after a level comes up before the next one is prepared (the entrance runs first).</summary>
    public const int HazirlikGecikmesi = 30;
    private int hazirlananBolum = -1;

    private void sonrakiniHazirla()
    {
        int sonraki = oynanmaktaOlanBolum + 1;
        if (sonraki == hazirlananBolum || sonraki < 1 || sonraki >= bolumSablonlari.Length) return;
        if (Time.FrameCount < olusturmaKaresi + HazirlikGecikmesi) return;
        hazirlananBolum = sonraki;
        var sablon = bolumSablonlari[sonraki];
        Warmup.Scripts(sablon);
        Warmup.Pictures(Engine.Current, sablon);
        // the young objects (the template just built among them) are collected now, while the player reads this
        // level, so entering the next one starts with a fresh allocation budget and no collection falls inside it
        GC.Collect(0, GCCollectionMode.Forced, blocking: true, compacting: false);
    }
}
