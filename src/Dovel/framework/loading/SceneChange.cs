using System.Collections;
using Dovel.App;
using Dovel.Engine.Scene;
using Dovel.Foundation;

namespace Dovel.Framework.Loading;

/// <summary>
/// Loads a whole engine scene under the touch block and calls back once it is active. The game switches its
/// screens with the loading popup instead and never loads another scene.
/// </summary>
public static class SceneChange
{
    /// <summary>The screen last asked for.</summary>
    public static E_Scene currentScene = E_Scene.NONE;

    /// <summary>Loads the scene of <paramref name="scene"/> with the touch block up, then calls back.</summary>
    public static void ChangeScene(E_Scene scene, Action? callback)
    {
        Dovel.Framework.Loading.Loading.SetTouchBlock(true);
        currentScene = scene;
        var name = scene switch { E_Scene.InGame => "Ingame", E_Scene.Lobby => "Lonny", _ => "" };
        QVUtility.SetStartRoutine(Load(name, callback, lowerBlock: true), null);
    }

    /// <summary>Loads the scene of that name, then calls back.</summary>
    public static void ChangeScene(string name, Action? callback) =>
        QVUtility.SetStartRoutine(Load(name, callback, lowerBlock: false), null);

    private static IEnumerator Load(string name, Action? callback, bool lowerBlock)
    {
        yield return null;
        var load = SceneLoading.LoadAsync(name, single: true);
        load.allowSceneActivation = false;
        while (!load.isDone && load.progress < 0.9f) yield return null;
        yield return WaitCache.WaitSeconds(1f);
        load.allowSceneActivation = true;
        callback?.Invoke();
        if (!lowerBlock) yield break;
        yield return WaitCache.WaitSeconds(0.1f);
        Dovel.Framework.Loading.Loading.SetTouchBlock(false);
    }
}
