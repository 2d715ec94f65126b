/*
 * Drives a banner panel that lives inside a screen and is not a popup of its own. Awake finds the
 * banners and attaches the click handlers once, and OnEnable then sets what is visible from the
 * current language. Sharing goes through GeneralShare, and the links open through OutsideLink.
 */
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Framework.Sound;
using Dovel.Services;
using Dovel.State;
using Language = Dovel.State.MyInfo.LocalizationProperties.E_LanguageIndex;

namespace Dovel.Lobby;

/// <summary>A banner panel of a screen with the share, comics and more-games links; the comics show only in Korean.</summary>
public sealed class ShareMode : Component
{
    /// <summary>The comics series' page.</summary>
    public const string ComicsAddress = "https://example.com/comiva/series/dovel";

    public SceneObject? comivaLinkObj;
    public Button? btn_ComivaLink, btn_Share, btn_MoreGames;
    private SceneObject? titleKr, titleEn, titleJp;

    protected override void Awake()
    {
        comivaLinkObj = SceneObject.Find("Content/comiva_banner");
        btn_ComivaLink = comivaLinkObj?.Find("Image")?.GetComponent<Button>();
        // The caption pictures are children of the share button's image, so they are looked up
        // from it; if it is missing, the button and all three captions stay null.
        var share = SceneObject.Find("Content/share_banner/Image");
        btn_Share = share?.GetComponent<Button>();
        titleKr = share?.Find("kr_text_image");
        titleEn = share?.Find("en_text_image");
        titleJp = share?.Find("jp_text_image");
        btn_MoreGames = SceneObject.Find("Content/more_game_banner/Image")?.GetComponent<Button>();
        btn_ComivaLink?.OnClick.AddListener(OnClickComiva);
        btn_Share?.OnClick.AddListener(OnClickShare);
        btn_MoreGames?.OnClick.AddListener(OnClickMoreGames);
    }

    /// <summary>
    /// Runs at each enabling, so a language changed while the panel was off is picked up when it
    /// returns. Japanese, for example, hides the comics banner and shows only the Japanese caption.
    /// </summary>
    protected override void OnEnable()
    {
        var language = MyInfo.LocalizationProperties.currentLanguage;
        comivaLinkObj?.SetActive(language == Language.KOR);
        titleKr?.SetActive(language == Language.KOR);
        titleJp?.SetActive(language == Language.JP);
        titleEn?.SetActive(language != Language.KOR && language != Language.JP);
    }

    public void OnClickShare()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        GeneralShare.shareText("MyGameApp", "Message");
    }

    public void OnClickComiva()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        // Uses the constant address, whereas PopupShare opens a share-table row for its comics
        // link, so a new address has to be set in both places.
        OutsideLink.Open(ComicsAddress);
    }

    public void OnClickMoreGames()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        OutsideLink.OpenShareRow(OutsideLink.MoreGamesRow);
    }
}
