namespace Dovel.Framework.Sound;

/// <summary>The music names the game plays; each constant is named as its value.</summary>
public static class BGMFileName
{
    /// <summary>The lobby's music.</summary>
    public const string _bgm_Worldmap_01 = "_bgm_Worldmap_01";
    /// <summary>Play's music.</summary>
    public const string _bgm_Ingame_01 = "_bgm_Ingame_01";
    public const string _bgm_daily = "_bgm_daily";
    public const string _bgm_comic = "_bgm_comic";
    public const string _bgm_romance = "_bgm_romance";
    public const string _bgm_quite = "_bgm_quite";
    public const string _bgm_sad = "_bgm_sad";
}
