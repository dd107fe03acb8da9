/*
 * Spends and adds gold: hints and skips are paid here, and a player short of gold is sent to the
 * market screen instead. Asking for a hint stops time, blocks play and disables the toolbar;
 * closing the hint box or the market undoes all three. Code that changes altinSayisi must call
 * altinSayisiGuncelle afterwards to refresh both labels.
 */
namespace Kurnaz.Game;

/// <summary>Hints, skipping and gold.</summary>
public partial class oyunKontrol
{
    private void ipucuKutusunuAc()
    {
        siliklestirme?.SetActive(true);
        ipucuKutusu?.Transform.SetAsLastSibling();
        sesCal(Ses.IpucuKutusu);
        ipucuKutusu?.SetActive(true);
    }

    public void ipucuButton()
    {
        Time.TimeScale = 0;
        oyunOynanabilirMi = false;
        butonlariDeaktifEt();
        // Payment is tied to the highest level reached, not the one being played: with both
        // numbers at 12, reopening the hint is free.
        if (sonKalinanBolum == sonIpucuBolumu)
        {
            ipucuKutusunuAc();
        }
        else if (altinSayisi < IpucuFiyati)
        {
            marketButton();
        }
        else
        {
            ipucuKutusunuAc();
            sonIpucuBolumu = sonKalinanBolum;
            altinSayisi -= IpucuFiyati;
            altinSayisiGuncelle();
        }
    }

    public void ipucuKutusuKapatButton()
    {
        sesCal(Ses.Tik);
        ipucuKutusu?.SetActive(false);
        siliklestirme?.SetActive(false);
        sonBolumGo?.SetActive(true);
        butonlariAktifEt();
        Time.TimeScale = 1;
        oyunOynanabilirMi = true;
    }

    public void skipButton()
    {
        sesCal(Ses.Tik);
        if (altinSayisi < AtlamaFiyati)
        {
            marketButton();
            return;
        }
        if (!cozumAlinirMi()) return; // nothing to skip: the level is already solved
        // Must run before the price comes off: it takes degerler() with the gold unspent, and its
        // sequence saves after its waits, when the gold is already reduced.
        bolumBitti();
        altinSayisi -= AtlamaFiyati;
        altinSayisiGuncelle();
    }

    public void marketButton()
    {
        ekranlariKapat();
        bolumSonuKutlamaEkrani?.SetActive(false);
        sonBolumGo?.SetActive(false);
        panelKurali();
        marketEkrani?.SetActive(true);
    }

    public void marketEkraniKapatButton()
    {
        sesCal(Ses.Tik);
        toolbarGeriYukle();
        marketEkrani?.SetActive(false);
        // Goes on to the next level instead if the hidden one was already solved.
        bolumuGeriGetir();
        butonlariAktifEt();
        Time.TimeScale = 1;
        oyunOynanabilirMi = true;
    }

    public void reklamlaAltinButton()
    {
        sesCal(Ses.Tik);
        googleMediAds.instance?.odulluReklamGoster();
    }

    public void altinEkle(int i)
    {
        // The sum stops at the limit: 2147483647 plus 10 stays 2147483647.
        altinSayisi = altinTopla(altinSayisi, i);
        altinSayisiGuncelle();
    }

    /// <summary>Gold plus an amount, held at the ends of the integer range instead of wrapping round.</summary>
    public static int altinTopla(int altin, int miktar) => (int)Math.Clamp((long)altin + miktar, int.MinValue, int.MaxValue);

    public void altinSayisiGuncelle()
    {
        var metin = Sayi(altinSayisi) + " x";
        if (altinSayisiText is not null) altinSayisiText.Value = metin;
        if (marketAltinText is not null) marketAltinText.Value = metin;
    }
}
