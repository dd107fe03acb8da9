/*
 * Builds the house advertisements in code from small builders for boxes, labels and pictures, and
 * drives the parts that change while they are up. The banner, interstitial and rewarded methods
 * read colours, texts and language from the network, hang their objects under its root canvas and
 * wire the buttons to the ad object passed in. The two full-screen kinds share one backdrop and
 * card and add their own controls to it. Three components then run per frame: one rewrites the
 * banner's texts when the language changes, the other two count down and need their fields set
 * before their first refresh.
 */
using System.Globalization;

namespace Kurnaz.Ads;

/// <summary>
/// The simulated network's advertisements as scene objects on its own canvas (1080 × 1920 units,
/// origin at the centre). Object names are stable so a headless run can press them.
/// </summary>
internal static class HouseAdViews
{
    /// <summary>The sister game's own fifth tile colour, beside the four it shares with this game's palette.</summary>
    private static readonly Color TileViolet = Color.Hex("#B36BFF");
    private static Color Shade(Color c) => Color.Lerp(c, Color.Black, 0.23f) with { A = 1 };

    public const float BannerUnitsPerPoint = 3f;   // the standard 50-point banner is 150 canvas units high

    // ---- banner ------------------------------------------------------------------------------------
    public static GameObject Banner(SimulatedAdNetwork net, SimulatedBanner ad, AdRequest request, AdSize size, AdPosition position)
    {
        var pal = net.Options.Palette;
        var ha = net.Options.HouseAd;
        bool tr = net.Turkish;
        // Keeps the height between 60 and 600 units, that is 20 to 200 points: 90 points give 270,
        // while 10 points give 30 and are raised to 60.
        float h = Math.Clamp(size.Height * BannerUnitsPerPoint, 60, 600);
        bool top = position is AdPosition.Top or AdPosition.TopCenter;
        // Puts the centre half a height inside the canvas edge, so the outer side lies on it: a
        // 150-unit banner sits at 885 or -885. Any position other than the two top ones ends at
        // the bottom, and x stays 0.
        float y = top ? 960 - h / 2 : -960 + h / 2;
        var bg = net.BackgroundFor(request);

        var root = Box(net.EnsureRoot().Transform, "AdBanner", 0, y, 1080, h, bg, ImageShape.Rectangle, 0);
        root.GameObject.AddComponent<Button>().OnClick.AddListener(ad.Pressed);
        root.GameObject.GetComponent<Button>()!.PressFeedback = false;
        var t = root.Transform;
        Box(t, "Edge", 0, top ? -h / 2 + 3 : h / 2 - 3, 1080, 6, Color.White.WithAlpha(0.3f), ImageShape.Rectangle, 0);
        Box(t, "IconHalo", -445, 0, h * 0.8f, h * 0.8f, Color.White, ImageShape.Circle, 0);
        Picture(t, "Icon", ha.Icon, -445, 0, h * 0.62f);
        var title = Label(t, "Title", ha.Title.In(tr), -115, h * 0.17f, 520, h * 0.42f, h * 0.33f, Color.White, true, TextAnchor.MiddleLeft);
        title.BestFit = true;
        var line = Label(t, "Line", ha.BannerLine.In(tr), -115, -h * 0.2f, 520, h * 0.32f, h * 0.22f, Color.White.WithAlpha(0.88f), false, TextAnchor.MiddleLeft);
        line.BestFit = true;
        var btn = Box(t, "Play", 318, 0, 230, h * 0.62f, pal.Success, ImageShape.RoundedRectangle, h * 0.31f);
        var action = Label(btn.Transform, "Text", ha.Action.In(tr), 0, 0, 205, h * 0.5f, h * 0.25f, Color.White, true);
        action.BestFit = true;
        var badge = Badge(t, "AdBadge", tr ? "Reklam" : "Ad", 480, h / 2 - 20, 96, 30, Over(bg, Color.White, 0.25f), Color.White, 20);
        var lang = root.GameObject.AddComponent<BannerLanguage>();
        // Turkish starts as the language the texts were just built in, so nothing is rewritten
        // until it differs. The TEST badge reads the same in both languages and is not handed
        // over.
        lang.Net = net; lang.Turkish = tr; lang.Title = title; lang.Line = line; lang.Action = action; lang.Badge = badge;
        if (AdTestUnits.IsTestUnit(ad.AdUnitId))
            Badge(t, "TestBadge", "TEST", 380, h / 2 - 20, 84, 30, pal.Highlight, pal.Ink, 20);
        return root.GameObject;
    }

    // ---- full-screen cards -----------------------------------------------------------------------------
    public static GameObject Interstitial(SimulatedAdNetwork net, SimulatedInterstitial ad, AdRequest? request)
    {
        var (root, card) = FullScreen(net, "AdInterstitial", ad.AdUnitId, request, ad.ActionPressed);
        var close = CloseButton(root.Transform, ad.ClosePressed, net.Options.Palette);
        var timer = Box(root.Transform, "AdCloseTimer", 440, 850, 110, 110, Color.White.WithAlpha(0.28f), ImageShape.Circle, 0);
        var timerText = Label(timer.Transform, "Text", "", 0, 0, 110, 110, 54, Color.White, true);
        var delay = root.AddComponent<AdCloseDelay>();
        // Has to be set before Refresh, which picks the close button or the timer for the first
        // frame; a delay of 0 shows the button at once.
        delay.Remaining = net.Options.InterstitialCloseDelaySeconds;
        delay.Close = close; delay.Timer = timer.GameObject; delay.TimerText = timerText;
        delay.Refresh();
        _ = card;
        return root;
    }

    public static GameObject Rewarded(SimulatedAdNetwork net, SimulatedRewarded ad, AdRequest? request)
    {
        var pal = net.Options.Palette;
        var ha = net.Options.HouseAd;
        bool tr = net.Turkish;
        var (root, _) = FullScreen(net, "AdRewarded", ad.AdUnitId, request, ad.ActionPressed);
        // Repeats the 0.08 white of the backdrop's circles as an opaque colour, from which the bar
        // and the track are mixed; change it together with Glow1.
        var glow = Over(net.BackgroundFor(request), Color.White, 0.08f);
        // Available from the start. Closing early ends the show and destroys the view, countdown
        // included, so no reward is sent.
        CloseButton(root.Transform, ad.ClosePressed, net.Options.Palette);

        var bar = Box(root.Transform, "RewardBar", 0, 720, 760, 120, Over(glow, Color.White, 0.95f), ImageShape.RoundedRectangle, 60);
        bool icon = Picture(bar.Transform, "Icon", ha.RewardIcon, -310, 0, 84) is not null;
        // With an icon, whose right side ends at -268, the text takes -250 to 330; without one it
        // is centred across -350 to 350.
        var label = Label(bar.Transform, "Text", "", icon ? 40 : 0, 0, icon ? 580 : 700, 100, 48, pal.Ink, true);
        label.BestFit = true;
        Box(root.Transform, "RewardTrack", 0, 630, 700, 18, Over(glow, Color.White, 0.3f), ImageShape.RoundedRectangle, 9);
        var fill = Box(root.Transform, "RewardFill", -350, 630, 0, 18, pal.Highlight, ImageShape.RoundedRectangle, 9);
        // The pivot at the left end pins the bar at -350, where the 700-unit track begins, so a
        // growing width extends it to the right only. FillWidth below has to equal the track's
        // width.
        fill.RectTransform.Pivot = new Vector2(0, 0.5f);

        var c = root.AddComponent<AdRewardCountdown>();
        c.Ad = ad; c.Total = net.Options.RewardSeconds; c.Label = label; c.Fill = fill.RectTransform; c.FillWidth = 700; c.Turkish = tr;
        // With RewardSeconds at 0 or less this call already finishes the countdown and reports to
        // the ad. That counts only because Show sets the Showing state before it builds the view.
        c.Refresh();
        return root;
    }

    private static (GameObject root, Transform card) FullScreen(SimulatedAdNetwork net, string name, string unit, AdRequest? request, Action onAction)
    {
        var pal = net.Options.Palette;
        var ha = net.Options.HouseAd;
        bool tr = net.Turkish;
        var bg = net.BackgroundFor(request);
        var root = Box(net.EnsureRoot().Transform, name, 0, 0, 1080, 1920, bg, ImageShape.Rectangle, 0);
        // Banners hang under the same root; as the last sibling this one is drawn over them.
        root.Transform.SetAsLastSibling();
        var t = root.Transform;
        // soft light circles over the backdrop
        Box(t, "Glow1", -430, 720, 900, 900, Color.White.WithAlpha(0.08f), ImageShape.Circle, 0);
        Box(t, "Glow2", 470, -780, 760, 760, Color.White.WithAlpha(0.08f), ImageShape.Circle, 0);
        Box(t, "Glow3", 400, 470, 260, 260, Color.White.WithAlpha(0.07f), ImageShape.Circle, 0);
        // The inner mix is the backdrop with Glow1 over it, the outer one adds the badge's own
        // white at 0.25. The badge lies wholly inside that circle, so both steps are needed for a
        // matching opaque colour.
        Badge(t, "AdBadge", tr ? "Reklam" : "Ad", -425, 850, 150, 58, Over(Over(bg, Color.White, 0.08f), Color.White, 0.25f), Color.White, 30);
        if (AdTestUnits.IsTestUnit(unit))
            Badge(t, "TestBadge", tr ? "TEST REKLAMI" : "TEST AD", -225, 850, 230, 58, pal.Highlight, pal.Ink, 28);

        Box(t, "CardShadow", 0, -58, 920, 1280, Over(bg, Color.Black, 0.18f), ImageShape.RoundedRectangle, 64);
        var card = Box(t, "Card", 0, -40, 920, 1280, Color.White, ImageShape.RoundedRectangle, 64).Transform;
        Box(card, "ArtHalo", 0, 350, 480, 480, bg.WithAlpha(0.13f), ImageShape.Circle, 0);
        // Entries are placed by index, so a single picture goes to the left and two fill the left
        // and the centre. An empty name leaves its place blank, and entries past the third are not
        // read.
        if (ha.Art.Length > 0) Picture(card, "ArtLeft", ha.Art[0], -280, 290, 210);
        if (ha.Art.Length > 2) Picture(card, "ArtRight", ha.Art[2], 280, 290, 210);
        if (ha.Art.Length > 1) Picture(card, "ArtCentre", ha.Art[1], 0, 370, 330);
        Label(card, "Title", ha.Title.In(tr), 0, 90, 840, 130, 96, pal.Ink, true).BestFit = true;
        Tiles(card, ha.Tiles.In(tr), -45, net.Options.Palette);
        Label(card, "Tagline", ha.Tagline.In(tr), 0, -200, 780, 150, 46, pal.Ink.WithAlpha(0.8f), false).BestFit = true;
        if (!string.IsNullOrEmpty(ha.RatingIcon))
            for (int i = 0; i < 5; i++) Picture(card, "Rating" + i, ha.RatingIcon, (i - 2) * 74, -320, 62);
        Box(card, "ActionShade", 0, -490, 660, 150, Shade(pal.Success), ImageShape.RoundedRectangle, 75);
        var action = Box(card, "AdAction", 0, -480, 660, 150, pal.Success, ImageShape.RoundedRectangle, 75);
        action.GameObject.AddComponent<Button>().OnClick.AddListener(onAction);
        Label(action.Transform, "Text", ha.Action.In(tr), 0, 0, 600, 120, 60, Color.White, true).BestFit = true;
        return (root.GameObject, card);
    }

    private static GameObject CloseButton(Transform parent, Action onClose, Palette pal)
    {
        // Takes the same place and size as the interstitial's timer, so AdCloseDelay keeps just
        // one of the two active.
        var close = Box(parent, "AdClose", 440, 850, 110, 110, Color.White.WithAlpha(0.92f), ImageShape.Circle, 0);
        close.GameObject.AddComponent<Button>().OnClick.AddListener(onClose);
        Label(close.Transform, "Text", "×", 0, 4, 110, 110, 76, pal.Ink, true);
        return close.GameObject;
    }

    private static void Tiles(Transform parent, string letters, float y, Palette pal)
    {
        Color[] tiles = { pal.Primary, pal.Secondary, pal.Highlight, pal.Success, TileViolet };
        var elements = new List<string>();
        // Goes by text elements, not chars, so a letter with a combining mark or a surrogate pair
        // stays on one tile. Blank elements are dropped and leave no gap: "AB C" gives three
        // evenly spaced tiles.
        var e = StringInfo.GetTextElementEnumerator(letters);
        while (e.MoveNext()) if (!string.IsNullOrWhiteSpace((string)e.Current)) elements.Add((string)e.Current);
        if (elements.Count == 0) return;
        // Tiles are 112 units until the row would pass 800, then shrink to fit, with 14 between
        // them. Five letters give size 112 and step 126; ten give 800 / 10 - 14 = 66 and step 80.
        float size = MathF.Min(112, 800f / elements.Count - 14), step = size + 14;
        // Centre of the first tile, chosen so that the row is centred: -252 for five letters, -360
        // for ten.
        float x0 = -(elements.Count - 1) * step / 2;
        for (int i = 0; i < elements.Count; i++)
        {
            var tile = Box(parent, "Tile" + i, x0 + i * step, y, size, size, tiles[i % tiles.Length], ImageShape.RoundedRectangle, size * 0.22f);
            Label(tile.Transform, "Text", elements[i], 0, 0, size, size, size * 0.6f, Color.White, true);
        }
    }

    private static Text Badge(Transform parent, string name, string text, float x, float y, float w, float h, Color bg, Color fg, float size)
    {
        var b = Box(parent, name, x, y, w, h, bg, ImageShape.RoundedRectangle, h / 2);
        b.RaycastTarget = false;
        var t = Label(b.Transform, "Text", text, 0, 0, w - 12, h, size, fg, true);
        t.BestFit = true;
        return t;
    }

    /// <summary>An opaque colour: <paramref name="top"/> at <paramref name="alpha"/> over <paramref name="under"/> (no seams where shapes overlap).</summary>
    private static Color Over(Color under, Color top, float alpha) => Color.Lerp(under, top, alpha) with { A = 1 };

    // ---- builders -----------------------------------------------------------------------------------------
    private static GameObject Node(Transform parent, string name, float x, float y, float w, float h)
    {
        // x and y place the new object relative to its parent, not to the canvas.
        var go = GameObject.Ui(name, parent, w, h);
        go.RectTransform!.LocalPosition = new Vector3(x, y, 0);
        return go;
    }

    private static Image Box(Transform parent, string name, float x, float y, float w, float h, Color color, ImageShape shape, float radius)
    {
        var img = Node(parent, name, x, y, w, h).AddComponent<Image>();
        img.Color = color; img.Shape = shape; img.CornerRadius = radius;
        return img;
    }

    private static Text Label(Transform parent, string name, string text, float x, float y, float w, float h, float size, Color color,
        bool bold, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var t = Node(parent, name, x, y, w, h).AddComponent<Text>();
        t.Value = text; t.FontSize = size; t.Color = color; t.Bold = bold; t.Alignment = align;
        return t;
    }

    /// <summary>
    /// Null means the name was empty and nothing was created; the rewarded view uses that to lay
    /// out its label.
    /// </summary>
    private static Image? Picture(Transform parent, string name, string sprite, float x, float y, float size)
    {
        if (string.IsNullOrEmpty(sprite)) return null;
        var img = Node(parent, name, x, y, size, size).AddComponent<Image>();
        img.Sprite = Sprites.Get(sprite);
        img.RaycastTarget = false;
        return img;
    }
}

/// <summary>
/// The banner stays up for the whole session, so it follows the player's language as it changes (the full-screen
/// advertisements are built in it each time they show).
/// </summary>
internal sealed class BannerLanguage : Component
{
    public SimulatedAdNetwork? Net;
    public bool Turkish;
    public Text? Title, Line, Action, Badge;

    protected override void Update()
    {
        if (Net is null) return;
        // Asked every frame, and it calls PreferTurkish when that is set, so that delegate has to
        // stay cheap.
        bool tr = Net.Turkish;
        if (tr == Turkish) return;
        Turkish = tr;
        var ha = Net.Options.HouseAd;
        if (Title is not null) Title.Value = ha.Title.In(tr);
        if (Line is not null) Line.Value = ha.BannerLine.In(tr);
        if (Action is not null) Action.Value = ha.Action.In(tr);
        if (Badge is not null) Badge.Value = tr ? "Reklam" : "Ad";
    }
}

/// <summary>Shows the interstitial's close button once its delay (real time) has run out.</summary>
internal sealed class AdCloseDelay : Component
{
    public float Remaining;
    public GameObject? Close, Timer;
    public Text? TimerText;
    /// <summary>
    /// The number shown is at least 1, so -1 matches none and the first refresh writes the text.
    /// </summary>
    private int shown = -1;

    protected override void Update()
    {
        Remaining -= Time.UnscaledDeltaTime;
        Refresh();
    }

    public void Refresh()
    {
        bool open = Remaining <= 1e-4f;
        // This component sits on the advertisement's root, not on either object, so it still
        // updates while one of them is inactive.
        Close?.SetActive(open);
        Timer?.SetActive(!open);
        // Rounds up so that the last second reads 1. The small tolerance absorbs float error:
        // 2.00005 left gives 2, not 3.
        int left = (int)MathF.Ceiling(Remaining - 1e-4f);
        if (!open && TimerText is not null && left != shown)
        {
            shown = left;
            TimerText.Value = left.ToString(CultureInfo.InvariantCulture);
        }
    }
}

/// <summary>The rewarded advertisement's countdown (real time); the reward is earned when it ends.</summary>
internal sealed class AdRewardCountdown : Component
{
    public SimulatedRewarded? Ad;
    public float Total, Elapsed, FillWidth;
    public Text? Label;
    public RectTransform? Fill;
    public bool Turkish;
    private bool done;
    private int shown = -1;

    protected override void Update()
    {
        Elapsed += Time.UnscaledDeltaTime;
        Refresh();
    }

    public void Refresh()
    {
        float left = Total - Elapsed;
        // Full width at once when Total is 0 or less, which also avoids dividing by it; otherwise
        // the elapsed share, so 2 of 5 seconds over 700 units gives 280.
        if (Fill is not null)
            Fill.SizeDelta = new Vector2(Total <= 0 ? FillWidth : FillWidth * MathUtil.Clamp01(Elapsed / Total), Fill.SizeDelta.Y);
        if (left > 1e-4f)
        {
            int n = (int)MathF.Ceiling(left - 1e-4f);
            // The bar moves every frame, but the text changes only with the whole second: 2.5 s
            // left still reads 3.
            if (n == shown) return;
            shown = n;
            var s = n.ToString(CultureInfo.InvariantCulture);
            if (Label is not null) Label.Value = Turkish ? $"Ödül {s} sn sonra" : $"Reward in {s} s";
            return;
        }
        if (Label is not null) Label.Value = Turkish ? "Ödül kazanıldı!" : "Reward earned!";
        // Frames after the end still come here; the flag makes the ad hear of it once.
        if (done) return;
        done = true;
        Ad?.CountdownFinished();
    }
}
