namespace Kurnaz.Game;

/// <summary>
/// What the two trash levels share: how many items must go, how many went, and the solved report once all are in.
/// </summary>
public abstract class copeAtmaBolumu : bolumTemel
{
    public int kacNesneAtilacak;
    public int kacNesneAtildi;
    public bool oyunBittiMi;

    protected override void Update()
    {
        if (kacNesneAtildi != kacNesneAtilacak || oyunBittiMi) return;
        oyunBittiMi = true;
        bolumBitti();
    }

    /// <summary>The level's backdrop and the bin in the middle; items are added after it, so they draw over it.</summary>
    protected static GameObject Kur(GameObject root, Color zemin)
    {
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, zemin);
        // the floor comes up to the bin's foot, so the bin stands on it
        Ui.Shape(sahne, "zemin", 0, (ZeminUst + Tema.OyunAltY) / 2, Tema.SahneW, ZeminUst - Tema.OyunAltY, Color.Hex("#CFC6B8"));
        // floorboards running away from us, and the skirting board where the wall meets the floor
        for (int k = 1; k <= 3; k++)
            Ui.Shape(sahne, "tahta" + k, 0, ZeminUst - k * 140, Tema.SahneW, 4, Color.Hex("#B9AE9E"));
        Ui.Shape(sahne, "supurgelik", 0, ZeminUst + 14, Tema.SahneW, 28, Color.Hex("#F4F1EA"));
        Ui.Shape(sahne, "supurgelikAlt", 0, ZeminUst + 2, Tema.SahneW, 4, Color.Hex("#B9AE9E"));
        Ui.Shape(sahne, "golge", 0, -250, 330, 70, Color.Hex("#000000").WithAlpha(0.12f), ImageShape.Ellipse);
        var kutu = Ui.Decor(r, "copKutusu", "wastebasket", 0, -100, 330).GameObject;
        // what is dropped anywhere on the bin as drawn goes in
        var c = Ui.PressableAsDrawn(kutu);
        c.IsTrigger = true;
        return kutu;
    }

    /// <summary>Top of the floor band.</summary>
    protected const float ZeminUst = -230;

    /// <summary>A wall shelf under each of the things laid out above the floor (centre and size of each).</summary>
    protected static void Raflar(GameObject root, IEnumerable<(float x, float y, float boy)> esyalar)
    {
        int i = 0;
        foreach (var (x, y, boy) in esyalar)
        {
            float alt = y - boy * 0.42f;
            if (alt < ZeminUst + 40) continue;
            i++;
            DuvarRafi.Kur(root.Transform, "raf" + i, x, alt + 4, boy + 90);
        }
    }

    /// <summary>Makes an object of the level an item to throw away into <paramref name="kutu"/>.</summary>
    protected static GameObject Atilacak(GameObject root, GameObject kutu, GameObject nesne)
    {
        var c = nesne.AddComponent<BoxCollider2D>();
        c.IsTrigger = true;
        nesne.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        nesne.AddComponent<copeAtilacakScript>().copKutusu = kutu;
        return nesne;
    }

    /// <summary>The number label and the question go in front, so they are drawn over the bin while dragged.</summary>
    protected static void OneAl(bolumTemel s)
    {
        s.bolumNoText?.Transform.SetAsLastSibling();
        s.bolumSorusuText?.Transform.SetAsLastSibling();
    }
}

/// <summary>An item of the trash levels: dragged by its centre, and dropped over the bin it spins away into it.</summary>
public class copeAtilacakScript : takipSurukle
{
    public GameObject? copKutusu;
    public bool copeGirecekMi;
    // once on its way into the bin it cannot be grabbed again and counted twice
    private bool atildi;
    private bool sayildi;

    protected override bool surukleyebilirMi => !atildi && oyunKontrol.instance is { oyunOynanabilirMi: true };

    protected override void OnTriggerBegin(GameObject other)
    {
        if (other == copKutusu) copeGirecekMi = true;
    }

    protected override void OnTriggerEnd(GameObject other)
    {
        if (other == copKutusu) copeGirecekMi = false;
    }

    protected override void OnRelease()
    {
        if (atildi || oyunKontrol.instance is not { oyunOynanabilirMi: true }) return;
        geriYerles();
        if (!copeGirecekMi || copKutusu is null) return;
        atildi = true;
        Transform.LocalPosition = copKutusu.Transform.LocalPosition;
        StartCoroutine(dus());
    }

    private IEnumerator dus()
    {
        yield return null;
        Transform.RotateTo(360, 2f);
        Transform.ScaleTo(Vector3.Zero, 0.87f);
        yield return new WaitSeconds(0.57f);
        // the level that is up is the one this item belongs to
        var b = GetComponentInParent<copeAtmaBolumu>();
        sayildi = true;
        if (b) b!.kacNesneAtildi++;
        yield return new WaitSeconds(0.3f);
    }

    /// <summary>Hidden on its way into the bin (a screen opened over the level), it falls in when shown again.</summary>
    protected override void OnEnable()
    {
        if (atildi && !sayildi) StartCoroutine(dus());
    }
}
