/*
 * Wraps the button's own listener list, so a change made through any copy of the struct affects
 * what Press calls.
 */
namespace Dovel.Engine.UI;

/// <summary>The click listeners of a button.</summary>
public readonly struct ButtonClickEvent(List<Action> listeners)
{
    public void AddListener(Action listener) => listeners.Add(listener);
    public void RemoveListener(Action listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();
    public int ListenerCount => listeners.Count;
}
