namespace Kurnaz.Game;

/// <summary>
/// A tap, three containers and a tank with pipes that seems to share the water out. The tank is loose: with
/// it moved aside the tap pours straight into container 2.
/// </summary>
public class bolum77 : bolumTemel
{
    public GameObject? ustKonteynir;
    public GameObject? dusenSu;

    /// <summary>Where the template puts the tank, inside its frame.</summary>
    public const float TankX = -3.3f, TankY = -118.9f;

    /// <summary>
    /// Less than this (canvas units, under a screen pixel) is no move: a press held still goes from world to
    /// local and back, and lands a fraction of a unit off.
    /// </summary>
    public const float HareketPayi = 0.5f;

    private static bool yerindeMi(Vector3 p) => MathF.Abs(p.X - TankX) < HareketPayi && MathF.Abs(p.Y - TankY) < HareketPayi;

    protected override void metinleriAta()
    {
        soru = "Önce hangi kap dolar ?";
        ipucu = "Fazladan bir tank olabilir mi ?";
        bolumSonuTebrik = "Amma dikkatliymişsin.";
        soruEN = "Which container fills first?";
        ipucuEN = "Could it be an extra tank ?";
        bolumSonuTebrikEN = "Nothing escapes your eyes. - 77";
    }

    public void ikiBut()
    {
        if (ustKonteynir is null) return;
        if (yerindeMi(ustKonteynir.Transform.LocalPosition)) yanlis();
        else bolumBitti();
    }

    // with the tank out of the way the tap's water is seen falling into container 2
    protected override void Update()
    {
        if (ustKonteynir is null || dusenSu is null) return;
        bool acik = !yerindeMi(ustKonteynir.Transform.LocalPosition);
        if (dusenSu.ActiveSelf != acik) dusenSu.SetActive(acik);
    }

    private static readonly Color Boru = Color.Hex("#8A94A6");
    private static readonly Color Su = Color.Hex("#4FC3F7");
    private static readonly Color Cam = Color.Hex("#E3F2FD");

    [Sablon(77)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum77>(77);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#EDE7F6"));

        // the tap and its stream, which runs down to container 2 behind the tank
        Ui.Shape(sahne, "musluk", 0, 510, 70, 80, Boru, ImageShape.RoundedRectangle, 14);
        Ui.Shape(sahne, "muslukKol", 0, 540, 160, 30, Boru, ImageShape.RoundedRectangle, 12);
        Ui.Shape(r, "suAkisi", 0, 440, 30, 80, Su);
        s.dusenSu = Ui.Shape(r, "dusenSu", 0, 120, 30, 720, Su).GameObject;
        s.dusenSu.SetActive(false);

        // the bench the containers stand on, down to the card's bottom
        Ui.Shape(sahne, "tezgah", 0, -660, Tema.SahneW + 80, 340, Color.Hex("#B39DDB"));
        Ui.Shape(sahne, "tezgahUst", 0, -500, Tema.SahneW + 80, 20, Color.Hex("#9575CD"));

        // the containers, each with its button below
        for (int i = 0; i < 3; i++)
        {
            float x = -330 + i * 330;
            var kap = Ui.Shape(r, "kap" + (i + 1), x, -330, 240, 320, Cam, ImageShape.RoundedRectangle, 20);
            kap.OutlineWidth = 6; kap.OutlineColor = Boru;
            Ui.Shape(kap.Transform, "su", 0, -130, 220, 50, Su, ImageShape.RoundedRectangle, 14);
        }

        // the extra tank, loose in its frame under the tap; its pipes go with it
        var cerceve = Ui.Node(r, "tankCercevesi", 0, 520, 0, 0);
        var tank = Ui.Panel(cerceve.Transform, "ustKonteynir", TankX, TankY, 300, 190, Color.Hex("#90A4AE"), ImageShape.RoundedRectangle, 26);
        tank.OutlineWidth = 6; tank.OutlineColor = Color.Hex("#607D8B");
        Ui.Shape(tank.Transform, "tankSu", 0, -35, 270, 90, Su, ImageShape.RoundedRectangle, 20);
        Ui.Shape(tank.Transform, "boruSol", -240, -40, 180, 30, Boru);
        Ui.Shape(tank.Transform, "boruSolIn", -315, -260, 30, 470, Boru);
        Ui.Shape(tank.Transform, "boruSag", 240, -40, 180, 30, Boru);
        Ui.Shape(tank.Transform, "boruSagIn", 315, -260, 30, 470, Boru);
        // the tank is dragged by its pipes too
        Ui.PressableAsDrawn(tank.GameObject);
        tank.GameObject.AddComponent<tutSurukle>();
        s.ustKonteynir = tank.GameObject;
        SahneIzni.KartDisi(tank.GameObject);   // the player may drag it anywhere, even past the edge

        // the buttons stay above the tank wherever it is left
        Ui.Button(r, "birBut", "1", -330, -610, 200, 120, Tema.Ikincil, 72).Wire(s, b => b.yanlis());
        Ui.Button(r, "ikiBut", "2", 0, -610, 200, 120, Tema.Ikincil, 72).Wire(s, b => b.ikiBut());
        Ui.Button(r, "ucBut", "3", 330, -610, 200, 120, Tema.Ikincil, 72).Wire(s, b => b.yanlis());
        return root;
    }
}
