/*
 * Resolves the play screen's scene objects into the fields that the countdown, item and
 * end-of-play code reads, then wires the taps and clones idle markers and pieces. InitUI has to
 * run before those paths, since they treat a null field as a part to skip and would do nothing
 * visible. Within it, parents are resolved before their children, and both pool parents before the
 * pools are filled. Find reports a missing part in the log and carries on, so a renamed scene
 * object shows up as an error line and a dead control, not as an exception.
 */
using Dovel.App;
using Dovel.Engine.Animation;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Engine.World;
using Dovel.Foundation;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Content;

namespace Dovel.Ingame;

// The play screen's parts, found once by their paths under the play root, and the widget pools filled.
public sealed partial class IngameManager
{
    /// <summary>
    /// Number of clones InitUI makes up front; AddPieceToPool itself adds one per call and has no
    /// upper limit.
    /// </summary>
    public const int PiecePoolStart = 12;
    public const int MarkerPoolStart = 10;
    public const string GaugeEffectTemplate = "gauge_full";

    /// <summary>Binds every part of the screen, wires the buttons and fills the two pools.</summary>
    public void InitUI()
    {
        var root = SceneObject;
        trans_ui = Transform;
        background = Find<Image>(root, "Background");
        remainMissionCountText = Find<QVText>(root, "BottomUI/totalDifferentImg/Text_currect_number");
        different_picture = root.Find("different_picture");
        hide_picture = root.Find("hide_picture");
        // Without this object the fields below stay null, and the tap wiring further down skips
        // them.
        if (different_picture is { } diff)
        {
            orignal_image_different = Find<Image>(diff, "orignal/Mask/ScaleControl/orignal_image");
            change_origin_image_different = Find<Image>(diff, "orignal/Mask/ScaleControl/change_image");
            change_origin_ani_different = Find<Animator>(diff, "orignal/Mask");
            // Looked up from the mask animator's own object, so the path starts below
            // "orignal/Mask". Unlike Find<T>, this chain gives null without logging.
            focusMoveDiffAni = change_origin_ani_different?.SceneObject.Find("ScaleControl/mask_move")?.GetComponent<Animator>();
            compare_image = Find<Image>(diff, "compare/Mask/ScaleControl/orignal_image");
            change_compare_image = Find<Image>(diff, "compare/Mask/ScaleControl/change_image");
            change_compare_ani = Find<Animator>(diff, "compare/Mask");
        }
        if (hide_picture is { } hide)
        {
            orignal_image_hide = Find<Image>(hide, "orignal/Mask/ScaleControl/orignal_image");
            change_origin_image_hide = Find<Image>(hide, "orignal/Mask/ScaleControl/change_image");
            change_origin_ani_hide = Find<Animator>(hide, "orignal/Mask");
            focusMoveHideAni = change_origin_ani_hide?.SceneObject.Find("ScaleControl/mask_move")?.GetComponent<Animator>();
        }
        // This fill is state as well as display: StartTimer re-reads the time left from it. With a
        // maximum of 60 s and a fill of 0.5, the countdown resumes at 30 s.
        remainTimeImage = Find<Image>(root, "BottomUI/gauge/gauge_bar");
        remainTimeImage_bg = Find<Image>(root, "BottomUI/gauge/gauge_bar_yellow");
        remainTimeImage_white = Find<Image>(root, "BottomUI/gauge/gauge_bar_white");
        timebonus_gauge = Find<Image>(root, "BottomUI/gauge/timebonus_gauge");
        // Switched on by ClearTimeBonusAnimation, which gives its two child gauges the main
        // gauge's fill and drains them together.
        bonus_yellow_gauge = root.Find("BottomUI/gauge/bonus_yellow_gauge");
        yellow_gauge = bonus_yellow_gauge?.Find("yellow_gauge")?.GetComponent<Image>();
        green_gauge = bonus_yellow_gauge?.Find("green_gauge")?.GetComponent<Image>();
        gauge_ani = Find<Animator>(root, "BottomUI/gauge");
        gauge_startPos = gauge_ani?.SceneObject.Find("startPos")?.Transform;
        gauge_endPos = gauge_ani?.SceneObject.Find("endPos")?.Transform;
        hurry_up_caution = root.Find("hurry_up_redline");
        text_score = Find<QVText>(root, "BottomUI/score/score_text");
        scoreAni = Find<Animator>(root, "BottomUI/score");
        star_gauge = Find<Image>(root, "BottomUI/score/star/star_gauge");
        var global = GlobalManager.Instance;
        // The combo animator comes from the global manager, not from this root, so its counter
        // text is searched beneath it.
        comboAni = global.comboAni;
        text_comboCount = comboAni?.SceneObject.Find("combo_number")?.GetComponent<QVText>();
        differentUI = root.Find("BottomUI/differentUI");
        diffAnswerCount = differentUI?.Find("front")?.GetComponent<Image>();
        diffMaxCount = differentUI?.Find("back")?.GetComponent<Image>();
        // Null sprites are dropped and the first of each name is kept, because ToDictionary throws
        // on a repeated key. diffAnswerSuccess picks by name: a goal of 5 with 3 left asks for
        // "text_2". An atlas already built is kept.
        diffCountSpriteAtlas ??= new SpriteAtlas("diffCount", diffCountSprites.Where(s => s is not null).GroupBy(s => s.Name).ToDictionary(g => g.Key, g => g.First()));
        hideUI = root.Find("BottomUI/hideUI");
        hideScrollView = hideUI?.Find("scrollview")?.GetComponent<RecyclingList>();
        hint_ani = Find<Animator>(root, "BottomUI/item_box/hint_icon/hint_image");
        text_hint_count = Find<QVText>(root, "BottomUI/item_box/hint_icon/text");
        text_frozen_count = Find<QVText>(root, "BottomUI/item_box/frozenItem/item_count");
        // Serves as the stop button and as the freeze's progress: its fill runs from 0 to 1, and
        // StartTimer works out the rest of a freeze from it.
        frozenCoolTimeImg = Find<Image>(root, "BottomUI/item_box/frozenItem/btn_frozen");
        frozenAni = Find<Animator>(root, "BottomUI/item_box/frozenItem/frozenAni");
        pauseImg = Find<Image>(root, "BottomUI/item_box/pause_icon");
        UICamera ??= SceneRoot.Current.FindComponents<Camera>(true).FirstOrDefault(c => c.Name == "UI Camera");
        clockAni = Find<Animator>(root, "speed_mode/AnimationRoot");
        if (clockAni is { } clock)
        {
            clockImgBefore10 = Find<Image>(clock.SceneObject, "time_before/first");
            clockImgBefore1 = Find<Image>(clock.SceneObject, "time_before/second");
            clockImgAfter10 = Find<Image>(clock.SceneObject, "time_after/first");
            clockImgAfter1 = Find<Image>(clock.SceneObject, "time_after/second");
        }
        scratchModeTrans = root.Find("scratch_mode")?.Transform;
        scratchAni = scratchModeTrans?.SceneObject.GetComponent<Animator>();
        scratchImg = scratchModeTrans?.SceneObject.Find("bg_scratch")?.GetComponent<SpriteRenderer>();
        scratchRefreshAniImg = scratchModeTrans?.SceneObject.Find("Image")?.GetComponent<Image>();
        bottomBG = root.Find("different_bottom");
        // Falls back to the screen's own transform, so AddPieceToPool can rely on a parent.
        pieceObjectTrans = root.Find("pieceObjectPool")?.Transform ?? Transform;
        // Markers need a parent drawn above the pictures; the play root's own pool holder stands in when the
        // root object has none.
        checkObejctTrans = global.checkObjectPool ?? root.Find("checkObjectPool")?.Transform ?? Transform;

        // A tap that reaches a picture itself is judged as a miss. Pictures that were not found,
        // or have no Button, are skipped.
        foreach (var picture in new[] { orignal_image_different, change_origin_image_different, compare_image, change_compare_image, orignal_image_hide, change_origin_image_hide })
            picture?.GetComponent<Button>()?.OnClick.AddListener(OnClickWrongPlace);
        // Binds the overload without a parameter, which checks input and stock before calling the
        // one that takes a bool.
        hint_ani?.GetComponent<Button>()?.OnClick.AddListener(OnClickHintBtn);
        frozenCoolTimeImg?.GetComponent<Button>()?.OnClick.AddListener(OnClickFrozenBtn);
        pauseImg?.GetComponent<Button>()?.OnClick.AddListener(OnClickPauseBtn);

        ResourceManager.Instance.assetBundleLoaderResource?.GetAssetFromAssetBundleAsync<SceneObject>(GaugeEffectTemplate, true, template =>
        {
            // The callback may run after InitUI has returned, so the template and the gauge are
            // both checked here; gauge_eff stays null until it succeeds.
            if (!template || !gauge_ani) return;
            gauge_eff = SceneObject.Instantiate(template!, gauge_ani!.SceneObject);
            gauge_eff.Name = "gauge_eff";
            gauge_eff.SetActive(false);
        });
        // Does not wait for the gauge effect, so true says nothing about gauge_eff.
        isUIBound = true;
        for (var i = 0; i < MarkerPoolStart; i++) AddMarkerToPool();
        for (var i = 0; i < PiecePoolStart; i++) AddPieceToPool();
    }

    private static T? Find<T>(SceneObject parent, string path) where T : class
    {
        // A missing object and a missing component both end as null and give the same message.
        var part = parent.Find(path)?.GetComponent<T>();
        if (part is null) QVDebug.LogError($"Play screen: no {typeof(T).Name} at {parent.Name}/{path}");
        return part;
    }

    private void AddMarkerToPool()
    {
        // Checked on each call, so a template that is not loaded logs once per marker and leaves
        // the pool without them.
        if (GlobalManager.Instance.Check_ox is not { } template)
        {
            QVDebug.LogError("Play screen: the marker template check_ox is not loaded");
            return;
        }
        var marker = SceneObject.Instantiate(template, checkObejctTrans!.SceneObject).GetComponent<CheckItem>();
        // Goes through the normal release path, so a new marker enters the pool the same way as a
        // used one. A clone without a CheckItem is not pooled.
        if (marker is not null) ReleaseCheckItemPool(marker, true);
    }

    private void AddPieceToPool()
    {
        if (GlobalManager.Instance.PieceItem is not { } template)
        {
            QVDebug.LogError("Play screen: the piece template PieceItem is not loaded");
            return;
        }
        var clone = SceneObject.Instantiate(template, pieceObjectTrans!.SceneObject);
        // OnClickPieceItem finds pieces by object name, so a clone waiting in the pool carries the
        // idle name.
        clone.Name = PieceItem.IdleName;
        if (clone.GetComponent<PieceItem>() is { } piece)
        {
            pieceObjectPool.Add(piece);
            piece.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        }
    }
}
