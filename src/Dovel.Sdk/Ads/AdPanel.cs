using System.Numerics;
using Dovel.Engine.Graphics;
using Dovel.Engine.Input;
using Dovel.Engine.Scene;
using Dovel.Engine.Text;
using Dovel.Engine.Timing;
using Dovel.Engine.UI;

namespace Dovel.Sdk.Ads;

/// <summary>
/// The shown ad: a full-screen panel over everything that takes every touch, with a countdown, a progress bar and
/// a close button. It leaves the screen by itself when its time is up (watched to the end), at half time when the
/// outcome is <see cref="AdOutcome.No"/>, or when the close button is pressed (not watched to the end).
/// Main thread.
/// </summary>
public sealed class AdPanel : Component
{
    private const float CardWidth = 600f;
    private const float CardHeight = 820f;
    private const float BarWidth = 468f;

    private FullScreenAd? ad;
    private float seconds;
    private bool closesEarly;
    private bool ended;
    private float age;
    private Label? countdown;
    private Image? progress;

    /// <summary>The ad unit of the ad shown.</summary>
    public string UnitId => ad?.UnitId ?? "";

    /// <summary>The button that closes the ad early.</summary>
    public Button? CloseButton { get; private set; }

    internal static AdPanel Open(FullScreenAd ad, float seconds, bool closesEarly)
    {
        var root = new SceneObject("AdPanel");
        // Above the game's every canvas; only the toast stays above an ad.
        root.AddComponent<Canvas>().SortOrder = short.MaxValue - 1;
        var panel = root.AddComponent<AdPanel>();
        panel.ad = ad;
        panel.seconds = seconds;
        panel.closesEarly = closesEarly;
        panel.Build();
        return panel;
    }

    /// <summary>Takes the panel off the screen; <paramref name="watchedToEnd"/> says whether the ad ran to its end.</summary>
    internal void Close(bool watchedToEnd)
    {
        if (ended) return;
        ended = true;
        ad?.PanelEnded(watchedToEnd);
        SceneObject.Destroy(SceneObject);
    }

    protected override void Update()
    {
        if (ended) return;
        age += Time.UnscaledDeltaTime;
        if (closesEarly && age >= seconds / 2)
        {
            Close(false);
            return;
        }
        if (age >= seconds)
        {
            Close(true);
            return;
        }
        ShowProgress();
    }

    // Whatever takes the panel away (a scene reset, the game closing) still ends the show, so the ad reports its close.
    protected override void OnDestroy()
    {
        if (ended) return;
        ended = true;
        ad?.PanelEnded(false);
    }

    private void ShowProgress()
    {
        countdown!.Text = ad!.Countdown(Math.Max(1, (int)MathF.Ceiling(seconds - age)));
        // The bar grows from a round dot to the full well, so its rounded ends never stretch.
        var done = seconds <= 0 ? 1f : Math.Clamp(age / seconds, 0f, 1f);
        progress!.Transform.SizeDelta = new Vector2(MathF.Max(18f, BarWidth * done), 18f);
    }

    private void Build()
    {
        var backdrop = Child(SceneObject, "backdrop", Vector2.Zero, Vector2.Zero).AddComponent<Image>();
        backdrop.Transform.StretchToParent();
        backdrop.Color = AdArt.DeepBrown.WithAlpha(0.94f);

        var card = Child(SceneObject, "card", new Vector2(CardWidth, CardHeight), Vector2.Zero);
        Shape(card, AdArt.Rounded(AdArt.CreamLight, AdArt.Cream, AdArt.Tan, 28, 6));
        Text(card, "title", AdTexts.Title, 32, AdArt.Brown, new Vector2(0, 350), 440);

        var screen = Child(card, "screen", new Vector2(520, 440), new Vector2(0, 90));
        Shape(screen, AdArt.Rounded(AdArt.Sky, AdArt.Sky, AdArt.SkyDeep, 24, 5));
        // The kit's gloss: a lighter band over the top of the screen.
        Shape(Child(screen, "gloss", new Vector2(496, 170), new Vector2(0, 123)), AdArt.Rounded(AdArt.SkyLight, AdArt.SkyLight, AdArt.SkyLight, 18, 0)).Alpha = 0.55f;
        var mark = Text(screen, "ad", "AD", 150, Color.White, new Vector2(0, 30), 480);
        mark.Outline = true;
        mark.OutlineColor = AdArt.SkyDeep;
        mark.OutlineWidth = 4;
        var kind = Text(screen, "kind", ad!.KindText, 30, Color.White, new Vector2(0, -125), 460);
        kind.Transform.SizeDelta = new Vector2(460, 90);
        kind.BestFit = true;
        kind.MinSize = 20;
        kind.MaxSize = 30;
        // Which unit plays is for the developer: it goes to the log, not onto the player's screen.
        Dovel.Engine.Diagnostics.Log.Info($"Advert shown for unit {ad.UnitId}");
        var bar = Child(card, "bar", new Vector2(480, 30), new Vector2(0, -215));
        Shape(bar, AdArt.Rounded(AdArt.Well, AdArt.Well, AdArt.Tan, 13, 3));
        progress = Shape(Child(bar, "fill", new Vector2(BarWidth, 18), new Vector2(6, 0)), AdArt.Rounded(AdArt.Green, AdArt.Green, AdArt.Green, 9, 0));
        progress.Transform.AnchorMin = progress.Transform.AnchorMax = progress.Transform.Pivot = new Vector2(0, 0.5f);
        countdown = Text(card, "countdown", "", 34, AdArt.Brown, new Vector2(0, -300), 540);

        var close = Child(SceneObject, "close", new Vector2(88, 88), new Vector2(CardWidth / 2 - 18, CardHeight / 2 - 18));
        var face = CloseFace(close);
        face.RaycastTarget = true;
        CloseButton = close.AddComponent<Button>();
        CloseButton.TargetGraphic = face;
        CloseButton.OnClick.AddListener(() => Close(age >= seconds));
        // The advert owns the screen: the back key is its close button and reaches nothing beneath.
        SceneObject.AddComponent<BackKeyOwner>().OnBack = CloseButton.Press;
        ShowProgress();
    }

    // The game's own close button when it lends one; otherwise a round red button with a cross.
    private static Image CloseFace(SceneObject close)
    {
        Sprite? art = null;
        try { art = AdService.CloseButtonArt?.Invoke(); }
        catch (Exception e) { Dovel.Engine.Diagnostics.Log.Exception("The ad panel's close button art could not be had", e); }
        if (art is not null)
        {
            var image = close.AddComponent<Image>();
            image.Sprite = art;
            return image;
        }
        var face = Shape(close, AdArt.Rounded(AdArt.RedLight, AdArt.Red, Color.White, 42, 5));
        var cross = Text(close, "x", "×", 56, Color.White, Vector2.Zero, 88);
        cross.Outline = true;
        cross.OutlineColor = AdArt.RedDeep;
        return face;
    }

    private static SceneObject Child(SceneObject parent, string name, Vector2 size, Vector2 position)
    {
        var child = new SceneObject(name);
        child.SetParent(parent, false);
        child.Transform.SizeDelta = size;
        child.Transform.AnchoredPosition = position;
        return child;
    }

    private static Image Shape(SceneObject target, Sprite sprite)
    {
        var image = target.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        image.RaycastTarget = false;
        return image;
    }

    private static Label Text(SceneObject parent, string name, string text, int size, Color color, Vector2 position, float width)
    {
        var label = Child(parent, name, new Vector2(width, size * 1.5f), position).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        return label;
    }
}
