namespace Kurnaz.Game;

/// <summary>
/// One letter of the crossword's wheel. A press that begins on it, or the pointer reaching it while the press
/// lasts, chooses it; reaching the letter chosen before the last one takes the last one off again.
/// </summary>
public class butonmacera : Component
{
    public macera? macer;
    public bool harf_verildi;
    /// <summary>This letter's chosen look on the line layer, above the lines (none without a line layer).</summary>
    [NotCloned] public GameObject? ust;

    public static readonly Color SecilmemisResim = new(1, 1, 1, 0);
    public static readonly Color SecilmemisHarf = Color.Black;
    public static readonly Color SeciliResim = Color.Black;
    public static readonly Color SeciliHarf = Color.White;
    public static readonly Color GeriAlinmisHarf = new(87 / 255f, 87 / 255f, 87 / 255f, 1);

    [NotCloned] private Image? resim;
    [NotCloned] private Text? yazi;

    private Image? Resim => resim ??= GetComponent<Image>();
    private Text? Yazi => yazi ??= GetComponentInChildren<Text>(true);

    protected override void Start()
    {
        macer = GetComponentInParent<macera>() ?? GameObject.Find("macera")?.GetComponent<macera>();
    }

    protected override void Update()
    {
        if (macer is null || macer.tiklandi) return;
        harf_verildi = false;
        bosta();
    }

    /// <summary>The pointer reached this letter during a press.</summary>
    public void yesil_ol()
    {
        if (macer is null || !macer.tiklandi) return;
        renk(SeciliResim, SeciliHarf);
        if (harf_verildi)
        {
            macer.geri_donus_kontrol_et(this);
        }
        else
        {
            macer.isaretli_buton_olustur(GameObject);
            harf_verildi = true;
        }
    }

    public void bosta() => renk(SecilmemisResim, SecilmemisHarf);

    /// <summary>Taken off by stepping back while the press still lasts.</summary>
    public void geri_alindi() => renk(SecilmemisResim, GeriAlinmisHarf);

    private void renk(Color r, Color h)
    {
        if (Resim is { } i) i.Color = r;
        if (Yazi is { } t) t.Color = h;
        if (ust is not { } u || !u) return;
        bool secili = r == SeciliResim;
        if (secili)
        {
            u.Transform.Position = Transform.Position;
            if (u.GetComponentInChildren<Text>(true) is { } ut && Yazi is { } y) ut.Value = y.Value;
        }
        u.SetActive(secili);
    }

    // A press that begins on the letter starts the press itself, so the first letter is never lost
    // to the order in which the frame hands out events.
    protected override void OnPointerDown(PointerEvent e)
    {
        if (macer is null) return;
        macer.basildi();
        yesil_ol();
    }

    protected override void OnPointerEnter(PointerEvent e)
    {
        if (Input.PointerHeld) yesil_ol();
    }
}
