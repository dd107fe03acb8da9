/*
 * Judges a released word and plays out the result. kelime_kontrol compares it with sozluk and
 * starts one of three sequences: kelime_yerlestir flies a new word into its cells, kelime_parlat
 * pulses a word already found, and diyalog_salla shakes the bubble of a wrong one. It then either
 * ends the level or saves the progress. Words in flight and shaking bubbles are listed in
 * yerlesenler and sallananlar, so OnEnable can finish them if the object was hidden midway.
 */
namespace Kurnaz.Game;

// The crossword's the word check.
public partial class macera
{
    // ---- word check --------------------------------------------------------------------------
    private IEnumerator kelime_kontrol(int sayac1, GameObject?[] isaretli_butonlar1, string? kelime1, GameObject diyalog1)
    {
        // Holds the outcome: 0 for no match, 1 for a newly found word, 2 for one found before.
        tuttu = 0;
        for (int i = 0; i < sozcuk_sayisi; i++)
        {
            if (!string.Equals(kelime1, sozluk[i], StringComparison.Ordinal)) continue;
            if (k_konum[i][3] == 0)
            {
                satirno = k_konum[i][0];
                sutunno = k_konum[i][1];
                yon = k_konum[i][2];
                var taslar = new Button[sayac1];
                var harf = new string[sayac1];
                int font = bulmacaHesap.yaziBoyutu(kutuboyut);
                for (int j = 0; j < sayac1; j++)
                {
                    var secilen = isaretli_butonlar1[j]!;
                    var go = Instantiate(kutu!, panel_macera!.Transform);
                    go.Transform.LocalScale = Vector3.One;
                    go.RectTransform!.SizeDelta = new Vector2(kutuboyut, kutuboyut);
                    go.Name = secilen.Name;
                    // The letter comes from the button's text, and from its name only when it has
                    // no text element.
                    harf[j] = secilen.GetComponentInChildren<Text>(true)?.Value ?? secilen.Name;
                    if (hucreYazisi(go) is { } t) { t.FontSize = font; t.Value = harf[j]; t.Color = Color.Black; }
                    var b = go.GetComponent<Button>()!;
                    doldur(b);
                    go.Transform.SetAsLastSibling();
                    taslar[j] = b;
                }
                bulunan_kelime = taslar;
                // Set before the tiles move, so entering the same word again during the flight
                // takes the other branch and the save below already counts it.
                k_konum[i][3] = 1;
                var y = new Yerlesim { indeks = i, taslar = taslar, harfler = harf };
                yerlesenler.Add(y);
                StartCoroutine(kelime_yerlestir(y, satirno, sutunno, yon));
                bulunan_kelime_sayisi++;
                tuttu = 1;
                Destroy(diyalog1);
                aciklama_cubugu?.SetActive(true);
                aciklamaCikar(i);
                if (i != sozcuk_sayisi - 1)
                {
                    // Box i now has no width, so box i + 1 stands at the next open clue. With two
                    // clues left and none of them later, x is 1050; -1050 is below minx (-350), so
                    // the strip goes to maxx, the first clue.
                    float x = aciklama_kutulari[i + 1].Transform.LocalPosition.X;
                    // with every later clue found, the place after them is empty: show the first open one
                    macera_content!.LocalPosition = new Vector3(-x < minx ? maxx : -x, 0, 0);
                }
            }
            else
            {
                tuttu = 2;
                StartCoroutine(kelime_parlat(i, sayac1));
                Destroy(diyalog1);
                aciklama_cubugu?.SetActive(true);
            }
        }
        if (tuttu == 0)
        {
            sallananlar.Add(diyalog1);
            StartCoroutine(diyalog_salla(diyalog1));
        }

        if (bulunan_kelime_sayisi == sozcuk_sayisi)
        {
            if (!tamamlandi)
            {
                // The clock stops before the celebration, so it cannot run out and declare the
                // round lost.
                StopCoroutine(lastroutine);
                kayitlariTemizle();
                seviyeyi_bitir();
            }
        }
        else
        {
            yarimoyun = 1;
            Prefs.SetInt(YarimAnahtari, 1);
            // Flags are written with their language, since kayitliKelimeleriGetir ignores a save
            // made in another one. This also runs after a wrong word.
            if (bulunan_kelime_sayisi != 0)
            {
                for (int i = 0; i < sozcuk_sayisi; i++) Prefs.SetInt(KonumAnahtari(i), k_konum[i][3]);
                Prefs.SetInt(DilAnahtari, dil);
            }
        }
        yield return new WaitRealtime(0.0001f);
    }

    /// <summary>A finished or failed board leaves nothing to bring back.</summary>
    private void kayitlariTemizle()
    {
        for (int i = 0; i < sozcuk_sayisi; i++)
            if (Prefs.HasKey(KonumAnahtari(i))) Prefs.SetInt(KonumAnahtari(i), 0);
    }

    private IEnumerator kelime_yerlestir(Yerlesim y, int satir, int sutun, int yn)
    {
        // Letters go one after another. A cell that already holds a letter, as where two words
        // cross, gets no flight and no wait, only the solved look.
        yield return new WaitRealtime(0.001f);
        for (int j = 0; j < y.taslar.Length; j++)
        {
            var tas = y.taslar[j];
            var (r, c) = bulmacaHesap.harfHucresi(satir, sutun, yn, j);
            if (!hucreVarMi(r, c)) continue;
            var cell = kutular[r, c];
            if (tas) tas.Transform.LocalPosition = new Vector3(0, KutuBaslangicY, 0);
            var yazi = hucreYazisi(cell);
            if (yazi is not null && yazi.Value.Length == 0)
            {
                var hedef = cell.Transform.LocalPosition;
                if (tas) tas.RectTransform.AnchorMove(new Vector2(hedef.X, hedef.Y), 0.1f).Unscaled();
                // Slightly longer than the 0.1 move, so the tile has arrived before the cell takes
                // its letter.
                yield return new WaitRealtime(0.12f);
                doldur(cell);
                yazi.Value = y.harfler[j];
            }
            doldur(cell);
            if (yazi is not null) yazi.Color = Color.Black;
        }
        // By now the cells show the letters themselves, so the tiles can go and OnEnable has
        // nothing left to finish for this word.
        foreach (var t in y.taslar) Destroy(t?.GameObject);
        yerlesenler.Remove(y);
    }

    private IEnumerator kelime_parlat(int i, int kac)
    {
        // Enlarges the cells one by one, then shrinks them in the same order; five letters take
        // about 0.3 seconds. If hiding cuts this short, OnEnable resets the scale.
        yield return new WaitRealtime(0.1f);
        for (int j = 0; j < kac; j++)
        {
            if (hucre(i, j) is { } cell) cell.Transform.ScaleTo(new Vector3(1.2f, 1.2f, 1), 0.001f).Unscaled();
            yield return new WaitRealtime(0.02f);
        }
        for (int j = 0; j < kac; j++)
        {
            if (hucre(i, j) is { } cell) cell.Transform.ScaleTo(new Vector3(1, 1, 1), 0.001f).Unscaled();
            yield return new WaitRealtime(0.02f);
        }
    }

    private IEnumerator diyalog_salla(GameObject diyalog1)
    {
        yield return new WaitRealtime(0.1f);
        if (diyalog1) diyalog1.Transform.Shake(0.4f, new Vector3(30, 0, 0), 10, 0, false, true);
        // Matches the length of the shake, so the bubble is not destroyed before it ends.
        yield return new WaitSeconds(0.4f);
        Destroy(diyalog1);
        sallananlar.Remove(diyalog1);
        // while a new word is being formed the bar stays hidden
        if (sayac == 0) aciklama_cubugu?.SetActive(true);
    }
}
