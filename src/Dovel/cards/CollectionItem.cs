/*
 * Draws one step of the collection as a recycled list cell and pays out its reward on a claim.
 * Awake binds the children once; Reload picks the table row for the list position, and
 * SetCollectionItem asks StateOf for the state and redraws from it. A tap on btn_1 spends the
 * account's pool of collected cards, marks the step as claimed, grants the goods and saves. The
 * cell keeps just its row; progress and claim marks are read from the account at each redraw.
 */
using System.Globalization;
using Dovel.App;
using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Economy;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.State;

namespace Dovel.Cards;

/// <summary>
/// One collection step in the reward list: its text and reward, the gauge of its progress, and the claim button
/// once it is passed (claimed, claimable, in progress or locked).
/// </summary>
public sealed class CollectionItem : RecyclingCell
{
    /// <summary>
    /// Claimed and Claimable are both passed steps, told apart by the account's claim mark;
    /// InProgress is the current step short of its goal, and Locked is what remains.
    /// </summary>
    public enum E_State { Claimed, Claimable, InProgress, Locked }

    /// <summary>
    /// Row now in the cell, replaced at each Reload. The click handler reads it at the tap, so a
    /// claim concerns the step on show and not one the cell held earlier.
    /// </summary>
    public QVData_collectionRow? info;
    public SceneObject? box_1, box_hint;
    public Image? img_box_item, img_hint_item, gauge_full;
    public QVText? text_box, text_hint, text_num, text_step;
    public SceneObject? gauge_done, btn_1, btn_2, btn_3, btn_3_text, btn_3_lock;

    private static MyInfo.AccountProperties Account => MyInfo.Instance.account;

    /// <summary>
    /// The listener is added here and not in Reload, because a reused cell would gain another one
    /// at each reload. A child that isn't found stays null and is skipped later.
    /// </summary>
    protected override void Awake()
    {
        var o = SceneObject;
        box_1 = o.Find("box_1");
        img_box_item = box_1?.Find("item")?.GetComponent<Image>();
        text_box = box_1?.Find("text")?.GetComponent<QVText>();
        box_hint = o.Find("box_hint");
        img_hint_item = box_hint?.Find("item")?.GetComponent<Image>();
        text_hint = box_hint?.Find("text")?.GetComponent<QVText>();
        gauge_full = o.Find("gauge/gauge_full")?.GetComponent<Image>();
        gauge_done = o.Find("gauge/gauge_done");
        text_num = o.Find("gauge/num")?.GetComponent<QVText>();
        text_step = o.Find("gauge/text")?.GetComponent<QVText>();
        btn_1 = o.Find("btn_1");
        btn_1?.GetComponent<Button>()?.OnClick.AddListener(OnClickBtnReward);
        btn_2 = o.Find("btn_2");
        btn_3 = o.Find("btn_3");
        btn_3_text = btn_3?.Find("text");
        btn_3_lock = btn_3?.Find("lock");
    }

    public override void Reload(RecyclingList list, int index)
    {
        // List positions count from 0 and step ids from 1, so position 0 shows step 1; the table's
        // ids must run without gaps for this to hold.
        info = QVDataManager.Instance.GetcollectionRow(index + 1);
        SetCollectionItem();
    }

    /// <summary>The reward's count as the row shows it: seconds for the boosts, "x n" for goods.</summary>
    public static string RewardText(QVData_collectionRow row) =>
        row.reward_goods_id >= (int)E_Goods_Type.BoostTime
            ? string.Format("+{0}s", Number(row.reward_goods_count))
            : string.Format("x {0}", Number(row.reward_goods_count));

    /// <summary>The shortest text that reads back as the same number, whatever the player's locale.</summary>
    public static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The state of step <paramref name="row"/> when <paramref name="currentId"/> is the current step with <paramref name="progress"/>.</summary>
    public static E_State StateOf(QVData_collectionRow row, int currentId, int progress)
    {
        // With step 3 current and a goal of 50, steps 1 and 2 are passed, step 3 passes once
        // progress reaches 50, and step 4 stays locked whatever the progress.
        var passed = row.id < currentId || (row.id == currentId && progress >= row.collect_mission_goal);
        if (passed) return Account.CheckGetCollectionReward(row.id) ? E_State.Claimed : E_State.Claimable;
        return row.id == currentId ? E_State.InProgress : E_State.Locked;
    }

    public void SetCollectionItem()
    {
        if (info is not { } row) return;
        var goal = row.collect_mission_goal;
        // The localized mission text is itself a format string and takes the goal as argument 0.
        Write(text_step, string.Format(CardLook.Local(row.mission_content), goal));
        var goods = (E_Goods_Type)row.reward_goods_id;
        var hint = goods == E_Goods_Type.Hint;
        box_1?.SetActive(!hint);
        box_hint?.SetActive(hint);
        var icon = GlobalManager.Instance.rewardIconList ? GlobalManager.Instance.rewardIconList!.GetRewardIcon(goods) : null;
        if (hint)
        {
            if (img_hint_item) img_hint_item!.Sprite = icon;
            Write(text_hint, RewardText(row));
        }
        else
        {
            if (img_box_item) img_box_item!.Sprite = icon;
            Write(text_box, RewardText(row));
        }
        var current = Account.GetCurrentCollectionInfo;
        // 0 stands for no current step; the list's ids start at 1, so no row in it equals 0.
        var currentId = current?.id ?? 0;
        var progress = Account.GetCurrentCollectionMissionCount;
        var state = StateOf(row, currentId, progress);
        // btn_3 serves two states, with its text child for Claimed and its lock child for Locked;
        // a locked step shows btn_2 as well.
        btn_1?.SetActive(state == E_State.Claimable);
        btn_2?.SetActive(state is E_State.InProgress or E_State.Locked);
        btn_3?.SetActive(state is E_State.Claimed or E_State.Locked);
        btn_3_text?.SetActive(state == E_State.Claimed);
        btn_3_lock?.SetActive(state == E_State.Locked);
        gauge_done?.SetActive(state == E_State.Claimed);
        switch (state)
        {
            case E_State.Claimable:
                Fill(1f);
                break;
            case E_State.InProgress:
                // The cast keeps the fraction: 20 of 50 fills 0.4, where integer division would
                // give 0.
                Fill(goal > 0 ? (float)progress / goal : 0f);
                break;
            case E_State.Locked:
                Fill(0f);
                break;
        }
        // The current step shows its real progress, which may exceed the goal (55/50); a locked
        // step shows 0/50 and an earlier one 50/50.
        var shown = row.id == currentId ? string.Format("{0}/{1}", progress, goal)
            : state == E_State.Locked ? string.Format("0/{0}", goal)
            : string.Format("{0}/{0}", goal);
        Write(text_num, shown);
    }

    private void Fill(float amount)
    {
        if (gauge_full) gauge_full!.FillAmount = Math.Clamp(amount, 0f, 1f);
    }

    /// <summary>
    /// Claims the step once: the pool of collected cards pays its goal, the goods or the permanent boost are
    /// granted and saved, and the reward shows; the list redraws when it closes.
    /// </summary>
    public void OnClickBtnReward()
    {
        if (info is not { } row) return;
        // The pool must cover the goal and the step must be unclaimed, so a second tap after a
        // claim pays nothing.
        if (Account.CollectionCount < row.collect_mission_goal || Account.CheckGetCollectionReward(row.id)) return;
        Account.specialCollectionReward += 1;
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        Account.CollectionCount -= row.collect_mission_goal;
        Account.ADDCollectionRewardIndex(row.id);
        var goods = (E_Goods_Type)row.reward_goods_id;
        // The cast drops any fraction for counted goods (2.5 gives 2); Grant also gets the uncut
        // value, which the boosts add as seconds.
        var n = (int)row.reward_goods_count;
        Grant(goods, n, row.reward_goods_count);
        // Saving comes after the pool, the claim mark and the goods have changed, so that the save
        // covers all three.
        Account.SaveData();
        Framework.CurrencyBar.TopUI.UpdateCoinText();
        Framework.CurrencyBar.TopUI.UpdateHeartText();
        var shown = goods is E_Goods_Type.BoostTime or E_Goods_Type.BoostCombo ? RewardText(row) : string.Format("x{0}", n);
        RewardNotice.ShowClaim(goods, shown, () =>
        {
            // Looked up when the notice closes, not at the claim, so a collection popup that is
            // gone by then is skipped.
            if (PopupSingleton.Instance.popups.TryGetValue(nameof(PopupCollection), out var popup) && popup is PopupCollection collection && collection)
                collection.RewardLoadScrollView();
        });
    }

    /// <summary>The step's goods through their rules, or the boost's seconds; other goods give nothing.</summary>
    public static void Grant(E_Goods_Type goods, int n, float seconds)
    {
        switch (goods)
        {
            case E_Goods_Type.Coin or E_Goods_Type.Heart or E_Goods_Type.ADDPlayTime or E_Goods_Type.Shield
                or E_Goods_Type.ADDComboTime or E_Goods_Type.Hint or E_Goods_Type.Stop:
                GoodsGrant.Grant(goods, n);
                break;
            case E_Goods_Type.BoostTime: Account.collectionBoostTime += seconds; break;
            case E_Goods_Type.BoostCombo: Account.collectionBoostCombo += seconds; break;
        }
    }

    private static void Write(QVText? label, string text)
    {
        if (label) label!.ChangeText = text;
    }
}
