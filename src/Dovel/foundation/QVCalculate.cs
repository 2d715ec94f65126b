using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Dovel.Engine.Graphics;
using Dovel.Engine.Hosting;
using Dovel.Engine.Input;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;

namespace Dovel.Foundation;

/// <summary>Static math, pointer, colour, folder and process helpers of the foundation library.</summary>
public static partial class QVCalculate
{
    /// <summary>The primary pointer's state this frame.</summary>
    public enum E_TouchState { NONE = 0, BEGAN = 1, HOLD = 2, ENDED = 3 }

    /// <summary>
    /// The point at <paramref name="t"/> of an arc from <paramref name="a"/> to <paramref name="b"/> around their
    /// midpoint, raised by 1 on y when <paramref name="isClockwise"/>.
    /// </summary>
    public static Vector3 GetSlerp(Vector3 a, Vector3 b, float t, bool isClockwise)
    {
        var centre = (a + b) * 0.5f;
        if (isClockwise) centre.Y += 1f;
        return centre + Slerp(a - centre, b - centre, Math.Clamp(t, 0f, 1f));
    }

    // Turns the direction from one vector to the other and blends their lengths.
    private static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        float lengthFrom = from.Length(), lengthTo = to.Length();
        if (lengthFrom < 1e-6f || lengthTo < 1e-6f) return Vector3.Lerp(from, to, t);
        var a = from / lengthFrom;
        var b = to / lengthTo;
        var dot = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        var across = b - a * dot;
        if (across.Length() < 1e-6f)
        {
            // Opposite directions have no unique arc: turn through any perpendicular.
            if (dot > 0) return Vector3.Lerp(from, to, t);
            across = MathF.Abs(a.X) < 0.9f ? Vector3.Cross(a, Vector3.UnitX) : Vector3.Cross(a, Vector3.UnitY);
        }
        var angle = MathF.Acos(dot) * t;
        var direction = a * MathF.Cos(angle) + Vector3.Normalize(across) * MathF.Sin(angle);
        return direction * (lengthFrom + (lengthTo - lengthFrom) * t);
    }

    /// <summary>Sets the local depth, keeping local x and y.</summary>
    public static void SetLocalPositionZ(Transform transform, float z)
    {
        var p = transform.LocalPosition;
        transform.LocalPosition = new Vector3(p.X, p.Y, z);
    }

    /// <summary>Sets the local x and y, keeping the local depth.</summary>
    public static void SetLocalPosition(SceneObject target, float x, float y) =>
        target.Transform.LocalPosition = new Vector3(x, y, target.Transform.LocalPosition.Z);

    /// <summary>BEGAN when the pointer went down this frame, HOLD while held, ENDED when released this frame, else NONE.</summary>
    public static E_TouchState GetTouchStateOneFinger()
    {
        if (GameInput.PointerPressed) return E_TouchState.BEGAN;
        if (GameInput.PointerHeld) return E_TouchState.HOLD;
        if (GameInput.PointerReleased) return E_TouchState.ENDED;
        return E_TouchState.NONE;
    }

    /// <summary>The pointer's position in canvas space.</summary>
    public static Vector2 GetTouchPosition() => GetScreenToWorldPoint(GameInput.PointerPosition);

    /// <summary>A window position in canvas space.</summary>
    public static Vector2 GetScreenToWorldPoint(Vector2 screenPosition) => CanvasSpace.ScreenToWorld(screenPosition);

    /// <summary>Red, green, blue and alpha as two upper-case hexadecimal digits each.</summary>
    public static string GetHexFromColor(Color color) => color.ToHex()[1..];

    /// <summary>The colour of the first four hexadecimal pairs: red, green, blue, alpha; anything after them is ignored.</summary>
    /// <exception cref="FormatException">The text is shorter than 8 characters or not hexadecimal.</exception>
    public static Color HexToColor(string text)
    {
        // The engine's reader also takes a leading '#' and six digits, which are not this form.
        if (text.Length < 8 || text[0] == '#') throw new FormatException($"'{text}' is not an RRGGBBAA colour");
        return Color.FromHex(text[..8]);
    }

    /// <summary>
    /// Creates every missing folder of the directory part of <paramref name="path"/> (up to its last "/"),
    /// under the drive the path names ("c:/", "d:/") or else under the app's content folder. A path that climbs
    /// out of its root with ".." is refused with a logged error.
    /// </summary>
    public static void CreateLocalDirectory(string path)
    {
        if (string.IsNullOrEmpty(path)) { QVDebug.LogError("strLocalPath_ is null"); return; }
        var slash = path.LastIndexOf('/');
        if (slash < 0) return;
        var directory = path[..slash];
        string root;
        var drive = new[] { "c:/", "C:/", "d:/", "D:/" }.Select(d => directory.IndexOf(d, StringComparison.Ordinal)).FirstOrDefault(i => i >= 0, -1);
        if (drive >= 0)
        {
            root = directory.Substring(drive, 3);
            directory = directory[(drive + 3)..];
        }
        else
        {
            root = Application.ContentPath;
            if (directory.StartsWith(root, StringComparison.Ordinal)) directory = directory[root.Length..];
        }
        var segments = directory.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (segments.Contains(".."))
        {
            QVDebug.LogError($"CreateLocalDirectory: '{path}' climbs out of '{root}'");
            return;
        }
        var current = root;
        foreach (var segment in segments)
        {
            current = Path.Combine(current, segment);
            Directory.CreateDirectory(current);
        }
    }

    /// <summary>
    /// Runs a program with the given arguments, without a window, and waits until it ends. Each argument is
    /// passed as it is: nothing goes through a shell, so no argument can start another command.
    /// </summary>
    public static void ExecuteProcess(string command, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(command) { UseShellExecute = false, CreateNoWindow = true };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"'{command}' did not start");
        process.WaitForExit();
    }
}
