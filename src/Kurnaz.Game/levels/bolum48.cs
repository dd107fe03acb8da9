/*
 * Builds the level's scene in sablon and ties its parts together by reference. The dog's component
 * receives the bone, the near ground and the trigger in the pit, while the walking buttons receive
 * the dog. The jump label is kept in a field so that dilEtiketleri can reword it later.
 */
namespace Kurnaz.Game;

/// <summary>
/// "Let the dog reach the bone": the bone lies across a gap the dog cannot jump. The bone itself can be
/// dragged over to the dog.
/// </summary>
public partial class bolum48 : bolumTemel
{
    public Text? jumpText;

    protected override void metinleriAta()
    {
        soru = "Köpeğin kemiğe ulaşmasını sağla.";
        ipucu = "Kemik hareket edebilir.";
        bolumSonuTebrik = "Hmm lezzetli.";
        soruEN = "Let the dog reach the bone.";
        ipucuEN = "If the dog cannot go, maybe the bone will come.";
        bolumSonuTebrikEN = "Hmm! Delicious!";
    }

    protected override void dilEtiketleri(int dil)
    {
        if (dil == 1 && jumpText is not null) jumpText.Value = "Zıpla";
    }

    /// <summary>
    /// The gap is 330 - (-200) = 530 wide; pit, grounds and trigger all take their edges from these
    /// values, so they move together.
    /// </summary>
    public const float ZeminUstY = -260, SolKenarX = -200, SagKenarX = 330;

    [Sablon(48)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum48>(48);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#CFE8FF"));
        Gokyuzu(sahne);
        // the pit under the gap
        Ui.Shape(sahne, "cukur", (SolKenarX + SagKenarX) / 2, -560, SagKenarX - SolKenarX, 600, Color.Hex("#5D4037"));
        var zemin = Zemin(sahne, "zemin", -510, SolKenarX);
        Zemin(sahne, "sagZemin", SagKenarX, 510);
        Duvarlar(sahne);
        // Centred at x 65 and 730 wide, it reaches 100 past each edge of the gap.
        var olum = Ui.Node(sahne, "olumZemin", (SolKenarX + SagKenarX) / 2, -760, SagKenarX - SolKenarX + 200, 60);
        olum.AddComponent<BoxCollider2D>().IsTrigger = true;

        var kemik = Ui.Picture(sahne, "kemik", "bone", 430, ZeminUstY + 60, 110);
        // As a trigger on a kinematic body, the bone reports touches without blocking the dog, and
        // gravity leaves it where it is dropped.
        kemik.GameObject.AddComponent<BoxCollider2D>().IsTrigger = true;
        kemik.GameObject.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        kemik.GameObject.AddComponent<tutSurukle>();

        var (kopek, agiz) = Kopek(sahne, -380, ZeminUstY);
        var k = kopek.AddComponent<bolum48_kopek>();
        k.kemik = kemik.GameObject; k.zemin = zemin; k.olumZemin = olum; k.kemikliKopek = agiz;

        var sol = Kontroller(r, kopek, out var sag, out var zipla);
        sol.AddComponent<bolum48_hareketBut>().Ayarla(kopek, sagMi: false);
        var sagBut = sag.AddComponent<bolum48_hareketBut>().Ayarla(kopek, sagMi: true);
        // Jumping goes through the right button's component, so it needs the dog passed to Ayarla
        // above.
        zipla.Wire(sagBut, b => b.jumpBut());
        s.jumpText = zipla.GetComponentInChildren<Text>();
        return root;
    }
}
