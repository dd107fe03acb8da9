using System.Globalization;

namespace Kurnaz.Game;

/// <summary>Typed numbers: decimal, blanks around it and a leading sign allowed, whatever the device's culture.</summary>
public static class SayiOkuma
{
    public static bool Oku(string? metin, out int sayi) =>
        int.TryParse(metin, NumberStyles.Integer, CultureInfo.InvariantCulture, out sayi);
}
