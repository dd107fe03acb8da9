namespace Kurnaz.Game.Tests.Crossword;

/// <summary>The whole game started at level 52, with helpers that play the crossword through the pointer.</summary>
public sealed class BulmacaOyunu : IDisposable
{
    public OyunTest Oyun { get; }
    public HeadlessHost Host => Oyun.Host;
    public oyunKontrol Kontrol => Oyun.Kontrol;

    public BulmacaOyunu(int dil = 1, PrefsStore? prefs = null, float kareSuresi = 1f / 60f)
    {
        if (prefs is not null)
        {
            prefs.SetInt("sonKalinanBolum", 52);
            prefs.SetInt("altinSayisi", 75);
            prefs.SetInt("secilenDil", dil);
        }
        Oyun = new OyunTest(dil: dil, bolum: 52, prefs: prefs);
        Host.FrameTime = kareSuresi;
    }

    /// <summary>Plays the crossword of a game already at level 52; the game stays the caller's to dispose.</summary>
    public BulmacaOyunu(OyunTest oyun) => Oyun = oyun;

    /// <summary>The crossword of the level object now up.</summary>
    public macera M => Oyun.Bolum.GetComponentInChildren<macera>(true)!;

    public GameObject Harf(int j) => M.harf_butonlari[j].GameObject;
    public Vector2 HarfNoktasi(int j) => Host.ScreenPointOf(Harf(j));

    /// <summary>The wheel letters that spell a word, each letter button used once.</summary>
    public int[] Harfler(string kelime)
    {
        var kullanildi = new bool[M.harfler.Length];
        var sonuc = new int[kelime.Length];
        for (int i = 0; i < kelime.Length; i++)
        {
            int j = Enumerable.Range(0, M.harfler.Length).First(k => !kullanildi[k] && M.harfler[k] == kelime[i].ToString());
            kullanildi[j] = true;
            sonuc[i] = j;
        }
        return sonuc;
    }

    /// <summary>Presses on the word's first letter and moves over the others, without releasing.</summary>
    public void Bas(params int[] harfler)
    {
        Host.PointerDown(HarfNoktasi(harfler[0]));
        for (int i = 1; i < harfler.Length; i++) Git(harfler[i]);
    }

    /// <summary>Moves the held pointer onto a letter, passing the wheel's middle so no other letter is crossed.</summary>
    public void Git(int j)
    {
        Host.MovePointer(Host.ScreenPointOfCanvas(Kontrol.canvas!, new Vector2(0, macera.CarkY)));
        Host.MovePointer(HarfNoktasi(j), 2);
    }

    /// <summary>Spells a word by dragging across the wheel and releases it.</summary>
    public void Hecele(string kelime)
    {
        Bas(Harfler(kelime));
        Host.PointerUp();
    }

    /// <summary>Spells a word and waits until its letters have settled into their cells.</summary>
    public void Bul(string kelime)
    {
        Hecele(kelime);
        Host.Advance(0.8f);
    }

    /// <summary>A board row as text, '.' for an empty cell.</summary>
    public string Satir(int r)
    {
        var sb = new System.Text.StringBuilder();
        for (int c = 0; c < M.tahta_sutun_sayisi; c++)
        {
            var t = macera.hucreYazisi(M.kutular[r, c])!.Value;
            sb.Append(t.Length == 0 ? "." : t);
        }
        return sb.ToString();
    }

    public IEnumerable<string> Satirlar() => Enumerable.Range(0, M.tahta_satir_sayisi).Select(Satir);

    public string Sure => M.image_sure!.GetComponentInChildren<Text>()!.Value;
    public Color SureRengi => M.image_sure!.GetComponentInChildren<Text>()!.Color;

    public void Dispose() => Oyun.Dispose();
}
