namespace Kurnaz.Game;

/// <summary>The level flow: starting, solving, wrong answers, restarting and the toolbar.</summary>
public partial class oyunKontrol
{
    /// <summary>Toolbar buttons hidden while a panel is open over the level.</summary>
    private static readonly int[] panelGizlenenler = { Arac.Altin, Arac.Ipucu, Arac.Atla, Arac.YenidenBasla };
    /// <summary>Toolbar buttons shown on the all-levels-done screen.</summary>
    private static readonly int[] bitisGosterilenler = { Arac.Altin, Arac.Market, Arac.Bolumler, Arac.Ayarlar };

    /// <summary>Interstitial threshold by the highest level reached: more than this many solved levels asks for one.</summary>
    public static int interstitialEsigi(int sonKalinan) => sonKalinan < 15 ? 4 : sonKalinan < 30 ? 3 : sonKalinan < 50 ? 2 : 1;

    public virtual void bolumBaslat(int i)
    {
        if (yanlisYaptiMi) yanlisKesildi();
        if (i != 52 && kamera) kamera!.OrthographicSize = 5;
        oynanmaktaOlanBolum = i;
        Time.TimeScale = 1;
        butonlariGoster();
        if (i >= 1 && i < bolumSablonlari.Length)
        {
            bolumOlustur(bolumSablonlari[i]);
            butonlariGoster();
        }
        else
        {
            butonlariGizle();
            foreach (var k in bitisGosterilenler) butonGoster(k, true);
            butonEtkin(Arac.Bolumler, true);
            if (bolumSablonlari.Length > 0) bolumOlustur(bolumSablonlari[0]);
        }
    }

    private void bolumOlustur(GameObject sablon)
    {
        var parent = canvasGO ? canvasGO!.Transform : null;
        var go = Instantiate(sablon, parent);
        sonBolumGo = go;
        olusturmaKaresi = Time.FrameCount;
        if (bolumYeri && parent is not null && bolumYeri!.Transform.Parent == parent)
            go.Transform.SetSiblingIndex(bolumYeri.Transform.GetSiblingIndex() + 1);
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalScale = Vector3.One;
    }

    /// <summary>True once the level object now up has reported its solution.</summary>
    private bool cozuldu(GameObject? bolum) => bolum is not null && ReferenceEquals(bolum, cozulenBolumGo);

    /// <summary>
    /// The level object now up was created this frame, so it has not run a frame yet: a report now comes from
    /// the level going away (it lives to the end of the frame and its per-frame checks still run, with play
    /// allowed again after the continue button) and must not be taken for the new level.
    /// </summary>
    private bool yeniBolumKaresi => sonBolumGo && olusturmaKaresi == Time.FrameCount;

    /// <summary>
    /// Whether a solved report is taken now. A level object is solved once: a report after its solved sequence
    /// ended (under the celebration screen) would skip a level never played; a repeat while the sequence runs
    /// adds to the advertisement count but starts no second sequence.
    /// </summary>
    private bool cozumAlinirMi() => !(sonBolumGo && cozuldu(sonBolumGo) && !dogruYaptiMi) && !yeniBolumKaresi;

    public virtual void bolumBitti()
    {
        if (!cozumAlinirMi()) return;
        cozulenBolumGo = sonBolumGo;
        oyunOynanabilirMi = false;
        if (!dogruYaptiMi) sekansOncesiDegerler = degerler();
        reklamIzlemedenKacBolumGecti++;
        butonlariDeaktifEt();
        StartCoroutine(bolumBittiCoRtn());
    }

    public IEnumerator bolumBittiCoRtn()
    {
        if (dogruYaptiMi) yield break;
        dogruYaptiMi = true;
        oyunOynanabilirMi = false;
        if (checkMark)
        {
            checkMark!.SetActive(true);
            checkMark.Transform.ScaleTo(new Vector3(120, 120, 120), 0.45f).Unscaled();
        }
        sesCal(Ses.Dogru);
        yield return new WaitRealtime(0.45f);
        checkMark?.Transform.ScaleTo(new Vector3(100, 100, 100), 0.35f).Unscaled();
        yield return new WaitRealtime(0.3f);
        checkMark?.SetActive(false);
        yield return new WaitRealtime(0.12f);

        if (reklamIzlemedenKacBolumGecti > interstitialEsigi(sonKalinanBolum))
            googleMediAds.instance?.interstitialGoster();
        siliklestirme?.SetActive(true);
        nobuStoreaGitButton?.SetActive(oynanmaktaOlanBolum == 52);
        bolumSonuKutlamaEkrani?.SetActive(true);
        StartCoroutine(alkisYukari());
        if (oynanmaktaOlanBolum == sonKalinanBolum) sonKalinanBolum = oynanmaktaOlanBolum + 1;
        dogruYaptiMi = false;
        oynanmaktaOlanBolum++;
        sekansOncesiDegerler = null;
        kaydet(); // the gold a skip paid and the level it granted, in one write
    }

    public IEnumerator alkisYukari()
    {
        sesCal(Ses.Alkis);
        alkis?.RectTransform?.AnchorMove(new Vector2(0, -539), 0.35f);
        yield return new WaitSeconds(0.3f);
        bolumBittiEkraniDevamButton?.SetActive(true);
    }

    public void alkisYerine()
    {
        if (alkis)
        {
            // "Next" pressed as soon as it shows: the rise is still on its way and would end at the top again
            Tweens.KillOf(alkis!.Transform);
            alkis.Transform.LocalPosition = new Vector3(0, -938, -5);
        }
        bolumBittiEkraniDevamButton?.SetActive(false);
    }

    public void bolumSonuDevamButton()
    {
        siliklestirme?.SetActive(false);
        if (sesDurumu == 0) ses(Ses.Alkis)?.Stop();
        sesCal(Ses.Tik);
        bolumSonuKutlamaEkrani?.SetActive(false);
        butonlariAktifEt();
        oyunOynanabilirMi = true;
        alkisYerine();
        Destroy(sonBolumGo);
        bolumBaslat(oynanmaktaOlanBolum);
        if (girisKalkani) StartCoroutine(kalkanKaldir());
    }

    private IEnumerator kalkanKaldir()
    {
        girisKalkani!.SetActive(true);
        girisKalkani.Transform.SetAsLastSibling();
        yield return new WaitRealtime(KalkanSuresi);
        if (girisKalkani) girisKalkani.SetActive(false);
    }

    /// <summary>The wrong-answer sequence; a level script starts it on itself, so it ends with its level object.</summary>
    public virtual IEnumerator yanlisYapti()
    {
        if (yanlisYaptiMi) yield break;
        var bolum = sonBolumGo;
        // a wrong report after the solution was accepted must not restart the level under the celebration
        if (cozuldu(bolum)) yield break;
        // the level that was just replaced: its sequence would stop with it and leave play blocked for good
        if (yeniBolumKaresi) yield break;
        butonlariDeaktifEt();
        yanlisYaptiMi = true;
        oyunOynanabilirMi = false;
        if (wrongMark)
        {
            wrongMark!.SetActive(true);
            wrongMark.Transform.ScaleTo(new Vector3(120, 120, 120), 0.45f).Unscaled();
        }
        sesCal(Ses.Yanlis);
        titret();
        yield return new WaitRealtime(0.45f);
        wrongMark?.Transform.ScaleTo(new Vector3(100, 100, 100), 0.35f).Unscaled();
        yield return new WaitRealtime(0.3f);
        wrongMark?.SetActive(false);
        yield return new WaitRealtime(0.12f);
        yanlisYaptiMi = false;
        if (cozuldu(bolum)) yield break; // solved meanwhile: the celebration owns the screen now
        restartButton();
        oyunOynanabilirMi = true;
        butonlariAktifEt();
    }

    /// <summary>
    /// A level went away while its wrong-answer sequence ran (a level's own button restarting it): that sequence
    /// stopped with its object, so finish its ending here, or play would stay blocked for good.
    /// </summary>
    private void yanlisKesildi()
    {
        yanlisYaptiMi = false;
        if (wrongMark)
        {
            wrongMark!.SetActive(false);
            wrongMark.Transform.LocalScale = new Vector3(100, 100, 100);
        }
        oyunOynanabilirMi = true;
        butonlariAktifEt();
    }

    public virtual void restartButton()
    {
        sesCal(Ses.Tik);
        if (oynanmaktaOlanBolum != 52)
        {
            Destroy(sonBolumGo);
            bolumBaslat(oynanmaktaOlanBolum);
            return;
        }
        ekranlariKapat();
        sonBolumGo?.SetActive(false);
        foreach (var k in panelGizlenenler) butonGoster(k, false);
        ayarlarEkrani?.SetActive(true);
        Destroy(sonBolumGo);
        bolumBaslat(52);
        toolbarGeriYukle();
        ayarlarEkrani?.SetActive(false);
        sonBolumGo?.SetActive(true);
    }

    // ---- screens and the toolbar ----------------------------------------------------------------
    /// <summary>
    /// A closing screen brings back the level object, or starts the level being played when there is none.
    /// A level already solved, whose celebration the screen hid (the toolbar works over it once the hint box
    /// closes), would come back with every answer ignored: the player goes on to the next level instead.
    /// </summary>
    public void bolumuGeriGetir()
    {
        if (sonBolumGo && cozuldu(sonBolumGo) && !dogruYaptiMi) bolumSonuDevamButton();
        else if (sonBolumGo) sonBolumGo!.SetActive(true);
        else bolumBaslat(oynanmaktaOlanBolum);
    }

    public void ekranlariKapat()
    {
        marketEkrani?.SetActive(false);
        ayarlarEkrani?.SetActive(false);
        levellerEkrani?.SetActive(false);
    }

    /// <summary>A panel opens: buttons 0, 2, 4 and 6 go; 1, 3 and 5 stay as they are.</summary>
    public void panelKurali()
    {
        foreach (var k in panelGizlenenler) butonGoster(k, false);
    }

    /// <summary>A panel closes: the whole toolbar for a level, or the all-levels-done set.</summary>
    public void toolbarGeriYukle()
    {
        if (oynanmaktaOlanBolum < bolumSablonlari.Length)
        {
            butonlariGoster();
            return;
        }
        butonlariGizle();
        foreach (var k in bitisGosterilenler) butonGoster(k, true);
        butonEtkin(Arac.Bolumler, true);
    }

    public void butonlariGoster() { for (int k = 0; k < ekrandakiButtonlar.Length; k++) butonGoster(k, true); }
    public void butonlariGizle() { for (int k = 0; k < ekrandakiButtonlar.Length; k++) butonGoster(k, false); }
    public void butonlariAktifEt() { for (int k = 0; k < ekrandakiButtonlar.Length; k++) butonEtkin(k, true); }
    public void butonlariDeaktifEt() { for (int k = 0; k < ekrandakiButtonlar.Length; k++) butonEtkin(k, false); }

    private void butonGoster(int k, bool acik)
    {
        if (k < ekrandakiButtonlar.Length && ekrandakiButtonlar[k]) ekrandakiButtonlar[k].SetActive(acik);
    }

    private void butonEtkin(int k, bool etkin)
    {
        if (k < ekrandakiButtonlar.Length && ekrandakiButtonlar[k] && ekrandakiButtonlar[k].GetComponent<Button>() is { } b) b.Interactable = etkin;
    }
}
