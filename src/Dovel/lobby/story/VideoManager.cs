using System.Collections;
using Dovel.Engine.Graphics;
using Dovel.Engine.Routines;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Engine.Video;
using Dovel.Foundation;
using Dovel.Framework.Animation;
using Dovel.State;
using Clock = Dovel.Engine.Timing.Time;

namespace Dovel.Lobby.Story;

/// <summary>
/// Plays a styling clip ("Video/Hair.mp4", "Dress" or "Acc" in the content folder) on the style room's screen and
/// runs an action once it has played. A clip that cannot be prepared in time, or any kind without a clip, ends at
/// once, so the salon never waits on a video.
/// </summary>
public sealed class VideoManager : Component
{
    /// <summary>How long a clip may take to become ready before the step goes on without it.</summary>
    public const float PrepareTimeout = 3f;

    private const float CheckInterval = 0.1f;

    public VideoPlayer? VideoPlayer;

    /// <summary>Shown while a clip runs.</summary>
    public SceneObject? Background;

    /// <summary>Shows the clip's picture.</summary>
    public Image? Screen;

    private Action? _onComplete;
    private Routine? routine;

    /// <summary>Does nothing; the template sets everything up.</summary>
    public void Init() { }

    /// <summary>Shows or hides the clip's background.</summary>
    public void SetActive(bool value) => Background?.SetActive(value);

    /// <summary>Plays the clip of a step kind; <paramref name="onComplete"/> runs once when it has played.</summary>
    public void Play(SkeletonInspector.SkeletonType type, Action? onComplete)
    {
        SetActive(true);
        _onComplete = onComplete;
        if (routine is not null) StopRoutine(routine);
        routine = StartRoutine(PlayRoutine(ClipName(type)));
    }

    // Only the three step kinds have clips; the name is never taken from anything else.
    private static string? ClipName(SkeletonInspector.SkeletonType type) => type switch
    {
        SkeletonInspector.SkeletonType.Hair => "Hair",
        SkeletonInspector.SkeletonType.Dress => "Dress",
        SkeletonInspector.SkeletonType.Acc => "Acc",
        _ => null,
    };

    private IEnumerator PlayRoutine(string? name)
    {
        Screen?.SceneObject.SetActive(false);
        if (name is null || !VideoPlayer)
        {
            QVDebug.LogError($"VideoManager: no styling clip for \"{name ?? "this step"}\"; the step goes on.");
            Finish();
            yield break;
        }
        var player = VideoPlayer!;
        player.Url = global::Dovel.Engine.Video.VideoPlayer.ContentVideoPath(name + ".mp4");
        player.Prepare();
        player.Muted = !MyInfo.Instance.option.isBGM;
        var waited = 0f;
        while (!player.IsPrepared)
        {
            waited += Clock.UnscaledDeltaTime;
            if (waited > PrepareTimeout)
            {
                QVDebug.LogError($"VideoManager: the clip \"{name}\" did not get ready in {PrepareTimeout:0} s; the step goes on.");
                Finish();
                yield break;
            }
            yield return null;
        }
        if (Screen && player.Texture is { } texture) Screen!.Sprite = Sprite.FromTexture(texture, name);
        player.Play();
        Screen?.SceneObject.SetActive(true);
        yield return Check(player);
    }

    private IEnumerator Check(VideoPlayer player)
    {
        while (true)
        {
            yield return WaitCache.WaitSeconds(CheckInterval);
            // A player that has stopped has played: its clock may stand at the end or have gone back to the start.
            if (!player.IsPlaying)
            {
                Finish();
                yield break;
            }
        }
    }

    private void Finish()
    {
        routine = null;
        var done = _onComplete;
        _onComplete = null;
        done?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (routine is not null) StopRoutine(routine);
        routine = null;
    }
}
