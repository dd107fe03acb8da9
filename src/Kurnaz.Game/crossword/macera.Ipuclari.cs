/*
 * Slides a strip of clue boxes behind a window one box wide and closes the gap when a word is
 * found. The strip's own offset decides which clue shows: a box at x is in view when
 * macera_content stands at -x.
 */
namespace Kurnaz.Game;

// The crossword's the clue strip.
public partial class macera
{
    // ---- clue strip ----------------------------------------------------------------------------
    public void aciklama_ileri_basildi()
    {
        if (macera_content is null) return;
        float x = bulmacaHesap.ileri(macera_content.LocalPosition.X, genislik1, minx, maxx);
        macera_content.LocalPosition = new Vector3(x, 0, 0);
    }

    public void aciklama_geri_basildi()
    {
        if (macera_content is null) return;
        float x = bulmacaHesap.geri(macera_content.LocalPosition.X, genislik1, minx, maxx);
        macera_content.LocalPosition = new Vector3(x, 0, 0);
    }

    /// <summary>Takes a found word's clue out of the strip; the others close up from the left.</summary>
    private void aciklamaCikar(int i)
    {
        // With three words, boyut drops from 2100 to 1400, so minx and maxx become -350 and 350,
        // and the strip at 350 shows the first box.
        boyut -= genislik1;
        macera_content!.SizeDelta = new Vector2(boyut, 110);
        macera_content.LocalPosition = new Vector3((boyut - genislik1) * 0.5f, 0, 0);
        minx = (boyut - genislik1) * -0.5f;
        maxx = (boyut - genislik1) * 0.5f;
        var box = aciklama_kutulari[i];
        // The box is flattened but stays in the list, so clue indices keep matching word indices.
        // Removing the middle of three puts boxes 1 and 2 both at 350.
        box.RectTransform.SizeDelta = new Vector2(0, 110);
        box.Value = "";
        float x = minx;
        for (int j = 0; j < aciklama_kutulari.Count; j++)
        {
            var b = aciklama_kutulari[j];
            if (j > 0) x += aciklama_kutulari[j - 1].RectTransform.SizeDelta.X;
            b.Transform.LocalPosition = new Vector3(x, 0, 0);
        }
    }

    /// <summary>The clue the strip shows now (empty when it shows none).</summary>
    public string gosterilenAciklama()
    {
        if (macera_content is null) return "";
        float x = -macera_content.LocalPosition.X;
        foreach (var b in aciklama_kutulari)
            if (b.RectTransform.SizeDelta.X > 0 && MathF.Abs(b.Transform.LocalPosition.X - x) < 1) return b.Value;
        return "";
    }
}
