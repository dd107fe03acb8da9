namespace Kurnaz.Game;

/// <summary>A slim bar beside a scrolling list: its thumb's length is the share of the list in view, its place where the view is.</summary>
public class kaydirmaCubugu : Component
{
    public ScrollRect? scroll;
    public RectTransform? tutamak;
    public float boy;

    protected override void LateUpdate()
    {
        if (scroll?.Content is not { } icerik || tutamak is null) return;
        float gorunen = scroll.RectTransform.Rect.Height, toplam = icerik.Rect.Height;
        float pay = toplam <= 0 ? 1 : Math.Clamp(gorunen / toplam, 0.08f, 1);
        float uzunluk = boy * pay;
        float yol = toplam - gorunen;
        float oran = yol <= 0 ? 0 : Math.Clamp(icerik.LocalPosition.Y / yol, 0, 1);
        var hedef = new Vector2(0, boy / 2 - uzunluk / 2 - oran * (boy - uzunluk));
        if (tutamak.SizeDelta.Y != uzunluk) tutamak.SizeDelta = new Vector2(tutamak.SizeDelta.X, uzunluk);
        if (tutamak.AnchoredPosition != hedef) tutamak.AnchoredPosition = hedef;
    }
}
