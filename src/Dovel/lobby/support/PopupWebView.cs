using System.Text;
using Dovel.Data;
using Dovel.Engine.Hosting;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation;
using Dovel.Framework.Loading;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.Sdk.Web;
using Dovel.Services;
using Dovel.State;
using Language = Dovel.State.MyInfo.LocalizationProperties.E_LanguageIndex;

namespace Dovel.Lobby;

/// <summary>
/// The event page shown by the lobby's entry checks: a web view over the page's frame, with a not-today mark. On the
/// desktop the view shows the page's local copy (its picture and text) and a link that opens the page outside.
/// </summary>
public sealed class PopupWebView : AbstractPopup
{
    public const string NotTodayKey = "webViewNotToday";

    public SceneObject? trans, obj_check, page;
    public Button? btn_today, btn_close, btn_open;
    public Transform? rect_screen, rect_webView;
    public WebViewObject? webViewObj;

    public override void QuorAwake()
    {
        base.QuorAwake();
        InitUI();
    }

    private void InitUI()
    {
        trans = SceneObject.Find("AnimationRoot");
        btn_today = trans?.Find("bottom_UI/btn_today")?.GetComponent<Button>();
        obj_check = btn_today?.SceneObject.Find("check_box/check");
        obj_check?.SetActive(false);
        btn_close = trans?.Find("bottom_UI/btn_close")?.GetComponent<Button>();
        rect_screen = SceneObject.Find("black")?.Transform;
        rect_webView = trans?.Find("View_Image")?.Transform;
        page = rect_webView?.SceneObject.Find("page");
        btn_open = page?.Find("btn_open")?.GetComponent<Button>();
        btn_today?.OnClick.AddListener(OnClickBtnToday);
        btn_close?.OnClick.AddListener(() =>
        {
            QVSound.Instance.effect.Play(SoundFileName.menu_select);
            ClosePopup();
        });
        btn_open?.OnClick.AddListener(OnClickBtnOpen);
    }

    public override void OnShow()
    {
        Loading.Hide(null);
        base.OnShow();
        ShowWebView();
    }

    /// <summary>The event page's address for the remote event number, the player's language and the app's version.</summary>
    public static string PageAddress()
    {
        var language = MyInfo.LocalizationProperties.currentLanguage switch
        {
            Language.JP => "jp",
            Language.KOR => "kr",
            _ => "en",
        };
        return OutsideLink.WebHost + QVUtility.UseStringBuilder("dovel_event.php?type={0}&lang={1}&ver={2}&carrier={3}",
            RemoteServiceManager.GetRemoteConfig(E_REMOTE_CONFIG.is_webview_popup), language, Uri.EscapeDataString(GameConfig.Instance.DEV_VERSION), "google");
    }

    /// <summary>Makes the web view on first use, loads the page and lays the view exactly over the page's frame.</summary>
    public void ShowWebView()
    {
        var url = PageAddress();
        QVDebug.Log("WebView Start");
        try
        {
            if (!webViewObj) webViewObj = new SceneObject("WebViewObject").AddComponent<WebViewObject>();
            webViewObj!.OnLeave = ClosePopup;
            webViewObj.Init(message => QVDebug.Log("WebView Init : " + OneLine(message)), transparent: false, zoom: true, userAgent: "");
            webViewObj.LoadURL(url);
            webViewObj.SetVisibility(true);
            var (left, top, right, bottom) = Margins(rect_screen!.Size, rect_webView!.Size, rect_webView.LocalPosition.Y, new System.Numerics.Vector2(Screen.Width, Screen.Height));
            webViewObj.SetMargins(left, top, right, bottom, relative: false);
            webViewObj.SceneObject.SetParent(rect_webView.SceneObject, false);
            page?.SetActive(true);
        }
        catch (Exception e)
        {
            QVDebug.LogError("WebView Error : " + e.Message);
        }
    }

    /// <summary>
    /// The view's margins in screen pixels that place it over the frame: the side gaps scaled by the screen's width
    /// over the full-screen rectangle's, the vertical gaps (shifted by the frame's y offset) by the heights' ratio.
    /// </summary>
    public static (int Left, int Top, int Right, int Bottom) Margins(System.Numerics.Vector2 black, System.Numerics.Vector2 view, float viewY, System.Numerics.Vector2 screen)
    {
        var scaleX = screen.X / black.X;
        var scaleY = screen.Y / black.Y;
        var side = (int)((black.X - view.X) / 2f);
        var vertical = (int)((black.Y - view.Y) / 2f);
        var offset = (int)viewY;
        var leftRight = (int)(scaleX * side);
        return (leftRight, (int)(scaleY * (vertical - offset)), leftRight, (int)(scaleY * (vertical + offset)));
    }

    // A page's message goes into the log on one line, without control characters.
    private static string OneLine(string message)
    {
        var text = new StringBuilder(Math.Min(message.Length, 200));
        foreach (var c in message.Length > 200 ? message[..200] : message) text.Append(char.IsControl(c) ? ' ' : c);
        return text.ToString();
    }

    /// <summary>The not-today mark: ticked, the lobby skips the page until the daily reset.</summary>
    public void OnClickBtnToday()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        var ticked = !(obj_check?.ActiveSelf ?? false);
        obj_check?.SetActive(ticked);
        var value = ticked ? 1 : 0;
        MyInfo.Instance.account.webViewNotToday = value;
        PrefStore.SetInt(NotTodayKey, value);
        PrefStore.Save();
    }

    /// <summary>Opens the page outside the game.</summary>
    public void OnClickBtnOpen()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        OutsideLink.Open(webViewObj ? webViewObj!.Url : PageAddress());
    }

    /// <summary>Closes the page and the popup (also the web view's leave action).</summary>
    public void ClosePopup()
    {
        if (IsHide()) return;
        trans?.SetActive(false);
        if (webViewObj)
        {
            webViewObj!.SetVisibility(false);
            webViewObj.OnLeave = null;
            SceneObject.Destroy(webViewObj.SceneObject);
            webViewObj = null;
        }
        Hide();
    }
}
