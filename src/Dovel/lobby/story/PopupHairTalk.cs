using System.Numerics;
using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Engine.Animation;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Engine.Tweens;
using Dovel.Engine.UI;
using Dovel.Foundation;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Animation;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.State;

namespace Dovel.Lobby.Story;

/// <summary>
/// The hair-salon dialogue: plays the pending episode row. The first lines are told, the guest walks to the style
/// room where the player picks an item (saved at once), the closing lines are told, and the episode ends in the
/// finished look when the guest's group is complete, else in the look so far. Only those two popups close it; the
/// back key is ignored.
/// </summary>
public sealed partial class PopupHairTalk : AbstractPopup
{
    public enum E_State
    {
        NONE = 0,
        PHASE1 = 1,
        PHASE2 = 2,
        PHASE3 = 3,
        END = 4,
    }

    public enum E_Dir
    {
        LEFT = 0,
        RIGHT = 1,
    }

    public const string TALK_NPC = "TalkNpc";
    public const string TALK_USER = "TalkUesr";
    public const string TALK_NPC_OK = "TalkNpcOk";
    public const string TALK_USER_OK = "TalkUesrOk";
    public const string STYLE_ROOM_TRIGGER = "styleroom";
    public const string STYLE_FIN_TRIGGER = "stylefin";
    private const string NoPicture = "-999";
    private const float SpeakerChangeDelay = 0.25f;

    /// <summary>The dialogue pictures, looked up by sprite name (set in the template).</summary>
    public List<Sprite> npcSprs = new();

    public float moveTime = 0.11f;
    public Ease tweenType = Ease.Linear;

    // Nodes under "AnimationRoot", found by InitUI.
    private Transform? trans;
    private Animator? baseAni;
    private Transform? target;
    private readonly Image?[] npcImages = new Image?[2];
    private SkeletonCharacterManager? character;
    private readonly QVText?[] textNames = new QVText?[2];
    private ScriptRead? scriptRead;
    private SceneObject? btnSwitchObj;
    private Button? yesBtn;
    private Button? noBtn;
    private Button? skipBtn;

    public int episodeIndex;
    public QVData_episodeRow? playEpisode;
    public List<QVData_episodeRow> EpisodeList = new();
    public Queue<QVData_dialogueRow> dialogueQueue1 = new();
    public Queue<QVData_dialogueRow> dialogueQueue2 = new();
    public Queue<QVData_dialogueRow> dialogueQueue3 = new();
    public List<episodeCompleteInfo> episodeCompleteInfoList = new();
    public episodeCompleteInfo? currentEpisodeInfo;
    public List<string> itemList = new();
    public E_State state;
    public Vector3 originPos;
    public E_Dir beforeDir;

    // The phase whose walk to the style room has started, so a repeated walk event opens no second room.
    private E_State walkedIn = E_State.NONE;
    private bool completed;

    /// <summary>The typewriter of the text box (null before <see cref="InitUI"/>).</summary>
    public ScriptRead? ScriptReader => scriptRead;

    /// <summary>The skeletal guest (null before <see cref="InitUI"/>).</summary>
    public SkeletonCharacterManager? Guest => character;

    /// <summary>Reads the pending episode, then builds the view and starts the first line.</summary>
    public void Init()
    {
        InitData();
        InitUI();
    }

    /// <summary>Reads the pending episode row, its guest's group, its three dialogue queues and the guest's finished steps.</summary>
    public void InitData()
    {
        _bApplyAndroidBackButton = false;
        var account = MyInfo.Instance.account;
        var data = QVDataManager.Instance;
        episodeIndex = account.playingEpisodeInfo.episodeIndex;
        playEpisode = data.GetepisodeRow(episodeIndex);
        EpisodeList = playEpisode is null ? new() : data.episodeDatabase.GetEpisodeListByIndex(playEpisode.order_big).OrderBy(r => r.id).ToList();
        dialogueQueue1 = Lines(playEpisode?.dialogue_id_phase_1_arr);
        dialogueQueue2 = Lines(playEpisode?.dialogue_id_phase_2_arr);
        dialogueQueue3 = Lines(playEpisode?.dialogue_id_phase_3_arr);
        episodeCompleteInfoList = playEpisode is null ? new() :
            account.episodeCompleteInfo.Where(s => s.EpisodeID == playEpisode.order_big).OrderBy(s => s.Index).ToList();
        state = E_State.NONE;
        beforeDir = E_Dir.LEFT;
        itemList = new();
        walkedIn = E_State.NONE;
        completed = false;
    }

    /// <summary>Finds the view, hides what the first line has not asked for and starts phase 1.</summary>
    public void InitUI()
    {
        trans = SceneObject.Find("AnimationRoot")?.Transform;
        var root = trans?.SceneObject;
        baseAni = root?.GetComponent<Animator>();
        target = root?.Find("target")?.Transform;
        npcImages[0] = root?.Find("character/leftCharacter/dovel_dialogue_1")?.GetComponent<Image>();
        npcImages[1] = root?.Find("character/character (1)/dovel_dialogue")?.GetComponent<Image>();
        character = root?.Find("character/character (1)/SkeletonCharacter")?.GetComponent<SkeletonCharacterManager>();
        textNames[0] = root?.Find("TextBox/nametag_left/text")?.GetComponent<QVText>();
        textNames[1] = root?.Find("TextBox/nametag_right/text")?.GetComponent<QVText>();
        scriptRead = root?.Find("TextBox/text_talk")?.GetComponent<ScriptRead>();
        btnSwitchObj = root?.Find("TextBox/btn");
        yesBtn = btnSwitchObj?.Find("btn_1")?.GetComponent<Button>();
        noBtn = btnSwitchObj?.Find("btn_2")?.GetComponent<Button>();
        skipBtn = root?.Find("btn_skip")?.GetComponent<Button>();

        if (character) originPos = character!.Transform.Position;
        foreach (var image in npcImages) image?.SceneObject.SetActive(false);
        foreach (var name in textNames) if (name) name!.ChangeText = "";
        character?.SetActive(false);
        btnSwitchObj?.SetActive(false);
        skipBtn?.SceneObject.SetActive(false);
        if (skipBtn)
        {
            skipBtn!.OnClick.RemoveListener(OnClickSkip);
            skipBtn.OnClick.AddListener(OnClickSkip);
        }

        if (playEpisode is null)
        {
            // The table look-up has logged the missing row; an episode that cannot play must not hold the screen.
            Hide();
            return;
        }
        state = E_State.PHASE1;
        Play(true);
    }

    /// <summary>Hides the dialogue (only the follow-up popups call it).</summary>
    public override void Hide() => base.Hide();

    /// <summary>Runs the current state: a phase's lines, the style room, or the end.</summary>
    private void Play(bool isStart)
    {
        switch (state)
        {
            case E_State.PHASE1: PlayTalk(dialogueQueue1, isStart); break;
            case E_State.PHASE2: PlayCoordi(); break;
            case E_State.PHASE3: PlayTalk(dialogueQueue3, isStart); break;
            case E_State.END: Complete(); break;
        }
    }

    private void PlayTalk(Queue<QVData_dialogueRow> queue, bool isStart)
    {
        if (queue.Count > 0)
        {
            var row = queue.Dequeue();
            SetCharacter(row);
            var phase = state;
            // A line's end belongs to its phase: after a skip it must not move the episode on again.
            Talk(row, isStart, false, () => { if (state == phase) Play(false); });
            return;
        }
        state += 1;
        skipBtn?.SceneObject.SetActive(false);
        Play(false);
    }

    private void Talk(QVData_dialogueRow row, bool isStart, bool isAutoComplete, Action endCB)
    {
        var side = row.leftInfo.dark == 1 ? E_Dir.LEFT : E_Dir.RIGHT;
        var tag = textNames[(int)side];
        var before = tag ? tag!.Text : "";
        var name = Local(row.speaker_name);
        if (tag) tag!.ChangeText = name;

        var delay = 0f;
        // The opening line is not animated; the view just takes its speaker's pose, so only that side's tag shows.
        if (isStart && baseAni && baseAni!.SceneObject.ActiveInHierarchy) baseAni.Play(side == E_Dir.LEFT ? TALK_NPC : TALK_USER, 1f);
        if (!isStart && (side != beforeDir || before != name))
        {
            AnimationPlayer.PlayAnimator(baseAni, side == E_Dir.LEFT ? TALK_NPC : TALK_USER);
            beforeDir = side;
            scriptRead?.PlayInit();
            delay = SpeakerChangeDelay;
        }

        var phase = state;
        var line = Local(row.script);
        QVUtility.DelayProcces(() =>
        {
            // The start waits on the global manager and cannot be called off: it is dropped once the popup is gone
            // or its phase has passed (a skip during the speaker change).
            if (!this || IsHide() || state != phase) return;
            if (state is E_State.PHASE1 or E_State.PHASE3) skipBtn?.SceneObject.SetActive(true);
            scriptRead?.Play(line, isAutoComplete, endCB);
        }, delay);
    }

    /// <summary>The two sides of a line: the left picture, and on the right the guest's flat picture, the dress-up guest or nobody.</summary>
    private void SetCharacter(QVData_dialogueRow row)
    {
        var left = npcImages[0];
        if (row.leftInfo.imgString == NoPicture) left?.SceneObject.SetActive(false);
        else if (left)
        {
            left!.SceneObject.SetActive(true);
            var scale = left.Transform.LocalScale;
            left.Transform.LocalScale = new Vector3(row.leftInfo.reverse != 0 ? -MathF.Abs(scale.X) : MathF.Abs(scale.X), scale.Y, scale.Z);
            if (Sprite(row.leftInfo.imgString) is { } sprite) left.Sprite = sprite;
        }
        SetGuestCostume(row.rightInfo.imgString, row.rightInfo.characterUse, row.rightInfo.reverse != 0 ? -1 : 1, row.rightInfo.dark);
    }

    /// <summary>The right side: 0 the flat picture mirrored by <paramref name="reverse"/>, -999 nobody, any other value the dress-up guest.</summary>
    private void SetGuestCostume(string characterName, int characterUse, int reverse, int dark)
    {
        var flat = npcImages[1];
        if (characterUse == 0)
        {
            character?.SetActive(false);
            if (!flat) return;
            flat!.SceneObject.SetActive(true);
            var scale = flat.Transform.LocalScale;
            flat.Transform.LocalScale = new Vector3(MathF.Abs(scale.X) * reverse, scale.Y, scale.Z);
            if (Sprite(characterName) is { } sprite) flat.Sprite = sprite;
        }
        else if (characterUse == -999)
        {
            flat?.SceneObject.SetActive(false);
            character?.SetActive(false);
        }
        else
        {
            flat?.SceneObject.SetActive(false);
            SetCharacter();
        }
    }

    /// <summary>Shows the dress-up guest in the look so far.</summary>
    private void SetCharacter()
    {
        if (!character || playEpisode is null) return;
        character!.SetActive(true);
        GuestLook.Dress(character, playEpisode, episodeCompleteInfoList);
    }

    /// <summary>Phase 2: the offered items, then the guest leaves for the style room (the clip's event starts the walk).</summary>
    private void PlayCoordi()
    {
        if (playEpisode is null) return;
        currentEpisodeInfo = new episodeCompleteInfo(playEpisode);
        itemList = new[] { playEpisode.style_1, playEpisode.style_2, playEpisode.style_3, playEpisode.style_a, playEpisode.style_b }
            .Where(item => !string.IsNullOrEmpty(item) && item != NoPicture).ToList();
        SetCharacter();
        LeaveForStyleRoom();
    }

    private void LeaveForStyleRoom()
    {
        AnimationPlayer.PlayAnimator(baseAni, beforeDir == E_Dir.RIGHT ? TALK_NPC_OK : TALK_USER_OK);
        if (baseAni && baseAni!.SceneObject.ActiveInHierarchy) baseAni.SetTrigger(STYLE_ROOM_TRIGGER);
    }

    /// <summary>The walk to the style room, started by the style-room clip; once per phase.</summary>
    public void GoStyleRoom()
    {
        if (state is not (E_State.PHASE2 or E_State.END) || walkedIn == state || !character || target is null) return;
        walkedIn = state;
        var guest = character!.SceneObject;
        var p = guest.Transform.Position;
        var t = target!.Position;
        Tween.MovePath(guest, [p, p + 0.3f * (t - p), p + 0.6f * (t - p), t], moveTime)
            .SetEase(tweenType)
            .OnComplete(SetCoordiImage);
    }

    private void SetCoordiImage()
    {
        if (!this || playEpisode is null) return;
        PopupSingleton.Instance.Show<PopupStyleUp>("", "popup_hairshop", popup =>
        {
            var room = (PopupStyleUp)popup;
            if (state == E_State.END) room.Set(playEpisode, episodeCompleteInfoList, Hide);
            else
            {
                room.Init(playEpisode, episodeCompleteInfoList, EpisodeList.Count, itemList, SelectCoordi);
                if (character) character!.Transform.Position = originPos;
            }
        }, false);
    }

    /// <summary>The player confirmed box <paramref name="num"/> in the style room: the choice is saved and phase 3 begins.</summary>
    public void SelectCoordi(int num)
    {
        if (state != E_State.PHASE2 || currentEpisodeInfo is null) return;
        if (num >= 0 && num < itemList.Count)
        {
            currentEpisodeInfo.CoordiStyle = itemList[num];
            itemList.RemoveAt(num);
        }
        var row = dialogueQueue2.Count > 0 ? dialogueQueue2.Dequeue() : null;
        for (var i = 0; i < textNames.Length; i++)
        {
            textNames[i] ??= trans?.SceneObject.Find(i == 0 ? "TextBox/nametag_left/text" : "TextBox/nametag_right/text")?.GetComponent<QVText>();
            if (textNames[i]) textNames[i]!.ChangeText = "";
        }
        if (row is not null) SetCharacter(row);
        OnSelectYes();
    }

    private void OnSelectYes()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        btnSwitchObj?.SetActive(false);
        SaveData();
        state += 1;
        Play(false);
    }

    /// <summary>The end: the finished look when the group is complete, else the look so far.</summary>
    private void Complete()
    {
        if (completed) return;
        completed = true;
        AnimationPlayer.PlayAnimator(baseAni, beforeDir == E_Dir.RIGHT ? TALK_NPC_OK : TALK_USER_OK);
        if (IsGroupComplete())
        {
            StartRoutine(AnimationPlayer.PlayTrigger(baseAni, STYLE_FIN_TRIGGER, () =>
                PopupSingleton.Instance.Show<PopupStyleFin>("", "popup_hairshop", popup => popup.delegateOnHideComplete = Hide, false)));
            return;
        }
        if (character) character!.SetActive(true);
        if (baseAni && baseAni!.SceneObject.ActiveInHierarchy) baseAni.SetTrigger(STYLE_ROOM_TRIGGER);
    }

    /// <summary>The skip button: in a talking phase the rest of its lines are dropped.</summary>
    public void OnClickSkip()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        if (state is not (E_State.PHASE1 or E_State.PHASE3)) return;
        SetCharacter();
        // Forgetting the line also forgets its end action, so a late tap on the box cannot run the phase twice.
        scriptRead?.Stop();
        scriptRead?.PlayInit();
        skipBtn?.SceneObject.SetActive(false);
        state += 1;
        Play(false);
    }

    private bool IsGroupComplete() => playEpisode is not null && GuestLook.IsComplete(playEpisode.order_big, episodeCompleteInfoList);

    private Sprite? Sprite(string name)
    {
        Sprite? found = null;
        foreach (var sprite in npcSprs)
            if (sprite is not null && sprite.Name == name) found = sprite;
        if (found is null) QVDebug.LogError($"PopupHairTalk: no dialogue picture \"{name}\".");
        return found;
    }

    private static Queue<QVData_dialogueRow> Lines(List<int>? ids)
    {
        var queue = new Queue<QVData_dialogueRow>();
        foreach (var id in ids ?? new())
            if (QVDataManager.Instance.GetdailogueRow(id) is { } row) queue.Enqueue(row);
        return queue;
    }

    private static string Local(int id) => QVDataManager.Instance.GetstringtableRow(id)?.GetLocalString() ?? "";
}
