using System.Text;
using Microsoft.Xna.Framework.Input;

namespace Kurnaz.Desktop.Gestures;

/// <summary>What a player can ask of the host, whichever device asks it.</summary>
public enum Control
{
    Press, Plant, Stage, TwoFingers, Clear, Spread, Squeeze, Shake,
    TurnUpright, TurnUpsideDown, TurnLeft, TurnRight, Close, FullScreen, Help,
}

/// <summary>Mouse buttons as a binding names them; a right click with Shift held is a way of its own.</summary>
[Flags]
public enum MouseWays { None = 0, Left = 1, Right = 2, Middle = 4, ShiftRight = 8 }

/// <summary>A key, or a key pressed with Alt held.</summary>
public readonly record struct KeyChord(Keys Key, bool Alt = false);

/// <summary>
/// One control's ways in. <see cref="Typed"/> are characters, not keys, so they work on every keyboard
/// layout; the first is the one the help names.
/// </summary>
public sealed record Binding(Control Control, KeyChord[] Keys, string Typed, MouseWays Mouse, PadButtons Pad);

/// <summary>A text in both of the game's languages.</summary>
public readonly record struct TrEn(string Tr, string En)
{
    public string In(bool turkish) => turkish ? Tr : En;
}

/// <summary>
/// One line of the controls as the help card and the README list them. <see cref="KeysWay"/> and
/// <see cref="PadWay"/> are templates: <c>{k:Shake}</c> is replaced by the names of the keys bound to
/// <see cref="Control.Shake"/>, <c>{p:Shake}</c> by its pad buttons, so a text can never name a key the
/// router does not read.
/// </summary>
public sealed record ControlRow(TrEn Gesture, string Touch, TrEn KeysWay, TrEn PadWay);

/// <summary>
/// The one table of the host's controls: which key, mouse button and pad button asks for which control
/// (read by <see cref="InputRouter"/> and <see cref="PadMapper"/>), and the rows the help card draws.
/// </summary>
public static class Bindings
{
    private static KeyChord K(Keys k) => new(k);

    public static readonly Binding[] All =
    {
        new(Control.Press, [], "", MouseWays.Left, PadButtons.A),
        new(Control.Plant, [], "", MouseWays.Right, PadButtons.X),
        new(Control.Stage, [], "", MouseWays.Middle | MouseWays.ShiftRight, PadButtons.Y),
        new(Control.TwoFingers, [K(Keys.T)], "", MouseWays.None, PadButtons.LeftTrigger),
        new(Control.Clear, [K(Keys.C)], "", MouseWays.None, PadButtons.Back),
        new(Control.Spread, [], "+=", MouseWays.None, PadButtons.RightShoulder),
        new(Control.Squeeze, [], "\u2212-_", MouseWays.None, PadButtons.LeftShoulder),
        new(Control.Shake, [K(Keys.S)], "", MouseWays.None, PadButtons.RightTrigger),
        new(Control.TurnUpright, [K(Keys.Up), K(Keys.D1), K(Keys.NumPad1)], "", MouseWays.None, PadButtons.DPadUp),
        new(Control.TurnUpsideDown, [K(Keys.Down), K(Keys.D2), K(Keys.NumPad2)], "", MouseWays.None, PadButtons.DPadDown),
        new(Control.TurnLeft, [K(Keys.Left), K(Keys.D3), K(Keys.NumPad3)], "", MouseWays.None, PadButtons.DPadLeft),
        new(Control.TurnRight, [K(Keys.Right), K(Keys.D4), K(Keys.NumPad4)], "", MouseWays.None, PadButtons.DPadRight),
        new(Control.Close, [K(Keys.Escape)], "", MouseWays.None, PadButtons.B),
        new(Control.FullScreen, [K(Keys.F11), new(Keys.Enter, Alt: true)], "", MouseWays.None, PadButtons.None),
        new(Control.Help, [K(Keys.F1), K(Keys.H)], "", MouseWays.None, PadButtons.Start),
    };

    public static Binding For(Control c)
    {
        foreach (var b in All) if (b.Control == c) return b;
        throw new ArgumentOutOfRangeException(nameof(c), c, "no binding");
    }

    /// <summary>The pad buttons bound to a control.</summary>
    public static PadButtons Pad(Control c) => For(c).Pad;

    /// <summary>The row of the help card that tells how to type; its pad way changes where the system offers an on-screen keyboard.</summary>
    public const int TypeRow = 10;

    public static readonly ControlRow[] Rows =
    {
        new(new("Dokun, sürükle", "Tap, drag"), "Tap, drag",
            new("Sol tık, basılı tutup sürükle", "Left click, hold and drag"),
            new("Sol çubuk imleci götürür, {p:Press} basar", "Left stick moves the cursor, {p:Press} presses")),
        new(new("Uzun basış", "Long press"), "Hold a finger down",
            new("Sol tuşu basılı tut", "Hold the left button"),
            new("{p:Press} basılı tut", "Hold {p:Press}")),
        new(new("Parmağı ekranda bırak", "Leave a finger on the screen"), "Leave it there",
            new("Sağ tık (aynı yere yeniden sağ tık kaldırır)", "Right click (right click it again to lift)"),
            new("{p:Plant} (aynı yerde yeniden {p:Plant} kaldırır)", "{p:Plant} ({p:Plant} on it again lifts it)")),
        new(new("İki parmakla birden dokun", "Touch with two fingers at once"), "Two fingers (down in the same frame: simultaneous)",
            new("{k:TwoFingers} basılı tut: imlecin iki yanına iki parmak", "Hold {k:TwoFingers}: two fingers beside the pointer"),
            new("{p:TwoFingers} basılı (sol tetik)", "Hold {p:TwoFingers} (left trigger)")),
        new(new("Birkaç yere aynı anda dokun", "Touch several spots at once"), "Several fingers",
            new("Orta tık ya da Shift + sağ tık yerleri işaretler, sonra {k:TwoFingers}", "Middle click or Shift + right click marks spots, then {k:TwoFingers}"),
            new("{p:Stage} yerleri işaretler, sonra {p:TwoFingers}", "{p:Stage} marks spots, then {p:TwoFingers}")),
        new(new("Parmakları kaldır, işaretleri sil", "Lift fingers, clear marks"), "Lift them",
            new("{k:Clear}", "{k:Clear}"),
            new("{p:Clear}", "{p:Clear}")),
        new(new("Yakınlaştır / uzaklaştır (iki parmak)", "Pinch to zoom (two fingers)"), "Two fingers apart or together",
            new("Fare tekerleği ya da {k:Spread} / {k:Squeeze}", "Mouse wheel or {k:Spread} / {k:Squeeze}"),
            new("{p:Spread} açar, {p:Squeeze} kıstırır", "{p:Spread} spreads, {p:Squeeze} pinches")),
        new(new("Listeyi kaydır", "Scroll a list"), "Drag the list",
            new("İmleç listenin üstündeyken tekerlek", "Wheel with the pointer over the list"),
            new("Sağ çubuk", "Right stick")),
        new(new("Telefonu salla", "Shake the phone"), "— (the keys or the pad)",
            new("{k:Shake} ya da pencereyi hızla oynat", "{k:Shake}, or move the window briskly"),
            new("{p:Shake} (sağ tetik)", "{p:Shake} (right trigger)")),
        new(new("Telefonu çevir", "Turn the phone"), "— (the keys or the pad)",
            new("{k:TurnUpright} dik · {k:TurnUpsideDown} ters · {k:TurnLeft} sola yatık · {k:TurnRight} sağa yatık",
                "{k:TurnUpright} upright · {k:TurnUpsideDown} upside down · {k:TurnLeft} left side · {k:TurnRight} right side"),
            new("Yön tuşları: {p:TurnUpright} dik, {p:TurnUpsideDown} ters, {p:TurnLeft} / {p:TurnRight} yatık",
                "D-pad: {p:TurnUpright} upright, {p:TurnUpsideDown} upside down, {p:TurnLeft} / {p:TurnRight} on a side")),
        new(new("Yazı yaz", "Type"), "The on-screen keyboard where the system offers one, else a keyboard",
            new("Klavye, Backspace siler, Enter onaylar, {k:Close} kutudan çıkar", "Keyboard, Backspace deletes, Enter confirms, {k:Close} leaves the box"),
            new("Klavye gerekir", "Needs a keyboard")),
        new(new("Açık ekranı kapat", "Close the open screen"), "Its close button (a tap closes the help card)",
            new("{k:Close}", "{k:Close}"),
            new("{p:Close}", "{p:Close}")),
        new(new("Tam ekran", "Full screen"), "—",
            new("{k:FullScreen}", "{k:FullScreen}"),
            new("—", "—")),
        new(new("Yardım", "Help"), "Tap the \"?\"",
            new("{k:Help} ya da sağ alttaki ?", "{k:Help} or the ? at the bottom right"),
            new("{p:Help}", "{p:Help}")),
    };

    /// <summary>The help card's closing line names the keys that close it.</summary>
    public static readonly TrEn ClosingLine = new(
        "Kapatmak için {k:Help}, {k:Close}, {p:Close} ya da bir tıklama",
        "{k:Help}, {k:Close}, {p:Close} or a click closes this");

    /// <summary>The controls a row's texts name, read from its templates.</summary>
    public static IEnumerable<Control> Named(string template, char kind)
    {
        string open = "{" + kind + ":";
        for (int i = template.IndexOf(open, StringComparison.Ordinal); i >= 0; i = template.IndexOf(open, i + 1, StringComparison.Ordinal))
        {
            int end = template.IndexOf('}', i);
            if (end < 0) yield break;
            yield return Enum.Parse<Control>(template.AsSpan(i + open.Length, end - i - open.Length));
        }
    }

    /// <summary>A template with the bound keys' and buttons' names put in.</summary>
    public static string Fill(string template)
    {
        var sb = new StringBuilder(template.Length + 16);
        int at = 0;
        while (true)
        {
            int i = template.IndexOf('{', at);
            if (i < 0 || i + 2 >= template.Length || template[i + 2] != ':') { sb.Append(template, at, template.Length - at); break; }
            int end = template.IndexOf('}', i);
            sb.Append(template, at, i - at);
            var c = Enum.Parse<Control>(template.AsSpan(i + 3, end - i - 3));
            sb.Append(template[i + 1] == 'k' ? string.Join(" / ", KeyNames(c)) : string.Join(" / ", PadNames(c)));
            at = end + 1;
        }
        return sb.ToString();
    }

    /// <summary>The names of the keys bound to a control, as the player sees them printed; keys that share a name are named once.</summary>
    public static IReadOnlyList<string> KeyNames(Control c)
    {
        var b = For(c);
        var names = new List<string>();
        foreach (var k in b.Keys)
        {
            var n = KeyName(k);
            if (!names.Contains(n)) names.Add(n);
        }
        if (b.Typed.Length > 0) names.Add(b.Typed[..1]);
        return names;
    }

    public static IReadOnlyList<string> PadNames(Control c)
    {
        var names = new List<string>();
        foreach (PadButtons p in Enum.GetValues<PadButtons>())
            if (p != PadButtons.None && (For(c).Pad & p) != 0) names.Add(PadName(p));
        return names;
    }

    public static string KeyName(KeyChord k)
    {
        string name = k.Key switch
        {
            Keys.Escape => "Esc",
            Keys.Enter => "Enter",
            Keys.Up => "↑",
            Keys.Down => "↓",
            Keys.Left => "←",
            Keys.Right => "→",
            >= Keys.D0 and <= Keys.D9 => ((char)('0' + (k.Key - Keys.D0))).ToString(),
            >= Keys.NumPad0 and <= Keys.NumPad9 => ((char)('0' + (k.Key - Keys.NumPad0))).ToString(),
            _ => k.Key.ToString(),
        };
        return k.Alt ? "Alt + " + name : name;
    }

    public static string PadName(PadButtons p) => p switch
    {
        PadButtons.LeftShoulder => "LB",
        PadButtons.RightShoulder => "RB",
        PadButtons.LeftTrigger => "LT",
        PadButtons.RightTrigger => "RT",
        PadButtons.Back => "Back / View",
        PadButtons.Start => "Start / Menu",
        PadButtons.DPadUp => "↑",
        PadButtons.DPadDown => "↓",
        PadButtons.DPadLeft => "←",
        PadButtons.DPadRight => "→",
        _ => p.ToString(),
    };

    /// <summary>Keys that type a character go to a focused text box, not to the host.</summary>
    public static bool Types(Keys k) => k is >= Keys.A and <= Keys.Z or >= Keys.D0 and <= Keys.D9 or >= Keys.NumPad0 and <= Keys.NumPad9;

    /// <summary>The digit a key types (the top row or the number pad), or null.</summary>
    public static char? Digit(Keys k) =>
        k is >= Keys.D0 and <= Keys.D9 ? (char)('0' + (k - Keys.D0))
        : k is >= Keys.NumPad0 and <= Keys.NumPad9 ? (char)('0' + (k - Keys.NumPad0))
        : null;
}
