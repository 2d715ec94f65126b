using Dovel.Data.Tables;
using Dovel.Foundation;

namespace Dovel.Data;

/// <summary>
/// The game's numbers: build constants, presentation defaults, the fixed simulation step, the EU flag, and the
/// tuning numbers copied once per run from the "common" table into static fields (0 until then). Nothing writes
/// them after start-up except the EU flag, which the native bridge sets when the country is known.
/// </summary>
public sealed partial class GameConfig : Config<GameConfig>
{
    public const int BUNDLE_VERSION_CODE = 1;
    public const int Level_E_Piece_Count = 8;
    public const int Level_H_Piece_Count = 8;
    public const int Level_VH_Piece_Count = 2;
    public const float DESIRED_WIDTH = 640f;
    public const float DESIRED_HEIGHT = 1136f;
    public const float DEFAULT_WIDTH = 512f;
    public const float DEFAULT_HEIGHT = 346f;
    public const int MAX_STAGE_NUMBER = 100;
    public const float ZOOM_MIN_SIZE = 1.6f;
    public const float ZOOM_MAX_SIZE = 3.46f;
    public const int ZOOM_SQUARE_SIZE = 100;
    public const float HINT_ANI_TIME = 3.5f;
    public const float HINT_ANI_TIME_GAMEOVER = 3.0f;
    public const float HINT_ANI_TIME_SPEED = 1.0f;
    public const float EFF_MOVE_TIME = 0.5f;
    public const int MAX_HEART = 5;
    public const int HEART_CHARGING_TIME = 1800;
    public const int PoolAddValue = 6;
    public const int MaxSpecialModeUnlock = 4;
    public const float MAP_SCROLL_HORIZONTAL = 1280f;
    public const float MAP_SCROLL_VERTICAL = 2272f;
    public const string CAMERA_DEFAULT = "Default";
    public const string CAMERA_HIGHLIGHT = "Highlight";
    public const string CAMERA_UI = "UI";
    public const float ORIGINAL_FRAME = 60f;
    public const int MAX_SKILL_PLUS = 10;

    /// <summary>Seconds of one fixed simulation step; the game clock adds it once per step.</summary>
    public static float fixedDeltaTime = 0.2f;

    /// <summary>Alpha of the dark cover behind a popup.</summary>
    public float blackCoverDefaultAlpha = 0.8f;
    /// <summary>Music volume, the target of the music fades.</summary>
    public float bgmVolume = 1.0f;
    public float bgmFadeOutTime = 0.5f;
    public float bgmFadeInTime = 0.5f;
    /// <summary>Seconds between two volume steps of a fade.</summary>
    public float bgmFadeTickTime = 0.3f;
    /// <summary>The device's country is in the EU list (set by the native bridge).</summary>
    public bool isEU;
    /// <summary>The country codes counted as EU.</summary>
    public string[] arrayStrIsoCodeForEU =
    [
        "AT", "BE", "HR", "BG", "CY", "CZ", "DK", "EE", "FI", "FR", "DE", "GR", "HU", "IE", "IT", "LV", "LT", "LU",
        "MT", "NL", "PL", "PT", "RO", "SK", "SI", "ES", "SE", "GB",
    ];

    /// <summary>
    /// Fills the tuning fields from the "common" table, then runs <c>delegateLoadComplete</c> when set. A key the
    /// table lacks is logged and the callback is not run, so start-up stops here instead of playing with a 0.
    /// </summary>
    public void LoadJson()
    {
        var common = QVDataManager.Instance.GetcommonDatabase();
        var missing = new List<string>();
        foreach (var (key, store) in TuningFields)
        {
            if (common.GetCommon(key) is { } row) store(row.value);
            else missing.Add(key);
        }
        if (missing.Count > 0)
        {
            QVDebug.LogError($"The \"common\" table lacks the tuning keys {string.Join(", ", missing)}; start-up cannot go on.");
            return;
        }
        delegateLoadComplete?.Invoke();
    }

    /// <summary>Calls the base, which runs <c>delegateLoadComplete</c>.</summary>
    public override void OnComplete() => base.OnComplete();

    /// <summary>True when <paramref name="code"/> is two characters long and one of <see cref="arrayStrIsoCodeForEU"/>,
    /// ignoring case.</summary>
    public bool IsEuropeanUnion(string? code) =>
        code is { Length: 2 } && arrayStrIsoCodeForEU.Any(eu => string.Equals(eu, code, StringComparison.OrdinalIgnoreCase));

    // Languages spoken mainly inside the European Union, by their two-letter code.
    private static readonly string[] EuropeanUnionLanguages =
        ["eu", "ca", "cs", "da", "nl", "et", "fi", "fr", "de", "el", "hu", "it", "lv", "lt", "pl", "pt", "ro", "sk", "sl", "es", "sv"];

    /// <summary>Whether the device's language is one mainly spoken in the European Union. The consent check goes by
    /// the country code instead.</summary>
    public bool IsEuropeanUnionByLanaguage() =>
        EuropeanUnionLanguages.Contains(Dovel.Engine.Hosting.Application.SystemCulture.TwoLetterISOLanguageName, StringComparer.Ordinal);

    /// <summary>The app's version text; writing does nothing.</summary>
    public string DEV_VERSION
    {
        get => typeof(GameConfig).Assembly.GetName().Version?.ToString() ?? "";
        set { }
    }
}
