/*
 * Turns a press, drag and release of the pointer into a word attempt. Update runs each frame: it
 * checks the pause state, opens a press through basildi, stretches the newest line to the pointer
 * and hands a release to birakildi. In between, isaretli_buton_olustur adds a letter and
 * geri_donus_kontrol_et takes the last one back. The selection lives in sayac, isaretli_butonlar,
 * kelime and cizgiler, which must change together, because sayac is both the letter count and the
 * index of the loose line.
 */
namespace Kurnaz.Game;

// The crossword's the letter wheel.
public partial class macera
{
    // ---- wheel -----------------------------------------------------------------------------------
    /// <summary>A press went down this frame: anywhere on the screen, it starts forming a word.</summary>
    public void basildi()
    {
        if (!Input.PointerWentDown || tiklandi) return;
        // A missing controller does not match this pattern, so presses still count without one.
        if (tamamlandi || sureBitti || oyunkont is { oyunOynanabilirMi: false }) return;
        mouseposition = GetMousePosition();
        tiklandi = true;
    }

    protected override void Update()
    {
        duraklatmaKontrol();

        if (Input.PointerWentDown) basildi();
        mouseposition = GetMousePosition();
        if (sayac != 0)
        {
            cizgiler[sayac].To = mouseposition;
            if (aciklama_cubugu is { } bar && bar.ActiveSelf) bar.SetActive(false);
        }
        if (Input.PointerWentUp && tiklandi) birakildi();
    }

    private void birakildi()
    {
        tiklandi = false;
        if (sayac > 1)
        {
            // The check gets its own copy of the letters, because secimiTemizle empties the shared
            // list just below.
            var anlik = new GameObject?[8];
            for (int i = 0; i < isaretli_butonlar.Count && i < anlik.Length; i++) anlik[i] = isaretli_butonlar[i];
            isaretli_butonlar1 = anlik;
            // The bubble is cloned while it still has the word's width; the clone can then shake
            // or vanish on its own while diyalogGizle collapses the original.
            var diyalog1 = Instantiate(diyalog!.GameObject, panel_macera!.Transform);
            diyalog1.Name = "diyalog1";
            diyalog1.Transform.LocalScale = Vector3.One;
            diyalog1.Transform.LocalPosition = diyalog.Transform.LocalPosition;
            StartCoroutine(kelime_kontrol(sayac, anlik, kelime, diyalog1));
            cizgileriTopla();
            secimiTemizle();
        }
        else if (sayac == 1)
        {
            secimiTemizle();
            cizgileriTopla();
            aciklama_cubugu?.SetActive(true);
        }
        diyalogGizle();
    }

    public void isaretli_buton_olustur(GameObject buton)
    {
        var d = diyalog!;
        if (d.GetComponent<Image>() is { } img) img.Color = Color.White;
        // Grows from the current width, which diyalogGizle resets to 1: one letter gives 66, two
        // give 131, three give 196.
        genislik = d.RectTransform.SizeDelta.X + 65;
        d.Transform.SetAsLastSibling();
        d.RectTransform.SizeDelta = new Vector2(genislik, 100);

        isaretli_butonlar.Add(buton);
        sayac++;
        kelimeYaz();

        butonposition = buton.Transform.Position;
        if (sayac >= cizgiler.Length) return;
        if (sayac == 1)
        {
            cizgiler[1].Enabled = true;
            cizgiler[1].From = butonposition;
            cizgiler[1].To = mouseposition;
        }
        else
        {
            cizgiler[sayac - 1].To = butonposition;
            cizgiler[sayac].Enabled = true;
            cizgiler[sayac].From = butonposition;
            cizgiler[sayac].To = mouseposition;
        }
    }

    public void geri_donus_kontrol_et(butonmacera b)
    {
        if (sayac < 2 || isaretli_butonlar[sayac - 2] != b.GameObject) return;
        var son = isaretli_butonlar[sayac - 1];
        if (son.GetComponent<butonmacera>() is { } sb)
        {
            sb.geri_alindi();
            sb.harf_verildi = false;
        }
        isaretli_butonlar.RemoveAt(sayac - 1);
        genislik -= 65;
        diyalog!.RectTransform.SizeDelta = new Vector2(genislik, 100);
        cizgiler[sayac].From = cizgiler[sayac].To = origin;
        cizgiler[sayac - 1].To = mouseposition;
        sayac--;
        kelimeYaz();
    }

    private readonly System.Text.StringBuilder kelimeYazici = new();

    private void kelimeYaz()
    {
        var sb = kelimeYazici.Clear();
        // The button names are the letters, set in Start, so renaming a wheel button changes the
        // word that gets checked.
        foreach (var b in isaretli_butonlar) sb.Append(b.Name);
        kelime = sb.ToString();
        if (dinamik_kelime is not null) dinamik_kelime.Value = kelime;
    }

    private void cizgileriTopla()
    {
        foreach (var c in cizgiler)
        {
            if (!c) continue;
            c.From = c.To = origin;
            c.Enabled = false;
        }
    }

    private void secimiTemizle()
    {
        // Zero also stops Update from moving a line.
        sayac = 0;
        isaretli_butonlar.Clear();
        kelime = null;
        if (dinamik_kelime is not null) dinamik_kelime.Value = "";
        // the letters forget the word now, so a press in the very next frame starts a fresh one
        foreach (var b in harf_butonlari)
            if (b && b.GetComponent<butonmacera>() is { } h) { h.harf_verildi = false; h.bosta(); }
    }

    private void diyalogGizle()
    {
        if (diyalog is null) return;
        if (diyalog.GetComponent<Image>() is { } img) img.Color = new Color(1, 1, 1, 0);
        diyalog.RectTransform.SizeDelta = new Vector2(1, 100);
    }

    private Vector3 GetMousePosition() => Isaretci.DunyaNoktasi(parentCanvas, Input.PointerPosition.XY());
}
