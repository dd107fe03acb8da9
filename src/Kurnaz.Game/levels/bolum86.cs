namespace Kurnaz.Game;

/// <summary>
/// A bicycle rearing up on its back wheel. However far the back wheel turns, the front one is in the air
/// and does not turn at all.
/// </summary>
public class bolum86 : sayacBolumu
{
    protected override string cevap => "0";

    protected override void metinleriAta()
    {
        soru = "Arka teker 5 tur atarsa ön teker kaç tur atar ?";
        ipucu = "Ön teker havada neden tur atsın ki ?";
        bolumSonuTebrik = "Detaylar gözünden kaçmıyor.";
        soruEN = "If the back wheel makes 5 turns, how many turns does the front wheel do? ";
        ipucuEN = "Why would the front wheel spin in the air?";
        bolumSonuTebrikEN = "Details do not go unnoticed - 86";
    }

    [Sablon(86)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum86>(86);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#D6ECFF"));
        Ui.Decor(sahne, "gunes", "sun", 380, 440, 150);
        // grass behind the road for the tree to stand on, the road, and grass down to the card's bottom
        Ui.Shape(sahne, "uzakCim", 0, 150, Tema.SahneW + 80, 140, Color.Hex("#A8D88C"));
        Ui.Decor(sahne, "agac", "deciduous_tree", -390, 250, 220);
        Ui.Decor(sahne, "cali", "evergreen_tree", 330, 215, 150);
        Ui.Shape(sahne, "yol", 0, 20, Tema.SahneW + 80, 140, Color.Hex("#8A8F99"));
        Ui.Shape(sahne, "cim", 0, -430, Tema.SahneW + 80, 760, Color.Hex("#BFE3A6"));

        // the back wheel on the road, the front one well clear of it
        var bisiklet = Ui.Decor(r, "bisiklet", "bicycle", -20, 250, 420);
        bisiklet.Transform.LocalRotation = -28;
        // the dust its back wheel kicks up as it rides on, so it reads as a wheelie and not a bike falling over
        var toz = Ui.Decor(sahne, "toz", "dash", 200, 50, 130);
        toz.Transform.LocalScale = new Vector3(-1, 1, 1);

        SayacKur(r, s, -430);
        return root;
    }
}
