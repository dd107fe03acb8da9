namespace Kurnaz.Game;

/// <summary>The game's palette and the fixed places of the screen (canvas units, origin at the centre).</summary>
public static class Tema
{
    public static readonly Color Arkaplan = Color.Hex("#FFF4E0");      // warm cream behind every level
    public static readonly Color ArkaplanAlt = Color.Hex("#FFE3B8");
    public static readonly Color Birincil = Color.Hex("#FF7A59");      // coral buttons
    public static readonly Color Ikincil = Color.Hex("#4DA3FF");       // blue buttons
    public static readonly Color Vurgu = Color.Hex("#FFC83D");         // gold, highlights
    public static readonly Color Basari = Color.Hex("#3CCB7F");
    public static readonly Color Hata = Color.Hex("#FF5A5F");
    public static readonly Color Metin = Color.Hex("#2E3A59");         // dark ink
    public static readonly Color MetinAcik = Color.Hex("#FFFFFF");
    public static readonly Color Panel = Color.Hex("#FFFFFF");
    public static readonly Color PanelKenar = Color.Hex("#F0D9B5");
    public static readonly Color Golge = new(0, 0, 0, 0.55f);          // dimming overlay

    public const float Genislik = 1080, Yukseklik = 1920;
    /// <summary>Toolbar band at the top.</summary>
    public const float UstBantY = 880, UstBantH = 150;
    /// <summary>Level number label and question.</summary>
    public const float EtiketY = 760, SoruY = 640, SoruH = 170;
    /// <summary>The play area between the question and the bottom (the banner lives below -810).</summary>
    public const float OyunUstY = 540, OyunAltY = -800;
    /// <summary>Centre and size of the scene card that fills the play area.</summary>
    public const float SahneY = (OyunUstY + OyunAltY) / 2, SahneW = 1020, SahneH = OyunUstY - OyunAltY;
    public const float BannerH = 150;
    /// <summary>Width of a full-screen panel's title strip; the margin beside it stays free for the host's help control.</summary>
    public const float SeritW = 980;
}
