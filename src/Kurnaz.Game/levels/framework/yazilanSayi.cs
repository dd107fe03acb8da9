namespace Kurnaz.Game;

/// <summary>
/// A riddle answered with a typed whole number: the right one solves, any other number is wrong, and a text
/// that is not a number leaves the press without effect.
/// </summary>
public abstract class yazilanSayi : bolumTemel
{
    public InputField? infi;

    protected abstract int Cevap { get; }

    public void okButton()
    {
        if (!SayiOkuma.Oku(infi?.Text, out int sayi)) return;
        if (sayi == Cevap) bolumBitti();
        else yanlis();
    }

    /// <summary>The answer field with a confirm button beside it; returns the button.</summary>
    protected static Button sayiAlani(Transform r, yazilanSayi s, float y, string? etiket)
    {
        s.infi = Ui.Field(r, "infi", -130, y, 480, 150, "?", ContentType.Standard, 80);
        s.infi.CharacterLimit = 12;
        var b = etiket is null
            ? Ui.PictureButton(r, "okButton", "check_mark_button", 250, y, 150)
            : Ui.Button(r, "okButton", etiket, 290, y, 260, 150, Tema.Basari, 60);
        // Enter in the box presses it, as a phone keyboard's "done" key
        s.infi.SubmitButton = b;
        return b.Wire(s, x => x.okButton());
    }
}
