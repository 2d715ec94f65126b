using System.Text.Json;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Storage;

namespace Dovel.Sdk;

/// <summary>
/// The outcomes the service stand-ins play, by section and key: the file "services.json" in the data folder
/// (an object of sections, for example <c>{"remote": {"status": "missing"}, "plugin": {"country": "FR"}}</c>)
/// with "--service section.key=value" switches on top. A missing file leaves every stand-in at its default; a
/// malformed one is logged and ignored. Instances never change, so any thread may read <see cref="Current"/>.
/// </summary>
public sealed class ServiceSettings
{
    /// <summary>The settings file's name in the data folder.</summary>
    public const string FileName = "services.json";

    /// <summary>The largest settings file read; a larger one is set aside unread.</summary>
    public const long MaxFileBytes = DataFile.SmallLimit;

    /// <summary>The command-line switch that sets one value: "--service section.key=value".</summary>
    public const string SwitchName = "--service";

    private static volatile ServiceSettings current = new(new Dictionary<string, string>());

    private readonly Dictionary<string, string> values;

    private ServiceSettings(Dictionary<string, string> values) => this.values = values;

    /// <summary>The settings in force: empty until the program loads them or a test sets its own.</summary>
    public static ServiceSettings Current
    {
        get => current;
        set => current = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Settings from "section.key" names to values, as a test chooses them.</summary>
    public static ServiceSettings FromValues(IReadOnlyDictionary<string, string> values) =>
        new(new Dictionary<string, string>(values, StringComparer.OrdinalIgnoreCase));

    /// <summary>Reads "services.json" of <paramref name="dataFolder"/> and applies the switch values (each "section.key=value") over it.</summary>
    public static ServiceSettings Load(string dataFolder, IEnumerable<string> switches)
    {
        var values = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        var path = Path.Combine(dataFolder, FileName);
        if (File.Exists(path)) ReadFile(path, values);
        foreach (var text in switches)
        {
            if (TryParseSwitch(text, out var name, out var value)) values[name] = value;
            else Log.Error($"{SwitchName} '{text}' is not of the form section.key=value; ignored");
        }
        return new ServiceSettings(values);
    }

    /// <summary>Splits a switch value "section.key=value"; false when it has no section, key or '='.</summary>
    public static bool TryParseSwitch(string text, out string name, out string value)
    {
        var equals = text.IndexOf('=');
        name = equals > 0 ? text[..equals].Trim() : "";
        value = equals > 0 ? text[(equals + 1)..].Trim() : "";
        var dot = name.IndexOf('.');
        return dot > 0 && dot < name.Length - 1;
    }

    /// <summary>The value of a key of a section, or none.</summary>
    public string? Get(string section, string key) => values.GetValueOrDefault(section + "." + key);

    /// <summary>The value of a key of a section, or <paramref name="fallback"/> when it is not set.</summary>
    public string Get(string section, string key, string fallback) => Get(section, key) ?? fallback;

    private static void ReadFile(string path, Dictionary<string, string> values)
    {
        try
        {
            using var document = JsonDocument.Parse(DataFile.ReadAllBytes(path, MaxFileBytes));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("the file must hold one object of sections");
            foreach (var section in document.RootElement.EnumerateObject())
            {
                if (section.Value.ValueKind != JsonValueKind.Object)
                {
                    Log.Warning($"{path}: section '{section.Name}' is not an object; ignored");
                    continue;
                }
                foreach (var entry in section.Value.EnumerateObject())
                {
                    if (ScalarText(entry.Value) is { } text) values[section.Name + "." + entry.Name] = text;
                    else Log.Warning($"{path}: '{section.Name}.{entry.Name}' is not a text, number or true/false; ignored");
                }
            }
        }
        catch (FileTooLargeException e)
        {
            values.Clear();
            var aside = DataFile.MoveAside(path, "too-large");
            Log.Error($"The service settings {path} are not read ({e.Message}); " + (aside is null ? "" : $"moved to {aside}; ")
                + "every service plays its defaults");
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            // A half-edited file must not keep the game from starting: the stand-ins play their defaults.
            values.Clear();
            Log.Error($"The service settings {path} cannot be read ({e.Message}); every service plays its defaults");
        }
    }

    private static string? ScalarText(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.Number => value.GetRawText(),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        _ => null,
    };
}
