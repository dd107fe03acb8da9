namespace Kurnaz.Game;

/// <summary>One language's crossword: the wheel's letters, the words with their places and clues, the time.</summary>
public sealed class maceraVerisi
{
    public required string[] harfler { get; init; }
    public required string[] sozluk { get; init; }
    /// <summary>Per word: row, column (both from 1), direction (1 across, 2 down).</summary>
    public required int[][] konumlar { get; init; }
    public required string[] aciklamalar { get; init; }
    public int tahta_satir_sayisi { get; init; } = 5;
    public int tahta_sutun_sayisi { get; init; } = 9;
    public required int macera_sure { get; init; }

    public int harf_sayisi => harfler.Length;
    public int sozcuk_sayisi => sozluk.Length;

    public const int Yatay = 1, Dikey = 2;

    public static readonly maceraVerisi Turkce = new()
    {
        harfler = ["T", "L", "U", "M", "U"],
        sozluk = ["TULUM", "UMUT", "ULU", "MUTLU", "MUT"],
        konumlar = [[2, 2, Yatay], [3, 6, Yatay], [5, 1, Yatay], [1, 3, Dikey], [2, 6, Dikey]],
        aciklamalar = ["Bebek giysisi", "Arzulanan şey", "Yüce", "Mesut, bahtiyar", "Mersin'in ilçesi"],
        macera_sure = 45,
    };

    public static readonly maceraVerisi Ingilizce = new()
    {
        harfler = ["B", "D", "A", "E", "R"],
        sozluk = ["BEARD", "BREAD", "RED", "DAB", "BARE", "BEAR", "DEAR"],
        konumlar = [[1, 2, Yatay], [1, 2, Dikey], [3, 1, Yatay], [1, 6, Dikey], [2, 8, Dikey], [3, 6, Yatay], [5, 2, Yatay]],
        aciklamalar = ["hair growing on a man's face", "Food made from flour", "blood's color", "a light touch or stroke",
            " uncovered", "to carry the weight", "my love"],
        macera_sure = 60,
    };

    /// <summary>The data for a language (1 Turkish, 2 English); anything else has no crossword.</summary>
    public static maceraVerisi? Dil(int dilSecimi) => dilSecimi switch { 1 => Turkce, 2 => Ingilizce, _ => null };
}

/// <summary>The arithmetic of the board, the clue strip and the word check, kept apart from the scene.</summary>
public static class bulmacaHesap
{
    /// <summary>Board cell (row, column, from 0) of letter <paramref name="j"/> of a word placed at row/column from 1.</summary>
    public static (int satir, int sutun) harfHucresi(int satirno, int sutunno, int yon, int j) =>
        yon == maceraVerisi.Dikey ? (satirno - 1 + j, sutunno - 1) : (satirno - 1, sutunno - 1 + j);

    /// <summary>1 where some word has a letter, else 0. Letters that would fall off the board are skipped.</summary>
    public static int[,] izgaraIsaretle(int satirlar, int sutunlar, string[] sozluk, int[][] konumlar)
    {
        var g = new int[satirlar, sutunlar];
        for (int i = 0; i < sozluk.Length; i++)
        {
            for (int k = 0; k < sozluk[i].Length; k++)
            {
                var (r, c) = harfHucresi(konumlar[i][0], konumlar[i][1], konumlar[i][2], k);
                if (r >= 0 && r < satirlar && c >= 0 && c < sutunlar) g[r, c] = 1;
            }
        }
        return g;
    }

    /// <summary>The side of a cell: the board fits 800 × 600, and no cell is larger than 150.</summary>
    public static int kutuBoyutu(int satirlar, int sutunlar) => Math.Min(Math.Min(800 / sutunlar, 600 / satirlar), 150);

    /// <summary>Rounds to the nearest integer, halves to even.</summary>
    public static int yuvarla(double v) => (int)Math.Round(v, MidpointRounding.ToEven);

    public static int adim(int kutuboyut) => yuvarla(kutuboyut * 1.05);
    public static int yaziBoyutu(int kutuboyut) => yuvarla(kutuboyut * 0.6);

    /// <summary>Local x of the first column and y of the top row (integer arithmetic, truncating).</summary>
    public static (int x0, int y0) ilkHucre(int satirlar, int sutunlar, int adim) =>
        ((1 - sutunlar) * adim / 2, 330 + adim * (satirlar - 1) / 2);

    /// <summary>Forward on the clue strip: one clue to the left, from the last back to the first.</summary>
    public static float ileri(float x, float genislik, float minx, float maxx)
    {
        x -= genislik;
        return x < minx ? maxx : x;
    }

    /// <summary>Back on the clue strip: one clue to the right, from the first round to the last.</summary>
    public static float geri(float x, float genislik, float minx, float maxx)
    {
        x += genislik;
        return x > maxx ? minx : x;
    }

    /// <summary>
    /// Which word a formed word is: 1 a word not found yet, 2 a word found before, 0 none; with its index.
    /// Only the whole word in reading order counts.
    /// </summary>
    /// <param name="k_konum">per word: row, column, direction, found flag</param>
    public static (int tuttu, int indeks) eslestir(string? kelime, string[] sozluk, int[][] k_konum)
    {
        for (int i = 0; i < sozluk.Length; i++)
        {
            if (!string.Equals(kelime, sozluk[i], StringComparison.Ordinal)) continue;
            return (k_konum[i][3] == 0 ? 1 : 2, i);
        }
        return (0, -1);
    }
}
