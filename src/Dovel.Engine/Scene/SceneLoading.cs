using Dovel.Engine.Diagnostics;

namespace Dovel.Engine.Scene;

/// <summary>
/// Requests to load an engine scene by name. The game is one scene whose screens are swapped by activating their
/// roots, so there is no other scene to load: a request is logged and done at once, leaving the scene as it is.
/// </summary>
public static class SceneLoading
{
    /// <summary>Starts loading the named scene (replacing the current one when <paramref name="single"/>).</summary>
    public static SceneLoadOperation LoadAsync(string name, bool single = true)
    {
        Log.Warning($"Scene \"{name}\" was asked for; the game has only its main scene, which stays as it is.");
        return new SceneLoadOperation(name);
    }
}

/// <summary>A scene load in progress: how far it is and whether it may become the active scene.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string name) => SceneName = name;

    public string SceneName { get; }

    /// <summary>Progress from 0 to 1.</summary>
    public float progress => 1f;

    /// <summary>True once the load has finished (and, with activation allowed, the scene is active).</summary>
    public bool isDone => true;

    /// <summary>Whether a loaded scene may take over; held back, a load stops at 0.9 until allowed.</summary>
    public bool allowSceneActivation { get; set; } = true;
}
