using System.Globalization;
using System.Text.RegularExpressions;

namespace Kurnaz.Game;

/// <summary>Settings: sound, vibration, language, the interface labels and the sister game's store page.</summary>
public partial class oyunKontrol
{
    /// <summary>A settings switch knob's x when on and when off.</summary>
    public const float KnobAcikX = 259.5f, KnobKapaliX = 199.5f;

    public void settingButton()
    {
        ekranlariKapat();
        // The level is only deactivated here; settingEkraniKapatButton activates it again.
        sonBolumGo?.SetActive(false);
        panelKurali();
        sesCal(Ses.Tik);
        ayarlarEkrani?.SetActive(true);
        anahtarYerlestir(sesAcKapaButtonGO, sesAcikKapaliBack, sesDurumu);
        anahtarYerlestir(titresimAcKapaButtonGO, titresimAcikKapaliBack, titresimDurumu);
    }

    public void settingEkraniKapatButton()
    {
        restartButton();
        toolbarGeriYukle();
        sesCal(Ses.Tik);
        ayarlarEkrani?.SetActive(false);
        // Read after restartButton has run, so whichever level object the field holds by then is
        // the one shown.
        sonBolumGo?.SetActive(true);
    }

    /// <summary>
    /// Opening the screen shows the stored state whole: knob place, knob sprite and track sprite. (Leaving the knob
    /// its last sprite would draw an off switch with an on knob after a stored "off".)
    /// </summary>
    private void anahtarYerlestir(GameObject? knob, GameObject? track, int durum) => anahtarDurumu(knob, track, durum);

    /// <summary>A toggle: knob place, knob sprite and track sprite by the new state.</summary>
    private void anahtarDurumu(GameObject? knob, GameObject? track, int durum)
    {
        bool acik = durum == 0;
        if (knob) knob!.Transform.LocalPosition = new Vector3(acik ? KnobAcikX : KnobKapaliX, 0, 0);
        if (resim(knob) is { } k) k.Sprite = acik ? butonAcik : ButonKapali;
        if (resim(track) is { } t) t.Sprite = acik ? ayarlarAcik : ayarlarKapali;
        track?.GetComponent<anahtarGorunumu>()?.yenile();
    }

    /// <summary>The image of an object, or of its nearest ancestor that has one.</summary>
    private static Image? resim(GameObject? go) => go ? go!.GetComponentInParent<Image>() : null;

    public void sesAcKapaButton()
    {
        if (sesDurumu != 0)
        {
            sesDurumu = 0;
            ses(Ses.Muzik)?.Play();
            anahtarDurumu(sesAcKapaButtonGO, sesAcikKapaliBack, 0);
        }
        else
        {
            sesDurumu = 1;
            ses(Ses.Muzik)?.Stop();
            anahtarDurumu(sesAcKapaButtonGO, sesAcikKapaliBack, 1);
        }
        // sesCal tests the state just set, so switching on is heard as a click and switching off
        // stays silent.
        sesCal(Ses.Tik);
    }

    public void titresimAcKapaButton()
    {
        // A stored value other than 0 or 1 also counts as off, so the first press brings it back
        // to 0.
        titresimDurumu = titresimDurumu == 0 ? 1 : 0;
        anahtarDurumu(titresimAcKapaButtonGO, titresimAcikKapaliBack, titresimDurumu);
        sesCal(Ses.Tik);
    }

    public void dilDegistir()
    {
        if (dilSecimi == 2)
        {
            dilSecimi = 1;
            if (dilButtonText is not null) dilButtonText.Value = "TR";
        }
        else if (dilSecimi == 1)
        {
            dilSecimi = 2;
            if (dilButtonText is not null) dilButtonText.Value = "EN";
        }
        else return;
        textDilDuzenle();
        // Reached only when the language really changed; moves the settings screen behind no
        // sibling.
        ayarlarEkrani?.Transform.SetAsLastSibling();
    }

    public void DropdownValueChanged(Dropdown dropdown)
    {
        // The list counts from 0 and the language from 1: index 0 gives 1 (Turkish), index 1 gives
        // 2 (English). Awake does the reverse, so the option order must stay the same.
        dilSecimi = dropdown.Value + 1;
        textDilDuzenle();
    }

    /// <summary>
    /// Rewrites the labels from dilSecimi and leaves them untouched for a value other than 1 or 2.
    /// Labels the scene did not supply are skipped by yaz.
    /// </summary>
    public void textDilDuzenle()
    {
        bool tr;
        if (dilSecimi == 1) tr = true;
        else if (dilSecimi == 2) tr = false;
        else return;
        yaz(ayarlarText, tr ? "Ayarlar" : "Settings");
        yaz(ayarlarDilText, tr ? "Dil" : "Language");
        yaz(ayarlarSesText, tr ? "Ses" : "Sound");
        yaz(ayarlarTitresimText, tr ? "Titreşim" : "Vibration");
        yaz(levellerText, tr ? "Bölümler" : "Levels");
        yaz(marketText, tr ? "Market" : "Store");
        yaz(bolumSonuSonrakiText, tr ? "Sonraki" : "Next");
        yaz(nobuStoreaGitText, tr ? "Nobu Saltını indirmek için tıkla." : "Click to download the Nobu Salt.");
        // the hint box, the store and the celebration
        yaz(ipucuBaslikText, tr ? "İpucu" : "Hint");
        yaz(ipucuTamamText, tr ? "Tamam" : "OK");
        yaz(kutlamaBaslikText, tr ? "Bölüm geçildi!" : "Level complete!");
        yaz(reklamIzleText, tr ? "Reklam izle  +25" : "Watch an ad  +25");
        // The price comes from the constant, giving "Hint  25", while the 25 in the advertisement
        // labels is written into the text and must be changed by hand.
        yaz(ipucuFiyatText, (tr ? "İpucu  " : "Hint  ") + Sayi(IpucuFiyati));
        yaz(atlaFiyatText, (tr ? "Atla  " : "Skip  ") + Sayi(AtlamaFiyati));
        yaz(marketAciklamaText, tr ? "Kısa bir reklam izle, 25 altın kazan." : "Watch a short ad and earn 25 gold.");
    }

    private static void yaz(Text? t, string s)
    {
        if (t is not null) t.Value = s;
    }

    /// <summary>
    /// Slashes, question marks and ampersands are refused, so the package name cannot add a path or
    /// query to the link. \z, unlike $, also refuses a trailing line break.
    /// </summary>
    private static readonly Regex paketKurali = new(@"^[A-Za-z0-9_.]+\z", RegexOptions.CultureInvariant);

    /// <summary>The store link of the sister game, or null when the build settings do not make a safe one.</summary>
    public static string? kardesOyunLinki(YapiAyarlari ayarlar)
    {
        var paket = ayarlar.kardesOyunPaketi ?? "";
        if (!paketKurali.IsMatch(paket)) return null;
        string link;
        // Puts the package name where the template has {0}; a stray brace or a {1} throws, and the
        // result is null.
        try { link = string.Format(CultureInfo.InvariantCulture, ayarlar.magazaLinki ?? "", paket); }
        catch (FormatException) { return null; }
        // The scheme is read only once the link has parsed as absolute.
        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp)) return null;
        return uri.AbsoluteUri;
    }

    public void nobuStoreaGitButtonTiklandi()
    {
        var link = kardesOyunLinki(YapiAyarlari.Current);
        if (link is null)
        {
            Log.Write("sister game link not opened: the build settings do not give a valid store link");
            return;
        }
        Device.OpenUrl(link);
    }
}
