/*
 * Checks the crossword's starting picture in both languages, then the camera size on entering and
 * leaving it. Expected positions are written out as numbers or worked out from the language's data
 * in maceraVerisi, and compared with the objects the level has built. No word is played, so the
 * board must be blank, the lines off and the clock at its full time.
 */
namespace Kurnaz.Game.Tests.Crossword;

/// <summary>How the crossword stands on screen before the first word: board, wheel, clue strip, camera.</summary>
public class Bolum52DuzenTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_board_wheel_and_clue_strip_stand_where_the_layout_puts_them(int dil)
    {
        using var o = new BulmacaOyunu(dil);
        var m = o.M;
        var v = maceraVerisi.Dil(dil)!;
        // Marks which cells belong to some word; the loop compares each mark directly with the
        // cell's alpha, so unused cells must be fully transparent.
        var izgara = bulmacaHesap.izgaraIsaretle(5, 9, v.sozluk, v.konumlar);

        Assert.Equal(960, o.Kontrol.kamera!.OrthographicSize);
        Assert.Equal(88, m.kutuboyut);
        for (int r = 0; r < 5; r++)
        {
            for (int c = 0; c < 9; c++)
            {
                var hucre = m.kutular[r, c];
                Assert.Equal(new Vector2(88, 88), hucre.RectTransform.SizeDelta);
                // Cells are 88 wide and 92 apart, leaving gaps of 4. Columns run from -368 to 368,
                // centred on zero, and rows go down from 514 to 146.
                Assert.Equal(new Vector3(-368 + 92 * c, 514 - 92 * r, 0), hucre.Transform.LocalPosition);
                Assert.Equal(53, macera.hucreYazisi(hucre)!.FontSize);
                Assert.Equal("", macera.hucreYazisi(hucre)!.Value);
                // only the cells of some word show
                Assert.Equal(izgara[r, c], hucre.GetComponent<Image>()!.Color.A);
            }
        }

        // Five points on a circle of radius 180 around (0, -300), clockwise from the top in steps
        // of 72 degrees. The second is x = 180 * sin 72 = 171.19, y = -300 + 180 * cos 72 =
        // -244.38.
        var yerler = new[] { (0f, -120f), (171.19f, -244.38f), (105.80f, -445.62f), (-105.80f, -445.62f), (-171.19f, -244.38f) };
        for (int j = 0; j < 5; j++)
        {
            var harf = o.Harf(j);
            Assert.Same(m.panel_macera!.Transform, harf.Transform.Parent);
            Assert.Equal(yerler[j].Item1, harf.Transform.LocalPosition.X, 2);
            Assert.Equal(yerler[j].Item2, harf.Transform.LocalPosition.Y, 2);
            Assert.Equal(v.harfler[j], harf.Name);
            Assert.Equal(v.harfler[j], harf.GetComponentInChildren<Text>()!.Value);
            Assert.Equal(butonmacera.SecilmemisResim, harf.GetComponent<Image>()!.Color);
        }
        var cark = m.panel_macera!.Transform.Find("Sprite_macera_cark")!.GameObject.GetComponent<Image>()!;
        Assert.Equal(new Color(212 / 255f, 212 / 255f, 212 / 255f, 1), cark.Color);

        Assert.Equal(8, m.cizgiler.Length);
        Assert.All(m.cizgiler, c =>
        {
            Assert.False(c.Enabled);
            Assert.Equal(Color.Black, c.StartColor);
            Assert.Equal(Color.Black, c.EndColor);
        });

        int n = v.sozcuk_sayisi;
        float uc = 350 * (n - 1); // 1400 with five clues, 2100 with seven
        Assert.Equal((-uc, uc), (m.minx, m.maxx));
        Assert.Equal(new Vector2(700 * n, 110), m.macera_content!.SizeDelta);
        // Clue boxes are 700 apart and centred on the strip, so the first stands at -uc. Starting
        // the strip at +uc brings that first clue to the middle: with five clues, -1400 + 1400 =
        // 0.
        Assert.Equal(uc, m.macera_content.LocalPosition.X);
        for (int i = 0; i < n; i++)
        {
            Assert.Equal(-uc + 700 * i, m.aciklama_kutulari[i].Transform.LocalPosition.X);
            Assert.Equal(v.aciklamalar[i], m.aciklama_kutulari[i].Value);
        }
        Assert.True(m.aciklama_cubugu!.ActiveSelf);
        Assert.Equal(v.macera_sure.ToString(System.Globalization.CultureInfo.InvariantCulture), o.Sure);
    }

    [Fact]
    public void Leaving_the_crossword_for_another_level_gives_the_camera_its_usual_size_back()
    {
        using var o = new BulmacaOyunu(1);
        Assert.Equal(960, o.Kontrol.kamera!.OrthographicSize);
        // The camera belongs to the controller and outlives the level, so the crossword's 960
        // would spoil the next level unless it is set back to 5. Returning to 52 shows the size is
        // applied on each entry.
        o.Oyun.BolumSec(51);
        Assert.Equal(51, o.Oyun.BolumNo);
        Assert.Equal(5, o.Kontrol.kamera.OrthographicSize);
        o.Oyun.BolumSec(52);
        Assert.Equal(960, o.Kontrol.kamera.OrthographicSize);
    }
}
