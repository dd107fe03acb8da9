namespace Kurnaz.Game;

/// <summary>
/// Draws a settings switch as rounded shapes: the track's and the knob's own images carry the on/off sprites
/// (invisible), and the pill and the knob disc take their colours from them.
/// </summary>
public class anahtarGorunumu : Component
{
    public Image? iz, ray, knob, topuz;

    public static readonly Color AcikRenk = Tema.Basari;
    public static readonly Color KapaliRenk = Color.Hex("#C9CED8");

    protected override void LateUpdate() => yenile();

    /// <summary>
    /// Takes the colours from the sprites now. The controller calls it when it sets them: the screen opening in
    /// this frame has not started yet, so its first frame would show the last colours.
    /// </summary>
    public void yenile()
    {
        var k = oyunKontrol.instance;
        if (k is null) return;
        if (iz is not null && ray is not null) ray.Color = iz.Sprite == k.ayarlarKapali ? KapaliRenk : AcikRenk;
        if (knob is not null && topuz is not null) topuz.Color = knob.Sprite == k.ButonKapali ? Color.Hex("#F2F3F7") : Color.White;
    }
}
