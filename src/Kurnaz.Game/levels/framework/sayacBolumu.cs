namespace Kurnaz.Game;

/// <summary>
/// Levels answered with a counter: a left and a right arrow step it, the confirm button checks the text it shows.
/// </summary>
public abstract class sayacBolumu : bolumTemel
{
    public Text? sayacText;
    public int sayac;
    public Text? okText;

    protected override void dilEtiketleri(int dil)
    {
        if (okText is not null) okText.Value = Etiket.Tamam(dil);
    }

    /// <summary>The text the counter must show for the answer to be right.</summary>
    protected abstract string cevap { get; }

    /// <summary>What a right answer does; most levels simply report it.</summary>
    protected virtual void dogruCevap() => bolumBitti();

    public void sagOK()
    {
        sayac++;
        goster();
    }

    public void solOK()
    {
        if (sayac <= 0) return;
        sayac--;
        goster();
    }

    public void okButton()
    {
        // the shown text decides, so a template text that already reads right counts
        if (string.Equals(sayacText?.Value, cevap, StringComparison.Ordinal)) dogruCevap();
        else yanlis();
    }

    private void goster()
    {
        if (sayacText is not null) sayacText.Value = sayac.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The counter row: left arrow, number, right arrow, and the confirm button beneath them.</summary>
    protected static (Button sol, Button sag, Button ok) SayacKur<T>(Transform r, T s, float y) where T : sayacBolumu
    {
        var kutu = Ui.Shape(r, "sayacKutu", 0, y, 260, 200, Tema.Panel, ImageShape.RoundedRectangle, 36);
        s.sayacText = Ui.Label(kutu.Transform, "sayacText", "0", 0, 0, 240, 180, 120, Tema.Metin, bold: true);
        var sol = Ui.PictureButton(r, "solOk", "arrow_left", -260, y, 170).Wire(s, b => b.solOK());
        var sag = Ui.PictureButton(r, "sagOk", "arrow_right", 260, y, 170).Wire(s, b => b.sagOK());
        var ok = Ui.Button(r, "okButton", "Tamam", 0, y - 200, 300, 130, fontSize: 64).Wire(s, b => b.okButton());
        s.okText = ok.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Text>();
        return (sol, sag, ok);
    }
}
