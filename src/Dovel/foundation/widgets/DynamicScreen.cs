using System.Collections;
using Dovel.Engine.Hosting;
using Dovel.Engine.Scene;
using Dovel.Engine.World;

namespace Dovel.Foundation.Widgets;

/// <summary>Sizes its camera to the screen's shape when it wakes: a screen narrower than 640 : 1136 widens the view
/// to keep the design width in sight.</summary>
public sealed class DynamicScreen : Component
{
    private const float DesignWidth = 640f;
    private const float DesignHeight = 1136f;
    private const float DesignHalfHeight = 568f;

    public bool refreshEnabled = true;
    public float PIXELS_TO_UNITS = 1f;

    protected override void Awake()
    {
        var camera = GetComponent<Camera>();
        if (camera == null)
        {
            QVDebug.LogError($"{SceneObject.Name}: 카메라 컴포넌트가 없습니다.");
            return;
        }
        if (refreshEnabled) camera.Enabled = false;
        float width = Screen.Width, height = Screen.Height;
        camera.OrthographicSize = width / height < DesignWidth / DesignHeight
            ? DesignWidth / width * (height / DesignHeight) * DesignHalfHeight
            : DesignHalfHeight / PIXELS_TO_UNITS;
        if (refreshEnabled) StartRoutine(EnableNextFrame(camera));
    }

    private static IEnumerator EnableNextFrame(Camera camera)
    {
        yield return null;
        camera.Enabled = true;
    }
}
