using System.Collections;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Dovel.App;
using Dovel.Engine.Hosting;
using Dovel.Engine.Routines;
using Dovel.Engine.Scene;
using Dovel.Engine.Storage;

namespace Dovel.Foundation;

/// <summary>
/// Static helpers of the foundation library: formatting through one shared, locked text builder,
/// routines hosted on the root object, the device class, the internet probe and data-folder paths.
/// </summary>
public static partial class QVUtility
{
    /// <summary>The device classes of <see cref="SetDeviceQuality"/>.</summary>
    public enum E_DeviceQuality { Low = 0, Medium = 1, High = 2 }

    /// <summary>The result of the last internet probe.</summary>
    public static bool isInternetEnable;

    /// <summary>Names that field listings skip.</summary>
    public static readonly string[] IGNORE_LIST = ["seqKey", "value__"];

    private static readonly object objLockStringBuilder = new();
    private static readonly StringBuilder stringBuilder = new();
    private static E_DeviceQuality _eDeviceQuality = E_DeviceQuality.Low;
    private static readonly HttpClient probeClient = new();

    /// <summary>The page the internet probe asks for: any public HTTPS page that answers quickly.</summary>
    public static string internetProbeAddress = "https://example.com/";

    /// <summary>Seconds the internet probe waits for an answer.</summary>
    public const float INTERNET_PROBE_TIMEOUT = 3f;

    /// <summary>Applies a composite format ("{0}", "{1:D2}") to the arguments in the shared builder; safe from any thread.</summary>
    /// <exception cref="FormatException">The format is bad or has more placeholders than arguments.</exception>
    public static string UseStringBuilder(string format, params object?[] args)
    {
        lock (objLockStringBuilder)
        {
            ClearStringBuilder();
            stringBuilder.AppendFormat(CultureInfo.InvariantCulture, format, args);
            return stringBuilder.ToString();
        }
    }

    /// <summary>Empties the shared builder.</summary>
    public static void ClearStringBuilder()
    {
        lock (objLockStringBuilder) stringBuilder.Clear();
    }

    /// <summary>Calls <paramref name="action"/> once after <paramref name="seconds"/>, on the root object, whatever happens to the caller's own object.</summary>
    public static Routine? DelayProcces(Action action, float seconds) => SetStartRoutine(DelayProcces(seconds, action), null);

    /// <summary>The delayed call as a routine, not started.</summary>
    public static IEnumerator DelayProcces(float seconds, Action action)
    {
        yield return WaitCache.WaitSeconds(seconds);
        action();
    }

    /// <summary>Starts a routine on <paramref name="host"/>, or on the root object when the host is missing or destroyed.</summary>
    public static Routine? SetStartRoutine(IEnumerator routine, Component? host)
    {
        var runner = host ? host! : GlobalManager.Instance;
        return runner.StartRoutine(routine);
    }

    /// <summary>Stops a routine started with <see cref="SetStartRoutine"/>.</summary>
    public static void SetStopRoutine(Routine? handle, Component? host)
    {
        var runner = host ? host! : GlobalManager.Instance;
        runner.StopRoutine(handle);
    }

    /// <summary>Classifies the device from its operating system; a desktop is High.</summary>
    public static void SetDeviceQuality()
    {
        var platform = OperatingSystem.IsAndroid() ? "Android" : OperatingSystem.IsIOS() ? "iOS" : "";
        _eDeviceQuality = QualityOf(platform, RuntimeInformation.OSDescription);
    }

    /// <summary>The device class set by <see cref="SetDeviceQuality"/>.</summary>
    public static E_DeviceQuality GetDeviceQuality() => _eDeviceQuality;

    internal static E_DeviceQuality QualityOf(string platform, string osDescription)
    {
        switch (platform)
        {
            case "Android":
            {
                var dash = osDescription.IndexOf('-');
                var apiText = dash < 0 ? "" : osDescription.Substring(dash + 1, Math.Min(3, osDescription.Length - dash - 1));
                var api = int.TryParse(apiText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level) ? level : -1;
                return api < 19 ? E_DeviceQuality.Low : api < 23 ? E_DeviceQuality.Medium : E_DeviceQuality.High;
            }
            case "iOS":
            {
                var at = osDescription.IndexOf("iPhone OS ", StringComparison.Ordinal);
                var rest = at < 0 ? "" : osDescription[(at + "iPhone OS ".Length)..];
                var majorText = new string(rest.TakeWhile(char.IsDigit).ToArray());
                var major = int.TryParse(majorText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : -1;
                return major <= 6 ? E_DeviceQuality.Low : major == 7 ? E_DeviceQuality.Medium : E_DeviceQuality.High;
            }
            default:
                return E_DeviceQuality.High;
        }
    }

    /// <summary>
    /// A routine that asks <see cref="internetProbeAddress"/> for its page and reports, through
    /// <paramref name="result"/> and <see cref="isInternetEnable"/>, whether it answered without an error
    /// within <see cref="INTERNET_PROBE_TIMEOUT"/> seconds. The service setting "network.online" ("true" or
    /// "false") answers instead of the probe, a frame later, for a machine without the internet.
    /// </summary>
    public static IEnumerator GetInternetState(Action<bool>? result)
    {
        if (Sdk.ServiceSettings.Current.Get("network", "online") is { } online)
        {
            yield return null;
            isInternetEnable = string.Equals(online, "true", StringComparison.OrdinalIgnoreCase);
            result?.Invoke(isInternetEnable);
            yield break;
        }
        var request = Probe(internetProbeAddress);
        yield return request;
        isInternetEnable = request.Result;
        result?.Invoke(isInternetEnable);
    }

    private static async Task<bool> Probe(string address)
    {
        try
        {
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(INTERNET_PROBE_TIMEOUT));
            using var response = await probeClient.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            return response.IsSuccessStatusCode;
        }
        catch (Exception)
        {
            // Whatever stops the request (no route, refused, timed out, a bad address) means no internet.
            return false;
        }
    }

    /// <summary>The path of <paramref name="fileName"/> in the writable data folder.</summary>
    public static string GetPath(string fileName) => Path.Combine(Application.PersistentDataPath, fileName);

    /// <summary>Replaces the data-folder file <paramref name="fileName"/> with <paramref name="contents"/> (UTF-8, no
    /// byte-order mark), atomically: when the write fails the old file is left as it was.</summary>
    /// <exception cref="IOException">The file cannot be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The data folder may not be written.</exception>
    public static void WriteTxtFile(string contents, string fileName)
    {
        AtomicFile.WriteAllText(GetPath(fileName), contents);
    }

    /// <summary>The soft keyboard's height in pixels: 0, as a desktop has none.</summary>
    public static float GetKeyboardHeightRatio() => 0f;
}
