using System.Collections;
using System.Globalization;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Loading;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.Sdk.Android;
using Dovel.Sdk.Support;
using Dovel.Services;
using Dovel.State;

namespace Dovel.Lobby;

/// <summary>
/// The support popup: the player id, a support mail, and the check with the maker's support server whether coins are
/// owed to this player, which grants them.
/// </summary>
public sealed class PopupNotice : AbstractPopup
{
    public const int IdText = 19019, NothingOwedText = 19020, GrantedText = 19021;
    public const int MailAddress = 19045, MailSubject = 19046, MailBody = 19047;

    /// <summary>Characters of the device identifier that make the player id.</summary>
    public const int IdLength = 12;

    /// <summary>The player id: the last 12 characters of the device identifier, upper-cased.</summary>
    public string uuid = "";

    public Button? btn_close, btn_QnA, btn_progress;
    public QVText? text_uuid;

    public override void QuorAwake()
    {
        base.QuorAwake();
        InitUI();
        InitData();
    }

    private void InitUI()
    {
        var root = SceneObject.Find("AnimationRoot");
        btn_close = root?.Find("BasicFrame/ButtonClose")?.GetComponent<Button>();
        btn_QnA = root?.Find("BtnNotice")?.GetComponent<Button>();
        btn_progress = root?.Find("BtnOk")?.GetComponent<Button>();
        text_uuid = root?.Find("User_ID")?.GetComponent<QVText>();
        btn_close?.OnClick.AddListener(() =>
        {
            QVSound.Instance.effect.Play(SoundFileName.menu_select);
            Hide();
        });
        btn_QnA?.OnClick.AddListener(OnClickBtnQnA);
        btn_progress?.OnClick.AddListener(OnClickBtnProgress);
        if (!btn_QnA || !btn_progress) QVDebug.LogError("PopupNotice: the template lacks \"BtnNotice\" or \"BtnOk\".");
    }

    private void InitData()
    {
        uuid = PlayerId(DeviceInfo.DeviceUniqueIdentifier);
        if (text_uuid) text_uuid!.ChangeText = IdLine(uuid);
    }

    /// <summary>
    /// The last 12 characters of <paramref name="deviceId"/>, upper-cased; a shorter identifier is padded with
    /// leading zeros so that every player id has its full length.
    /// </summary>
    public static string PlayerId(string? deviceId)
    {
        var id = (deviceId ?? "").Trim();
        if (id.Length < IdLength) id = id.PadLeft(IdLength, '0');
        return id[^IdLength..].ToUpperInvariant();
    }

    private static string IdLine(string id) => string.Format(CultureInfo.InvariantCulture, OutsideLink.Text(IdText), id);

    /// <summary>The support mail's address: the support address with the escaped subject and body.</summary>
    public string MailUrl() =>
        "mailto:" + OutsideLink.Text(MailAddress)
        + "?subject=" + EscapeURL(OutsideLink.Text(MailSubject))
        + "&body=" + EscapeURL(string.Format(CultureInfo.InvariantCulture, "{0}\n\n{1}", IdLine(uuid), OutsideLink.Text(MailBody)));

    /// <summary>URL escaping with spaces as "%20" (never "+"); a "+" of the text itself stays "%2B".</summary>
    public static string EscapeURL(string text) => Uri.EscapeDataString(text).Replace("+", "%20");

    public void OnClickBtnQnA() => OutsideLink.Open(MailUrl());

    /// <summary>The network check, then the question to the support server.</summary>
    public void OnClickBtnProgress() =>
        Loading.Show(connected =>
        {
            // Without a network the check has told the player already.
            if (!connected)
            {
                Loading.Hide(null);
                return;
            }
            StartRoutine(DataGet());
        }, true);

    /// <summary>Asks the support server for the coins owed and grants them.</summary>
    public IEnumerator DataGet()
    {
        var request = SupportServer.Get(OutsideLink.SupportServer + "V500/getCoin.php?id=" + Uri.EscapeDataString(uuid) + "&gameid=2");
        yield return request;
        Loading.Hide(null);
        var owed = OwedCoins(request);
        if (owed == 0)
        {
            PopupSingleton.Instance.ShowNormal(OutsideLink.Text(NothingOwedText));
            yield break;
        }
        MyInfo.Instance.account.AddCoinAndCheckMax = owed;
        PopupSingleton.Instance.ShowNormal(string.Format(CultureInfo.InvariantCulture, OutsideLink.Text(GrantedText), owed),
            () => QVSingletonForSceneObjectFromAssetBundle<LobbyUI>.Instance?.UpdateLobbyUI());
    }

    // A failed request, or a body that is not a whole number, owes nothing.
    private static int OwedCoins(Task<SupportReply> request)
    {
        if (!request.IsCompletedSuccessfully || request.Result.IsError) return 0;
        var body = request.Result.Body.Trim();
        if (int.TryParse(body, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var coins)) return coins;
        QVDebug.LogWarning($"The support server's reply is not a whole number; nothing is granted: \"{(body.Length > 40 ? body[..40] : body)}\"");
        return 0;
    }
}
