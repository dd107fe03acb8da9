/*
 * Lays out the game's scene in code: Kur creates the two controller components first, then passes
 * them to private helpers that each add one branch under the canvas and store its texts, buttons
 * and panels in the controllers' fields. Button presses are wired here too, each to a method of
 * oyunKontrol or levellerEkraniKontrol. Order of creation matters twice over: a helper needs its
 * controller to exist, and objects added later to the canvas lie over earlier ones. Positions
 * count from the parent's centre with y upwards, unless a pivot is moved. Screens and overlays are
 * left inactive, so a fresh scene shows only the background and the toolbar until something
 * activates them.
 */
namespace Kurnaz.Game;

/// <summary>
/// Builds the whole game scene as one template: camera, canvas, toolbar, overlays, the screens, the controller
/// and the level-select component. <see cref="GameEntry"/> instantiates it, so every reference is in place
/// before the controller wakes.
/// </summary>
public static class ArayuzSahnesi
{
    /// <summary>Top of the panels (just under the toolbar) and their bottom (just over the banner).</summary>
    public const float EkranUst = 805, EkranAlt = -810;

    /// <summary>Toolbar order: the panel rule hides 0, 2, 4, 6; the all-levels-done screen keeps 0, 1, 3, 5.</summary>
    public static readonly string[] ButonAdlari = { "altinButonu", "marketButonu", "ipucuButonu", "levellerButonu", "atlaButonu", "ayarlarButonu", "yenidenButonu" };

    /// <summary>
    /// Both arguments may be omitted: null options count as an empty GameStartOptions, and the
    /// replacements go unchanged to SablonKatalogu.Kur. The result is a template, so a caller has
    /// to instantiate it, as GameEntry.Build does, before anything in it runs.
    /// </summary>
    public static GameObject Kur(GameStartOptions? secenekler = null, IReadOnlyDictionary<int, Func<GameObject>>? sablonDegisimleri = null)
    {
        secenekler ??= new GameStartOptions();
        var root = GameObject.Template("Kurnaz", rect: false);

        var camGo = new GameObject("Main Camera", root.Transform);
        camGo.Transform.LocalPosition = new Vector3(0, 0, -10);
        var cam = camGo.AddComponent<Camera>();
        cam.OrthographicSize = 5;
        cam.Background = Tema.Arkaplan;

        var canvasGo = new GameObject("Canvas", root.Transform, rect: true);
        var canvas = canvasGo.AddComponent<Canvas>();
        canvas.WorldCamera = cam;
        var c = canvasGo.Transform;

        var kontrolGo = new GameObject("oyunKontrol", root.Transform);
        var k = kontrolGo.AddComponent<oyunKontrol>();
        k.kamera = cam;
        k.canvas = canvas;
        k.parentCanvas = canvas;
        k.canvasGO = canvasGo;
        // 0 stands for "no level requested". A requested level is clamped to start at 1, so it
        // can't be mistaken for that: StartLevel 0 or -3 becomes 1, and a number past the last
        // template becomes the last one.
        k.baslangicBolumu = secenekler.StartLevel is int sl ? Math.Clamp(sl, 1, SablonKatalogu.SablonSayisi) : 0;
        // Null becomes an empty string and outer spaces go, so " gold " arrives as "gold"; letter
        // case is kept.
        k.acilisEkrani = secenekler.Screen?.Trim() ?? "";

        // background, then the place of the level object, then the crossword's line surface
        var arka = Ui.Fill(c, "Arkaplan").AddComponent<Image>();
        arka.Color = Tema.Arkaplan; arka.RaycastTarget = false;
        // The band is made larger than its nominal size so its rounded corners fall outside: 20
        // units past each side, and, with the centre raised by 10 and 40 added to the height, 30
        // units further up but only 10 further down.
        var ustBant = Ui.Panel(c, "UstBant", 0, Tema.UstBantY + 10, Tema.Genislik + 40, Tema.UstBantH + 40, Tema.ArkaplanAlt, ImageShape.RoundedRectangle, 40);
        ustBant.RaycastTarget = false;
        k.bolumYeri = Ui.Node(c, "BolumYeri", 0, 0, 0, 0);
        k.canvasline = Ui.Fill(c, "canvasline");

        // The level-select component sits on an object of its own under the root, not on the panel
        // it drives, because that panel starts inactive. It has to exist before levellerEkrani and
        // aracCubugu, which both wire buttons to it; levellerEkrani fills in its fields.
        var ekranlar = Ui.Fill(c, "Ekranlar");
        var leveller = new GameObject("levellerEkraniKontrol", root.Transform).AddComponent<levellerEkraniKontrol>();
        k.marketEkrani = marketEkrani(ekranlar.Transform, k);
        k.ayarlarEkrani = ayarlarEkrani(ekranlar.Transform, k);
        k.levellerEkrani = levellerEkrani(ekranlar.Transform, k, leveller);

        aracCubugu(c, k, leveller);

        k.checkMark = isaret(c, "checkMark", "check_mark_button");
        k.wrongMark = isaret(c, "wrongMark", "cross_mark");

        // Added after the screens and the toolbar but before the hint box and the celebration, so
        // it darkens the former and leaves the latter bright. Moving it down would dim the cards
        // it is meant to set off.
        var dim = Ui.Fill(c, "siliklestirme").AddComponent<Image>();
        dim.Color = Tema.Golge;
        dim.GameObject.SetActive(false);
        k.siliklestirme = dim.GameObject;

        k.ipucuKutusu = ipucuKutusu(c, k);
        k.bolumSonuKutlamaEkrani = kutlamaEkrani(c, k);

        // over everything: swallows presses for a moment after "Next", so a double click cannot answer the new level
        var kalkan = Ui.Fill(c, "girisKalkani").AddComponent<Image>();
        // Clear colour makes the shield invisible, yet it stays a raycast target, unlike the
        // decorative images here that switch that off. While active it catches presses over the
        // whole canvas, so it must start inactive.
        kalkan.Color = Color.Clear;
        kalkan.GameObject.SetActive(false);
        k.girisKalkani = kalkan.GameObject;

        kayitUyarisi.Kur(c);

        // The sound bank and the level templates are separate templates, held by the controller's
        // fields and not parented under the root.
        k.seslerGO = sesBankasi();
        k.bolumSablonlari = SablonKatalogu.Kur(sablonDegisimleri);

        // The lookup goes by name, so it depends on marketEkrani having run and on its objects
        // still being called "kart" and "reklamlaAltinButton". Renaming either makes Find come
        // back empty and the build fail here.
        var reklamButonu = k.marketEkrani.Transform.Find("kart/reklamlaAltinButton")!.GameObject.GetComponent<Button>()!;
        // This overload takes YapiAyarlari.Current, so the first scene built may be what reads the
        // settings file. The manager keeps the button and switches its Interactable state every
        // frame.
        googleMediAds.sahneyeKur(root.Transform, reklamButonu);
        return root;
    }

    // ---- sound bank ----------------------------------------------------------------------------
    private static readonly string[] sesAdlari = { "music", "correct", "applause", "wrong", "hint", "click" };

    /// <summary>Six cues by index: 0 music (looping), 1 correct, 2 applause, 3 wrong, 4 hint box, 5 click.</summary>
    public static GameObject sesBankasi()
    {
        // The position in sesAdlari is the cue's index, and the same string names both the child
        // object and its clip. Reordering the array changes which sound an index plays, and also
        // which one loops at the lower volume, since only index 0 gets those.
        var t = GameObject.Template("sesler", rect: false);
        for (int i = 0; i < sesAdlari.Length; i++)
        {
            var a = new GameObject(sesAdlari[i], t.Transform).AddComponent<AudioSource>();
            a.Clip = sesAdlari[i];
            a.Loop = i == 0;
            a.Volume = i == 0 ? 0.45f : 1f;
        }
        return t;
    }

    // ---- toolbar -------------------------------------------------------------------------------
    private static void aracCubugu(Transform c, oyunKontrol k, levellerEkraniKontrol leveller)
    {
        var bar = Ui.Fill(c, "AracCubugu").Transform;
        // Tiles are 124 wide and mostly 134 apart, leaving 10 between them. Their order on screen
        // differs from their index: from left to right it is 0, 1, 2, 6, 4, 3, 5, so moving a tile
        // must not reorder the array built at the end.
        float y = Tema.UstBantY, s = 124;

        // 0: the gold count, a pill that opens the store
        var altin = Ui.Panel(bar, ButonAdlari[0], -405, y, 232, 112, Tema.Panel, ImageShape.RoundedRectangle, 56);
        altin.OutlineWidth = 4; altin.OutlineColor = Tema.Vurgu;
        var altinBtn = altin.GameObject.AddComponent<Button>();
        Ui.Picture(altin.Transform, "Icon", "coin", -70, 0, 80).RaycastTarget = false;
        // a box clear of the coin: a long count shrinks in it rather than reaching over the coin
        k.altinSayisiText = Ui.Label(altin.Transform, "altinSayisiText", "75 x", 44, 0, 132, 90, 46, Tema.Metin, bold: true);
        k.altinSayisiText.BestFit = true;
        k.altinSayisiText.Wrap = false;   // the count and its "x" stay on one line, shrinking instead
        // The target is passed as an argument and the lambda is static, so nothing is captured. A
        // lambda closing over k would stay bound to this template's controller even after the
        // scene has been instantiated. Keep this form for every listener added in this class.
        altinBtn.OnClick.Add(k, static x => x.marketButton());

        var market = Ui.IconButton(bar, ButonAdlari[1], "shopping_cart", -214, y, s);
        market.OnClick.Add(k, static x => x.marketButton());
        var ipucu = Ui.IconButton(bar, ButonAdlari[2], "light_bulb", -80, y, s, Color.Hex("#FFF6C9"));
        ipucu.OnClick.Add(k, static x => x.ipucuButton());
        var levels = Ui.IconButton(bar, ButonAdlari[3], "puzzle_piece", 336, y, s);
        // Unlike its neighbours, this button calls the level-select component, which opens and
        // closes its own panel.
        levels.OnClick.Add(leveller, static x => x.levellerButton());
        var atla = Ui.IconButton(bar, ButonAdlari[4], "next_track", 188, y, s);
        atla.OnClick.Add(k, static x => x.skipButton());
        var ayarlar = Ui.IconButton(bar, ButonAdlari[5], "gear", 470, y, s);
        ayarlar.OnClick.Add(k, static x => x.settingButton());
        var yeniden = Ui.IconButton(bar, ButonAdlari[6], "refresh", 54, y, s);
        yeniden.OnClick.Add(k, static x => x.restartButton());

        // in the order of oyunKontrol.Arac
        k.ekrandakiButtonlar = new[] { altinBtn.GameObject, market.GameObject, ipucu.GameObject, levels.GameObject, atla.GameObject, ayarlar.GameObject, yeniden.GameObject };
        // prices on the hint and skip tiles
        fiyatEtiketi(ipucu.Transform, oyunKontrol.IpucuFiyati);
        // The figures come from the controller's price constants, so a changed price shows here
        // without touching the layout.
        fiyatEtiketi(atla.Transform, oyunKontrol.AtlamaFiyati);
    }

    /// <summary>
    /// Puts a price badge on the lower right corner of a tile. On a 124-unit tile, whose edges are
    /// 62 from the centre, the badge reaches 72 to the right and 69 down, so it overhangs by 10 and
    /// 7. It ignores raycasts so that it doesn't cover part of the button.
    /// </summary>
    private static void fiyatEtiketi(Transform buton, int fiyat)
    {
        var rozet = Ui.Panel(buton, "Fiyat", 40, -50, 64, 38, Tema.Vurgu, ImageShape.RoundedRectangle, 19);
        rozet.RaycastTarget = false;
        Ui.Label(rozet.Transform, "Text", oyunKontrol.Sayi(fiyat), 0, 0, 60, 36, 26, Tema.Metin, bold: true);
    }

    /// <summary>Check and cross marks: tiny nodes at scale 100, popped to 120 by the flow.</summary>
    private static GameObject isaret(Transform c, string ad, string sprite)
    {
        // Sizes inside the mark are multiples of this one, so they scale together. At scale 100
        // the mark is 4.2 × 100 = 420 units across, and at 120 it is 504.
        const float boy = 4.2f;
        var kap = Ui.Node(c, ad, 0, 60, boy, boy);
        kap.Transform.LocalScale = new Vector3(100, 100, 100);
        if (sprite == "cross_mark")
        {
            // the cross has no tile of its own: give it one like the check's
            var zemin = Ui.Panel(kap.Transform, "zemin", 0, 0, boy * 0.94f, boy * 0.94f, Tema.Panel, ImageShape.RoundedRectangle, boy * 0.18f);
            // The outline is also in the mark's tiny units: 4.2 × 0.05 = 0.21, which comes to 21
            // at scale 100. A usual width such as 6 would become 600.
            zemin.OutlineWidth = boy * 0.05f; zemin.OutlineColor = Tema.Hata; zemin.RaycastTarget = false;
            Ui.Picture(kap.Transform, "resim", sprite, 0, 0, boy * 0.7f).RaycastTarget = false;
        }
        else Ui.Picture(kap.Transform, "resim", sprite, 0, 0, boy).RaycastTarget = false;
        kap.SetActive(false);
        return kap;
    }

    // ---- hint box --------------------------------------------------------------------------------
    private static GameObject ipucuKutusu(Transform c, oyunKontrol k)
    {
        // The holder fills the canvas but draws nothing itself; the dark layer behind the card is
        // the separate siliklestirme object, which has to be switched on and off alongside it.
        var kutu = Ui.Fill(c, "ipucuKutusu");
        var kart = Ui.Panel(kutu.Transform, "kart", 0, 40, 920, 780, Tema.Panel, ImageShape.RoundedRectangle, 56);
        kart.OutlineWidth = 6; kart.OutlineColor = Tema.Vurgu;
        // Its centre lies on the card's top edge (780 / 2 = 390), so half of the 230-unit circle
        // stands above the card.
        var hale = Ui.Panel(kart.Transform, "hale", 0, 390, 230, 230, Color.Hex("#FFF6C9"), ImageShape.Circle);
        hale.OutlineWidth = 6; hale.OutlineColor = Tema.Vurgu;
        Ui.Picture(hale.Transform, "ampul", "light_bulb", 0, 0, 160);
        k.ipucuBaslikText = Ui.Label(kart.Transform, "ipucuBaslikText", "İpucu", 0, 200, 800, 90, 64, Tema.Birincil, bold: true);
        k.ipucuText = Ui.Label(kart.Transform, "ipucuText", "", 0, -10, 820, 300, 48, Tema.Metin);
        k.ipucuText.BestFit = true;
        var tamam = Ui.Button(kart.Transform, "ipucuKutusuKapatButton", "Tamam", 0, -280, 460, 130, Tema.Basari, 56);
        // The caption is fetched by the child name "Text" so the controller can replace it, for
        // example when the language changes; the strings given here are only starting text.
        k.ipucuTamamText = tamam.Transform.Find("Text")!.GameObject.GetComponent<Text>();
        tamam.OnClick.Add(k, static x => x.ipucuKutusuKapatButton());
        k.ipucuKapatButonu = tamam;
        kutu.SetActive(false);
        return kutu;
    }

    // ---- celebration -----------------------------------------------------------------------------
    private static GameObject kutlamaEkrani(Transform c, oyunKontrol k)
    {
        var ekran = Ui.Fill(c, "bolumSonuKutlamaEkrani");
        var e = ekran.Transform;
        var kart = Ui.Panel(e, "kart", 0, 265, 940, 560, Tema.Panel, ImageShape.RoundedRectangle, 60);
        kart.OutlineWidth = 6; kart.OutlineColor = Tema.Basari;
        // the stars stay inside the card, so the dimmed question above it still reads
        Ui.Picture(kart.Transform, "yildiz1", "glowing_star", -190, 165, 110);
        Ui.Picture(kart.Transform, "yildiz2", "glowing_star", 0, 172, 136);
        Ui.Picture(kart.Transform, "yildiz3", "glowing_star", 190, 165, 110);
        Ui.Picture(kart.Transform, "konfeti1", "party_popper", -370, 170, 104);
        Ui.Picture(kart.Transform, "konfeti2", "sparkles", 370, 170, 104);
        k.kutlamaBaslikText = Ui.Label(kart.Transform, "kutlamaBaslikText", "Bölüm geçildi!", 0, 60, 640, 90, 60, Tema.Basari, bold: true);
        k.kutlamaBaslikText.BestFit = true;
        k.bolumSonuTebrikText = Ui.Label(kart.Transform, "bolumSonuTebrikText", "", 0, -140, 840, 220, 58, Tema.Metin, bold: true);
        k.bolumSonuTebrikText.BestFit = true;

        // The three blocks are stacked without overlap: the card ends at 265 - 280 = -15, this
        // button covers -37 to -153, and the next-level button covers -170 to -320. Both buttons
        // start hidden, separately from the screen, so activating the screen alone doesn't reveal
        // them.
        var nobu = Ui.IconTextButton(e, "nobuStoreaGitButton", "book", "", 0, -95, 860, 116, Tema.Ikincil, 40);
        k.nobuStoreaGitText = nobu.Transform.Find("Text")!.GameObject.GetComponent<Text>();
        nobu.OnClick.Add(k, static x => x.nobuStoreaGitButtonTiklandi());
        nobu.GameObject.SetActive(false);
        k.nobuStoreaGitButton = nobu.GameObject;

        var devam = Ui.Button(e, "bolumBittiEkraniDevamButton", "Sonraki", 0, -245, 560, 150, Tema.Basari, 66);
        k.bolumSonuSonrakiText = devam.Transform.Find("Text")!.GameObject.GetComponent<Text>();
        devam.OnClick.Add(k, static x => x.bolumSonuDevamButton());
        devam.GameObject.SetActive(false);
        k.bolumBittiEkraniDevamButton = devam.GameObject;

        var alkis = Ui.Panel(e, "alkis", 0, -938, 1000, 240, Tema.Vurgu, ImageShape.RoundedRectangle, 70);
        alkis.RaycastTarget = false;
        // the band runs on down under the banner, so nothing of the dimmed level shows below it
        Ui.Panel(alkis.Transform, "etek", 0, -160, 1000, 320, Tema.Vurgu, ImageShape.Rectangle).RaycastTarget = false;
        // Repeats the x and y given to Ui.Panel and adds only the depth of -5. To move the band,
        // change -938 in both places, since this assignment is the one that counts.
        alkis.Transform.LocalPosition = new Vector3(0, -938, -5);
        for (int i = 0; i < 5; i++)
        {
            // Five hands stand 190 apart from -380 to 380; even ones are raised by 10 and odd ones
            // lowered by 10.
            var el = Ui.Picture(alkis.Transform, "alkis" + i, "clap", -380 + i * 190, i % 2 == 0 ? 10 : -10, 150);
            el.RaycastTarget = false;
        }
        k.alkis = alkis.GameObject;
        ekran.SetActive(false);
        return ekran;
    }

    // ---- panels ----------------------------------------------------------------------------------
    /// <summary>A full-screen panel, hidden: the backdrop, the title strip with its icon, and the close button at the strip's right end.</summary>
    private static (GameObject ekran, Text baslik, Button kapat) panel(Transform parent, string ad, string ikon)
    {
        // The height is 805 + 810 = 1615 and the centre lies at -2.5, so inside the panel the top
        // edge is at 807.5. Children are placed from that: the title strip is centred at 697.5 and
        // reaches down to 622.5. The close button gets no listener here; each caller adds its own.
        float h = EkranUst - EkranAlt;
        var img = Ui.Panel(parent, ad, 0, (EkranUst + EkranAlt) / 2, Tema.Genislik, h, Tema.Arkaplan, ImageShape.Rectangle);
        var e = img.Transform;
        var serit = Ui.Panel(e, "baslikSeridi", 0, h / 2 - 110, Tema.SeritW, 150, Tema.Birincil, ImageShape.RoundedRectangle, 60);
        serit.RaycastTarget = false;
        Ui.Picture(serit.Transform, "ikon", ikon, -400, 0, 100).RaycastTarget = false;
        var baslik = Ui.Label(serit.Transform, "baslik", "", 0, 0, 600, 120, 70, Tema.MetinAcik, bold: true);
        var kapat = Ui.IconButton(e, "kapatButonu", "cross_mark", 400, h / 2 - 110, 110, Tema.Panel, 0.55f);
        img.GameObject.SetActive(false);
        return (img.GameObject, baslik, kapat);
    }

    /// <summary>The white card a panel's contents sit on.</summary>
    private static Transform kart(Transform ekran, float y, float h)
    {
        // y is the card's centre within the panel. The name "kart" is part of the path by which
        // Kur finds the advertisement button, and marketEkrani calls this method through the class
        // name because its own local variable hides it.
        var kart = Ui.Panel(ekran, "kart", 0, y, 940, h, Tema.Panel, ImageShape.RoundedRectangle, 60);
        kart.OutlineWidth = 6; kart.OutlineColor = Tema.PanelKenar;
        return kart.Transform;
    }

    /// <summary>
    /// Builds the gold store and leaves its texts empty or provisional for the controller to fill.
    /// The card spans 620 to -760 in the panel, starting just under the title strip's lower edge at
    /// 622.5, so making it taller upwards would run it into the strip.
    /// </summary>
    private static GameObject marketEkrani(Transform p, oyunKontrol k)
    {
        var (ekran, baslik, kapat) = panel(p, "marketEkrani", "shopping_cart");
        k.marketText = baslik;
        k.marketKapatButonu = kapat;
        kapat.OnClick.Add(k, static x => x.marketEkraniKapatButton());

        // the card runs down to the banner: what gold is, how to earn it, and what it buys
        var kart = ArayuzSahnesi.kart(ekran.Transform, -70, 1380);
        Ui.Picture(kart, "kese", "money_bag", -150, 460, 300);
        Ui.Picture(kart, "altin", "coin", 150, 430, 240);
        Ui.Picture(kart, "parilti", "sparkles", 290, 560, 110);
        k.marketAltinText = Ui.Label(kart, "marketAltinText", "75 x", 0, 220, 700, 120, 96, Tema.Metin, bold: true);
        k.marketAciklamaText = Ui.Label(kart, "marketAciklamaText", "", 0, 80, 820, 140, 46, Tema.Metin.WithAlpha(0.75f));
        var reklam = Ui.IconTextButton(kart, "reklamlaAltinButton", "tv", "", 0, -110, 760, 160, Tema.Basari, 52);
        k.reklamIzleText = reklam.Transform.Find("Text")!.GameObject.GetComponent<Text>();
        reklam.OnClick.Add(k, static x => x.reklamlaAltinButton());
        // what gold buys: two plain pieces of information, nothing that looks pressable
        k.ipucuFiyatText = fiyatSatiri(kart, "ipucuFiyati", "light_bulb", -215, -440);
        k.atlaFiyatText = fiyatSatiri(kart, "atlaFiyati", "next_track", 215, -440);
        return ekran;
    }

    /// <summary>
    /// One column of icon over text; only the text is returned, because only it changes. At x of
    /// -215 and 215 the 390-wide boxes cover -410 to -20 and 20 to 410, leaving 40 between them.
    /// </summary>
    private static Text fiyatSatiri(Transform kart, string ad, string ikon, float x, float y)
    {
        // no plate behind it: a plate would read as a button
        var kutu = Ui.Node(kart, ad, x, y, 390, 300);
        Ui.Decor(kutu.Transform, "ikon", ikon, 0, 50, 140);
        var t = Ui.Label(kutu.Transform, "Text", "", 0, -90, 350, 80, 50, Tema.Metin.WithAlpha(0.85f), bold: true);
        t.BestFit = true;
        return t;
    }

    /// <summary>
    /// Builds the settings panel with three rows of 180 units, 240 apart, so 60 shows between them.
    /// The two switches are built by the same helper and differ only in name prefix and in the
    /// controller method they call.
    /// </summary>
    private static GameObject ayarlarEkrani(Transform p, oyunKontrol k)
    {
        var (ekran, baslik, kapat) = panel(p, "ayarlarEkrani", "gear");
        k.ayarlarText = baslik;
        k.ayarlarKapatButonu = kapat;
        kapat.OnClick.Add(k, static x => x.settingEkraniKapatButton());

        var kt = kart(ekran.Transform, 180, 860);

        // language: the dropdown and the quick button
        var dilSatir = satir(kt, "dilSatiri", 260, "speech_bubble");
        k.ayarlarDilText = satirEtiketi(dilSatir, "ayarlarDilText");
        // Within the row this box covers 10 to 280 and the quick button 296 to 420, which stays
        // inside the row's right edge at 430. The label ends at -5, so widening any of them needs
        // the others checked.
        var ddBg = Ui.Panel(dilSatir, "dd", 145, 0, 270, 104, Tema.Panel, ImageShape.RoundedRectangle, 30);
        ddBg.OutlineWidth = 4; ddBg.OutlineColor = Tema.PanelKenar;
        var dd = ddBg.GameObject.AddComponent<Dropdown>();
        // A choice is known by its place in this list, 0 for Turkish and 1 for English, so new
        // languages belong at the end. The caption below starts as the first entry.
        dd.Options = new List<string> { "Türkçe", "English" };
        dd.CaptionText = Ui.Label(ddBg.Transform, "Label", "Türkçe", -20, 0, 200, 90, 42, Tema.Metin, bold: true);
        dd.CaptionText.BestFit = true; // the host draws the chevron at the right
        k.dd = dd;
        var dilBtn = Ui.Button(dilSatir, "dilButton", "TR/EN", 358, 0, 124, 104, Tema.Ikincil, 38);
        k.dilButtonText = dilBtn.Transform.Find("Text")!.GameObject.GetComponent<Text>();
        dilBtn.OnClick.Add(k, static x => x.dilDegistir());

        var sesSatir = satir(kt, "sesSatiri", 20, "speaker");
        k.ayarlarSesText = satirEtiketi(sesSatir, "ayarlarSesText");
        (k.sesAcikKapaliBack, k.sesAcKapaButtonGO) = anahtar(sesSatir, "ses", k);
        // The track receives the press, not the knob; anahtar puts the Button on it, which is why
        // the lookup can't come back empty.
        k.sesAcikKapaliBack.GetComponent<Button>()!.OnClick.Add(k, static x => x.sesAcKapaButton());

        var titSatir = satir(kt, "titresimSatiri", -220, "vibration_mode");
        k.ayarlarTitresimText = satirEtiketi(titSatir, "ayarlarTitresimText");
        (k.titresimAcikKapaliBack, k.titresimAcKapaButtonGO) = anahtar(titSatir, "titresim", k);
        k.titresimAcikKapaliBack.GetComponent<Button>()!.OnClick.Add(k, static x => x.titresimAcKapaButton());

        k.ayarlarAcik = Sprites.Get("green_circle");
        k.ayarlarKapali = Sprites.Get("red_circle");
        k.butonAcik = Sprites.Get("heavy_check");
        k.ButonKapali = Sprites.Get("multiply");
        // Both switches start in the "on" look, matching the knob position and track colour that
        // anahtar gives them. Changing the starting state means changing it in both methods.
        foreach (var (track, knob) in new[] { (k.sesAcikKapaliBack, k.sesAcKapaButtonGO), (k.titresimAcikKapaliBack, k.titresimAcKapaButtonGO) })
        {
            track.GetComponent<Image>()!.Sprite = k.ayarlarAcik;
            knob.GetComponent<Image>()!.Sprite = k.butonAcik;
        }
        return ekran;
    }

    /// <summary>
    /// Returns the row's transform, so whatever a caller adds is placed from the row's centre,
    /// where x runs from -430 to 430. The icon takes -405 to -305.
    /// </summary>
    private static Transform satir(Transform kart, string ad, float y, string ikon)
    {
        var s = Ui.Panel(kart, ad, 0, y, 860, 180, Tema.Arkaplan, ImageShape.RoundedRectangle, 44);
        s.RaycastTarget = false;
        Ui.Picture(s.Transform, "ikon", ikon, -355, 0, 100).RaycastTarget = false;
        return s.Transform;
    }

    /// <summary>
    /// The label covers -295 to -5, between the row's icon and its controls; BestFit shrinks longer
    /// translations to that width.
    /// </summary>
    private static Text satirEtiketi(Transform satir, string ad)
    {
        var t = Ui.Label(satir, ad, "", -150, 0, 290, 110, 52, Tema.Metin, TextAnchor.MiddleLeft, bold: true);
        t.BestFit = true;
        return t;
    }

    /// <summary>A switch: the track holds the knob, which sits at x 259.5 (on) or 199.5 (off) in the track's space.</summary>
    private static (GameObject track, GameObject knob) anahtar(Transform satir, string ad, oyunKontrol k)
    {
        // The pressable area is 620 wide though only the 156-wide ray at its right is drawn, so
        // much of the row reacts to a press. The ray's centre, 229.5, is midway between the knob's
        // two positions: the 68-wide knob covers 225.5 to 293.5 when on and 165.5 to 233.5 when
        // off, keeping 14 units from the ray's nearer end both times.
        var iz = Ui.Panel(satir, ad + "AcikKapaliBack", 60, 0, 620, 170, Color.Clear, ImageShape.Rectangle);
        iz.GameObject.AddComponent<Button>().PressFeedback = false;
        var ray = Ui.Panel(iz.Transform, "ray", 229.5f, 0, 156, 80, anahtarGorunumu.AcikRenk, ImageShape.RoundedRectangle, 40);
        ray.RaycastTarget = false;
        var knob = Ui.Panel(iz.Transform, ad + "AcKapaButton", oyunKontrol.KnobAcikX, 0, 68, 68, Color.Clear, ImageShape.Circle);
        var topuz = Ui.Panel(knob.Transform, "topuz", 0, 0, 66, 66, Color.White, ImageShape.Circle);
        topuz.OutlineWidth = 3; topuz.OutlineColor = Color.Hex("#D5D9E2");
        topuz.RaycastTarget = false;
        // This component gets the clear shapes (iz, knob) as well as the coloured ones (ray,
        // topuz). The controller only holds iz and knob, so the visible parts are reached through
        // here.
        var g = iz.GameObject.AddComponent<anahtarGorunumu>();
        g.iz = iz; g.ray = ray; g.knob = knob; g.topuz = topuz;
        return (iz.GameObject, knob.GameObject);
    }

    /// <summary>
    /// What tells the player the list goes on: its last rows fade into the page, and a slim bar at the right shows
    /// where in the list the view is.
    /// </summary>
    private static void kaydirmaIpucu(Transform ekran, GameObject gorunum, ScrollRect scroll, float boy)
    {
        // Works only because the view's pivot is at its top edge: its y is then the top, and
        // subtracting the height gives the bottom. With the level list that is 597.5 - 1330 =
        // -732.5.
        var alt = gorunum.RectTransform!.LocalPosition.Y - boy;
        const int seritler = 8;
        const float solma = 150;
        for (int i = 0; i < seritler; i++)
        {
            float h = solma / seritler;
            // Eight strips of 18.75 units run downwards from 150 above the view's bottom, with
            // opacity rising from 1/8 to 1. Each is one unit taller than its step, so neighbours
            // overlap and no gap shows. They hang on the panel, not on the content, so they stay
            // put while the list scrolls.
            var bant = Ui.Panel(ekran, "solma" + i, 0, alt + solma - (i + 0.5f) * h, 1000, h + 1, Tema.Arkaplan.WithAlpha((i + 1) / (float)seritler), ImageShape.Rectangle);
            bant.RaycastTarget = false;
        }
        var ray = Ui.Panel(ekran, "kaydirmaCubugu", 508, alt + boy / 2, 12, boy - 40, Tema.PanelKenar, ImageShape.RoundedRectangle, 6);
        ray.RaycastTarget = false;
        var tutamak = Ui.Panel(ray.Transform, "tutamak", 0, 0, 12, 200, Tema.Birincil.WithAlpha(0.8f), ImageShape.RoundedRectangle, 6);
        tutamak.RaycastTarget = false;
        var c = ray.GameObject.AddComponent<kaydirmaCubugu>();
        // The length must equal the height given to the bar above, 1330 - 40 = 1290 for the level
        // list; change both together.
        c.scroll = scroll; c.tutamak = tutamak.RectTransform; c.boy = boy - 40;
    }

    /// <summary>
    /// Builds the level list's frame and the two templates it is filled from, but no rows: the
    /// content starts at height 0, and levellerEkraniKontrol receives all the pieces at the end.
    /// </summary>
    private static GameObject levellerEkrani(Transform p, oyunKontrol k, levellerEkraniKontrol leveller)
    {
        var (ekran, baslik, kapat) = panel(p, "levellerEkrani", "puzzle_piece");
        k.levellerText = baslik;
        k.levellerKapatButonu = kapat;
        kapat.OnClick.Add(leveller, static x => x.levellerEkraniKapatButton());
        var e = ekran.Transform;
        float top = (EkranUst - EkranAlt) / 2;

        // the scrolling view: its top is the content's origin, so offset 0 shows the first row
        const float gorunumBoyu = 1330, satirBoyu = 200;
        var gorunum = Ui.Node(e, "kaydirma", 0, top - 210, 1000, gorunumBoyu);
        // From here on the view's y means its top edge, 807.5 - 210 = 597.5, which is 25 under the
        // title strip. kaydirmaIpucu depends on this, so the pivot has to be set before that call.
        gorunum.RectTransform!.Pivot = new Vector2(0.5f, 1);
        var gImg = gorunum.AddComponent<Image>();
        // Invisible but still a raycast target, so a drag that begins between two buttons has
        // something to land on.
        gImg.Color = Color.Clear;
        gorunum.AddComponent<RectMask>();
        var scroll = gorunum.AddComponent<ScrollRect>();
        var content = Ui.Node(gorunum.Transform, "content", 0, 0, 1000, 0);
        content.RectTransform!.Pivot = new Vector2(0.5f, 1);
        var col = content.AddComponent<LayoutGroup>();
        col.Vertical = true; col.FitContent = true; col.CenterCross = true;
        // room under the last rows: the opening offset of the highest levels (the last four rows at the top)
        // is then a place the list can rest at, so the first scroll does not jump
        col.PaddingBottom = gorunumBoyu - 4 * satirBoyu;
        // The padding is 1330 - 4 × 200 = 530. With ten rows the content is 2000 + 530 = 2530
        // high, so the furthest offset is 2530 - 1330 = 1200, exactly the top of the seventh row,
        // with rows seven to ten in view.
        scroll.Content = content.RectTransform;

        var row = GameObject.Template("ucluBolumHolder");
        row.RectTransform!.SizeDelta = new Vector2(1000, satirBoyu);
        var rowLayout = row.AddComponent<LayoutGroup>();
        // Three 280-wide buttons with two gaps of 40 take 920 of the row's 1000 units; a wider
        // button or gap has only 80 to use up.
        rowLayout.Vertical = false; rowLayout.Spacing = 40; rowLayout.CenterMain = true; rowLayout.CenterCross = true;

        var btnT = GameObject.Template("bolumNumaraliSablon");
        btnT.RectTransform!.SizeDelta = new Vector2(280, 170);
        var bImg = btnT.AddComponent<Image>();
        bImg.Shape = ImageShape.RoundedRectangle; bImg.CornerRadius = 44; bImg.Color = Tema.Ikincil;
        var btn = btnT.AddComponent<Button>();
        var nb = btnT.AddComponent<bolumNumaraliButon>();
        // The target is the component on the same object, not a controller, so each button made
        // from this template reports its own press.
        btn.OnClick.Add(nb, static x => x.tiklandi());
        Ui.Label(btnT.Transform, "Text", "1", 0, 0, 260, 150, 76, Tema.MetinAcik, bold: true);
        // a locked level still says which it is: its number on the lock's body (the button's own text stays empty)
        var kilitNo = Ui.Label(btnT.Transform, levellerEkraniKontrol.KilitNoAdi, "", 0, -34, 120, 80, 54, Color.Hex("#8A5200"), bold: true);
        kilitNo.RaycastTarget = false;
        // Hidden by default, so a button made from the template looks unlocked until the number is
        // filled in and shown. It is found by the name in KilitNoAdi, apart from the button's main
        // "Text".
        kilitNo.GameObject.SetActive(false);

        kaydirmaIpucu(e, gorunum, scroll, gorunumBoyu);

        // The same panel is also returned and kept by oyunKontrol, so both controllers refer to
        // one object. The row and button templates are held only through these fields and are not
        // part of the scene's tree.
        leveller.levellerEkrani = ekran;
        leveller.contentGO = content;
        leveller.ucluBolumHolder = row;
        leveller.bolumNumaraliSablon = btnT;
        leveller.kilit = Sprites.Get("lock");
        return ekran;
    }
}
