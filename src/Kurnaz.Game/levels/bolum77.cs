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
        var sahne = Ui.SceneCard(r, Color.Hex("#E3EEF2"));
        // a tiled wall
        for (int i = 1; i < 9; i++)
            Ui.Shape(sahne, "derzDikey", -510 + i * 120, 20, 4, 1100, Color.Hex("#CFDDE3"));
        for (int j = 0; j < 9; j++)
            Ui.Shape(sahne, "derzYatay", 0, 520 - j * 120, Tema.SahneW, 4, Color.Hex("#CFDDE3"));

        // the supply pipe out of the wall, its valve and the tap, whose water runs into the tank,
        // or, with the tank moved, straight down to container 2
        Ui.Shape(sahne, "anaBoru", -280, 485, 560, 40, Boru);
        Ui.Shape(sahne, "dirsek", 0, 485, 56, 56, Boru, ImageShape.Circle);
        Ui.Shape(sahne, "musluk", 0, 462, 46, 56, Boru, ImageShape.RoundedRectangle, 10);
        Ui.Shape(sahne, "muslukAgzi", 0, 438, 70, 18, Color.Hex("#6B7588"), ImageShape.RoundedRectangle, 8);
        var vana = Ui.Shape(sahne, "vana", -160, 485, 74, 74, Color.Hex("#E53935"), ImageShape.Circle);
        vana.OutlineWidth = 6; vana.OutlineColor = Color.Hex("#B71C1C");
        Ui.Shape(vana.Transform, "vanaKol", 0, 0, 60, 12, Color.Hex("#B71C1C"), ImageShape.RoundedRectangle, 6);
        Ui.Shape(vana.Transform, "vanaKol2", 0, 0, 12, 60, Color.Hex("#B71C1C"), ImageShape.RoundedRectangle, 6);
        Ui.Shape(r, "suAkisi", 0, 415, 26, 46, Su);
        s.dusenSu = Ui.Shape(r, "dusenSu", 0, 130, 26, 620, Su).GameObject;
        s.dusenSu.SetActive(false);

        // the bench the containers stand on, down to the card's bottom
        Ui.Shape(sahne, "tezgah", 0, -660, Tema.SahneW + 80, 340, Color.Hex("#90A4AE"));
        Ui.Shape(sahne, "tezgahUst", 0, -500, Tema.SahneW + 80, 24, Color.Hex("#78909C"));

        // the containers: glass jars with a lip and marks, a little water in each
        for (int i = 0; i < 3; i++)
        {
            float x = -330 + i * 330;
            var kap = Ui.Shape(r, "kap" + (i + 1), x, -330, 240, 320, Cam, ImageShape.RoundedRectangle, 20);
            kap.OutlineWidth = 6; kap.OutlineColor = Boru;
            Ui.Shape(kap.Transform, "su", 0, -130, 220, 50, Su, ImageShape.RoundedRectangle, 14);
            Ui.Shape(kap.Transform, "agiz", 0, 160, 264, 20, Color.Hex("#B0BEC5"), ImageShape.RoundedRectangle, 10);
            for (int k = 0; k < 3; k++)
                Ui.Shape(kap.Transform, "cizgi", 80, -60 + k * 70, 40, 5, Color.Hex("#B0BEC5"), ImageShape.RoundedRectangle, 2);
            Ui.Shape(kap.Transform, "parlak", -80, 30, 16, 180, Color.White.WithAlpha(0.6f), ImageShape.RoundedRectangle, 8);
        }

        // the extra tank, loose in its frame under the tap; its pipes, which run down into containers 1 and 3, go with it
        var cerceve = Ui.Node(r, "tankCercevesi", 0, 420, 0, 0);
        var tank = Ui.Panel(cerceve.Transform, "ustKonteynir", TankX, TankY, 300, 190, Color.Hex("#B0BEC5"), ImageShape.RoundedRectangle, 40);
        tank.OutlineWidth = 6; tank.OutlineColor = Color.Hex("#607D8B");
        foreach (float yon in new[] { -1f, 1f })
        {
            Ui.Shape(tank.Transform, "boru", yon * 235, -40, 170, 30, Boru);
            Ui.Shape(tank.Transform, "boruDirsek", yon * 315, -40, 44, 44, Boru, ImageShape.Circle);
            Ui.Shape(tank.Transform, "boruIn", yon * 315, -255, 30, 430, Boru);
            Ui.Shape(tank.Transform, "boruAgzi", yon * 315, -470, 52, 22, Color.Hex("#6B7588"), ImageShape.RoundedRectangle, 8);
            Ui.Shape(tank.Transform, "percin", yon * 118, 62, 14, 14, Color.Hex("#78909C"), ImageShape.Circle);
            Ui.Shape(tank.Transform, "percinAlt", yon * 118, -62, 14, 14, Color.Hex("#78909C"), ImageShape.Circle);
        }
        var pencere = Ui.Shape(tank.Transform, "tankCam", 0, -10, 190, 100, Cam, ImageShape.RoundedRectangle, 20);
        pencere.OutlineWidth = 4; pencere.OutlineColor = Color.Hex("#607D8B");
        Ui.Shape(pencere.Transform, "tankSu", 0, -15, 178, 62, Su, ImageShape.RoundedRectangle, 16);
        Ui.Shape(tank.Transform, "kapak", 0, 100, 90, 20, Color.Hex("#78909C"), ImageShape.RoundedRectangle, 8);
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
