/*
 * Fills the table behind Cozumler.Coz and Yanlislar when the class is first used. Each Ekle call
 * files a level number with a function from language to steps, plus its wrong answers. Hep gives
 * both languages the same steps, while a lambda taking d builds them on request, where object
 * names or order differ. Nothing is played here: an Adim only stores its action, and Cozum.Oyna
 * runs it later against an open game, in array order. Objects named in a step are therefore looked
 * up at play time, after the earlier steps have moved them.
 */
using Kurnaz.Game.Tests.Crossword;
using static Kurnaz.Game.Tests.Levels.Adim;

namespace Kurnaz.Game.Tests.Levels;

// The table's rows, one level each, in order. A row: the solution (by language where it differs), then wrong answers.
public static partial class Cozumler
{
    /// <summary>
    /// Only 1 selects Turkish; another value falls through to English without an error.
    /// </summary>
    private static string Dile(int dil, string tr, string en) => dil == 1 ? tr : en;

    /// <summary>
    /// Makes one step per name, unlike SirayaBas, which presses the whole list inside a single
    /// step. Playing can therefore be interrupted or resumed between two presses.
    /// </summary>
    private static Adim[] Sira(int dil, string[] tr, string[] en) => (dil == 1 ? tr : en).Select(m => Bas(m)).ToArray();

    /// <summary>Level 11: the fields cleared, the clock's hour and minute typed, OK pressed.</summary>
    private static Adim[] Saat(string saat, string dakika) =>
        new[] { Bas("temizleButton"), Yaz("solIF", saat), Yaz("sagIF", dakika), Bas("tamamButton") };

    /// <summary>
    /// One step for the whole series, repeats kept: Sayilar(22, 7, 22) presses sayi22, sayi7,
    /// sayi22.
    /// </summary>
    private static Adim Sayilar(params int[] sayilar) => SirayaBas(sayilar.Select(n => "sayi" + n).ToArray());

    /// <summary>
    /// One drop per name, in the order given, so the trash can takes the things one at a time.
    /// </summary>
    private static Adim[] CopeAt(params string[] adlar) => adlar.Select(a => UstuneBirak(a, "copKutusu")).ToArray();

    /// <summary>Level 30's plate tapped by its left rim, beside the butter.</summary>
    private static Adim TabakKenari() => new("tap the plate's rim", o =>
    {
        // Read when the step is played, so the tap follows the plate's current place; the offset
        // of 230 to the left is in the level's units and Ekran turns the sum into a screen point.
        var t = o.Nesne("tabak").Transform.LocalPosition;
        o.Host.Tap(o.Ekran(t.X - 230, t.Y));
    });

    /// <summary>The arrows pressed as the string says (r right, l left), then OK.</summary>
    private static Adim[] Oklar(string oklar) =>
        oklar.Select(c => Bas(c == 'r' ? "sagOk" : "solOk")).Append(Bas("okButton")).ToArray();

    /// <summary>
    /// Puts digit i of the string into box i + 1: "235" drops rakam2 on kutu1, rakam3 on kutu2 and
    /// rakam5 on kutu3. The dot, if wanted, follows the digits, and OK comes last because it has
    /// the row judged.
    /// </summary>
    private static Adim[] Diz(int dil, string rakamlar, bool nokta)
    {
        var a = rakamlar.Select((r, i) => UstuneBirak("rakam" + r, "kutu" + (i + 1))).ToList();
        if (nokta) a.Add(UstuneBirak(Dile(dil, "trNokta", "enNokta"), "noktaHolder"));
        a.Add(Bas("okBut"));
        return a.ToArray();
    }

    /// <summary>
    /// The kayitlar initializer runs before this body, so the dictionary exists by the first Ekle.
    /// Its Add refuses a level number used twice, and that exception would make the whole class
    /// unusable, not just the one row.
    /// </summary>
    static Cozumler()
    {
        Ekle(1, Hep(Bas("sagEl")), Y("another hand", 1, Bas("el2")));
        // The three cali objects are dragged aside before counting to eight; the wrong answer
        // leaves them in place and stops at five.
        Ekle(2, Hep(SurukleYere("cali1", 130, -470), SurukleYere("cali2", -120, 390), SurukleYere("cali3", 410, 390), Bas("artiButton", 8), Bas("tamamButton")),
            Y("five trees", 2, Bas("artiButton", 5), Bas("tamamButton")));
        // Both arrays hold the same four objects, and only the order differs. Sira takes the
        // Turkish order first, so the wrong answers pass the arrays the other way round: Sira(1,
        // meyveEn, meyveTr) presses elma, muz, portakal, armut in a Turkish game.
        string[] meyveTr = { "armut", "elma", "muz", "portakal" }, meyveEn = { "elma", "muz", "portakal", "armut" };
        Ekle(3, d => Sira(d, meyveTr, meyveEn),
            Y("the English order in Turkish", 1, Sira(1, meyveEn, meyveTr)), Y("the Turkish order in English", 2, Sira(2, meyveEn, meyveTr)));
        Ekle(4, Hep(Bas("duranScooter")), Y("a moving scooter", 1, Bas("scooter3")));
        Ekle(5, Hep(Surukle("nehir", -460, 0)));
        Ekle(6, Hep(Bas("bolumSorusuText")), Y("the darkest paint", 2, Bas("kahverengi")));
        Ekle(7, d => new[] { Bas(Dile(d, "btTr", "btEN")) }, Y("the wolf", 1, Bas("wolf")));
        Ekle(8, Hep(Bas("neptunBUT")), Y("Saturn", 2, Bas("saturnBUT")));
        Ekle(9, Hep(Surukle("araba", 0, -330), Yaz("inputF", "23"), Bas("tamamButton")), Y("eight", 1, Yaz("inputF", "8"), Bas("tamamButton")));
        Ekle(10, Hep(Yaz("inpField", "0"), Bas("tamamButton")), Y("counting the carrots", 2, Yaz("inpField", "5"), Bas("tamamButton")));
        // the player reads the device's clock: 9:05 here
        Ekle(11, Hep(Saat("9", "5")), o => o.Host.Device.FixedNow = new DateTime(2026, 3, 4, 9, 5, 30));
        // The question's own text goes into the trash too, after the six objects.
        Ekle(12, Hep(CopeAt("banana", "apple", "envelope", "bone", "package", "shoe", "bolumSorusuText")));
        // Six seconds is only the upper limit: the wait ends as soon as the celebration is open.
        Ekle(13, Hep(Surukle("bitisCizgisi", 0, -480), Bas("baslatButton"), Bekle("the race", 6, Kutlamada)));
        Ekle(14, Hep(Bas("yukariButton")),
            Y("right", 2, Bas("sagButton")), Y("left", 2, Bas("solButton")), Y("down", 2, Bas("asagiButton")));
        // Both solutions add up to 51: 17 + 17 + 17 and 22 + 7 + 22. The wrong answer makes 45 + 4
        // + 4 = 53.
        Ekle(15, d => new[] { d == 1 ? Sayilar(17, 17, 17) : Sayilar(22, 7, 22) }, Y("a third tap making another sum", 1, Sayilar(45, 4, 4)));
        Ekle(16, Hep(Sayilar(58, 23, 16, 78, 45, 13, 66)), Y("two numbers swapped", 2, Sayilar(58, 16, 23, 78, 45, 13, 66)));
        Ekle(17, d => new[] { Bas(Dile(d, "trHataBut", "enHataBut")) }, Y("the first sum", 1, Bas("islem1")), Y("the fourth sum", 1, Bas("islem4")));
        Ekle(18, Hep(CopeAt("fish", "egg", "pizza", "cookie", "tshirt", "bucket", "bolumSorusuText", "bolumNoText")));
        // The wrong answer starts the race without pressing hizlandirButton and waits up to eight
        // seconds for the loss to be reported. Waiting for Kutlamada there would never end early,
        // as no celebration comes.
        Ekle(19, Hep(Bas("baslatButton"), Bas("hizlandirButton", 6), Bekle("the race", 6, Kutlamada)),
            Y("no gas", 2, Bas("baslatButton"), Bekle("the green car", 8, o => o.Kontrol.yanlisYaptiMi)));
        Ekle(20, Hep(Bas("dogruPaket")), Y("another package", 1, Bas("paket4")));
        Ekle(21, Hep(Dokun(470, -320)), Y("a look-alike dog", 1, Bas("kopek5")));
        Ekle(22, Hep(Yaz("infi", "1"), Bas("tamamButton")), Y("the pattern's 81", 2, Yaz("infi", "81"), Bas("tamamButton")));
        Ekle(23, Hep(Cevir(DeviceOrientation.PortraitUpsideDown, 2.5f)));
        // Both children must be touched by one action; two Bas steps would be two separate
        // presses, and a press on kiz alone is the wrong answer.
        Ekle(24, Hep(new Adim("two fingers on kiz and erkek", o => o.Parmaklar("kiz", "erkek"))), Y("one child only", 1, Bas("kiz")));
        Ekle(25, Hep(Bas("bt", 10), Bas("tamamButton")), Y("stopping at 10 shown", 1, Bas("bt", 9), Bas("tamamButton")));
        Ekle(26, Hep(Bas("sayi98")), Y("the lowest value", 2, Bas("sayi1")));
        Ekle(27, Hep(Salla(), Bas("ev")), Y("the house before any earthquake", 1, Bas("ev")));
        // The OK button is dragged away first and then pressed where it now lies, since Bas finds
        // it by name. The answer is 12, against 9 when only the pots in sight are counted.
        Ekle(28, Hep(SurukleYere("tamamButton", 200, -560), Yaz("infi", "12"), Bas("tamamButton")),
            Y("only the pots in sight", 1, Yaz("infi", "9"), Bas("tamamButton")));
        // round the outside of the maze: right, up the side, then left along the top to Nuvra
        Ekle(29, Hep(BasiliTut("sagButton", 2.6f), BirakParmagi(), BasiliTut("yukariButton", 4.2f), BirakParmagi(),
            BasiliTut("solButton", 3f) with { Kadar = Kutlamada }, BirakParmagi()));
        // The 3 / 60 s gives the game three frames at 60 frames a second between the butter's drop
        // and the press on the plate. The wrong answer taps the rim because the butter is still on
        // the plate.
        Ekle(30, Hep(SurukleYere("tereyag", 0, 320) with { Sure = 3 / 60f }, Bas("tabak")), Y("the plate with the butter on it", 2, TabakKenari()));
        Ekle(31, Hep(Yaz("infi", "3"), Bas("tamamButton")), Y("counting the wig", 2, Yaz("infi", "1000"), Bas("tamamButton")));
        Ekle(32, Hep(Bas("bt1"), new Adim("pull amp3 300 to the right", o =>
        {
            // Taken after bt1 has been pressed, so the drag begins where amp3 lies at that moment.
            var p = o.Nokta("amp3");
            o.Host.Drag(p, p + o.EkranFarki(300, 0), Oyuncu.SuruklemeKaresi);
        })));
        Ekle(33, Hep(new Adim("pinch the picture smaller", o => o.Host.IkiParmak(o.Nokta("otopark"), 300, 100, 1, Vector2.UnitY)), Bas("taksi")),
            Y("a car that looks the same", 1, Bas("araba6")));
        // The fingers go down only after the start and stay down through the wait; lifting them is
        // a step of its own, placed after the race.
        Ekle(34, Hep(Bas("baslatButton"),
            new Adim("hold the green and blue cars", o =>
            {
                // Separate finger numbers keep both cars held together, and the lifting step must
                // use the same two.
                o.Host.TouchDown(1, o.Nokta("yesilCar"));
                o.Host.TouchDown(2, o.Nokta("maviCar"));
                o.Host.Step();
            }) { Tutuyor = true },
            Bekle("the race", 6, Kutlamada),
            new Adim("lift the fingers", o => { o.Host.TouchUp(1); o.Host.TouchUp(2); o.Host.Step(); })));
        // the shelf grabbed on its plank below the packages and slid left
        Ekle(35, Hep(Surukle(400, -235, -300, -235) with { Ad = "slide the shelf left" }, Bas("sonPaket")), Y("the rightmost package in view", 1, Bas("paket5")));
        Ekle(36, Hep(Salla(), Bas("dag1")), Y("the volcano before any shake", 2, Bas("dag1")));
        Ekle(37, Hep(BasiliTut("cocuk", 1.2f), BirakParmagi(), Bas("kopyalaButton")));
        Ekle(38, Hep(Yaz("infi", "189"), Bas("tamamButton")), Y("eight", 1, Yaz("infi", "8"), Bas("tamamButton")));
        // every cake into the one that looks biggest
        Ekle(39, Hep(SurukleUstune("kek1", "kek2"), SurukleUstune("kek3", "kek2"), SurukleUstune("kek4", "kek2"), SurukleUstune("kek5", "kek2")),
            Y("the cake that only looks biggest", 2, Bas("kek2")));
        Ekle(40, Hep(SurukleYere("bolumSorusuText", 0, -300), Bas("kopekButton")), Y("the dog with the question above it", 2, Bas("kopekButton")));
        Ekle(41, Hep(Yaz("infi", "176"), Bas("tamamButton")), Y("77", 1, Yaz("infi", "77"), Bas("tamamButton")));
        // the blue button turns green for three seconds after the third press
        Ekle(42, Hep(Bas("aBT", 3), Bas("bBT", 3), Bekle(3.1f), Bas("bBT", 2)), Y("a press on the green look", 2, Bas("aBT", 3), Bas("bBT", 4)));
        // the nose held without letting go until she wakes
        Ekle(43, Hep(BasiliTut("burunBut", 2.6f), BirakParmagi()));
        Ekle(44, Hep(Tuslar("00"), Bas("tamamButton")), Y("a big number", 1, Tuslar("99999"), Bas("tamamButton")));
        Ekle(45, Hep(Bas("at")), Y("the donkey", 2, Bas("donkey")));
        Ekle(46, Hep(SurukleUstune("kirmizi", "mavi"), Bas("baslatButton")), Y("racing on the slow bike", 2, Bas("baslatButton")));
        // para5 is dragged onto the other six in rising order of the number in their names, and is
        // itself pressed at the end.
        Ekle(47, Hep(SurukleUstune("para5", "para10"), SurukleUstune("para5", "para20"), SurukleUstune("para5", "para50"),
            SurukleUstune("para5", "para100"), SurukleUstune("para5", "para200"), SurukleUstune("para5", "para500"), Bas("para5")));
        Ekle(48, Hep(SurukleUstune("kemik", "kopek")), Y("walking the dog into the gap", 1, BasiliTut("sagBut", 3), BirakParmagi()));
        Ekle(49, Hep(Cevir(DeviceOrientation.LandscapeRight, 1.1f)));
        Ekle(50, Hep(Bas("daire")), Y("the triangle", 1, Bas("ucgen")), Y("the square", 1, Bas("kare")), Y("the star", 1, Bas("yildiz")));
        // A wrong answer carries one language, so the same keys are listed twice to be tried in
        // both.
        Ekle(51, Hep(Tuslar("24"), Bas("okButton")),
            Y("the row's sum alone in Turkish", 1, Tuslar("14"), Bas("okButton")), Y("the row's sum alone in English", 2, Tuslar("14"), Bas("okButton")));
        // The words come from the game's own data for the language, one step per word, so a change
        // to the word list changes the solution with it. The crossword helper is made inside the
        // step because the running game exists only then.
        Ekle(52, d => maceraVerisi.Dil(d)!.sozluk.Select(w => new Adim("spell " + w, o => new BulmacaOyunu(o).Bul(w))).ToArray());
        // the square's top half into the empty frame
        Ekle(53, Hep(Surukle(bolum53.UstYari.X, bolum53.UstYari.Y, bolum53.CerceveYeri.X, bolum53.CerceveYeri.Y)));
        // the apple in the middle pushed aside shows the bitten one under it
        Ekle(54, Hep(Surukle(0, -200, 0, 300), Dokun(0, -200)),
            Y("the third apple in Turkish", 1, Bas("elma3")), Y("the third apple in English", 2, Bas("elma3")));
        Ekle(55, Hep(Bas("lambaButton")),
            Y("the alarm clock on her in Turkish", 1, Surukle(360, -580, -150, -225)), Y("the alarm clock on her in English", 2, Surukle(360, -580, -150, -225)));
        // the dog grabbed by his back and pushed off the left edge
        Ekle(56, Hep(Surukle(110, -300, -530, -300)));
        Ekle(57, Hep(Bas("gizliButton")), Y("the power key in Turkish", 1, Bas("gucButton")), Y("the power key in English", 2, Bas("gucButton")));
        Ekle(58, d => new[] { SurukleUstune(Dile(d, "trSalata", "EnSalata"), "bosTabak") });
        Ekle(59, Hep(Yaz("infi", "3"), Bas("okButton")));
        // The field must hold exactly "6": a space on either side or a leading zero is wrong.
        // Pressing OK with nothing typed is wrong here too, whereas in level 83 it does nothing.
        Ekle(60, Hep(Yaz("infi", "6"), Bas("tamamButton")),
            Y("'6 '", 2, Yaz("infi", "6 "), Bas("tamamButton")), Y("' 6'", 2, Yaz("infi", " 6"), Bas("tamamButton")),
            Y("six", 2, Yaz("infi", "six"), Bas("tamamButton")), Y("06", 2, Yaz("infi", "06"), Bas("tamamButton")),
            Y("1", 2, Yaz("infi", "1"), Bas("tamamButton")), Y("nothing typed", 2, Bas("tamamButton")));
        // The drop height decides: y = -300 solves it, y = -240 is too high. The solution holds
        // sagBut for the full four seconds; the wrong answer lets go once the mistake is reported,
        // after six at the latest.
        Ekle(61, Hep(SurukleYere("bolumSorusuText", 40, -300), BasiliTut("sagBut", 4f), BirakParmagi()),
            Y("a sentence left too high", 2, SurukleYere("bolumSorusuText", 40, -240), BasiliTut("sagBut", 6) with { Kadar = o => o.Kontrol.yanlisYaptiMi }, BirakParmagi()));
        Ekle(62, d => new[] { Bas(Dile(d, "trBut", "enBut")) });
        // The same height in both languages, with the side mirrored: right in Turkish, left in
        // English.
        Ekle(63, d => new[] { SurukleYere("ay", d == 1 ? 460 : -460, 330) });
        Ekle(64, Hep(new Adim("one finger each on orta and sagOrta", o => o.Parmaklar("orta", "sagOrta"))));
        // The shake gets 0.35 s of play before anything is typed, 21 frames at 60 frames a second.
        Ekle(65, Hep(Salla() with { Sure = 0.35f }, Yaz("infi", "7"), Bas("okButton")));
        // The fingers go down in separate steps, two frames apart, and the first stays down when
        // the second arrives.
        Ekle(66, Hep(new Adim("a finger on solUc", o => { o.Host.TouchDown(1, o.Nokta("solUc")); o.Host.Step(2); }) { Tutuyor = true },
            new Adim("another on sagUc", o => { o.Host.TouchDown(2, o.Nokta("sagUc")); o.Host.Step(); }) { Tutuyor = true },
            new Adim("lift both fingers", o => { o.Host.TouchUp(1); o.Host.TouchUp(2); o.Host.Step(); })));
        Ekle(67, d => new[] { SurukleUstune(Dile(d, "trMakarna", "enMakarna"), "tencere") });
        Ekle(68, Hep(Yaz("infi", "10"), Bas("okButton")));
        // At 0.25 s a frame, the limit of 52 s is at most 208 frames instead of 3120 at 60 a
        // second, and leaves two seconds beyond the countdown. The wait ends earlier once
        // bolumBittiMi is set.
        Ekle(69, d => new[]
        {
            new Adim("drag the missing word onto the globe", o => o.SurukleEkrana(o.Nesne(Dile(d, "trKoru", "enKoru")), o.Host.ScreenPointOf(o.Betik<bolum69>().dunya!))),
            // the fifty seconds in quarter-second frames: nothing is done but waiting
            Bekle("the countdown", 52, o => o.Betik<bolum69>().bolumBittiMi) with { KareSuresi = 0.25f },
        });
        // row by row: 1 3 4 / 2 4 / 2 / 1 3 4
        Ekle(70, Hep(SirayaBas("bt0", "bt2", "bt3", "bt5", "bt7", "bt9", "bt12", "bt14", "bt15"), Bas("okButton")));
        // Five frames pass at 60 a second between the spread and the jump; jumping without the
        // spread is the wrong answer.
        Ekle(71, Hep(new Adim("spread the dog bigger", o => o.Host.IkiParmak(o.Nokta("kopek"), 40, 400)) { Sure = 5 / 60f }, Bas("jumpButton")),
            Y("the dog at its own size", 1, Bas("jumpButton")));
        // The keys are judged as typed, not by value: "020" is wrong although it equals 20.
        Ekle(72, Hep(Tuslar("20"), Bas("okButton")),
            Y("19", 1, Tuslar("19"), Bas("okButton")), Y("020", 2, Tuslar("020"), Bas("okButton")), Y("2", 1, Tuslar("2"), Bas("okButton")));
        Ekle(73, d => new[] { Bas(Dile(d, "xTR", "xEN")) }, Y("the first equation", 2, Bas("denklem0")), Y("the fourth equation", 1, Bas("denklem3")));
        Ekle(74, Hep(Yaz("infi", "16"), Bas("okButton")),
            Y("15", 1, Yaz("infi", "15"), Bas("okButton")), Y("' 16'", 2, Yaz("infi", " 16"), Bas("okButton")), Y("'16 '", 1, Yaz("infi", "16 "), Bas("okButton")));
        Ekle(75, d => new[] { Bas(Dile(d, "tr75", "en75")) }, Y("70", 1, Bas("secenek70")), Y("80", 2, Bas("secenek80")));
        // The press order is the answer. Each wrong answer breaks one thing: meyve4 added at the
        // end, meyve5 put in third, the first two swapped, the last fruit missing, or nothing
        // pressed.
        Ekle(76, Hep(SirayaBas("meyve3", "meyve0", "meyve6", "meyve2", "meyve1"), Bas("okButton")),
            Y("a vegetable numbered", 1, SirayaBas("meyve3", "meyve0", "meyve6", "meyve2", "meyve1", "meyve4"), Bas("okButton")),
            Y("a vegetable among the fruits", 1, SirayaBas("meyve3", "meyve0", "meyve5", "meyve6", "meyve2", "meyve1"), Bas("okButton")),
            Y("two fruits swapped", 1, SirayaBas("meyve0", "meyve3", "meyve6", "meyve2", "meyve1"), Bas("okButton")),
            Y("one fruit left out", 1, SirayaBas("meyve3", "meyve0", "meyve6", "meyve2"), Bas("okButton")),
            Y("nothing numbered", 1, Bas("okButton")));
        Ekle(77, Hep(SurukleYere("ustKonteynir", -300, -100) with { Sure = 1 / 60f }, Bas("ikiBut")),
            Y("container 2 with the tank in place", 1, Bas("ikiBut")), Y("container 1", 1, Bas("birBut")), Y("container 3", 1, Bas("ucBut")));
        // The first two drags swap with the language: banyo then mama in Turkish, mama then banyo
        // in English. The bed comes last in both, and one frame at 60 a second follows each of the
        // first two.
        Ekle(78, d => new[]
        {
            SurukleUstune(Dile(d, "banyo", "mama"), "bebek") with { Sure = 1 / 60f },
            SurukleUstune(Dile(d, "mama", "banyo"), "bebek") with { Sure = 1 / 60f },
            SurukleUstune("bebek", "yatak"),
        });
        Ekle(79, d => new[] { Bas(Dile(d, "trBut", "enBut")) }, Y("Everest", 1, Bas("dagEverest")), Y("K2", 2, Bas("dagK2")));
        // The car is held for 1.3 s and released before cevirButton is pressed; starting without
        // turning it is the wrong answer.
        Ekle(80, Hep(BasiliTut("yesilCar", 1.3f), BirakParmagi(), Bas("cevirButton"), Bas("baslatButton")),
            Y("the green car facing away", 1, Bas("baslatButton")));
        // Two steps are needed because the drop itself is not judged; only the tap at the new
        // place is. The same tap with the word still up in the question is wrong.
        Ekle(81, d => new[] { SurukleYere(Dile(d, "trBut", "enBut"), 0, -270), Bas(Dile(d, "trBut", "enBut")) },
            Y("the word tapped in the question in Turkish", 1, Bas("trBut")), Y("the word tapped in the question in English", 2, Bas("enBut")));
        Ekle(82, Hep(SurukleUstune("canta", "adam"), Bekle("the man running off", 4, Kutlamada)));
        Ekle(83, Hep(Yaz("infi", "3"), Bas("okButton")));
        // Dragging the other number onto this one would solve it as well, since the two swap
        // places either way.
        Ekle(84, d => new[] { SurukleUstune(Dile(d, "tr2", "en2"), Dile(d, "tr3", "en3")) });
        Ekle(85, Hep(UstuneBirak("balon", "kadin")), Y("the dumbbell", 1, UstuneBirak("dambil", "kadin")), Y("the band", 1, UstuneBirak("bant", "kadin")));
        // An empty string gives no arrow steps, so the whole solution is one press on OK.
        Ekle(86, Hep(Oklar("")));
        Ekle(87, Hep(new Adim("spread the ball bigger", o => o.Host.IkiParmak(o.Nokta("pist"), 40, 400, 10)), Bas("top")));
        Ekle(88, Hep(Oklar("rrr")));
        Ekle(89, Hep(Oklar("rrrrrrr")));
        // The wrong answers are all played in Turkish and keep the dot, except the one that tests
        // its absence. "23" fills kutu1 and kutu2 and leaves kutu3 empty.
        Ekle(90, d => Diz(d, "235", true),
            Y("no dot", 1, Diz(1, "235", false)), Y("another order", 1, Diz(1, "253", true)),
            Y("another digit", 1, Diz(1, "237", true)), Y("two digits", 1, Diz(1, "23", true)));
        Ekle(91, Hep(new Adim("drag the 120 card down", o => o.SurukleYerel("yuzYirmi", new Vector2(0, -320))) { Sure = 2 / 60f }));
    }
}
