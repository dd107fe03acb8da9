namespace Kurnaz.Game;

/// <summary>
/// The game controller: state and its persistence, the level flow, hints and gold, settings and language.
/// </summary>
public partial class oyunKontrol : Component
{
    public Dropdown? dd;
    public Canvas? parentCanvas;
    public Camera? kamera;
    public GameObject? canvasline;
    public GameObject? siliklestirme;
    public static oyunKontrol? instance;
    public Text? altinSayisiText;
    public Text? ipucuText;
    public Text? bolumSonuTebrikText;
    public GameObject? ipucuKutusu;
    public GameObject? bolumSonuKutlamaEkrani;
    public GameObject[] ekrandakiButtonlar = new GameObject[7];
    public GameObject? marketEkrani;
    public GameObject? ayarlarEkrani;
    public GameObject? levellerEkrani;
    public Text? dilButtonText;
    public int altinSayisi;
    public int sonKalinanBolum;
    public int sonIpucuBolumu;
    public int oynanmaktaOlanBolum;
    public GameObject? canvasGO;
    public GameObject[] bolumSablonlari = Array.Empty<GameObject>();
    public GameObject? alkis;
    public GameObject? bolumBittiEkraniDevamButton;
    public Canvas? canvas;
    public GameObject? checkMark;
    public GameObject? wrongMark;
    public GameObject? sonBolumGo;
    public int dilSecimi;
    public bool yanlisYaptiMi;
    public bool dogruYaptiMi;
    public int reklamIzlemedenKacBolumGecti;
    public int sesDurumu;
    public int titresimDurumu;
    public bool oyunOynanabilirMi = true;
    public GameObject? seslerGO;
    public GameObject? sesler;
    public GameObject? sesAcKapaButtonGO;
    public GameObject? sesAcikKapaliBack;
    public GameObject? titresimAcKapaButtonGO;
    public GameObject? titresimAcikKapaliBack;
    public Sprite? ayarlarAcik;
    public Sprite? ayarlarKapali;
    public Sprite? butonAcik;
    public Sprite? ButonKapali;
    public GameObject? nobuStoreaGitButton;
    public Text? ayarlarText, ayarlarDilText, ayarlarSesText, ayarlarTitresimText, levellerText, marketText;
    public Text? bolumSonuSonrakiText;
    public Text? nobuStoreaGitText;

    // The operations below are filled in by the controller work; signatures are the contract others build on.
    public virtual void bolumBaslat(int i) { }
    public virtual void bolumBitti() { }
    public virtual IEnumerator yanlisYapti() { yield break; }
    public virtual void restartButton() { }
}
