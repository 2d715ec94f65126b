using Dovel.Engine.Hosting;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.Services;
using Dovel.State;

namespace Dovel.Lobby;

/// <summary>
/// The privacy consent. At the title it must be agreed to: refusing closes the game once the popup has hidden. From
/// the settings it shows the consent given, with a way to withdraw it, which asks once more before the game closes.
/// </summary>
public sealed class PopupGDPR : AnimatorPopup
{
    /// <summary>The stored consent: 1 agreed, 0 not (the default).</summary>
    public const string AgreeKey = "gdprAgree";

    public const string PrivacyPage = "gdpr_aos.html";

    private const int TitleText = 90024, SubText = 90025, NoticeTitleText = 90031, NoticeSubText = 90032;

    public QVText? text_title, text_title_line, text_title_shadow, text_sub_dec;
    public SceneObject? inTitleObj, inOptionObj, noticeObj;
    public Button? btnLearnMore, btnAgree, btnClose, btnAgreeOption, btnDisagreeOption, btnAgreeNotice, btnQuit;

    private bool _isAgree;
    private bool _isMainTitle;

    /// <summary>Whether the popup's hide ends normally (true) or closes the game.</summary>
    public bool isAgree => _isAgree;

    public override void QuorAwake()
    {
        base.QuorAwake();
        btnLearnMore?.OnClick.AddListener(OnClickLearnMore);
        btnAgree?.OnClick.AddListener(OnClickAgree);
        btnAgreeOption?.OnClick.AddListener(OnClickAgree);
        btnAgreeNotice?.OnClick.AddListener(OnClickAgree);
        btnDisagreeOption?.OnClick.AddListener(OnClickDisagreeOption);
        btnQuit?.OnClick.AddListener(OnClickDisagree);
        btnClose?.OnClick.AddListener(OnClickClose);
        SetTitles(TitleText, SubText);
    }

    /// <summary>Title mode (true) asks for consent; option mode (false) shows it from the settings.</summary>
    public void Set(bool isMainTitle)
    {
        _isMainTitle = isMainTitle;
        _ePopupShowType = isMainTitle ? E_PopupShowType.FULL_HIDE : E_PopupShowType.SEMI_HIDE;
        inTitleObj?.SetActive(isMainTitle);
        inOptionObj?.SetActive(!isMainTitle);
        noticeObj?.SetActive(false);
        if (!isMainTitle) _isAgree = true;
    }

    // At the title, closing is a refusal. From the settings it leaves the consent as it is: closing is no answer.
    private void OnClickClose()
    {
        if (_isMainTitle) OnClickDisagree();
        else
        {
            QVSound.Instance.effect.Play(SoundFileName.menu_select);
            Hide();
        }
    }

    public void OnClickAgree() => Answer(true);

    public void OnClickDisagree() => Answer(false);

    private void Answer(bool agree)
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        PrefStore.SetInt(AgreeKey, agree ? 1 : 0);
        PrefStore.Save();
        _isAgree = agree;
        Hide();
    }

    /// <summary>Withdrawing from the settings first explains what it means; the notice offers agree or quit.</summary>
    public void OnClickDisagreeOption()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        SetTitles(NoticeTitleText, NoticeSubText);
        inOptionObj?.SetActive(false);
        noticeObj?.SetActive(true);
    }

    public void OnClickLearnMore()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        OutsideLink.Open(OutsideLink.WebHost + PrivacyPage);
    }

    private void SetTitles(int title, int sub)
    {
        var text = OutsideLink.Text(title);
        foreach (var label in new[] { text_title, text_title_line, text_title_shadow })
            if (label) label!.ChangeText = text;
        if (text_sub_dec) text_sub_dec!.ChangeText = OutsideLink.Text(sub);
    }

    /// <summary>With consent the hide ends as usual (and the opener goes on); without it the game closes instead.</summary>
    public override void OnHide()
    {
        if (_isAgree)
        {
            base.OnHide();
            return;
        }
        delegateOnHideComplete = null;
        PrefStore.Save();
        Application.Quit();
    }
}
