namespace Kurnaz.Desktop;

/// <summary>The controls as the help overlay lists them, in Turkish and English.</summary>
public static class HelpText
{
    /// <summary>One gesture: what a finger does on a touchscreen, and the mouse-and-keyboard and gamepad ways to it.</summary>
    public readonly record struct Row(string Gesture, string Keys, string Pad);

    public static string Title(bool turkish) => turkish ? "Kontroller" : "Controls";

    /// <summary>The column titles.</summary>
    public static Row Header(bool turkish) => turkish
        ? new("Telefonda, dokunmatik ekranda", "Fare ve klavye", "Oyun kolu")
        : new("On a phone or touchscreen", "Mouse and keyboard", "Gamepad");

    /// <summary>What a touchscreen cannot do as a phone does.</summary>
    public static string TouchscreenNote(bool turkish) => turkish
        ? "Dokunmatik ekranda parmaklar telefondaki gibidir; sallamak ve çevirmek için tuşlar ya da oyun kolu."
        : "On a touchscreen fingers work as on a phone; shaking and turning take the keys or the pad.";

    public static string Footer(bool turkish) => turkish
        ? "Kapatmak için F1, H, Esc, B ya da bir tıklama · Resimler: Twemoji (CC-BY 4.0)"
        : "F1, H, Esc, B or a click closes this · Pictures: Twemoji (CC-BY 4.0)";

    /// <summary>Shown when the system has no on-screen keyboard to offer.</summary>
    public static string KeyboardNeeded(bool turkish) => turkish
        ? "Yazı isteyen bölümler için klavye gerekir."
        : "The levels that ask you to type need a keyboard.";

    public static IReadOnlyList<Row> Rows(bool turkish, bool screenKeyboard = false)
    {
        var rows = turkish ? Tr : En;
        if (!screenKeyboard) return rows;
        var typing = turkish ? "Yazı kutusu ekran klavyesini açar" : "A text box brings up the on-screen keyboard";
        var copy = rows.ToArray();
        copy[TypeRow] = copy[TypeRow] with { Pad = typing };
        return copy;
    }

    private const int TypeRow = 10;

    private static readonly Row[] Tr =
    {
        new("Dokun, sürükle", "Sol tık, basılı tutup sürükle", "Sol çubuk imleci götürür, A basar"),
        new("Uzun basış", "Sol tuşu basılı tut", "A basılı tut"),
        new("Parmağı ekranda bırak", "Sağ tık (aynı yere yeniden sağ tık kaldırır)", "X (aynı yerde yeniden X kaldırır)"),
        new("İki parmakla birden dokun", "T basılı tut: imlecin iki yanına iki parmak", "Sol tetik basılı"),
        new("Birkaç yere aynı anda dokun", "Orta tık ya da Shift + sağ tık yerleri işaretler, sonra T", "Y yerleri işaretler, sonra sol tetik"),
        new("Parmakları kaldır, işaretleri sil", "C", "Back / View"),
        new("Yakınlaştır / uzaklaştır (iki parmak)", "Fare tekerleği ya da + / −", "RB açar, LB kıstırır"),
        new("Listeyi kaydır", "İmleç listenin üstündeyken tekerlek", "Sağ çubuk"),
        new("Telefonu salla", "S ya da pencereyi hızla oynat", "Sağ tetik"),
        new("Telefonu çevir", "Oklar ya da 1 dik · 2 ters · 3 sola yatık · 4 sağa yatık", "Yön tuşları (yukarı dik, aşağı ters)"),
        new("Yazı yaz", "Klavye, Backspace siler, Enter bitirir", "Klavye gerekir"),
        new("Açık ekranı kapat", "Esc", "B"),
        new("Tam ekran", "F11 ya da Alt + Enter", "—"),
        new("Yardım", "F1, H ya da sağ alttaki ?", "Start / Menu"),
    };

    private static readonly Row[] En =
    {
        new("Tap, drag", "Left click, hold and drag", "Left stick moves the cursor, A presses"),
        new("Long press", "Hold the left button", "Hold A"),
        new("Leave a finger on the screen", "Right click (right click it again to lift)", "X (X on it again lifts it)"),
        new("Touch with two fingers at once", "Hold T: two fingers beside the pointer", "Hold the left trigger"),
        new("Touch several spots at once", "Middle click or Shift + right click marks spots, then T", "Y marks spots, then the left trigger"),
        new("Lift fingers, clear marks", "C", "Back / View"),
        new("Pinch to zoom (two fingers)", "Mouse wheel or + / −", "RB spreads, LB pinches"),
        new("Scroll a list", "Wheel with the pointer over the list", "Right stick"),
        new("Shake the phone", "S, or move the window briskly", "Right trigger"),
        new("Turn the phone", "Arrows, or 1 upright · 2 upside down · 3 left side · 4 right side", "D-pad (up upright, down upside down)"),
        new("Type", "Keyboard, Backspace deletes, Enter finishes", "Needs a keyboard"),
        new("Close the open screen", "Esc", "B"),
        new("Full screen", "F11 or Alt + Enter", "—"),
        new("Help", "F1, H or the ? at the bottom right", "Start / Menu"),
    };
}
