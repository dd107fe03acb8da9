namespace Kurnaz.Game;

/// <summary>Opening a named screen after start-up (hosts use it for screenshots).</summary>
public partial class oyunKontrol
{
    /// <summary>The screens a host may ask to open after start-up, by name.</summary>
    public static readonly string[] EkranAdlari = { "hint", "celebration", "gold", "settings", "levels", "interstitial", "rewarded" };

    private IEnumerator acilisEkraniniAc(string ad)
    {
        yield return null; // the level lays out its texts on its own first frame
        ekranAc(ad);
    }

    /// <summary>Shows a screen as the player would see it, without charging gold or advancing progress.</summary>
    public void ekranAc(string ad)
    {
        switch (ad.ToLowerInvariant())
        {
            case "hint":
                Time.TimeScale = 0;
                oyunOynanabilirMi = false;
                butonlariDeaktifEt();
                ipucuKutusunuAc();
                break;
            case "celebration":
                oyunOynanabilirMi = false;
                butonlariDeaktifEt();
                siliklestirme?.SetActive(true);
                nobuStoreaGitButton?.SetActive(oynanmaktaOlanBolum == 52);
                bolumSonuKutlamaEkrani?.SetActive(true);
                if (alkis?.RectTransform is { } rt) rt.AnchoredPosition = new Vector2(0, -539);
                bolumBittiEkraniDevamButton?.SetActive(true);
                break;
            case "gold": marketButton(); break;
            case "settings": settingButton(); break;
            case "levels": levellerEkraniKontrol.instance?.levellerButton(); break;
            case "interstitial": case "rewarded": googleMediAds.instance?.reklamEkraniAc(ad.ToLowerInvariant()); break;
            default: Log.Write("unknown screen: " + ad); break;
        }
    }
}
