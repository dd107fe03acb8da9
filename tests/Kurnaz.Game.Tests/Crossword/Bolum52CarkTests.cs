/*
 * Tests the letter wheel of the crossword with a simulated pointer. Bas presses on a letter and
 * drags over the others given, Git moves on to one more, and PointerUp releases, which submits the
 * word if it is long enough. Between those calls the tests read the state held in o.M: the word so
 * far, its letter count, the bubble's size and the lines. Letters are named by their index on the
 * wheel, so in language 1 the sequence 0, 2, 1 spells TUL.
 */
namespace Kurnaz.Game.Tests.Crossword;

/// <summary>The letter wheel: choosing, stepping back, releasing.</summary>
public class Bolum52CarkTests
{
    /// <summary>
    /// Compares X and Y to one decimal and leaves Z out, so objects at different depths still count
    /// as being at the same point.
    /// </summary>
    private static void AyniNokta(Vector3 beklenen, Vector3 gercek)
    {
        Assert.Equal(beklenen.X, gercek.X, 1);
        Assert.Equal(beklenen.Y, gercek.Y, 1);
    }

    [Fact]
    public void Choosing_letters_grows_the_bubble_and_joins_them_with_lines()
    {
        using var o = new BulmacaOyunu(1);
        var m = o.M;
        o.Bas(0, 2, 1); // T U L

        Assert.Equal("TUL", m.dinamik_kelime!.Value);
        // The bubble is 1 unit wide when empty and grows by 65 a letter, so TUL gives 196.
        Assert.Equal(new Vector2(1 + 3 * 65, 100), m.diyalog!.RectTransform.SizeDelta);
        Assert.Equal(Color.White, m.diyalog.GetComponent<Image>()!.Color);
        Assert.False(m.aciklama_cubugu!.ActiveSelf);
        AyniNokta(o.Harf(0).Transform.Position, m.cizgiler[1].From);
        AyniNokta(o.Harf(2).Transform.Position, m.cizgiler[1].To);
        AyniNokta(o.Harf(2).Transform.Position, m.cizgiler[2].From);
        AyniNokta(o.Harf(1).Transform.Position, m.cizgiler[2].To);
        AyniNokta(o.Harf(1).Transform.Position, m.cizgiler[3].From);
        AyniNokta(m.mouseposition, m.cizgiler[3].To);
        Assert.Equal(new[] { false, true, true, true, false, false, false, false }, m.cizgiler.Select(c => c.Enabled).ToArray());
        Assert.Equal(butonmacera.SeciliResim, o.Harf(1).GetComponent<Image>()!.Color);
        Assert.Equal(butonmacera.SeciliHarf, o.Harf(1).GetComponentInChildren<Text>()!.Color);
        Assert.Equal(butonmacera.SecilmemisResim, o.Harf(3).GetComponent<Image>()!.Color);
        // chosen letters show again above the lines; the others do not
        var ust = o.Harf(1).GetComponent<butonmacera>()!.ust!;
        Assert.True(ust.ActiveInHierarchy);
        AyniNokta(o.Harf(1).Transform.Position, ust.Transform.Position);
        Assert.Equal("L", ust.GetComponentInChildren<Text>()!.Value);
        Assert.False(o.Harf(3).GetComponent<butonmacera>()!.ust!.ActiveSelf);

        // the loose end follows the pointer
        var p = o.Host.ScreenPointOfCanvas(o.Kontrol.canvas!, new Vector2(300, 200));
        o.Host.MovePointer(p);
        AyniNokta(new Vector3(300, 200, 0), m.cizgiler[3].To);
    }

    [Fact]
    public void Stepping_back_onto_the_previous_letter_takes_the_last_one_off()
    {
        using var o = new BulmacaOyunu(1);
        var m = o.M;
        o.Bas(0, 2, 1); // T U L
        // Only moving onto the letter chosen just before the last one undoes a choice. Here L
        // goes, the count drops from 3 to 2 and the bubble shrinks from 196 to 131.
        o.Host.MovePointer(o.HarfNoktasi(2), 2); // back onto U

        Assert.Equal("TU", m.kelime);
        Assert.Equal("TU", m.dinamik_kelime!.Value);
        Assert.Equal(2, m.sayac);
        Assert.Equal(1 + 2 * 65, m.diyalog!.RectTransform.SizeDelta.X);
        Assert.Equal(butonmacera.GeriAlinmisHarf, o.Harf(1).GetComponentInChildren<Text>()!.Color);
        Assert.Equal(butonmacera.SecilmemisResim, o.Harf(1).GetComponent<Image>()!.Color);
        Assert.True(m.cizgiler[3].Enabled);
        Assert.Equal(Vector3.Zero, m.cizgiler[3].From);
        Assert.Equal(Vector3.Zero, m.cizgiler[3].To);
        AyniNokta(m.mouseposition, m.cizgiler[2].To);

        // the letter chosen two steps earlier, or the last one again, changes nothing
        o.Host.MovePointer(o.HarfNoktasi(0), 2);
        o.Git(2);
        Assert.Equal("TU", m.kelime);

        // the letter taken off can be chosen again, and everything is idle after the release
        o.Git(1);
        Assert.Equal("TUL", m.kelime);
        o.Host.PointerUp();
        o.Host.Step();
        // L had the colour of a letter taken off and was then chosen again; after the release that
        // colour must be gone as well, along with the chosen flag on each letter.
        Assert.All(m.harf_butonlari, b => Assert.Equal(butonmacera.SecilmemisHarf, b.GetComponentInChildren<Text>()!.Color));
        Assert.All(m.harf_butonlari, b => Assert.False(b.GetComponent<butonmacera>()!.harf_verildi));
    }

    [Fact]
    public void A_press_anywhere_then_sweeping_over_the_letters_forms_a_word()
    {
        using var o = new BulmacaOyunu(1);
        // The press lands off the letters, so the word has to start from the first letter the
        // pointer reaches while held down.
        o.Host.PointerDown(o.Host.ScreenPointOfCanvas(o.Kontrol.canvas!, new Vector2(0, macera.CarkY)));
        foreach (int j in o.Harfler("MUT")) o.Git(j);
        o.Host.PointerUp();
        o.Host.Advance(0.8f);
        // The range takes the single character in column 5 of row 1, where MUT puts its M. The 0.8
        // s before it give the found word time to be written to the board.
        Assert.Equal("M", o.Satir(1)[5..6]);
        Assert.Equal(1, o.M.bulunan_kelime_sayisi);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void Releasing_fewer_than_two_letters_submits_nothing(int harfSayisi)
    {
        using var o = new BulmacaOyunu(1);
        var m = o.M;
        if (harfSayisi == 1) o.Bas(0);
        else o.Host.PointerDown(o.Host.ScreenPointOfCanvas(o.Kontrol.canvas!, new Vector2(450, -600)));
        o.Host.PointerUp();

        Assert.Null(o.Host.TryFind("diyalog1"));
        Assert.Equal(0, m.sayac);
        Assert.Equal("", m.dinamik_kelime!.Value);
        Assert.DoesNotContain(m.cizgiler, c => c.Enabled);
        Assert.True(m.aciklama_cubugu!.ActiveSelf);
        // The width is back to the empty bubble's 1 + 0 * 65, and the zero alpha below hides it.
        Assert.Equal(new Vector2(1, 100), m.diyalog!.RectTransform.SizeDelta);
        Assert.Equal(0, m.diyalog.GetComponent<Image>()!.Color.A);
        // No progress entry may be written when nothing was submitted.
        Assert.False(o.Oyun.Prefs.HasKey(macera.YarimAnahtari));
    }

    /// <summary>
    /// Counts each object in the tree below the engine's roots, so comparing two counts shows
    /// whether anything was created in between.
    /// </summary>
    private static int NesneSayisi(HeadlessHost host)
    {
        int n = 0;
        void say(Transform t) { n++; foreach (var c in t.Children) say(c); }
        foreach (var r in host.Engine.Roots) say(r.Transform);
        return n;
    }

    [Fact]
    public void Sweeping_over_the_wheel_creates_no_object_until_the_release()
    {
        using var o = new BulmacaOyunu(1);
        o.Bas(0);
        // Counted after the first press, so whatever the press itself creates is left out.
        int once = NesneSayisi(o.Host);
        for (int tur = 0; tur < 3; tur++)
        {
            // Each round goes out to four letters, then steps back over 3, 2 and 0 so that just
            // the first letter remains. All three rounds thus start from the same state, and an
            // object created per choice or per undo would add up.
            o.Git(2); o.Git(3); o.Git(4);
            o.Host.MovePointer(o.HarfNoktasi(3), 2);
            o.Host.MovePointer(o.HarfNoktasi(2), 2);
            o.Host.MovePointer(o.HarfNoktasi(0), 2);
        }
        Assert.Equal(once, NesneSayisi(o.Host));
        Assert.Equal(8, o.M.cizgiler.Length);

        o.Git(2); o.Git(3); // T U M: no word
        o.Host.PointerUp();
        Assert.Equal(once + 2, NesneSayisi(o.Host)); // the bubble copy that shakes, with its word
    }

    [Fact]
    public void Words_form_at_a_frame_rate_well_above_the_physics_rate()
    {
        // At 240 frames a second many frames pass without a physics step, so a letter picked up
        // only on such steps could be missed as the pointer crosses it.
        using var o = new BulmacaOyunu(1, kareSuresi: 1f / 240f);
        foreach (var w in new[] { "MUT", "ULU", "UMUT" })
        {
            // the press begins off the letters, so only the press anywhere can start the word
            o.Host.PointerDown(o.Host.ScreenPointOfCanvas(o.Kontrol.canvas!, new Vector2(0, macera.CarkY)));
            foreach (int j in o.Harfler(w)) o.Git(j);
            o.Host.PointerUp();
            o.Host.Advance(0.8f);
        }
        Assert.Equal(3, o.M.bulunan_kelime_sayisi);
        // Finding three words is not enough; ULU must also stand in its own row, with the cells
        // after it still unfilled.
        Assert.Equal("ULU......", o.Satir(4));
    }
}
