/*
 * Builds a demonstration screen and keeps it moving. Build creates the camera and canvas, attaches
 * a DemoBehaviour to the canvas, then lays out the elements and hands those that must move, sound
 * or show text to the behaviour through its public fields. Buttons, the text box and the dropdown
 * call back into the behaviour, which counts clicks, plays cues and remembers the typed text. Its
 * Update animates the scene from the game time, reads touches and acceleration, and writes the
 * results into the status text.
 */
using System.Globalization;
using Kurnaz.Game;

namespace Kurnaz.Desktop.Demo;

/// <summary>
/// A scene that shows every kind of element the window draws and answers to every desktop gesture:
/// shapes, pictures, Turkish text, buttons, a text box, a dropdown, a scrolling list, a line and a
/// sprite object.
/// </summary>
public static class DemoScene
{
    public static void Build()
    {
        var (cam, canvas) = SceneKit.CameraAndCanvas();
        cam.Background = Tema.ArkaplanAlt;
        var root = canvas.Transform;
        var bg = Ui.Fill(root, "background").AddComponent<Image>();
        bg.Color = Tema.Arkaplan;
        bg.RaycastTarget = false;

        // Created before the controls because their handlers are registered with it; each handler
        // receives it as d and captures nothing from Build.
        var demo = canvas.GameObject.AddComponent<DemoBehaviour>();

        // toolbar
        var bar = Ui.Panel(root, "toolbar", 0, Tema.UstBantY, 1040, Tema.UstBantH - 20, Tema.Birincil, ImageShape.RoundedRectangle, 44);
        Ui.Picture(bar.Transform, "coin", "coin", -420, 0, 84);
        Ui.Label(bar.Transform, "gold", "75", -300, 0, 140, 100, 60, Tema.MetinAcik, TextAnchor.MiddleLeft, bold: true);
        Ui.Label(bar.Transform, "title", "Kurnaz", 60, 0, 460, 110, 78, Tema.MetinAcik, bold: true);
        var gear = Ui.PictureButton(bar.Transform, "settings", "gear", 440, 0, 86);
        // "gear" is no sound cue; Click translates it to "hint".
        gear.OnClick.Add(demo, d => d.Click("gear"));

        // number label and question, with every Turkish letter
        Ui.Label(root, "label", "Gösteri · 1. bölüm", 0, Tema.EtiketY, 900, 70, 44, Tema.Metin.WithAlpha(0.75f), bold: true);
        var q = Ui.Label(root, "question",
            "Çılgın İğneci Şükrü, ağır ödüllü soğuk çorbayı içti mi?\nÇĞIİÖŞÜ · çğıiöşü", 0, Tema.SoruY, 980, Tema.SoruH, 50, Tema.Metin);
        q.BestFit = true;

        // shapes: rectangle, rounded rectangle with an outline, circle, ellipse, a faded one
        float sy = 440;
        Ui.Panel(root, "rect", -400, sy, 150, 150, Tema.Ikincil, ImageShape.Rectangle);
        var rr = Ui.Panel(root, "rounded", -200, sy, 150, 150, Tema.Vurgu, ImageShape.RoundedRectangle, 36);
        rr.OutlineWidth = 8; rr.OutlineColor = Tema.Birincil;
        Ui.Panel(root, "circle", 0, sy, 150, 150, Tema.Basari, ImageShape.Circle);
        var el = Ui.Panel(root, "ellipse", 200, sy, 170, 110, Tema.Hata, ImageShape.Ellipse);
        el.OutlineWidth = 6; el.OutlineColor = Tema.Panel;
        var spin = Ui.Picture(root, "spinner", "star", 400, sy, 150);
        demo.spinner = spin.Transform;

        // pictures
        float py = 250;
        string[] pics = { "dog", "horse", "car", "apple", "carrot" };
        // Five pictures 200 apart, from x -400 to 400; the first, the dog, becomes the one that
        // two fingers resize.
        for (int i = 0; i < pics.Length; i++)
        {
            var img = Ui.Picture(root, pics[i], pics[i], -400 + i * 200, py, 170);
            if (i == 0) demo.pinched = img.Transform;
        }

        // buttons: enabled, disabled, a second colour
        float by = 70;
        var ok = Ui.Button(root, "okButton", "Tamam", -330, by, 300, 130);
        ok.OnClick.Add(demo, d => d.Click("correct"));
        var off = Ui.Button(root, "offButton", "Kapalı", 0, by, 300, 130, Tema.Basari);
        off.Interactable = false;
        var buzz = Ui.Button(root, "vibrateButton", "Titret", 330, by, 300, 130, Tema.Ikincil);
        buzz.OnClick.Add(demo, d => d.Buzz());

        // a text box and a dropdown
        float fy = -100;
        var field = Ui.Field(root, "answerField", -235, fy, 480, 120, "Sayı yaz…", ContentType.IntegerNumber);
        field.OnEndEdit.Add(demo, (d, v) => d.Typed(v));
        var ddImg = Ui.Panel(root, "languageDropdown", 255, fy, 440, 120, Tema.Panel, ImageShape.RoundedRectangle, 24);
        ddImg.OutlineWidth = 4; ddImg.OutlineColor = Tema.PanelKenar;
        var dd = ddImg.GameObject.AddComponent<Dropdown>();
        dd.Options.AddRange(new[] { "Türkçe", "English", "Şaşırtmaca" });
        dd.CaptionText = Ui.Label(ddImg.Transform, "Caption", "", -30, 0, 330, 100, 46, Tema.Metin, TextAnchor.MiddleLeft);
        // The chosen index v is ignored: a change only counts as a click and plays the click cue.
        dd.OnValueChanged.Add(demo, (d, v) => d.Click("click"));

        // a scroll view: a masked window over a long column
        var view = Ui.Panel(root, "scrollView", 0, -395, 980, 370, Tema.Panel, ImageShape.RoundedRectangle, 32);
        view.OutlineWidth = 4; view.OutlineColor = Tema.PanelKenar;
        view.GameObject.AddComponent<RectMask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = GameObject.Ui("content", view.Transform, 940, 100);
        var crt = content.RectTransform!;
        // Anchor and pivot share the top edge, so the column keeps its top in place and grows
        // downwards as rows are added.
        crt.AnchorMin = crt.AnchorMax = new Vector2(0.5f, 1);
        crt.Pivot = new Vector2(0.5f, 1);
        crt.AnchoredPosition = new Vector2(0, -20);
        var col = content.AddComponent<LayoutGroup>();
        // The twelve rows need 12 * 110 + 11 * 14 + 20 = 1494 units against a window of 370, which
        // is what gives the list something to scroll. The height of 100 given to content above is
        // only a start.
        col.Vertical = true; col.Spacing = 14; col.FitContent = true; col.PaddingTop = 0; col.PaddingBottom = 20;
        scroll.Content = crt;
        string[] names = { "Atı bul", "Nehri çek", "Telefonu salla", "İki parmakla dokun", "Ekranı çevir", "Kaç elma var?",
            "Güneşi batır", "Işığı yak", "Şifreyi çöz", "Gölgeyi bul", "Üç kuşu uçur", "Çorbayı soğut" };
        string[] icons = { "horse", "wave_water", "vibration_mode", "victory", "refresh", "apple", "sun", "light_bulb", "lock", "ghost", "bird", "spaghetti" };
        // Names and icons are paired by index, so both arrays must keep the same length; a missing
        // icon would throw here.
        for (int i = 0; i < names.Length; i++)
        {
            var row = Ui.Panel(content.Transform, "row" + (i + 1), 0, 0, 900, 110, i % 2 == 0 ? Tema.ArkaplanAlt : Tema.Arkaplan, ImageShape.RoundedRectangle, 26);
            Ui.Picture(row.Transform, "icon", icons[i], -380, 0, 80);
            Ui.Label(row.Transform, "name", (i + 1).ToString(CultureInfo.InvariantCulture) + ". " + names[i], 40, 0, 700, 90, 44, Tema.Metin, TextAnchor.MiddleLeft);
        }

        // what the gestures did
        demo.status = Ui.Label(root, "status", "", 0, -650, 1000, 110, 36, Tema.Metin.WithAlpha(0.8f));
        demo.status.BestFit = true;

        // a line and a sprite object in world units, above the interface
        var lineGo = new GameObject("line");
        var line = lineGo.AddComponent<LineRenderer>();
        // Reaches 2.4 to each side, a little beyond the 2.0 that Update lets the scooter travel,
        // so its centre stays over the line.
        line.From = new Vector3(-2.4f, -4.55f, 0); line.To = new Vector3(2.4f, -4.55f, 0);
        line.StartColor = Tema.Birincil; line.EndColor = Tema.Ikincil; line.Width = 0.06f;
        line.SortingOrder = 1;
        var runner = new GameObject("scooter");
        // Update rewrites the whole position with its own -4.2, so a new height must be set in
        // both places.
        runner.Transform.Position = new Vector3(0, -4.2f, 0);
        runner.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1);
        var sr = runner.AddComponent<SpriteRenderer>();
        sr.Sprite = Sprites.Get("kick_scooter");
        sr.SortingOrder = 2;
        demo.runner = sr;

        var music = new GameObject("music").AddComponent<AudioSource>();
        // Loop also matters at start-up: DesktopAudio starts a looping source once its cue has
        // been synthesised, but drops a one-shot that had to wait.
        music.Clip = "music"; music.Loop = true; music.Volume = 0.6f;
        demo.music = music;
        // A source of its own, because DesktopAudio keeps one instance per source: a new effect
        // cuts off the previous effect but leaves the music playing.
        demo.sfx = new GameObject("sfx").AddComponent<AudioSource>();
    }
}

/// <summary>Animates the demonstration and reports what the player's gestures did.</summary>
public sealed class DemoBehaviour : Component
{
    /// <summary>
    /// Filled in by Build. Each is checked for null before use, so the behaviour also runs with
    /// some of them unset.
    /// </summary>
    public Transform? spinner, pinched;
    public SpriteRenderer? runner;
    public Text? status;
    public AudioSource? music, sfx;
    /// <summary>
    /// Stays true after the first shake; nothing resets it.
    /// </summary>
    private bool shaken;
    /// <summary>
    /// Slow average of the acceleration, used as the resting value that a shake is measured
    /// against. It starts at length 1 along negative y, so a first reading near that causes no
    /// false shake.
    /// </summary>
    private Vector3 lowPass = new(0, -1, 0);
    private string lastTyped = "";
    /// <summary>
    /// Counts calls to Click, dropdown changes included; Buzz does not add to it.
    /// </summary>
    private int clicks;

    protected override void Start()
    {
        music?.Play();
        Device.KeepScreenOn = true;
    }

    /// <summary>
    /// Counts before looking at sfx, so the number on screen is right even without a sound source.
    /// Apart from "gear", cue must be one of Synth.Names, since DesktopAudio plays nothing for an
    /// unknown name.
    /// </summary>
    public void Click(string cue)
    {
        clicks++;
        if (sfx is null) return;
        sfx.Clip = cue == "gear" ? "hint" : cue;
        sfx.Play();
    }

    public void Buzz()
    {
        Device.Vibrate();
        if (sfx is null) return;
        sfx.Clip = "wrong";
        sfx.Play();
    }

    public void Typed(string v) => lastTyped = v;

    protected override void Update()
    {
        float t = Time.GameTime;
        if (spinner is not null)
        {
            // Computed from the time itself and not added up per frame, so the frame rate does not
            // change the speed; the scale below swings between 0.92 and 1.08 in the same way.
            spinner.LocalRotation = t * 60;
            float s = 1 + 0.08f * MathF.Sin(t * 3);
            spinner.LocalScale = new Vector3(s, s, 1);
        }
        if (runner is not null)
        {
            float x = 2.0f * MathF.Sin(t * 0.6f);
            // Has the sign of the slope of x, which is all the flip needs: the sprite turns round
            // at x = 2 and x = -2, where the cosine crosses zero.
            float vx = MathF.Cos(t * 0.6f);
            runner.Transform.Position = new Vector3(x, -4.2f, 0);
            runner.FlipX = vx > 0;
        }

        // two touches pinch the dog
        if (pinched is not null && Input.TouchCount == 2)
        {
            var a = Input.GetTouch(0); var b = Input.GetTouch(1);
            // Subtracting each touch's delta gives the finger distance one step earlier. The
            // change divided by 500 is added to the current scale, so the pinch builds up over
            // frames: fingers moving from 300 to 350 apart take the scale from 1 to 1.1, held
            // within 0.4 and 1.6. The touches need not be on the picture.
            float before = Vector2.Distance(a.Position - a.DeltaPosition, b.Position - b.DeltaPosition);
            float now = Vector2.Distance(a.Position, b.Position);
            float sc = Math.Clamp(pinched.LocalScale.X + (now - before) / 500f, 0.4f, 1.6f);
            pinched.LocalScale = new Vector3(sc, sc, 1);
        }

        var acc = Input.Acceleration;
        // Moves a sixtieth of the way per Update whatever the frame time, so the average follows
        // faster at higher frame rates.
        lowPass = Vector3.Lerp(lowPass, acc, 1f / 60f);
        // Compares squared lengths, so the limit is a difference of 2. The average has already
        // moved towards acc: from rest at (0, -1, 0), a reading of (2.1, -1, 0) leaves 2.065,
        // squared about 4.26, and counts, while (2, -1, 0) leaves about 1.97 and does not.
        if ((acc - lowPass).LengthSquared() >= 4) shaken = true;

        if (status is not null)
        {
            // Rebuilt on every Update from the current input and the remembered fields; a dash
            // stands in until some text has been typed.
            status.Value = $"Dokunma: {Input.TouchCount} · Yön: {Input.Orientation} · Tıklama: {clicks}" +
                $"\nSallandı mı: {(shaken ? "evet!" : "hayır")} · Yazılan: {(lastTyped.Length == 0 ? "—" : lastTyped)} · Yardım: F1";
        }
    }
}
