namespace Kurnaz.Game;

/// <summary>
/// What every level script shares: its number, its question, hint and congratulation in both languages, the
/// labels that show them, putting the chosen language's texts up on the first frame, and reporting through
/// <see cref="bolumBitti"/> and <see cref="yanlis"/>.
/// </summary>
public abstract class bolumTemel : Component
{
    public int bolumNo;
    public string soru = "", ipucu = "", bolumSonuTebrik = "";
    public string soruEN = "", ipucuEN = "", bolumSonuTebrikEN = "";
    public Text? bolumNoText;
    public Text? bolumSorusuText;

    protected static oyunKontrol kontrol => oyunKontrol.instance!;

    /// <summary>The first frame: preparations, texts, language, then the level's own set-up.</summary>
    protected override void Start()
    {
        hazirlik();
        metinleriAta();
        int dil = kontrol.dilSecimi;
        if (dil == 1)
        {
            if (bolumNoText is not null) bolumNoText.Value = bolumNo.ToString(System.Globalization.CultureInfo.InvariantCulture) + ". bölüm";
            if (bolumSorusuText is not null) bolumSorusuText.Value = soru;
            if (kontrol.ipucuText is not null) kontrol.ipucuText.Value = ipucu;
            if (kontrol.bolumSonuTebrikText is not null) kontrol.bolumSonuTebrikText.Value = bolumSonuTebrik;
            dilEtiketleri(dil);
        }
        else if (dil == 2)
        {
            if (bolumNoText is not null) bolumNoText.Value = "Level " + bolumNo.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (bolumSorusuText is not null) bolumSorusuText.Value = soruEN;
            if (kontrol.ipucuText is not null) kontrol.ipucuText.Value = ipucuEN;
            if (kontrol.bolumSonuTebrikText is not null) kontrol.bolumSonuTebrikText.Value = bolumSonuTebrikEN;
            dilEtiketleri(dil);
        }
        kurulum();
    }

    /// <summary>Before the texts: the level's preparations (set <c>instance</c>, reset flags).</summary>
    protected virtual void hazirlik() { }

    /// <summary>Sets the question, hint and congratulation, each in Turkish and English.</summary>
    protected abstract void metinleriAta();

    /// <summary>After the texts: the level's own labels and objects that follow the language (1 Turkish, 2 English).</summary>
    protected virtual void dilEtiketleri(int dil) { }

    /// <summary>Last: the level's own set-up, with its texts in place.</summary>
    protected virtual void kurulum() { }

    /// <summary>Reports the solution to the controller.</summary>
    public virtual void bolumBitti() => kontrol.bolumBitti();

    /// <summary>Reports a wrong answer: the controller's wrong-answer sequence, owned by this level script.</summary>
    public virtual void yanlis() => StartCoroutine(kontrol.yanlisYapti());
}

/// <summary>
/// Marks a static method <c>GameObject name()</c> that builds the template of the level with this shown number
/// (0: the all-levels-done screen). The controller collects them into <c>bolumSablonlari</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SablonAttribute(int bolumNo) : Attribute
{
    public int BolumNo { get; } = bolumNo;
}
