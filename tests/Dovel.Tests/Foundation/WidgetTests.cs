/*
 * Tests the small UI components: bound and free labels, the dot animation, icon and text
 * alignment, screen fitting, drag threshold, button sizing, comma numbers and sprite lookup.
 * Several components read their settings when they are enabled, so the tests commonly build an
 * object inactive, fill in its fields, then activate it. Place and Label do this building, and
 * Host.Step or Host.Advance runs frames for components that finish their work later. Expected
 * sizes are worked out in the tests from the same inputs the components receive.
 */
using System.Numerics;
using Dovel.App;
using Dovel.Engine.Graphics;
using Dovel.Engine.Hosting;
using Dovel.Engine.Scene;
using Dovel.Engine.Text;
using Dovel.Engine.UI;
using Dovel.Engine.World;
using Dovel.Foundation.Widgets;
using Dovel.Tests.TestSupport;
using static Dovel.State.MyInfo.LocalizationProperties;

namespace Dovel.Tests.Foundation;

public class WidgetTests : GameTest
{
    /// <summary>
    /// Fonts are loaded on first use and then shared by the tests of this class, so a test that
    /// needs none does not load any.
    /// </summary>
    private static readonly Lazy<Font> Korean = new(() => new Font("kr", SystemFonts.GetFace(SystemFonts.KoreanFamily)));
    private static readonly Lazy<Font> Japanese = new(() => new Font("jp", SystemFonts.GetFace(SystemFonts.JapaneseFamily)));

    /// <summary>
    /// Under an inactive parent the new component stays dormant until that parent is shown, which
    /// leaves time to set its fields. Without a parent it is live at once.
    /// </summary>
    private static T Place<T>(string name, SceneObject? parent = null) where T : Component, new()
    {
        var o = new SceneObject(name);
        if (parent != null) o.SetParent(parent);
        return o.AddComponent<T>();
    }

    // A label object made inactive, set up, then shown: its enable step runs as a template clone's would.
    private static QVText Label(int row, string text = "")
    {
        var o = new SceneObject("label");
        o.SetActive(false);
        var label = o.AddComponent<QVText>();
        // Row 0 leaves the label free. Another id binds it to that string table row, whose text
        // replaces the one given here on enable if the row exists.
        label.stringTableId = row;
        label.ChangeText = text;
        label.Font = Korean.Value;
        o.SetActive(true);
        return label;
    }

    [Theory]
    [InlineData(E_LanguageIndex.KOR, "스테이지 {0}", "kr")]
    [InlineData(E_LanguageIndex.ENG, "Stage {0}", "kr")]
    [InlineData(E_LanguageIndex.JP, "ステージ{0}", "jp")]
    public void A_bound_label_shows_its_row_in_the_current_language_and_the_Japanese_font_in_Japanese(
        E_LanguageIndex language, string expected, string font)
    {
        // The table, the Japanese font and the language must be in place before the label is
        // shown, because it picks its text and font while being enabled.
        TableFixture.LoadGame();
        GlobalManager.Instance.jpFont = Japanese.Value;
        currentLanguage = language;

        var label = Label(11020);

        Assert.Equal(expected, label.text);
        Assert.Equal(font, label.Font!.Name);
    }

    [Fact]
    public void A_bound_label_refuses_written_text_keeps_a_changed_text_until_enabled_again()
    {
        TableFixture.LoadGame();
        currentLanguage = E_LanguageIndex.ENG;
        var label = Label(11020);

        // A bound label keeps its row's text and logs an error when text is written. ChangeText
        // gets past that, but lasts only until the next enable reads the row again.
        label.text = "written";
        Assert.Equal("Stage {0}", label.text);
        Assert.Contains("label set stringTableId : 11020", Errors);

        label.ChangeText = "Stage 7";
        Assert.Equal("Stage 7", label.text);
        label.SceneObject.SetActive(false);
        label.SceneObject.SetActive(true);
        Assert.Equal("Stage {0}", label.text);
    }

    [Fact]
    public void A_free_label_takes_any_text_and_a_missing_row_leaves_the_text_as_it_was()
    {
        TableFixture.LoadGame();
        var free = Label(0, "kept");
        free.text = "12,345";
        Assert.Equal("12,345", free.text);

        var missing = Label(4242, "placeholder");
        Assert.Equal("placeholder", missing.text);
        Assert.Contains(Errors, e => e.StartsWith("QVData_stringtable is null [ id = 4242", StringComparison.Ordinal));
    }

    /// <summary>
    /// The count runs from the minimum to the maximum and wraps to the minimum. With 0 and 3 it
    /// goes 0, 1, 2, 3, 0; with 1 and 3 it goes 1, 2, 3, 1, 2. Each expected text is checked first
    /// and time is moved on by 0.33 s after it.
    /// </summary>
    [Theory]
    [InlineData(0, 3, new[] { "", ".", "..", "...", "" })]
    [InlineData(1, 3, new[] { ".", "..", "...", ".", ".." })]
    public void The_dots_grow_one_every_third_of_a_second_and_start_again(int min, int max, string[] shown)
    {
        var o = new SceneObject("dots");
        o.SetActive(false);
        o.AddComponent<Label>();
        var dots = o.AddComponent<UIDotDotDotText>();
        dots.nMinDotCount = min;
        dots.nMaxDotCount = max;
        o.SetActive(true);
        Host.Step();

        foreach (var expected in shown)
        {
            Assert.Equal(expected, dots.dotText);
            Host.Advance(0.33f);
        }
        // The label hangs from the middle of its parent's right edge and is aligned left, so added
        // dots extend to the right while the first one stays put.
        Assert.Equal(new Vector2(1f, 0.5f), o.Transform.AnchorMin);
        Assert.Equal(TextAnchor.MiddleLeft, o.GetComponent<Label>()!.Alignment);
    }

    [Fact]
    public void An_icon_and_a_text_are_centred_as_a_pair_around_0()
    {
        var row = new SceneObject("row");
        row.SetActive(false);
        var icon = Place<Image>("icon", row);
        icon.Transform.Size = new Vector2(40, 40);
        var text = Place<Label>("text", row);
        text.Font = Korean.Value;
        text.FontSize = 30;
        // With overflow allowed the text stays on one line, so its width is the plain sum of its
        // glyph advances.
        text.HorizontalOverflow = HorizontalOverflow.Overflow;
        text.Text = "x 1,500";
        text.Transform.Size = new Vector2(400, 50);
        var aligner = row.AddComponent<UIHorizontalAligner>();
        aligner.image = icon;
        aligner.text = text;
        aligner.space = 10;
        row.SetActive(true);
        Host.Step(3);

        // The advances are per unit of font size, hence the factor 30. With a text width of 90 the
        // pair spans 40 + 10 + 90 = 140, from -70 to 70: the icon's centre is at -50 and the
        // text's at -50 + 20 + 10 + 45 = 25. The 400 unit box plays no part in this.
        var width = "x 1,500".EnumerateRunes().Sum(r => Korean.Value.Face.Advance(r.Value)) * 30;
        Assert.Equal(-(width + 10) / 2, icon.Transform.LocalPosition.X, 0.01f);
        Assert.Equal(-(width + 10) / 2 + 20 + 10 + width / 2, text.Transform.LocalPosition.X, 0.01f);

        // The argument is a lower bound: 500 beats the label's 400 unit box, and 100 loses to it.
        // Once the label is disabled it no longer counts, and the bound itself comes back.
        Assert.Equal(500f, aligner.GetMaxWidth<Label>(500f));
        Assert.Equal(400f, aligner.GetMaxWidth<Label>(100f));
        text.Enabled = false;
        Assert.Equal(100f, aligner.GetMaxWidth<Label>(100f));
    }

    /// <summary>
    /// The design is 640 by 1136, a ratio of about 0.563, and the size is half the visible height.
    /// At 768 by 1024 the ratio is 0.75, so half the design height, 568, is kept. At 720 by 1600 it
    /// is 0.45, so half the design width, 320, is kept instead and the height grows to 320 * 1600 /
    /// 720, about 711.
    /// </summary>
    [Theory]
    [InlineData(720, 1600, 320f * 1600 / 720)]
    [InlineData(1080, 1920, 320f * 1920 / 1080)]   // 0.5625 is narrower than 640 : 1136
    [InlineData(768, 1024, 568f)]
    public void The_camera_widens_its_view_on_screens_narrower_than_the_design(int width, int height, float size)
    {
        // The host is built for its effect on the current scene and screen size, and must come
        // before the camera. That is why the frame below runs on SceneRoot.Current rather than
        // through Host.
        _ = new HeadlessHost(new Vector2(width, height));
        var o = new SceneObject("camera");
        o.SetActive(false);
        var camera = o.AddComponent<Camera>();
        o.AddComponent<DynamicScreen>();
        o.SetActive(true);

        Assert.Equal(size, camera.OrthographicSize, 0.01f);
        // The size is set on activation, but the camera stays switched off until a frame has run.
        Assert.False(camera.Enabled);
        SceneRoot.Current.RunFrame(0.025f, new Dovel.Engine.Input.InputFrame(), null, new Vector2(width, height));
        Assert.True(camera.Enabled);
    }

    [Fact]
    public void Panels_fit_the_main_canvas_and_a_background_scales_once_the_canvas_grows()
    {
        // The panel and the background are handed no reference to the canvas, so the tagged camera
        // and the canvas below it have to exist before either of them is activated.
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>();
        var canvas = new SceneObject("CanvasMain");
        canvas.SetParent(cameraObject);
        canvas.Transform.Size = new Vector2(1136, 640);

        var panel = Place<SafeArea>("panel");
        Assert.Equal(new Vector2(1136, 640), panel.Transform.Size);

        var back = new SceneObject("back");
        back.SetActive(false);
        back.AddComponent<Image>();
        var background = back.AddComponent<DynamicBackground>();
        background.targetScaleX = 1.5f;
        background.targetScaleY = 1.5f;
        back.SetActive(true);
        Host.Step();
        Assert.Equal(Vector3.One, back.Transform.LocalScale); // not larger than the design size

        // The width ratio is now 1772 / 1136, about 1.56, yet the background goes to its target
        // scale of 1.5: the canvas size decides whether to scale, not by how much.
        canvas.Transform.Size = new Vector2(1772, 640);
        Host.Step();
        Assert.Equal(1.5f, back.Transform.LocalScale.X, 0.001f);

        // The safe area is measured in screen pixels and applied in canvas units.
        panel.SetSafeArea();
        // Canvas units per screen pixel, taken from the widths and used for the height too, so the
        // area keeps its proportions.
        var k = 1772f / Screen.Width;
        Assert.Equal(new Vector2(k * Screen.SafeArea.Width, k * Screen.SafeArea.Height), panel.Transform.Size);
        Assert.Equal(Screen.SafeArea, panel.lastArea);
    }

    [Fact]
    public void The_drag_threshold_is_half_a_centimetre_in_pixels()
    {
        var dpi = Screen.Dpi;
        // At 254 dots per inch one centimetre is 100 pixels, so half of one is 50. The value is
        // static, so the finally block puts the old one back even if a check fails.
        Screen.Dpi = 254f;
        try
        {
            // Switched on first so that the check below proves the component turned it off.
            Dovel.Engine.Input.GameInput.MultiTouchEnabled = true;
            Assert.Equal(50, Place<EventSystemInitialize>("events").pixelDragThreshold);
            Assert.False(Dovel.Engine.Input.GameInput.MultiTouchEnabled);
        }
        finally
        {
            Screen.Dpi = dpi;
        }
    }

    [Fact]
    public void A_close_button_takes_its_labels_width_plus_its_rounded_ends()
    {
        var button = new SceneObject("close");
        button.SetActive(false);
        var label = Place<QVText>("text", button);
        label.Font = Korean.Value;
        label.ChangeText = "Close";
        label.BestFit = true;
        var fitter = button.AddComponent<CloseButtonUtill>();
        fitter.lnText = label;
        button.SetActive(true);

        // The fitter turns best fit off, and the button's width then follows from the label's
        // preferred width plus a fixed margin.
        Assert.False(label.BestFit);
        Assert.Equal(label.PreferredWidth + 49.2069f, button.Transform.Size.X, 0.001f);
    }

    /// <summary>
    /// Separators number (digits - 1) / 3 in whole division: 7 digits give 2, 4 give 1 and 3 give
    /// 0. Zero and negative numbers both show a single 0.
    /// </summary>
    [Theory]
    [InlineData(1234567, 7, 2)]
    [InlineData(999, 3, 0)]
    [InlineData(1000, 4, 1)]
    [InlineData(0, 1, 0)]
    [InlineData(-5, 1, 0)]
    public void A_comma_number_shows_its_digits_and_a_separator_per_three(int number, int digits, int separators)
    {
        var root = new SceneObject("number");
        root.SetActive(false);
        var display = root.AddComponent<ImageCommaNumber>();
        display.arrSpriteNumber = Enumerable.Range(0, 10).Select(d => Sprite.FromTexture(new Texture("digits", 10, 20), d.ToString())).ToArray();
        display.arrImageNumber = Enumerable.Range(0, 8).Select(i =>
        {
            var image = Place<Image>("digit" + i, root);
            // Index 0 is the units digit at the right; each higher place sits 30 further left.
            image.Transform.LocalPosition = new Vector3(-30 * i, 0, 0);
            return image;
        }).ToArray();
        display.arrImageComma = Enumerable.Range(0, 2).Select(i => Place<Image>("comma" + i, root)).ToArray();
        display.trsAlignParent = root.Transform;
        root.SetActive(true);

        display.SetNumber(number);

        Assert.Equal(digits, display.arrImageNumber.Count(i => i.SceneObject.ActiveSelf));
        Assert.Equal(separators, display.arrImageComma.Count(i => i.SceneObject.ActiveSelf));
        Assert.Equal((number <= 0 ? 0 : number % 10).ToString(), display.arrImageNumber[0].Sprite!.Name);
        // Seven digits reach from 0 to -180, so their middle is at -90 and the parent moves by 30
        // * 6 / 2 = 90 to centre them. One digit needs no move.
        Assert.Equal(30f * (digits - 1) / 2, root.Transform.LocalPosition.X, 0.001f);
    }

    [Fact]
    public void A_named_sprite_list_answers_by_name_and_nothing_for_a_name_it_lacks()
    {
        var list = Place<ImageListInspecter>("list");
        // Both textures share a name, so a match can come only from the sprite names.
        list.imgList = [Sprite.FromTexture(new Texture("guests", 4, 4), "guest_a"), Sprite.FromTexture(new Texture("guests", 4, 4), "guest_b")];
        Assert.Equal("guest_b", list.GetSpriteByName("guest_b")!.Name);
        Assert.Null(list.GetSpriteByName("guest_c"));
    }
}
