/*
 * Gives lifecycle tests a record of hook calls as "label:hook" entries in one static list. Because
 * the list outlives a test, it must be cleared before use.
 */
using Dovel.Engine.Scene;

namespace Dovel.Engine.Tests.Scene;

/// <summary>A component that writes every hook it receives into a shared journal.</summary>
public class Recorder : Component
{
    public static readonly List<string> Journal = new();
    public string Label = "r";
    public Action<Recorder>? OnDisableAction;

    protected override void Awake() => Journal.Add($"{Label}:wake");
    protected override void OnEnable() => Journal.Add($"{Label}:enable");
    /// <summary>
    /// The entry is written before the action, so whatever the action triggers is journaled after
    /// it.
    /// </summary>
    protected override void OnDisable() { Journal.Add($"{Label}:disable"); OnDisableAction?.Invoke(this); }
    protected override void Start() => Journal.Add($"{Label}:start");
    protected override void Update() => Journal.Add($"{Label}:update");
    protected override void LateUpdate() => Journal.Add($"{Label}:late");
    protected override void OnDestroy() => Journal.Add($"{Label}:destroy");
}
