namespace Kurnaz.Desktop;

/// <summary>The controls as the help overlay lists them, in Turkish and English.</summary>
public static class HelpText
{
    public readonly record struct Row(string Gesture, string Keys);

    public static string Title(bool turkish) => turkish ? "Kontroller" : "Controls";

    public static string Footer(bool turkish) => turkish
        ? "Kapatmak için F1, H, Esc ya da bir tıklama · Resimler: Twemoji (CC-BY 4.0)"
        : "F1, H, Esc or a click closes this · Pictures: Twemoji (CC-BY 4.0)";

    public static IReadOnlyList<Row> Rows(bool turkish) => turkish ? Tr : En;

    private static readonly Row[] Tr =
    {
        new("Dokun, sürükle", "Sol tık, basılı tutup sürükle"),
        new("Uzun basış", "Sol tuşu basılı tut"),
        new("Parmağı ekranda bırak", "Sağ tık (aynı yere yeniden sağ tık kaldırır)"),
        new("İki parmakla birden dokun", "T basılı tut: imlecin iki yanına iki parmak"),
        new("Birkaç yere aynı anda dokun", "Orta tık ya da Shift + sağ tık yerleri işaretler, sonra T"),
        new("Parmakları kaldır, işaretleri sil", "C"),
        new("Yakınlaştır / uzaklaştır (iki parmak)", "Fare tekerleği ya da + / −"),
        new("Listeyi kaydır", "İmleç listenin üstündeyken tekerlek"),
        new("Telefonu salla", "S ya da pencereyi hızla oynat"),
        new("Telefonu çevir", "Oklar ya da 1 dik · 2 ters · 3 sola yatık · 4 sağa yatık"),
        new("Yazı yaz", "Klavye, Backspace siler, Enter bitirir"),
        new("Tam ekran", "F11 ya da Alt + Enter"),
        new("Yardım", "F1, H ya da sağ alttaki ?"),
    };

    private static readonly Row[] En =
    {
        new("Tap, drag", "Left click, hold and drag"),
        new("Long press", "Hold the left button"),
        new("Leave a finger on the screen", "Right click (right click it again to lift)"),
        new("Touch with two fingers at once", "Hold T: two fingers beside the pointer"),
        new("Touch several spots at once", "Middle click or Shift + right click marks spots, then T"),
        new("Lift fingers, clear marks", "C"),
        new("Pinch to zoom (two fingers)", "Mouse wheel or + / −"),
        new("Scroll a list", "Wheel with the pointer over the list"),
        new("Shake the phone", "S, or move the window briskly"),
        new("Turn the phone", "Arrows, or 1 upright · 2 upside down · 3 left side · 4 right side"),
        new("Type", "Keyboard, Backspace deletes, Enter finishes"),
        new("Full screen", "F11 or Alt + Enter"),
        new("Help", "F1, H or the ? at the bottom right"),
    };
}
