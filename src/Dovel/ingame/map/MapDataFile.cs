using Dovel.App;
using Dovel.Data;
using Dovel.Engine.Graphics;
using Dovel.Engine.Json;
using Dovel.Engine.Scene;
using Dovel.Engine.Timing;
using Dovel.Foundation;
using Dovel.Framework.Content;

namespace Dovel.Ingame;

/// <summary>
/// One picture of the running stage: its template "DifferentStage_{id}" or "HideStage_{id}" is requested when the
/// picture is made, and once it has arrived every sprite can be had by name and every piece's rectangle by its
/// sprite name. <see cref="spriteDicList"/> stays null until then, so callers poll it to learn the map is ready.
/// </summary>
public sealed class MapDataFile
{
    public const string DifferentAssetPrefix = "DifferentStage_";
    public const string HideAssetPrefix = "HideStage_";

    /// <summary>Every sprite of the map by name; null until the map has loaded.</summary>
    public Dictionary<string, Sprite>? spriteDicList;
    public MapPieceData? easyData;
    public MapPieceData? hardData;
    public MapPieceData? VeryHardData;
    /// <summary>The image id as at least three digits ("007").</summary>
    public string _mapString;

    /// <summary>The asset this map was asked for.</summary>
    public string AssetName { get; }

    /// <summary>The map's asset cannot be had (missing, or not a picture template); it will never become ready.</summary>
    public bool isLoadFailed { get; private set; }

    public MapDataFile(int _mapIndex, E_GameType _type)
    {
        _mapString = string.Format("{0:000}", _mapIndex);
        AssetName = (_type == E_GameType.Different ? DifferentAssetPrefix : HideAssetPrefix) + _mapIndex;
        var loader = ResourceManager.Instance.assetBundleLoaderResource;
        if (loader is null)
        {
            Fail("the resource archives are not set up");
            return;
        }
        loader.GetAssetFromAssetBundleAsync<SceneObject>(AssetName, true, OnLoaded, () => Fail("no archive holds it"));
    }

    // A map made from an already loaded template (tools and tests that lay out pictures without the archives).
    internal MapDataFile(int _mapIndex, E_GameType _type, StageDataBundle bundle)
    {
        _mapString = string.Format("{0:000}", _mapIndex);
        AssetName = (_type == E_GameType.Different ? DifferentAssetPrefix : HideAssetPrefix) + _mapIndex;
        Load(bundle);
    }

    private void OnLoaded(SceneObject? template)
    {
        var bundle = template ? template!.GetComponent<StageDataBundle>() : null;
        if (bundle is null)
        {
            Fail("it is not a picture template with a StageDataBundle");
            return;
        }
        Load(bundle);
        // The pictures show once the set-up has laid them out, some frames from now: decode them meanwhile.
        PictureDecoding.Start(spriteDicList!.Values.Select(sprite => sprite.Texture));
    }

    private void Load(StageDataBundle bundle)
    {
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var sprite in bundle.spriteList)
        {
            if (sprite is null) continue;
            // A repeated name would otherwise abort the load and leave the map for ever unready.
            if (!sprites.TryAdd(sprite.Name, sprite)) QVDebug.LogError($"{AssetName}: the sprite {sprite.Name} is listed twice; the first is kept");
        }
        easyData = ConvertJsonToMapPieceData(bundle.easyJson);
        hardData = ConvertJsonToMapPieceData(bundle.hardJson);
        VeryHardData = ConvertJsonToMapPieceData(bundle.veryHardJson);
        spriteDicList = sprites;
    }

    private void Fail(string reason)
    {
        isLoadFailed = true;
        QVDebug.LogError($"Map {AssetName}: {reason}");
    }

    /// <summary>Reads one level's layout; a missing or unreadable text gives an empty layout (logged).</summary>
    public MapPieceData ConvertJsonToMapPieceData(TextAsset? text)
    {
        MapPieceData data;
        try { data = text is null ? new MapPieceData() : JsonMapper.FromJson<MapPieceData>(text.Text); }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidDataException or NotSupportedException)
        {
            QVDebug.LogError($"{AssetName}: the layout {text?.Name} does not read: {e.Message}");
            data = new MapPieceData();
        }
        if (text is null) QVDebug.LogError($"{AssetName}: a piece layout is missing");
        data.InitData();
        return data;
    }

    private static string FamilyLetter => GlobalManager.Instance.isHideMode ? "H" : "D";

    /// <summary>The picture itself, "{D|H}_{map}_o", by the family in play at the call.</summary>
    public Sprite? GetOrignalSpriteImage() => GetSpriteImageByImageName($"{FamilyLetter}_{_mapString}_o");

    /// <summary>The sprite of that exact name, or null.</summary>
    public Sprite? GetSpriteImageByImageName(string name) =>
        spriteDicList is not null && spriteDicList.TryGetValue(name, out var sprite) ? sprite : null;

    /// <summary>The number of candidates of a level.</summary>
    public static int CandidateCount(E_Level level) => level switch
    {
        E_Level.EASY => GameConfig.Level_E_Piece_Count,
        E_Level.HARD => GameConfig.Level_H_Piece_Count,
        _ => GameConfig.Level_VH_Piece_Count,
    };

    private static string LevelInfix(E_Level level) => level switch
    {
        E_Level.EASY => "e",
        E_Level.HARD => "h",
        _ => "vh",
    };

    /// <summary>
    /// Draws up to <paramref name="_count"/> distinct random pieces of one level, skipping piece numbers of
    /// <paramref name="_passList"/>. The draw stops when no allowed candidate is left, so it may return fewer; a
    /// candidate whose sprite is missing is logged and left out.
    /// </summary>
    public List<Sprite> GetSpriteImageByLevel(E_Level _level, int _count, List<int>? _passList)
    {
        var prefix = $"{FamilyLetter}_{_mapString}_{LevelInfix(_level)}_";
        var remaining = Enumerable.Range(0, CandidateCount(_level)).ToList();
        var result = new List<Sprite>();
        for (var n = 0; n < _count; n++)
        {
            // Picking again among the passed-over candidates would never end once only they are left.
            if (_passList is not null) remaining.RemoveAll(_passList.Contains);
            if (remaining.Count == 0) break;
            var at = RandomSource.Range(0, remaining.Count);
            var number = remaining[at];
            remaining.RemoveAt(at);
            if (GetSpriteImageByImageName(prefix + number) is { } sprite) result.Add(sprite);
            else QVDebug.LogError($"{AssetName}: no piece sprite {prefix}{number}");
        }
        return result;
    }

    /// <summary>The rectangle of a piece by its sprite name: the third "_" field picks the level's layout.</summary>
    public RectangleF GetSpriteRectData(string spriteName)
    {
        var parts = spriteName.Split('_');
        var data = parts.Length > 2 ? parts[2] switch { "e" => easyData, "h" => hardData, _ => VeryHardData } : VeryHardData;
        return data?.GetSpriteRectData(spriteName) ?? default;
    }

    public RectangleF GetSpriteRectData(Sprite sprite) => GetSpriteRectData(sprite.Name);

    /// <summary>Gives back the map's template hold (the stage is over with it).</summary>
    public void Release()
    {
        if (spriteDicList is null) return;
        ResourceManager.Instance.assetBundleLoaderResource?.UnloadAsset(AssetName);
    }
}
