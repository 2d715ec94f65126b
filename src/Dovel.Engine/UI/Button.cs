using Dovel.Engine.Graphics;
using Dovel.Engine.Input;
using Dovel.Engine.Scene;

namespace Dovel.Engine.UI;

/// <summary>
/// A clickable control: tints its target graphic while pressed or disabled and calls its click
/// listeners (and template click bindings) on a click.
/// </summary>
public class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    [Serialized] private bool interactable = true;
    [Serialized] private Graphic? targetGraphic;
    [Serialized] private Color pressedTint = new(0.78f, 0.78f, 0.78f);
    [Serialized] private Color disabledTint = new(0.6f, 0.6f, 0.6f, 0.8f);
    [Serialized] private List<PersistentCall> onClickCalls = new();

    private readonly List<Action> listeners = new();
    private bool pressed;

    /// <summary>Whether the button reacts to the pointer; a disabled button keeps its disabled tint.</summary>
    public bool Interactable
    {
        get => interactable;
        set { interactable = value; ApplyTint(); }
    }

    public Graphic? TargetGraphic { get => targetGraphic; set => targetGraphic = value; }

    /// <summary>Click listeners added by code.</summary>
    public ButtonClickEvent OnClick => new(listeners);

    /// <summary>True when interactable, enabled, and no canvas group above forbids interaction.</summary>
    public bool IsInteractable() => interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(SceneObject);

    protected override void Awake()
    {
        base.Awake();
        targetGraphic ??= GetComponent<Graphic>();
        ApplyTint();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        pressed = false;
        ApplyTint();
    }

    public virtual void OnPointerDown(PointerEvent e)
    {
        if (!IsInteractable()) return;
        pressed = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEvent e)
    {
        pressed = false;
        ApplyTint();
    }

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable()) Press();
    }

    /// <summary>Raised for every click of any button, before its own handlers (the game plays its button sound here).</summary>
    public static event Action<Button>? AnyClicked;

    /// <summary>Runs the click as if the player tapped the button: template bindings, then code listeners.</summary>
    public virtual void Press()
    {
        try { AnyClicked?.Invoke(this); }
        catch (Exception ex) { Diagnostics.Log.Exception($"Exception in the shared click handler for {this}", ex); }
        foreach (var call in onClickCalls.ToArray()) call.Invoke();
        foreach (var l in listeners.ToArray())
        {
            try { l(); }
            catch (Exception ex) { Diagnostics.Log.Exception($"Exception in click of {this}", ex); }
        }
    }

    private void ApplyTint()
    {
        if (targetGraphic is null) return;
        targetGraphic.Tint = !interactable ? disabledTint : pressed ? pressedTint : Color.White;
    }
}
