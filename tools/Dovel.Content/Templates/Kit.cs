namespace Dovel.Content.Templates;

/// <summary>
/// The reusable pieces screens and popups are made of, in the UI kit's look: images, labels,
/// buttons with captions, panels, currency bars and list cells.
/// </summary>
public static class Kit
{
    public const string TextDark = "#5A3A2EFF";
    public const string TextLight = "#FFFFFFFF";

    /// <summary>An image of a kit sprite; sliced when the sprite has a nine-slice border.</summary>
    public static Ui Image(string name, string? sprite, string color = "#FFFFFFFF", bool sliced = false, bool raycast = true) =>
        Ui.Object(name).With("Image",
            ("sprite", sprite), ("color", color), ("type", sliced ? "Sliced" : "Simple"), ("raycastTarget", raycast), ("preserveAspect", !sliced && sprite is not null));

    /// <summary>A label; <paramref name="text"/> is shown as is (screens set string-table texts at run time).</summary>
    public static Ui Label(string name, string text, int size = 30, string color = TextDark, string alignment = "MiddleCenter", bool bestFit = false, string? outline = null) =>
        Ui.Object(name).With("Label", LabelFields(text, size, color, alignment, bestFit, outline));

    /// <summary>
    /// A game text label (the game's "QVText"): with a string-table id it shows that row in the player's language
    /// (<paramref name="text"/> only stands in until the table is read); with 0 it shows what the code writes.
    /// </summary>
    public static Ui Text(string name, int stringTableId, string text, int size = 30, string color = TextDark, string alignment = "MiddleCenter", bool bestFit = false, string? outline = null) =>
        Ui.Object(name).With("QVText", [.. LabelFields(text, size, color, alignment, bestFit, outline), ("stringTableId", stringTableId)]);

    /// <summary>A game text label for what the player typed (a look's name): shown exactly as typed, never read as colour markup.</summary>
    public static Ui TypedText(string name, int size = 30, string color = TextDark, string? outline = null) =>
        Ui.Object(name).With("QVText", [.. LabelFields("", size, color, "MiddleCenter", true, outline), ("stringTableId", 0), ("richText", false)]);

    // A best-fit caption: a game text of the row when an id is given, else a plain label.
    private static Ui LabelOrText(string name, int stringTableId, string text, int size, string color, string outline) =>
        stringTableId != 0
            ? Text(name, stringTableId, text, size, color, bestFit: true, outline: outline)
            : Label(name, text, size, color, bestFit: true, outline: outline);

    private static (string, object?)[] LabelFields(string text, int size, string color, string alignment, bool bestFit, string? outline) =>
    [
        ("text", text), ("fontSize", size), ("color", color), ("alignment", alignment), ("bestFit", bestFit),
        ("maxSize", size), ("minSize", Math.Min(size, 14)), ("outline", outline is not null), ("outlineColor", outline ?? "#00000000"),
        ("raycastTarget", false),
    ];

    /// <summary>
    /// A glossy kit button ("btn_green", "btn_sky", "btn_pink", ...) with a caption child named <paramref name="captionName"/>;
    /// with <paramref name="captionId"/> the caption is a game text showing that string-table row.
    /// </summary>
    public static Ui Button(string name, string sprite, string caption, float width = 280, float height = 100, string captionName = "text", string captionOutline = "#00000055", int captionId = 0) =>
        Image(name, sprite, sliced: true).Size(width, height).With("Button").Add(
            LabelOrText(captionName, captionId, caption, 34, TextLight, captionOutline).Stretch(18, 14, 18, 10));

    /// <summary>A round icon button (close, back, plus) sized to the sprite.</summary>
    public static Ui IconButton(string name, string sprite, float size = 88) =>
        Image(name, sprite).Size(size, size).With("Button");

    /// <summary>The popup panel: a sliced frame with a header strip and its title label (a game text of row <paramref name="titleId"/> when given).</summary>
    public static Ui Panel(string name, float width, float height, string title, int titleId = 0) =>
        Image(name, "panel_popup", sliced: true).Size(width, height).Add(
            Image("header", "panel_header", sliced: true).Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Size(-40, 96).At(0, -20),
            // On the ribbon's face, inside its stitching: the face sits above the ribbon's middle (its lip and shadow
            // hang below), and letters look centred a little above their line box.
            LabelOrText("title", titleId, title, 38, TextLight, "#A0522D88").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Size(-120, 54).At(0, -30));

    /// <summary>One currency counter of the top bar: a frame, its icon, its amount label and a plus button.</summary>
    public static Ui CurrencySet(string name, string icon) =>
        Image(name, "bar_currency", sliced: true).Size(200, 64).Add(
            Image("icon", icon).Size(72, 72).At(-96, 2),
            Label("label_txt", "0", 30, TextLight, bestFit: true, outline: "#00000066").Size(120, 52).At(4, 0),
            IconButton("btn_plus", "btn_plus", 52).At(96, 0).Add(Image("hit", null, "#00000000").Size(88, 88)));

    /// <summary>A list cell: a panel row with an icon, a title and a value label.</summary>
    public static Ui ListCell(string name, float width = 640, float height = 120) =>
        Image(name, "panel_item", sliced: true).Size(width, height).Add(
            Image("icon", "icon_coin").Size(88, 88).Anchor(0, 0.5f).At(70, 0),
            Label("title", "", 30, TextDark, "MiddleLeft", bestFit: true).Anchors(0, 0, 1, 1).Size(-300, -20).At(-10, 0),
            Label("value", "", 30, TextDark, "MiddleRight", bestFit: true).Anchor(1, 0.5f).Size(160, 60).At(-100, 0));

    /// <summary>
    /// A vertical scrolling list: the viewport clips, the content holds the cells, and the inactive
    /// <paramref name="cell"/> is the template the list clones. The list's own component goes on the root.
    /// </summary>
    public static Ui ScrollList(string name, float width, float height, Ui cell, float spacing = 12) =>
        Image(name, null, "#00000000").Size(width, height)
            .With("ScrollView", ("viewport", "Viewport"), ("content", "Viewport/Content"), ("vertical", true), ("horizontal", false))
            .With("RecyclingList", ("cellTemplate", $"Viewport/Content/{cell.Model.Name}"), ("spacing", new System.Numerics.Vector2(0, spacing)))
            .Add(Ui.Object("Viewport").Stretch().With("RectMask").Add(
                Ui.Object("Content").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Size(0, 0).Add(cell.Inactive())));

    /// <summary>A one-line text field on an inner panel with a placeholder and a caret.</summary>
    public static Ui InputField(string name, string placeholder, float width = 440, float height = 64, int limit = 0) =>
        Image(name, "panel_inner", sliced: true).Size(width, height)
            .With("InputField", ("textLabel", "Text"), ("placeholder", "Placeholder"), ("caret", "Caret"), ("characterLimit", limit))
            .Add(
                Label("Placeholder", placeholder, 28, "#5A3A2E77", "MiddleLeft").Stretch(20, 6, 20, 6),
                // What the player types is shown as typed, never read as colour markup.
                Ui.Object("Text").With("Label", [.. LabelFields("", 28, TextDark, "MiddleLeft", false, null), ("richText", false)]).Stretch(20, 6, 20, 6),
                Ui.Object("Caret").Size(3, height - 20).With("Image", ("color", "#5A3A2EFF"), ("raycastTarget", false)));
}
