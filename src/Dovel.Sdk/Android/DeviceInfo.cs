using Dovel.Engine.Diagnostics;
using Dovel.Engine.Hosting;

namespace Dovel.Sdk.Android;

/// <summary>
/// The device's unique identifier. The desktop has none, so one is made of random digits at the first request and
/// kept in the data folder ("device_id.txt"); the setting "device.id" replaces it.
/// </summary>
public static class DeviceInfo
{
    /// <summary>The file in the data folder that keeps the made identifier.</summary>
    public const string FileName = "device_id.txt";

    /// <summary>The identifier: the setting "device.id", else the kept one, else a new one (32 hexadecimal digits).</summary>
    public static string DeviceUniqueIdentifier
    {
        get
        {
            if (ServiceSettings.Current.Get("device", "id") is { } configured) return configured;
            var path = Path.Combine(Application.PersistentDataPath, FileName);
            try
            {
                if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } kept) return kept;
                var made = Guid.NewGuid().ToString("N");
                File.WriteAllText(path, made);
                return made;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The device identifier cannot be kept in {path}: {e.Message}");
                return Guid.NewGuid().ToString("N");
            }
        }
    }
}
