/*
 * Pages through the finished looks and lets the player enlarge and rename one. Set is the entry
 * point: it works out the page count from the account, finds and binds the view, then lights the
 * page's dot and fills the album. Three layers follow from there, the album, the enlarged guest
 * and the name box, and LateUpdate closes them from the inside out. The chosen look in info is the
 * account's own object, so a rename changes the account directly and only has to be saved
 * afterwards.
 */
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Animation;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.State;

namespace Dovel.Lobby.Story;

/// <summary>
/// The style album: finished looks ten to a page, one fixed slot per guest. A photo opens the guest large with the
/// look's name, which the player can change. The back key closes the innermost view first.
/// </summary>
public sealed class PopupStyle : AbstractPopup
{
    /// <summary>
    /// The alphas are byte values over 255: 110 gives about 0.43 and 143 about 0.56.
    /// </summary>
    public static readonly Color DotDim = new(1f, 1f, 1f, 110f / 255f);
    public static readonly Color LeftArrowDim = new(1f, 1f, 1f, 143f / 255f);
    public static readonly Color RightArrowDim = new(1f, 1f, 1f, 110f / 255f);
    /// <summary>
    /// Title opacity while the enlarged guest is open; CloseBigView and SetUI put it back to 1.
    /// </summary>
    public const float TitleAlphaBigView = 0.45f;
    private const string TutorialClass = "PopupTutorial";

    public PhotoAlbum? photoAlbum;
    public Button? prevBtn;
    public Button? nextBtn;
    public List<Image> pageItems = new();
    public SceneObject? charaterObj;
    public SkeletonCharacterManager? character;
    public SceneObject? characterCloseBtnObj;
    public Button? characterCloseBtn;
    public Button? nameBtn;
    public QVText? textName;
    public SceneObject? inputNameObj;
    public InputField? inputField;
    public Button? inputComfirmBtn;
    public Button? inputCloseBtn;
    public CanvasGroup? closeBtnCanvas;
    public Button? closeBtn;
    public Button? helpBtn;

    /// <summary>
    /// Kept at 1 or more by InitData, since Set clamps to maxPage - 1 and Math.Clamp throws when
    /// the upper bound is below the lower.
    /// </summary>
    public int maxPage = 1;
    /// <summary>
    /// Zero-based; -1 until Set has chosen a page.
    /// </summary>
    public int page = -1;
    /// <summary>
    /// The look last opened. It survives closing the enlarged view and is cleared only by InitData.
    /// </summary>
    public HairCutCompleteInfo? info;

    public override void QuorAwake()
    {
        base.QuorAwake();
        // With this off, the back key is left to LateUpdate, which closes one layer at a time.
        _bApplyAndroidBackButton = false;
    }

    /// <summary>Sets the album up and shows page <paramref name="startPage"/>.</summary>
    public void Set(int startPage)
    {
        // The page count must be known before InitUI, which shows one dot per page, and before the
        // clamp: a start page of 5 with 3 pages opens page 2.
        InitData();
        InitUI();
        page = Math.Clamp(startPage, 0, maxPage - 1);
        Dot(page, lit: true);
        SetUI();
    }

    private void InitData()
    {
        var looks = MyInfo.Instance.account.hairCutCompleteInfo;
        // Slots are fixed per guest, so the highest guest index sets the page count, not the
        // number of looks. At ten to a page, a single look for guest 23 gives (23 + 9) / 10 = 3
        // pages, guest 10 gives 1 and guest 11 gives 2. Max throws on an empty list, hence the
        // separate zero.
        var highest = looks.Count == 0 ? 0 : looks.Max(l => l.episodeIndex);
        maxPage = Math.Max(1, (highest + PhotoAlbum.PageSize - 1) / PhotoAlbum.PageSize);
        page = -1;
        info = null;
    }

    private void InitUI()
    {
        var root = SceneObject.Find("AnimationRoot");
        photoAlbum = root?.Find("centerUI/card")?.GetComponent<PhotoAlbum>();
        prevBtn = root?.Find("centerUI/left_arrow")?.GetComponent<Button>();
        nextBtn = root?.Find("centerUI/right_arrow")?.GetComponent<Button>();
        pageItems = new();
        // Dots are gathered in child order, so a dot's position in the list is its page number.
        if (root?.Find("BottomUI/viewPort/content") is { } content)
            foreach (var dot in content.Children)
                if (dot.GetComponent<Image>() is { } image) pageItems.Add(image);
        charaterObj = root?.Find("Character_big");
        character = charaterObj?.Find("character/SkeletonCharacter")?.GetComponent<SkeletonCharacterManager>();
        characterCloseBtnObj = root?.Find("TopUI");
        characterCloseBtn = characterCloseBtnObj?.Find("X_btn")?.GetComponent<Button>();
        nameBtn = root?.Find("Character_big/box_name")?.GetComponent<Button>();
        textName = root?.Find("Character_big/box_name/Text")?.GetComponent<QVText>();
        inputNameObj = root?.Find("StyleName");
        inputField = inputNameObj?.Find("NameBox/InputField")?.GetComponent<InputField>();
        inputComfirmBtn = inputNameObj?.Find("NameBox/btn")?.GetComponent<Button>();
        inputCloseBtn = inputNameObj?.Find("x_btn")?.GetComponent<Button>();
        closeBtnCanvas = root?.Find("title")?.GetComponent<CanvasGroup>();
        closeBtn = root?.Find("title/panel/Button")?.GetComponent<Button>();
        helpBtn = root?.Find("title/panel/Button/text/Question")?.GetComponent<Button>();

        Bind(prevBtn, OnClickPrev);
        Bind(nextBtn, OnClickNext);
        Bind(characterCloseBtn, OnClickCharacterClose);
        Bind(nameBtn, OnClickNameBtn);
        Bind(inputComfirmBtn, OnClickConfirm);
        Bind(inputCloseBtn, OnClickCancel);
        Bind(closeBtn, () =>
        {
            QVSound.Instance.effect.Play(SoundFileName.menu_select);
            Hide();
        });
        Bind(helpBtn, OnClickHelp);
        // Every dot starts dim, whichever was lit before; Set lights the current one afterwards.
        for (var i = 0; i < pageItems.Count; i++)
        {
            pageItems[i].SceneObject.SetActive(i < maxPage);
            pageItems[i].Color = DotDim;
        }
        CentreDots();
    }

    // The dots stand a fixed step apart; those of the pages there are sit centred under the page, as a row laid
    // out around its middle would.
    private float? _dotStep;

    /// <summary>
    /// Spreads the visible dots evenly around x = 0. With a step of 30, three dots land at -30, 0
    /// and 30, and four at -45, -15, 15 and 45.
    /// </summary>
    private void CentreDots()
    {
        if (pageItems.Count < 2) return;
        // Measured once, before any dot moves. With a single page only the first dot is moved, so
        // measuring again on a later Set would give a different gap.
        var step = _dotStep ??= pageItems[1].Transform.AnchoredPosition.X - pageItems[0].Transform.AnchoredPosition.X;
        var shown = Math.Min(maxPage, pageItems.Count);
        for (var i = 0; i < shown; i++)
        {
            var dot = pageItems[i].Transform;
            dot.AnchoredPosition = new System.Numerics.Vector2((i - (shown - 1) / 2f) * step, dot.AnchoredPosition.Y);
        }
    }

    private void SetUI()
    {
        charaterObj?.SetActive(false);
        characterCloseBtnObj?.SetActive(false);
        inputNameObj?.SetActive(false);
        if (closeBtnCanvas) closeBtnCanvas!.Alpha = 1f;
        SetArrow();
        // The album receives the number of slots before this page: page 2 at ten to a page passes
        // 20.
        photoAlbum?.Set(page * PhotoAlbum.PageSize, OnClickPhoto);
    }

    /// <summary>
    /// Only the tint changes; a dimmed arrow still takes taps, and Turn refuses the move. With one
    /// page both arrows are dim.
    /// </summary>
    private void SetArrow()
    {
        var first = page <= 0;
        var last = page >= maxPage - 1;
        if (prevBtn?.GetComponent<Image>() is { } left) left.Color = first ? LeftArrowDim : Color.White;
        if (nextBtn?.GetComponent<Image>() is { } right) right.Color = last ? RightArrowDim : Color.White;
    }

    public void OnClickPrev() => Turn(-1);

    public void OnClickNext() => Turn(1);

    private void Turn(int by)
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        var to = page + by;
        if (to < 0 || to >= maxPage) return;
        // The old dot is dimmed while page still holds its index.
        Dot(page, lit: false);
        page = to;
        Dot(page, lit: true);
        SetArrow();
        photoAlbum?.Set(page * PhotoAlbum.PageSize, OnClickPhoto);
    }

    /// <summary>A photo tap: the guest large with the look's name.</summary>
    public void OnClickPhoto(int num)
    {
        if (num == -999) return;
        // The number is a guest index, not a list position. A tap without a matching look returns
        // before the sound and leaves the view unchanged.
        var look = MyInfo.Instance.account.hairCutCompleteInfo.Find(l => l.episodeIndex == num);
        if (look is null) return;
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        info = look;
        charaterObj?.SetActive(true);
        characterCloseBtnObj?.SetActive(true);
        if (closeBtnCanvas) closeBtnCanvas!.Alpha = TitleAlphaBigView;
        if (character)
        {
            character!.SetActive(true);
            GuestLook.Dress(character, look);
            character.StartAni();
        }
        if (textName) textName!.ChangeText = look.coordiName;
    }

    public void OnClickCharacterClose()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        CloseBigView();
    }

    public void OnClickNameBtn()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        inputNameObj?.SetActive(true);
        // The enlarged view's close button is hidden while the name box is open; both ways out of
        // the box bring it back.
        characterCloseBtnObj?.SetActive(false);
        if (!inputField) return;
        inputField!.Text = info?.coordiName ?? "";
        inputField.Focus();
    }

    /// <summary>The name confirm: a name that fits is kept and saved at once; a longer one is refused with message 32011.</summary>
    public void OnClickConfirm()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        var text = inputField?.Text ?? "";
        // A refused name leaves the box open with its text, and closing the message returns focus
        // to the field.
        if (!LookName.Fits(text))
        {
            PopupSingleton.Instance.ShowNormal(LookName.TooLongMessage, () => inputField?.Focus());
            return;
        }
        if (info is null) return;
        // Changes the account's own record, so the JSON written below already carries the new
        // name.
        info.coordiName = text;
        if (textName) textName!.ChangeText = text;
        inputNameObj?.SetActive(false);
        characterCloseBtnObj?.SetActive(true);
        var account = MyInfo.Instance.account;
        PrefStore.SetString("hairCutCompleteInfo", account.ConvertJsonDataFromHairCutCompleteInfo());
        photoAlbum?.Set(page * PhotoAlbum.PageSize, OnClickPhoto);
        account.SaveData();
    }

    public void OnClickCancel()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        CloseNameBox();
    }

    public void OnClickHelp()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        // The help pages open on the album's page.
        PopupTutorial.popupcase = 3;
        PopupSingleton.Instance.Get(TutorialClass, popup =>
        {
            popup.SetAsLastSibling();
            popup.Show();
        }, false);
    }

    protected override void LateUpdate()
    {
        if (!IsBackKeyForThisPopup()) return;
        // The name box is tested first because the enlarged guest stays active beneath it. From
        // there, three back presses close the box, the enlarged view and then the popup.
        if (inputNameObj is { ActiveSelf: true }) CloseNameBox();
        else if (!(charaterObj?.ActiveSelf ?? false) && !(characterCloseBtnObj?.ActiveSelf ?? false)) Hide();
        else CloseBigView();
    }

    private void CloseNameBox()
    {
        // Typed text that was not confirmed is replaced by the stored name.
        if (inputField) inputField!.Text = info?.coordiName ?? "";
        inputField?.Unfocus();
        inputNameObj?.SetActive(false);
        characterCloseBtnObj?.SetActive(true);
    }

    private void CloseBigView()
    {
        charaterObj?.SetActive(false);
        characterCloseBtnObj?.SetActive(false);
        if (closeBtnCanvas) closeBtnCanvas!.Alpha = 1f;
    }

    /// <summary>
    /// An index without a dot is ignored, so an album with more pages than dots still turns.
    /// </summary>
    private void Dot(int index, bool lit)
    {
        if (index >= 0 && index < pageItems.Count) pageItems[index].Color = lit ? Color.White : DotDim;
    }

    /// <summary>
    /// InitUI runs on each Set, so old listeners are cleared first; otherwise one tap would run its
    /// action several times. This also drops listeners added elsewhere.
    /// </summary>
    private static void Bind(Button? button, Action action)
    {
        if (!button) return;
        button!.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }
}
