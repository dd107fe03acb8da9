/*
 * Runs the clock and both endings of a round. kronometre counts down in a coroutine kept in
 * lastroutine, which duraklatmaKontrol stops and restarts as the controller allows play or not. At
 * zero it calls oyunu_bitir and then yanlis; a solved board goes through seviyeyi_bitir,
 * kutlamaYap and bildir instead. The flags sureBitti, yanlisBildirildi, tamamlandi and bildirildi
 * record how far an ending has got, so one that is interrupted can be resumed without being
 * reported twice.
 */
using System.Globalization;

namespace Kurnaz.Game;

// The crossword's the countdown and the completion.
public partial class macera
{
    // ---- countdown -----------------------------------------------------------------------------
    // one wait object for every tick of the clock (a wait is never changed once made)
    private static readonly WaitRealtime birSaniye = new(0.999f);

    /// <summary>
    /// Shows iii, then lowers the number once per wait. Given 0, the loop is skipped and the round
    /// ends at once, which is how a time-up interrupted before its report is completed.
    /// </summary>
    private IEnumerator kronometre(int iii)
    {
        yield return new WaitRealtime(0.0001f);
        kronometre_sayi = iii;
        sureGoster(kronometre_sayi);
        for (int n = 0; n < iii; n++)
        {
            // Starting from 5, the first wait passes in the normal colour; once 4 is showing the
            // colour changes.
            if (kronometre_sayi <= 4 && sureYazisi is not null) sureYazisi.Color = SonSaniyeRengi;
            yield return birSaniye;
            kronometre_sayi--;
            sureGoster(kronometre_sayi);
        }
        if (kronometre_sayi > 0) yield break;
        oyunu_bitir();
        yield return new WaitRealtime(0.2f);
        // Set only right before the report. If the object is hidden during the short wait above,
        // OnEnable still sees it unset and restarts the clock from 0.
        yanlisBildirildi = true;
        yanlis();
    }

    /// <summary>Starts the countdown from the number it stopped at; a countdown still running is stopped first.</summary>
    public void kronometre_baslat()
    {
        // Callers set pause_sure first. Stopping the old coroutine keeps two clocks from lowering
        // the same number.
        StopCoroutine(lastroutine);
        lastroutine = StartCoroutine(kronometre(pause_sure));
    }

    /// <summary>
    /// Leaves sureBitti out, so a time-up that was not yet reported still gets its clock back.
    /// </summary>
    private bool sayimSurmeli => !tamamlandi && !yanlisBildirildi;

    private void duraklatmaKontrol()
    {
        if (oyunkont is null) return;
        if (!oyunkont.oyunOynanabilirMi)
        {
            StopCoroutine(lastroutine);
            // Taken only on the first paused frame. The second in progress starts over: a pause
            // midway through 37 resumes with a full 37.
            if (!pause) pause_sure = kronometre_sayi;
            pause = true;
        }
        else if (pause)
        {
            pause = false;
            if (sayimSurmeli) kronometre_baslat();
        }
    }

    private void sureGoster(int n)
    {
        if (sureYazisi is not null) sureYazisi.Value = n.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Time is up: the wheel lets go of everything.</summary>
    public void oyunu_bitir()
    {
        sureBitti = true;
        tiklandi = false;
        cizgileriTopla();
        secimiTemizle();
        if (diyalog is not null)
        {
            if (diyalog.GetComponent<Image>() is { } img) img.Color = new Color(1, 1, 1, 0);
            diyalog.RectTransform.SizeDelta = new Vector2(1, 100);
        }
        // a lost round starts again from an empty board
        kayitlariTemizle();
    }

    // ---- completion ------------------------------------------------------------------------------
    public void seviyeyi_bitir()
    {
        // Set first, so basildi refuses new presses and the clock is not restarted.
        tamamlandi = true;
        aciklama_cubugu?.SetActive(false);
        for (int i = 0; i < havailer.Length; i++)
        {
            var h = Instantiate(havai!, panel_macera!.Transform);
            h.Name = "havai" + i.ToString(CultureInfo.InvariantCulture);
            h.Transform.LocalScale = Vector3.One;
            h.Transform.SetAsLastSibling();
            h.RectTransform!.SizeDelta = new Vector2(1, 1);
            if (h.GetComponent<Image>() is { } img) img.Color = Color.White;
            // Even indices go left and odd ones right, with the first two lower: firework 2 lands
            // on the left at a height from 400 up.
            int x = i % 2 == 0 ? Rng.Range(-350, 0) : Rng.Range(0, 350);
            int yy = i < 2 ? Rng.Range(100, 400) : Rng.Range(400, 700);
            h.Transform.LocalPosition = new Vector3(x, yy, 0);
            havailer[i] = h;
        }
        if (kutlama is not null)
        {
            kutlama.Transform.SetAsLastSibling();
            kutlama.RectTransform.SizeDelta = new Vector2(6, 2);
            if (kutlama.GetComponent<Image>() is { } img) img.Color = Color.White;
            if (kutlama.Transform.Find("kutlama_yazi")?.GameObject is { } afis)
            {
                if (afis.Transform.Find("yazi")?.GameObject.GetComponent<Text>() is { } t) t.Value = dil == 1 ? "Tebrikler!" : "Well done!";
                afis.SetActive(true);
            }
        }
        StartCoroutine(kutlamaYap());
    }

    private IEnumerator kutlamaYap()
    {
        Log.Write("kutlama yapa geldi");
        // The waits add up to about 1.6 seconds before bildir. If hiding stops them, bildirildi is
        // still false and OnEnable runs kutlamaSonu instead.
        yield return new WaitRealtime(0.1f);
        foreach (var h in havailer)
        {
            if (h) h!.RectTransform!.Resize(new Vector2(450, 450), 0.85f).Unscaled();
            yield return new WaitRealtime(0.15f);
        }
        yield return new WaitRealtime(0.45f);
        foreach (var h in havailer) h?.SetActive(false);
        yield return new WaitRealtime(0.45f);
        bildir();
    }

    /// <summary>Reports the solution; the controller's celebration screen takes over from the banner.</summary>
    private void bildir()
    {
        bildirildi = true;
        kutlama?.Transform.Find("kutlama_yazi")?.GameObject.SetActive(false);
        bolumBitti();
    }

    public void bolumBitti() => oyunkont?.bolumBitti();

    public void yanlis()
    {
        // The controller's sequence is started on this component, so it depends on this object and
        // not on the controller's.
        if (oyunkont is not null) StartCoroutine(oyunkont.yanlisYapti());
    }
}
