namespace Kurnaz.Game;

/// <summary>
/// The touch dispatch of the multi-touch levels: every frame, the contact shape under each current touch
/// (on the level's touch layers) is told about that touch by a named message for its phase.
/// </summary>
public static class DokunmaDagitimi
{
    /// <param name="touchInputMask">the layers whose shapes take touches</param>
    /// <param name="mesaj">the message name for a touch phase; null sends nothing for that phase</param>
    /// <param name="izin">when given, a found shape is told only while this holds (checked per touch)</param>
    /// <returns>how many messages went out</returns>
    public static int Dagit(int touchInputMask, Func<TouchPhase, string?> mesaj, Func<bool>? izin = null) =>
        Dagit(touchInputMask, mesaj, izin, static f => f is null || f());

    /// <summary>
    /// As above, with the permission read from <paramref name="durum"/> by a static function, so a level that
    /// dispatches every frame allocates no closure.
    /// </summary>
    public static int Dagit<TDurum>(int touchInputMask, Func<TouchPhase, string?> mesaj, TDurum durum, Func<TDurum, bool> izin)
    {
        int n = Input.TouchCount, giden = 0;
        for (int i = 0; i < n; i++)
        {
            var t = Input.GetTouch(i);
            var dunya = Isaretci.KameraDunyaNoktasi(t.Position);
            var sekil = Physics2D.OverlapPoint(dunya.XY(), touchInputMask);
            if (sekil is null || !sekil.IsAlive) continue;
            if (!izin(durum)) continue;
            var ad = mesaj(t.Phase);
            if (ad is null) continue;
            sekil.GameObject.SendMessage(ad, t);
            giden++;
        }
        return giden;
    }
}
