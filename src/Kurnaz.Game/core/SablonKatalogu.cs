using System.Reflection;

namespace Kurnaz.Game;

/// <summary>
/// Collects the level templates: every static <c>GameObject name()</c> marked <see cref="SablonAttribute"/> in the
/// game, by its shown number. Entry 0 is the all-levels-done screen; a number without a builder gets a card that
/// says the level is not built yet (the skip button passes it).
/// </summary>
public static class SablonKatalogu
{
    /// <summary>The number of the last level: the one place the game's level count lives.</summary>
    public const int SonBolum = 91;

    /// <summary>The all-levels-done screen at 0, then one template per level.</summary>
    public const int SablonSayisi = SonBolum + 1;

    private static readonly Lazy<IReadOnlyDictionary<int, MethodInfo>> yapicilar = new(bul);
    private static readonly List<string> hatalar = new();

    /// <summary>The shown numbers that have a template builder (0 included).</summary>
    public static IReadOnlyCollection<int> YapilanBolumler => (IReadOnlyCollection<int>)yapicilar.Value.Keys;

    public static bool VarMi(int bolumNo) => yapicilar.Value.ContainsKey(bolumNo);

    private static IReadOnlyDictionary<int, MethodInfo> bul()
    {
        var d = new SortedDictionary<int, MethodInfo>();
        var types = typeof(SablonKatalogu).Assembly.GetTypes().OrderBy(t => t.FullName, StringComparer.Ordinal);
        foreach (var t in types)
        {
            foreach (var m in t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var a = m.GetCustomAttribute<SablonAttribute>();
                if (a is null) continue;
                string? hata = null;
                if (m.GetParameters().Length != 0 || !typeof(GameObject).IsAssignableFrom(m.ReturnType))
                    hata = $"template builder {t.Name}.{m.Name} must be a static GameObject method without parameters";
                else if (a.BolumNo < 0 || a.BolumNo >= SablonSayisi)
                    hata = $"template builder {t.Name}.{m.Name} has number {a.BolumNo}, outside 0..{SablonSayisi - 1}";
                else if (d.TryGetValue(a.BolumNo, out var onceki))
                    hata = $"two template builders for level {a.BolumNo}: {onceki.DeclaringType?.Name}.{onceki.Name} and {t.Name}.{m.Name}";
                if (hata is null) d[a.BolumNo] = m;
                else lock (hatalar) hatalar.Add(hata);
            }
        }
        return d;
    }

    /// <summary>
    /// The templates, each built when first asked for (start-up builds only the ones it shows). A builder that
    /// throws is logged and its level shows the not-built card; so does a replacement in
    /// <paramref name="degisimler"/> that gives null (a level with no builder).
    /// </summary>
    public static SablonListesi Kur(IReadOnlyDictionary<int, Func<GameObject>>? degisimler = null)
    {
        _ = yapicilar.Value;
        lock (hatalar)
            foreach (var h in hatalar) Engine.Current.LogException("template catalog", new InvalidOperationException(h));
        return new SablonListesi(SablonSayisi, degisimler);
    }

    internal static GameObject Yap(int n, IReadOnlyDictionary<int, Func<GameObject>>? degisimler)
    {
        GameObject? s = null;
        try
        {
            if (degisimler is not null && degisimler.TryGetValue(n, out var f)) s = f();
            else if (yapicilar.Value.TryGetValue(n, out var m)) s = (GameObject?)m.Invoke(null, null);
        }
        catch (Exception ex)
        {
            Engine.Current.LogException("template of level " + n, ex is TargetInvocationException { InnerException: { } ie } ? ie : ex);
        }
        return s ?? (n == 0 ? bolumlerBittiSablonu.Kur() : yapimAsamasinda.Sablon(n));
    }
}

/// <summary>The level templates by number, each built on first use and kept.</summary>
public sealed class SablonListesi
{
    private readonly GameObject?[] yapilan;
    private readonly IReadOnlyDictionary<int, Func<GameObject>>? degisimler;

    public static readonly SablonListesi Bos = new(0, null);

    public SablonListesi(int sayi, IReadOnlyDictionary<int, Func<GameObject>>? degisimler)
    {
        yapilan = new GameObject?[sayi];
        this.degisimler = degisimler;
    }

    public int Length => yapilan.Length;

    /// <summary>The template of level <paramref name="n"/>, built now if it was not yet.</summary>
    public GameObject this[int n] => yapilan[n] ??= SablonKatalogu.Yap(n, degisimler);

    /// <summary>Whether the template of level <paramref name="n"/> is built already.</summary>
    public bool Hazir(int n) => n >= 0 && n < yapilan.Length && yapilan[n] is not null;
}

/// <summary>A level that is not built yet: says so in both languages; the skip button passes it.</summary>
public class yapimAsamasinda : bolumTemel
{
    protected override void metinleriAta()
    {
        soru = "Bu bölüm henüz hazır değil.\nGeçmek için atla düğmesine bas.";
        ipucu = "Bu bölüm yapım aşamasında: atla düğmesiyle sonrakine geçebilirsin.";
        bolumSonuTebrik = "Bu bölümü atladın.";
        soruEN = "This level is not built yet.\nPress the skip button to pass it.";
        ipucuEN = "This level is still being built: the skip button takes you to the next one.";
        bolumSonuTebrikEN = "You skipped this level.";
    }

    public static GameObject Sablon(int no)
    {
        var (root, _) = BolumKalibi.Yeni<yapimAsamasinda>(no);
        var kart = Ui.Panel(root.Transform, "yapimKarti", 0, -60, 760, 760, Tema.Panel, ImageShape.RoundedRectangle, 60);
        kart.OutlineWidth = 6; kart.OutlineColor = Tema.PanelKenar;
        Ui.Picture(kart.Transform, "anahtar", "wrench", -90, 90, 260);
        Ui.Picture(kart.Transform, "cekic", "hammer", 110, 60, 220);
        Ui.Picture(kart.Transform, "atlaIsareti", "next_track", 0, -240, 150);
        return root;
    }
}

/// <summary>Template 0: the screen shown once every level is solved.</summary>
public static class bolumlerBittiSablonu
{
    [Sablon(0)]
    public static GameObject Kur()
    {
        var root = GameObject.Template("bolumlerBitti");
        var rt = root.RectTransform!;
        rt.AnchorMin = Vector2.Zero; rt.AnchorMax = Vector2.One; rt.SizeDelta = Vector2.Zero;
        var s = root.AddComponent<bolumlerBitti>();
        // the popper and the balloon stand clear of the trophy's handles
        Ui.Picture(root.Transform, "konfeti", "party_popper", -345, 440, 210);
        Ui.Picture(root.Transform, "balon", "balloon", 345, 450, 210);
        Ui.Picture(root.Transform, "kupa", "trophy", 0, 180, 380);
        var kart = Ui.Panel(root.Transform, "mesajKarti", 0, -250, 940, 380, Tema.Panel, ImageShape.RoundedRectangle, 60);
        kart.OutlineWidth = 6; kart.OutlineColor = Tema.PanelKenar;
        s.bitti = Ui.Label(kart.Transform, "bitti", "", 0, 0, 860, 320, 64, Tema.Metin, bold: true);
        Ui.Picture(root.Transform, "parilti", "sparkles", 0, -560, 160);
        return root;
    }
}
