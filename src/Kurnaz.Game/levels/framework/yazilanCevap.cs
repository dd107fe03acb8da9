namespace Kurnaz.Game;

/// <summary>
/// A level answered by typing an exact text and pressing the confirm button: the field's text must equal
/// <see cref="Cevap"/> character for character (no trimming, no number parsing), so " 189" and "0189" are wrong.
/// </summary>
public abstract class yazilanCevap : bolumTemel
{
    public InputField? infi;
    public Text? tamamText;

    protected abstract string Cevap { get; }

    protected override void dilEtiketleri(int dil)
    {
        if (dil == 2 && tamamText is not null) tamamText.Value = "Ok";
    }

    public void tamamButton()
    {
        if (string.Equals(infi?.Text ?? "", Cevap, StringComparison.Ordinal)) bolumBitti();
        else yanlis();
    }

    /// <summary>The answer field and its confirm button under the riddle.</summary>
    protected static void cevapAlani(Transform r, yazilanCevap s, float y)
    {
        s.infi = Ui.Field(r, "infi", -130, y, 480, 150, "?", ContentType.Standard, 80);
        s.infi.CharacterLimit = 12;
        var b = Ui.Button(r, "tamamButton", "Tamam", 290, y, 260, 150, Tema.Basari, 60).Wire(s, x => x.tamamButton());
        s.infi.SubmitButton = b; // Enter in the box presses it
        s.tamamText = b.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Text>();
    }
}
