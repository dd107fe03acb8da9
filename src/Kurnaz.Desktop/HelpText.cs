namespace Kurnaz.Desktop;

/// <summary>The controls as the help card lists them, in Turkish and English, filled in from the bindings table.</summary>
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

    public static string Footer(bool turkish) => Gestures.Bindings.Fill(Gestures.Bindings.ClosingLine.In(turkish))
        + (turkish ? " · Resimler: Twemoji (CC-BY 4.0)" : " · Pictures: Twemoji (CC-BY 4.0)");

    /// <summary>Shown when the system has no on-screen keyboard to offer.</summary>
    public static string KeyboardNeeded(bool turkish) => turkish
        ? "Yazı isteyen bölümler için klavye gerekir."
        : "The levels that ask you to type need a keyboard.";

    public static IReadOnlyList<Row> Rows(bool turkish, bool screenKeyboard = false, bool helpControlInRow = false)
    {
        var rows = turkish ? Tr : En;
        if (!screenKeyboard && !helpControlInRow) return rows;
        var copy = rows.ToArray();
        if (screenKeyboard)
        {
            var typing = turkish ? "Yazı kutusu ekran klavyesini açar" : "A text box brings up the on-screen keyboard";
            copy[Gestures.Bindings.TypeRow] = copy[Gestures.Bindings.TypeRow] with { Pad = typing };
        }
        if (helpControlInRow)
        {
            // a window with no room beside the picture has the "?" at the right of the level number's row
            int help = copy.Length - 1;
            copy[help] = copy[help] with
            {
                Keys = copy[help].Keys.Replace("sağ alttaki", "sağ üstteki", StringComparison.Ordinal)
                    .Replace("at the bottom right", "at the top right", StringComparison.Ordinal),
            };
        }
        return copy;
    }

    // the card's rows as it wraps them, made once for each way the card can be shown: it is drawn (and digested)
    // every tick it is open
    private static readonly IReadOnlyList<Row>[] cardRows = new IReadOnlyList<Row>[8];

    /// <summary>The rows as the help card draws them: <see cref="Rows"/> with <see cref="Wrappable"/> lines.</summary>
    public static IReadOnlyList<Row> CardRows(bool turkish, bool screenKeyboard, bool helpControlInRow)
    {
        int i = (turkish ? 4 : 0) + (screenKeyboard ? 2 : 0) + (helpControlInRow ? 1 : 0);
        return cardRows[i] ??= Rows(turkish, screenKeyboard, helpControlInRow)
            .Select(r => new Row(Wrappable(r.Gesture), Wrappable(r.Keys), Wrappable(r.Pad))).ToArray();
    }

    /// <summary>
    /// A line as the card wraps it: a one-letter word (a key such as T) never starts a line alone, and in a list
    /// of ways split by " · " each way stays on one line.
    /// </summary>
    public static string Wrappable(string line)
    {
        const char Keep = '\u00A0';
        if (line.Contains(" · ", StringComparison.Ordinal))
            return string.Join(Keep + "· ", line.Split(" · ").Select(part => part.Replace(' ', Keep)));
        var words = line.Split(' ');
        var sb = new System.Text.StringBuilder(line.Length);
        for (int i = 0; i < words.Length; i++)
        {
            if (i > 0) sb.Append(words[i].Length == 1 ? Keep : ' ');
            sb.Append(words[i]);
        }
        return sb.ToString();
    }

    // filled once: the card is drawn every frame it shows
    private static readonly Row[] Tr = Fill(turkish: true), En = Fill(turkish: false);

    private static Row[] Fill(bool turkish) => Gestures.Bindings.Rows
        .Select(r => new Row(r.Gesture.In(turkish), Gestures.Bindings.Fill(r.KeysWay.In(turkish)), Gestures.Bindings.Fill(r.PadWay.In(turkish))))
        .ToArray();
}
