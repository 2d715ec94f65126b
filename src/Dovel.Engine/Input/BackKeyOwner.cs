using Dovel.Engine.Scene;

namespace Dovel.Engine.Input;

/// <summary>
/// Marks an overlay that owns the whole screen (an advert, a loading veil, a touch block). While one is
/// up, <see cref="GameInput.BackKeyDown"/> is false for everything else, and the back key goes to the
/// front-most owner's <see cref="OnBack"/> (or nowhere when it has none).
/// </summary>
public sealed class BackKeyOwner : Component
{
    // In the order they woke; the last one up is the front-most.
    private static readonly List<BackKeyOwner> Owners = new();

    /// <summary>What the back key does for this overlay; null swallows it.</summary>
    public Action? OnBack { get; set; }

    /// <summary>True while any owner sits enabled on an active object.</summary>
    public static bool AnyUp => Front is not null;

    private static BackKeyOwner? Front => Owners.LastOrDefault(o => o.IsActiveAndEnabled);

    protected override void Awake() => Owners.Add(this);

    protected override void OnDestroy() => Owners.Remove(this);

    protected override void Update()
    {
        if (GameInput.BackKeyPressed && ReferenceEquals(Front, this)) OnBack?.Invoke();
    }

    internal static void Reset() => Owners.Clear();
}
