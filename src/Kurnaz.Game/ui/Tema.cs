namespace Kurnaz.Game;

/// <summary>The game's palette and the fixed places of the screen (canvas units, origin at the centre).</summary>
public static class Tema
{
    /// <summary>The one palette: the levels use the names below, the advertising network and the host get it whole.</summary>
    public static readonly Palette Renkler = new()
    {
        Background = Color.Hex("#FFF4E0"),    // warm cream behind every level
        BackgroundAlt = Color.Hex("#FFE3B8"),
        Primary = Color.Hex("#FF7A59"),       // coral buttons
        Secondary = Color.Hex("#4DA3FF"),     // blue buttons
        Highlight = Color.Hex("#FFC83D"),     // gold
        Success = Color.Hex("#3CCB7F"),
        Error = Color.Hex("#FF5A5F"),
        Ink = Color.Hex("#2E3A59"),           // dark ink
        InkLight = Color.Hex("#FFFFFF"),
        Panel = Color.Hex("#FFFFFF"),
        PanelEdge = Color.Hex("#F0D9B5"),
        Dim = new(0, 0, 0, 0.55f),
    };

    public static readonly Color Arkaplan = Renkler.Background;
    public static readonly Color ArkaplanAlt = Renkler.BackgroundAlt;
    public static readonly Color Birincil = Renkler.Primary;
    public static readonly Color Ikincil = Renkler.Secondary;
    public static readonly Color Vurgu = Renkler.Highlight;
    public static readonly Color Basari = Renkler.Success;
    public static readonly Color Hata = Renkler.Error;
    public static readonly Color Metin = Renkler.Ink;
    public static readonly Color MetinAcik = Renkler.InkLight;
    public static readonly Color Panel = Renkler.Panel;
    public static readonly Color PanelKenar = Renkler.PanelEdge;
    public static readonly Color Golge = Renkler.Dim;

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

    /// <summary>
    /// What the host may use for its own control: the level label's row between the toolbar and the question
    /// (no scenery, button or text of a level goes there), the margin beside the title strips, the banner band.
    /// </summary>
    public static readonly HostSpace HostAlani = new(
        RowTop: Yukseklik / 2 + UstBantY - UstBantH / 2,
        RowBottom: Yukseklik / 2 + SoruY + SoruH / 2,
        SideMargin: (Genislik - SeritW) / 2,
        BottomBand: BannerH);
}
