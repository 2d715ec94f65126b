using System.Collections;
using System.Numerics;
using Dovel.App;
using Dovel.Data;
using Dovel.Engine.Animation;
using Dovel.Engine.Routines;
using Dovel.Engine.Scene;
using Dovel.Foundation;
using Dovel.Framework.Sound;

namespace Dovel.Ingame;

/// <summary>
/// The marker of a piece and of a miss: the O (found), X (miss) and shield marks on its "AnimationRoot" animator and
/// the hint marks on its "ingame_hint" animator. Idle markers wait in the controller's pool named "off".
/// </summary>
public sealed class CheckItem : Component
{
    public const string IdleName = "off";
    public const float MarkSeconds = 1f;

    public Transform? _trans;
    public Animator? _ani;
    public Animator? _hint_ani;
    public Routine? _hintAni;

    protected override void Awake() => InitUI();

    public void InitUI()
    {
        _trans = Transform;
        _ani = SceneObject.Find("AnimationRoot")?.GetComponent<Animator>();
        _hint_ani = SceneObject.Find("ingame_hint")?.GetComponent<Animator>();
    }

    /// <summary>A hint routine is running.</summary>
    public bool isPlay => _hintAni is not null;

    /// <summary>Length of the found mark's clip; 0 when there is none (read by the dormant pair form only).</summary>
    public float GetCheckAniTime => _ani?.Controller?.FindClip("check_O_show")?.length ?? 0f;

    /// <summary>Stops a running hint and hides both marks at the marker's rest position.</summary>
    public void InitState()
    {
        if (!_ani) InitUI();
        StopRoutine(_hintAni);
        _hintAni = null;
        _ani?.SceneObject.SetActive(false);
        _hint_ani?.SceneObject.SetActive(false);
        Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>The found mark at a world position; it stays until the marker is reset.</summary>
    public void CheckOAni(Vector3 _pos)
    {
        Transform.LocalScale = Vector3.One;
        QVSound.Instance.effect.Play(SoundFileName._16_se18_collect_04);
        Transform.Position = _pos;
        if (!_ani) return;
        _ani!.SceneObject.SetActive(true);
        _ani.SetBool("hideMode", GlobalManager.Instance.isHideMode);
        _ani.SetTrigger("o");
    }

    /// <summary>The miss mark at a world position; the marker goes back to the pool a second later.</summary>
    public void ClickWrongPos(Vector3 _pos) => Mark(_pos, SoundFileName._17_se19_wrong_01, "x");

    /// <summary>The shield mark of an absorbed miss; back to the pool a second later.</summary>
    public void ClickShieldPos(Vector3 _pos) => Mark(_pos, SoundFileName.quillotreasure_done, "shield");

    private void Mark(Vector3 pos, string sound, string trigger)
    {
        Transform.Position = pos;
        Transform.LocalZ = -10;
        // A marker lent for a mark shows its animator whatever the pool left it as.
        _ani?.SceneObject.SetActive(true);
        StartRoutine(MarkRoutine(sound, trigger));
    }

    private IEnumerator MarkRoutine(string sound, string trigger)
    {
        Transform.LocalScale = Vector3.One;
        QVSound.Instance.effect.Play(sound);
        _ani?.SetTrigger(trigger);
        yield return WaitCache.WaitSeconds(MarkSeconds);
        IngameManager.Instance.ReleaseCheckItemPool(this, true);
    }

    /// <summary>The hint mark for <see cref="GameConfig.HINT_ANI_TIME"/>; ignored while a hint runs.</summary>
    public void UseHintItem(Vector3 _pos)
    {
        if (_hintAni is not null) return;
        Transform.Position = _pos;
        _hintAni = StartRoutine(HintRoutine());
    }

    private IEnumerator HintRoutine()
    {
        Transform.LocalScale = Vector3.One;
        QVSound.Instance.effect.Play(SoundFileName._20_se22_use_item_01);
        _hint_ani?.SceneObject.SetActive(true);
        _hint_ani?.SetTrigger("hint");
        yield return WaitCache.WaitSeconds(GameConfig.HINT_ANI_TIME);
        _hint_ani?.SceneObject.SetActive(false);
        _hintAni = null;
        IngameManager.Instance.isHintAni = false;
    }

    /// <summary>The game-over mark after time over; replaces a running hint.</summary>
    public void GameOverHint(Vector3 _pos)
    {
        Transform.Position = _pos;
        StopRoutine(_hintAni);
        _hintAni = null;
        StartRoutine(GameOverRoutine(GameConfig.HINT_ANI_TIME_GAMEOVER, clearHint: false));
    }

    /// <summary>The mark of a piece missed when the speed clock ran out.</summary>
    public void SpeedModeHint(Vector3 _pos)
    {
        Transform.Position = _pos;
        StartRoutine(GameOverRoutine(GameConfig.HINT_ANI_TIME_SPEED, clearHint: true));
    }

    private IEnumerator GameOverRoutine(float seconds, bool clearHint)
    {
        Transform.LocalScale = Vector3.One;
        _hint_ani?.SceneObject.SetActive(true);
        _hint_ani?.SetTrigger("gameover");
        yield return WaitCache.WaitSeconds(seconds);
        _hint_ani?.SceneObject.SetActive(false);
        if (clearHint) IngameManager.Instance.isHintAni = false;
    }
}
