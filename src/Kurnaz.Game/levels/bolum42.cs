namespace Kurnaz.Game;

/// <summary>
/// Three presses on red, then five on blue. After the third blue press the blue button looks green for
/// three seconds: pressing it then is pressing a green button, so the player has to wait for blue.
/// </summary>
public class bolum42 : bolumTemel
{
    public int aSayac;
    public int bSayac;
    public bool bMi = true;
    public Button? aBT;
    public Button? bBT;
    public Sprite? yesilButSprite;
    public Sprite? maviButSprite;
    /// <summary>Game time at which the green look ends.</summary>
    public float maviyeDonus;

    public const float YesilSure = 3f;

    protected override void metinleriAta()
    {
        soru = "Kırmızı butona 3 kez mavi butona 5 kez tıkla.";
        ipucu = "Biraz sabret mavi geri gelecek.";
        bolumSonuTebrik = "Yeşil nereden çıktı?";
        soruEN = "Click the red button 3 times and the blue button 5 times";
        ipucuEN = "Wait for the green button to turn blue";
        bolumSonuTebrikEN = "Patience is a virtue!";
    }

    public void aButton()
    {
        if (!kontrol.oyunOynanabilirMi) return;
        aSayac++;
        if (aSayac > 3) yanlis();
    }

    public void bButton()
    {
        if (!kontrol.oyunOynanabilirMi) return;
        if (!bMi || aSayac != 3) { yanlis(); return; }
        bSayac++;
        if (bSayac == 3)
        {
            gorunum(yesilButSprite);
            bMi = false;
            maviyeDonus = Time.GameTime + YesilSure;
            StartCoroutine(bYeCevir());
        }
        if (bSayac == 5)
        {
            bolumBitti();
            if (aBT is not null) aBT.Interactable = false;
            if (bBT is not null) bBT.Interactable = false;
        }
    }

    public System.Collections.IEnumerator bYeCevir()
    {
        yield return new WaitSeconds(maviyeDonus - Time.GameTime);
        gorunum(maviButSprite);
        bMi = true;
    }

    /// <summary>Hidden while green (a screen opened over it), the button still turns blue when its time is up.</summary>
    protected override void OnEnable()
    {
        if (!bMi) StartCoroutine(bYeCevir());
    }

    private void gorunum(Sprite? sprite)
    {
        // Only the picture changes; the button stays pressable and still calls bButton, which is
        // why bMi has to be checked there.
        if (bBT?.GetComponent<Image>() is { } img) img.Sprite = sprite;
    }

    [Sablon(42)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum42>(42);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#EDE7F6"));
        // a game machine on the floor: the screen at the top, the two buttons on its console, a speaker below
        Ui.Shape(sahne, "zemin", 0, -710, Tema.SahneW, 180, Color.Hex("#D1C4E9"));
        Ui.Shape(sahne, "ayakSol", -330, -650, 90, 80, Color.Hex("#37474F"), ImageShape.RoundedRectangle, 20);
        Ui.Shape(sahne, "ayakSag", 330, -650, 90, 80, Color.Hex("#37474F"), ImageShape.RoundedRectangle, 20);
        Ui.Shape(sahne, "govde", 0, -110, 900, 1040, Color.Hex("#5C6BC0"), ImageShape.RoundedRectangle, 70);
        Ui.Shape(sahne, "ekran", 0, 250, 700, 230, Color.Hex("#263238"), ImageShape.RoundedRectangle, 36);
        for (int i = 0; i < 3; i++)
            Ui.Decor(sahne, "yildiz" + i, "star", -160 + i * 160, 250, i == 1 ? 110 : 80);
        Ui.Shape(sahne, "masa", 0, -120, 860, 400, Color.Hex("#8D99AE"), ImageShape.RoundedRectangle, 50);
        Ui.Shape(sahne, "masaUst", 0, -100, 820, 340, Color.Hex("#C9D1DE"), ImageShape.RoundedRectangle, 44);
        for (int i = 0; i < 4; i++)
            Ui.Shape(sahne, "hoparlor" + i, 0, -400 - i * 40, 360, 16, Color.Hex("#3949AB"), ImageShape.RoundedRectangle, 8);
        s.yesilButSprite = Sprites.Get("green_circle");
        // The same picture the blue button starts with, so the swap back restores its first look.
        s.maviButSprite = Sprites.Get("blue_circle");
        s.aBT = Ui.PictureButton(r, "aBT", "red_circle", -220, -100, 320).Wire(s, b => b.aButton());
        s.bBT = Ui.PictureButton(r, "bBT", "blue_circle", 220, -100, 320).Wire(s, b => b.bButton());
        return root;
    }
}
