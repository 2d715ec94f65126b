/*
 * Binds the share popup's buttons to the store share and the outside links, and picks the caption
 * pictures for the current language. QuorAwake runs it in order: animator, base setup, InitUI to
 * find the nodes and attach the handlers, then InitData to switch the captions. Sharing goes
 * through GeneralShare, while the two link buttons open rows of the share table through
 * OutsideLink. The language is read once at that point, so a later change does not reach a popup
 * that is already built.
 */
using Dovel.Engine.Animation;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.Services;
using Dovel.State;
using Language = Dovel.State.MyInfo.LocalizationProperties.E_LanguageIndex;

namespace Dovel.Lobby;

/// <summary>The share popup: shares the game's store page and links to the comics series and the maker's other games.</summary>
public sealed class PopupShare : AnimatorPopup
{
    public Button? btn_close, btn_share, btn_comivaLink, btn_moregameLink;
    public SceneObject? titleObj_kr, titleObj_en, comivaObj, moregameObj_kr, moregameObj_en, moregameObj_jp;

    public override void QuorAwake()
    {
        var root = SceneObject.Find("AnimationRoot");
        if (!animatorRoot) animatorRoot = root?.GetComponent<Animator>();
        base.QuorAwake();
        InitUI(root);
        InitData();
    }

    public override void SetPopupShowType() => _ePopupShowType = E_PopupShowType.SEMI_HIDE;

    private void InitUI(SceneObject? root)
    {
        btn_close = Bind(root, "close_btn", OnClickBtnClose);
        btn_share = Bind(root, "content/share_banner/btn", OnClickBtnShare);
        titleObj_kr = root?.Find("content/share_banner/base/kr_text");
        titleObj_en = root?.Find("content/share_banner/base/en_text");
        comivaObj = root?.Find("content/more_game_banner_1");
        btn_comivaLink = Bind(root, "content/more_game_banner_1/btn", OnClickBtnComivaLink);
        btn_moregameLink = Bind(root, "content/more_game_banner_2/btn", OnClickBtnMoreGame);
        moregameObj_kr = root?.Find("content/more_game_banner_2/base/kr_text");
        moregameObj_en = root?.Find("content/more_game_banner_2/base/en_text");
        moregameObj_jp = root?.Find("content/more_game_banner_2/base/jp_text");
    }

    /// <summary>
    /// Finds a button below the root and attaches its handler. A missing root or button is logged
    /// with its path and gives null, so the popup still opens with the other buttons working. Call
    /// it once per button, because a repeated call adds the handler again.
    /// </summary>
    private static Button? Bind(SceneObject? root, string path, Action onClick)
    {
        var button = root?.Find(path)?.GetComponent<Button>();
        if (button is null) QVDebug.LogError($"PopupShare: the template has no button at \"{path}\".");
        button?.OnClick.AddListener(onClick);
        return button;
    }

    // The comics banner keeps the template's choice.
    private void InitData()
    {
        // The share title has two captions and the more-games banner three. Japanese therefore
        // shows the English share title beside the Japanese banner, and any language but Korean
        // and Japanese gets English for both.
        var language = MyInfo.LocalizationProperties.currentLanguage;
        titleObj_kr?.SetActive(language == Language.KOR);
        titleObj_en?.SetActive(language != Language.KOR);
        moregameObj_kr?.SetActive(language == Language.KOR);
        moregameObj_jp?.SetActive(language == Language.JP);
        moregameObj_en?.SetActive(language != Language.KOR && language != Language.JP);
    }

    public void OnClickBtnClose()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        Hide();
    }

    /// <summary>
    /// Only the title argument reaches the share sheet; shareText ignores the second one.
    /// </summary>
    public void OnClickBtnShare() => GeneralShare.shareText("MyGameApp", "Message");

    public void OnClickBtnComivaLink()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        OutsideLink.OpenShareRow(OutsideLink.ComicsRow);
    }

    public void OnClickBtnMoreGame()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        OutsideLink.OpenShareRow(OutsideLink.MoreGamesRow);
    }
}
