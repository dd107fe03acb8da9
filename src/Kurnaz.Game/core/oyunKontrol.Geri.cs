namespace Kurnaz.Game;

/// <summary>The device's back key: it closes the screen on top, the same way as that screen's close button.</summary>
public partial class oyunKontrol
{
    /// <summary>The close buttons of the hint box, the store, the settings and the level select, which the back key presses.</summary>
    public Button? ipucuKapatButonu, marketKapatButonu, ayarlarKapatButonu, levellerKapatButonu;

    /// <summary>
    /// Presses the close button of the open screen, topmost first (the hint box lies over everything else), so
    /// the sound and the restored toolbar are the close button's own. Nothing open, nothing happens; nor while
    /// a full-screen advertisement or the input shield would keep a tap from reaching the button.
    /// </summary>
    public bool geriTusu()
    {
        if (girisKalkani && girisKalkani!.ActiveInHierarchy) return false;
        if (googleMediAds.instance?.reklamAgi is { FullScreenShowing: true }) return false;
        var kapat = acikEkraninKapatButonu();
        if (kapat is null) return false;
        kapat.OnClick.Invoke();
        return true;
    }

    /// <summary>
    /// What the player's fingers lie on now: a full-screen advertisement, else the open screen (hint box, store,
    /// settings, level select, celebration), else the level being played (a new object after a restart); null while
    /// none shows. Fingers left on the screen belong to it: when it changes they no longer hold anything.
    /// </summary>
    public object? dokunulanEkran
    {
        get
        {
            if (googleMediAds.instance?.reklamAgi is { FullScreenShowing: true } reklam) return reklam;
            return Acik(ipucuKutusu) ?? Acik(marketEkrani) ?? Acik(ayarlarEkrani) ?? Acik(levellerEkrani)
                ?? Acik(bolumSonuKutlamaEkrani) ?? Acik(sonBolumGo);
        }
    }

    private static GameObject? Acik(GameObject? ekran) => ekran && ekran!.ActiveInHierarchy ? ekran : null;

    private Button? acikEkraninKapatButonu()
    {
        foreach (var (ekran, kapat) in new[] { (ipucuKutusu, ipucuKapatButonu), (marketEkrani, marketKapatButonu), (ayarlarEkrani, ayarlarKapatButonu), (levellerEkrani, levellerKapatButonu) })
        {
            if (!ekran || !ekran!.ActiveInHierarchy) continue;
            if (kapat && kapat!.IsActiveAndEnabled && kapat.Interactable) return kapat;
            return null; // the screen on top cannot close now, and what lies under it is out of reach
        }
        return null;
    }
}
