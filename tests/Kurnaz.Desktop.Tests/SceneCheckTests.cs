using System.Globalization;
using Kurnaz.Desktop.Render;
using Kurnaz.Game;
using Kurnaz.Game.Tests;

namespace Kurnaz.Desktop.Tests;

[CollectionDefinition("game", DisableParallelization = true)]
public sealed class GameCollection { }

/// <summary>
/// Every level's scene, read as the window lays it out with the real fonts: nothing off the canvas or out of
/// its card, no text spilling from its box, nothing over the question, the level label or the toolbar, and
/// the pieces that stand on the question line over the word (or in the gap) they belong to.
/// A level lets an object break a rule as part of its trick only by declaring it (<see cref="SahneIzni"/>).
/// </summary>
[Collection("game")]
public class SceneCheckTests
{
    public static TheoryData<int, string> Levels()
    {
        var d = new TheoryData<int, string>();
        for (int n = 1; n <= 91; n++) { d.Add(n, "tr"); d.Add(n, "en"); }
        return d;
    }

    [Theory(DisplayName = "scene check at the start of a level")]
    [MemberData(nameof(Levels))]
    public void Scene_at_the_start_keeps_to_the_layout_rules(int level, string lang)
    {
        using var oyun = new OyunTest(dil: lang == "tr" ? 1 : 2, bolum: level);
        oyun.Host.Advance(0.5f);
        Assert.Equal(level, oyun.BolumNo);
        var faults = SceneFaults.Of(oyun);
        Assert.True(faults.Count == 0, $"level {level} ({lang}) at its start:\n  " + string.Join("\n  ", faults));
    }

    public static TheoryData<Kurnaz.Game.Tests.Levels.Seviye, string> Solved()
    {
        var d = new TheoryData<Kurnaz.Game.Tests.Levels.Seviye, string>();
        foreach (int n in Kurnaz.Game.Tests.Levels.Cozumler.Bolumler) { d.Add(n, "tr"); d.Add(n, "en"); }
        return d;
    }

    /// <summary>The scene as the player leaves it: solved by hand, just before the celebration covers it.</summary>
    [Trait("Category", "Walkthrough")]
    [Theory(DisplayName = "scene check after the solving walkthrough")]
    [MemberData(nameof(Solved))]
    public void Scene_after_solving_keeps_to_the_layout_rules(Kurnaz.Game.Tests.Levels.Seviye seviye, string lang)
    {
        int level = seviye;
        var c = Kurnaz.Game.Tests.Levels.Cozumler.Coz(level, lang == "tr" ? 1 : 2);
        using var oyun = c.Ac();
        List<string>? faults = null;
        // looked at once, in the frame the solved mark shows (some levels move on by themselves after it)
        void Look(OyunTest o)
        {
            if (faults is null && o.Kontrol.checkMark!.ActiveInHierarchy && o.BolumNo == level) faults = SceneFaults.Of(o, solved: true);
        }
        c.Oyna(oyun, araya: (o, _, _) => Look(o));
        if (faults is null)
        {
            oyun.Host.StepUntil(() => { Look(oyun); return faults is not null; }, 3, "the solved mark");
        }
        Assert.NotNull(faults);
        Assert.True(faults!.Count == 0, $"level {level} ({lang}) solved:\n  " + string.Join("\n  ", faults));
    }

    [Theory(DisplayName = "level 20: the box by the question is the rightmost package as drawn")]
    [InlineData("tr")] [InlineData("en")]
    public void Level20_answer_box_reaches_farthest_right(string lang)
    {
        using var oyun = new OyunTest(dil: lang == "tr" ? 1 : 2, bolum: 20);
        var s = new SceneLayout(oyun);
        float Right(string name) => s.PictureInk(OyunTest.Ara(oyun.Bolum.Transform, name)!.GetComponent<Image>()!).XMax;
        float answer = Right("dogruPaket");
        foreach (var other in new[] { "paket1", "paket2", "paket3", "paket4" })
            Assert.True(Right(other) < answer, FormattableString.Invariant($"{other} reaches {Right(other):0}, the box by the question only {answer:0}"));
    }
}

/// <summary>The layout rules, as a list of plain-language faults.</summary>
public static class SceneFaults
{
    /// <summary>Slack for rounding and the fonts' side bearings, in canvas units.</summary>
    private const float Tol = 2;

    public static List<string> Of(OyunTest oyun, bool solved = false)
    {
        var s = new SceneLayout(oyun);
        var script = oyun.Bolum.GetComponent<bolumTemel>()!;
        var question = script.bolumSorusuText!;
        var label = script.bolumNoText!;
        var faults = new List<string>();
        Rect qInk = s.Bounds(question) ?? default, lInk = s.Bounds(label) ?? default;
        // a level whose trick moves the question (or the label) away is held to the rest of the rules only
        bool hasQuestion = question.GameObject.ActiveInHierarchy && !string.IsNullOrWhiteSpace(question.Value) && AtHome(question, Tema.SoruY, oyun.Bolum);
        bool hasLabel = AtHome(label, Tema.EtiketY, oyun.Bolum);

        foreach (var p in s.Pieces)
        {
            if (p.Element == question || p.Element == label) { TextFits(p, faults); continue; }
            if (p.Izin?.KartDisinda != true && !SceneLayout.Inside(p.Visible, SceneLayout.Canvas, Tol))
                faults.Add($"{p.Path} {SceneLayout.Show(p.Visible)} runs off the screen");
            bool onQuestion = p.Izin?.SoruUstunde == true;
            if (!p.Clipped && p.Izin?.KartDisinda != true && !SceneLayout.Inside(p.Visible, SceneLayout.Card, Tol))
                faults.Add($"{p.Path} {SceneLayout.Show(p.Visible)} lies outside the scene card");
            if (!onQuestion)
            {
                if (hasQuestion && SceneLayout.Overlaps(p.Visible, qInk, Tol))
                    faults.Add($"{p.Path} {SceneLayout.Show(p.Visible)} covers the question {SceneLayout.Show(qInk)}");
                if (hasLabel && SceneLayout.Overlaps(p.Visible, lInk, Tol))
                    faults.Add($"{p.Path} {SceneLayout.Show(p.Visible)} covers the level label");
            }
            if (SceneLayout.Overlaps(p.Visible, SceneLayout.Toolbar, Tol))
                faults.Add($"{p.Path} {SceneLayout.Show(p.Visible)} reaches the toolbar");
            if (p.Element is Text) TextFits(p, faults);
        }
        if (hasQuestion) QuestionPieces(s, question, faults);
        Uncovered(s, faults);
        if (!SceneStandard.AwaitingRedraw.Contains(oyun.BolumNo)) SceneStandard.Check(s, faults, solved);
        // the card's rounded corners are a ring drawn over all its scenery
        if (oyun.Bolum.Transform.Find("sahne") is { } card && card.GameObject.GetComponent<RectMask>() is not null
            && card.GetChild(card.ChildCount - 1).GameObject.Name != "koseler")
            faults.Add("something is drawn in the scene card after its rounded corners");
        return faults;
    }

    /// <summary>No picture or shape drawn later lies over a label's letters or over a button, nor a picture under a button.</summary>
    private static void Uncovered(SceneLayout s, List<string> faults)
    {
        var pieces = s.Pieces;
        for (int i = 0; i < pieces.Count; i++)
        {
            var under = pieces[i];
            var owner = Owner(under.Element.GameObject);
            bool label = under.Element is Text;
            if (!label && (owner is null || owner.GameObject != under.Element.GameObject)) continue;
            if (under.Izin is { SoruUstunde: true } or { Ortuyor: true }) continue;
            for (int j = 0; j < pieces.Count; j++)
            {
                var over = pieces[j];
                // under it, only pictures count: shapes there are the ground and backdrops it stands on
                if (j == i || (j < i && (label || over.Element is not Image { Sprite: not null }))) continue;
                if (over.Izin is { Ortuyor: true } or { SoruUstunde: true }) continue;
                var go = over.Element.GameObject;
                if (owner is not null && SceneLayout.Under(go, owner.GameObject)) continue;
                if (SceneLayout.Under(under.Element.GameObject, go)) continue;
                // an element dragged or shown over another on purpose is the level's business while it moves;
                // what stands still must not hide a label or a button
                if (Covers(s, over, under))
                    faults.Add($"{over.Path} {SceneLayout.Show(over.Visible)} lies over {(label ? "the label" : "the button")} {under.Path} {SceneLayout.Show(under.Visible)}");
            }
        }
    }

    /// <summary>Overlap by more than a sliver, judged on what is drawn: a picture's opaque part, a circle's disc.</summary>
    private static bool Covers(SceneLayout s, SceneLayout.Piece over, SceneLayout.Piece under)
    {
        Rect Ink(SceneLayout.Piece p) => p.Element is Image { Sprite: not null } img ? s.PictureInk(img).Intersect(p.Visible) : p.Visible;
        Rect a = Ink(over), b = Ink(under);
        var o = a.Intersect(b);
        if (o.Width <= 12 || o.Height <= 12) return false;
        bool Round(SceneLayout.Piece p) => p.Element is Image { Sprite: null, Shape: ImageShape.Circle or ImageShape.Ellipse };
        if (Round(over) && Round(under))
            return Vector2.Distance(a.Center, b.Center) < (a.Width + b.Width) / 4 + (a.Height + b.Height) / 4 - 12;
        return true;
    }

    private static Button? Owner(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Button>() is { } b) return b;
        return null;
    }

    private static bool AtHome(Text t, float y, GameObject root)
    {
        var tr = t.Transform;
        return tr.Parent == root.Transform && MathF.Abs(tr.LocalPosition.Y - y) < 1 && MathF.Abs(tr.LocalScale.X - 1) < 0.01f
               && MathF.Abs(tr.LocalPosition.X) < 1;
    }

    /// <summary>A text's lines fit its box, and no word is split over two lines.</summary>
    private static void TextFits(SceneLayout.Piece p, List<string> faults)
    {
        var t = (Text)p.Element;
        var r = t.GameObject.RectTransform!.Rect;
        var laid = SceneLayout.Lay(t, r);
        float k = laid.PxPerUnit;
        float widest = laid.Lines.Count == 0 ? 0 : laid.Lines.Max(l => l.Width) / k;
        if (widest > r.Width + Tol)
            faults.Add(FormattableString.Invariant($"{p.Path} \"{t.Value}\" is {widest:0} wide in a box {r.Width:0} wide"));
        // a line's height holds the font's ascent and descent; letters fill about four fifths of it
        float inkHeight = laid.BlockHeight / k - 0.2f * laid.Lines.Count * laid.LineHeight / k;
        if (inkHeight > r.Height + Tol)
            faults.Add(FormattableString.Invariant($"{p.Path} \"{t.Value}\" is {laid.BlockHeight / k:0} high ({laid.Lines.Count} lines) in a box {r.Height:0} high"));
        var words = TextLayout.Clean(t.Value ?? "").Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var lineWords = laid.Lines.SelectMany(l => l.Text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)).ToList();
        if (!words.SequenceEqual(lineWords, StringComparer.Ordinal))
            faults.Add($"{p.Path} \"{t.Value}\" breaks a word over two lines: {string.Join(" | ", laid.Lines.Select(l => l.Text))}");
    }

    /// <summary>Pieces declared to stand on the question line: over their word, or in a gap clear of every word.</summary>
    private static void QuestionPieces(SceneLayout s, Text question, List<string> faults)
    {
        var words = s.WordBoxes(question, SceneLayout.Words);
        foreach (var t in Descendants(s.Root.Transform))
        {
            var go = t.GameObject;
            if (!go.ActiveInHierarchy || go.GetComponent<SahneIzni>() is not { SoruUstunde: true } z) continue;
            string word = s.Turkish ? z.KelimeTR : z.KelimeEN;
            var path = s.PathOf(go);
            if (word.Length > 0)
            {
                var area = s.RectOf(go);
                var at = s.WordBoxes(question, line => SceneLayout.Occurrences(line, word));
                if (at.Count == 0) { faults.Add($"{path}: the question \"{question.Value}\" has no word \"{word}\""); continue; }
                bool covered = at.Any(w => area.X <= w.X + Tol * 2 && area.XMax >= w.XMax - Tol * 2
                                           && area.Y <= w.Center.Y && area.YMax >= w.Center.Y);
                if (!covered)
                    faults.Add($"{path} {SceneLayout.Show(area)} does not cover \"{word}\" drawn at {string.Join(", ", at.Select(SceneLayout.Show))}");
            }
            else
            {
                foreach (var p in s.Pieces.Where(p => SceneLayout.Under(p.Element.GameObject, go)))
                {
                    foreach (var w in words.Where(w => SceneLayout.Overlaps(p.Visible, w, Tol * 2)))
                        faults.Add($"{p.Path} {SceneLayout.Show(p.Visible)} stands over a word of the question at {SceneLayout.Show(w)}");
                }
            }
        }
    }

    private static IEnumerable<Transform> Descendants(Transform t)
    {
        yield return t;
        for (int i = 0; i < t.ChildCount; i++)
            foreach (var d in Descendants(t.GetChild(i))) yield return d;
    }
}

[Collection("game")]
public class GoldPillTests
{
    /// <summary>The gold count as a player reads it: all its digits in the pill, clear of the coin.</summary>
    [Theory]
    [InlineData(75)] [InlineData(1250)] [InlineData(123456)] [InlineData(9999999)] [InlineData(int.MaxValue)]
    public void The_gold_count_fits_its_pill_beside_the_coin(int gold)
    {
        using var oyun = new OyunTest(dil: 1, bolum: 1, altin: gold);
        var s = new SceneLayout(oyun);
        var text = oyun.Kontrol.altinSayisiText!;
        Assert.Equal(gold.ToString(System.Globalization.CultureInfo.InvariantCulture) + " x", text.Value);
        var pill = text.Transform.Parent!.GameObject;
        var coin = pill.Transform.Find("Icon")!.GameObject.GetComponent<Image>()!;
        var box = text.GameObject.RectTransform!.Rect;
        var laid = SceneLayout.Lay(text, box);
        float widest = laid.Lines.Max(l => l.Width) / laid.PxPerUnit;
        Assert.True(laid.Lines.Count == 1 && widest <= box.Width + 1, $"\"{text.Value}\" is {widest:0} wide in a box {box.Width:0} wide");
        var ink = s.WorldInk(text);
        var coinInk = s.WorldPictureInk(coin);
        Assert.True(ink.X >= coinInk.XMax + 4, $"the count starts at {ink.X:0}, over the coin that ends at {coinInk.XMax:0}");
        Assert.True(SceneLayout.Inside(ink, s.WorldRect(pill)), "the count leaves its pill");
    }
}

[Collection("game")]
public class CelebrationLayoutTests
{
    /// <summary>The dimmed question stays readable behind the celebration: its stars keep below the line.</summary>
    [Theory(DisplayName = "celebration stars clear of the question")]
    [MemberData(nameof(SceneCheckTests.Levels), MemberType = typeof(SceneCheckTests))]
    public void The_stars_leave_the_question_line_clear(int level, string lang)
    {
        using var oyun = new OyunTest(dil: lang == "tr" ? 1 : 2, bolum: level, secenekler: new GameStartOptions { Screen = "celebration" });
        oyun.Host.Advance(1f);
        var kart = oyun.Kontrol.bolumSonuKutlamaEkrani!;
        Assert.True(kart.ActiveInHierarchy);
        var s = new SceneLayout(oyun);
        var question = oyun.Bolum.GetComponent<bolumTemel>()!.bolumSorusuText!;
        if (string.IsNullOrWhiteSpace(question.Value)) return;
        var line = s.WorldInk(question);
        var images = new List<Image>();
        kart.GetComponentsInChildren(images);
        foreach (var img in images)
        {
            var ink = img.Sprite is null ? s.WorldRect(img.GameObject) : s.WorldPictureInk(img);
            Assert.False(SceneLayout.Overlaps(ink, line), $"{img.GameObject.Name} {SceneLayout.Show(ink)} covers the question {SceneLayout.Show(line)}");
        }
    }
}
