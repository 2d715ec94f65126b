using Dovel.Engine.Animation;
using Dovel.Foundation;

namespace Dovel.Framework.Animation;

/// <summary>
/// Replays a remembered animator state every time its object is enabled, so a panel that is hidden and shown
/// again always opens with the same animation. The state is set in the template or by the last play.
/// </summary>
public sealed class AnimatorOnOffHelper : DisplayBehaviour
{
    /// <summary>The state played at every enable; empty plays nothing.</summary>
    public string animationName = "";

    private Animator? _animator;

    public override void QuorAwake()
    {
        base.QuorAwake();
        _animator = GetComponent<Animator>();
    }

    protected override void OnEnable()
    {
        if (!string.IsNullOrEmpty(animationName)) PlayAnimator(animationName);
    }

    /// <summary>Remembers the state and plays it now when the object is shown, otherwise at the next enable.</summary>
    public void PlayAnimator(string state)
    {
        animationName = state;
        if (IsAnimatorShown()) AnimationPlayer.PlayAnimator(_animator, state);
    }

    /// <summary>Remembers the state and plays it with a completion; on a hidden object logs and never calls back.</summary>
    public void PlayAnimator(string state, Action? onComplete)
    {
        animationName = state;
        if (IsAnimatorShown()) StartRoutine(AnimationPlayer.PlayAnimator(_animator, state, onComplete));
        else QVDebug.LogError("[" + SceneObject.Name + "] activeInHierarchy is false :: strAnimationName = " + state);
    }

    private bool IsAnimatorShown() => _animator && _animator!.SceneObject.ActiveInHierarchy;
}
