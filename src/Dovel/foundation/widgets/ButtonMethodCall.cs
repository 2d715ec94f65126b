using Dovel.Engine.Scene;
using Dovel.Engine.UI;

namespace Dovel.Foundation.Widgets;

/// <summary>
/// Binds a button's press in its template: the press calls the public method <see cref="method"/> of the component
/// named <see cref="component"/> on <see cref="target"/>, for screens whose own set-up wires no button to it.
/// </summary>
public sealed class ButtonMethodCall : Component
{
    public SceneObject? target;
    public string component = "";
    public string method = "";

    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(Call);

    private void Call()
    {
        if (target?.GetComponent(component) is { } receiver) MethodInvoker.TryInvoke(receiver, method, null);
        else QVDebug.LogError($"{SceneObject.Name}: no {component} to call {method} on");
    }
}
