using Dovel.Engine.Diagnostics;
using Dovel.Engine.Scene;

namespace Dovel.Engine.UI;

/// <summary>
/// A click binding stored in a template: call a public method by name on a component of an object,
/// with no argument or one int, float or string argument.
/// </summary>
[Serializable]
public sealed class PersistentCall
{
    public SceneObject? target;
    public string component = "";
    public string method = "";
    public string? argument;

    /// <summary>Invokes the bound method; a missing target or method is logged.</summary>
    public void Invoke()
    {
        if (target is null || !EngineObject.IsAlive(target)) { Log.Error($"Click binding to '{component}.{method}' has no target"); return; }
        var c = target.GetComponent(component);
        if (c is null) { Log.Error($"Click binding: '{target.Path}' has no component '{component}'"); return; }
        MethodInvoker.TryInvoke(c, method, argument);
    }
}
