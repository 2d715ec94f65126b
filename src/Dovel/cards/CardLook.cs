using Dovel.Data.Tables;
using System.Globalization;
using Dovel.App;
using Dovel.Data;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation;
using Dovel.State;

namespace Dovel.Cards;

/// <summary>
/// The rules every card widget shares: the level the player reads, the skill texts, the star style kept by the
/// template's first star sprite, and the picture and icon look-ups (missing content shows nothing, logged once).
/// </summary>
public static class CardLook
{
    public const int MAX_LEVEL = 10;
    public const int NO_SKILL = -999;

    /// <summary>The card's level: its own when owned, 1 otherwise.</summary>
    public static int Level(QVData_photo_cardRow row) => MyInfo.Instance.account.GetPhotoCardPlus(row.id);

    /// <summary>The skill's explanation with <paramref name="value"/> in place of {0}, seven significant digits at most.</summary>
    public static string SkillText(QVData_skillRow? skill, float value) =>
        string.Format(CultureInfo.InvariantCulture, skill?.explain_unit ?? "{0}", value.ToString("G7", CultureInfo.InvariantCulture));

    /// <summary>The local text of a string row, or "" for a missing row.</summary>
    public static string Local(QVData_stringtableRow? row) => row?.GetLocalString() ?? "";

    /// <summary>The local text of a string-table id, or "".</summary>
    public static string Local(int id) => Local(QVDataManager.Instance.GetstringtableRow(id));

    /// <summary>The card's picture.</summary>
    public static Sprite? Picture(QVData_photo_cardRow row)
    {
        var pictures = GlobalManager.Instance.photoImgBundle;
        if (pictures) return pictures!.GetSpriteByName(row.image_name);
        OnceLog.Error("The card pictures are not loaded; cards show no picture");
        return null;
    }

    /// <summary>The icon of a skill's category.</summary>
    public static Sprite? SkillIcon(QVData_skillRow? skill)
    {
        var icons = GlobalManager.Instance.skillIconList;
        if (!icons)
        {
            OnceLog.Error("The skill icons are not loaded; cards show no skill icon");
            return null;
        }
        return skill is null ? null : icons!.GetSkillIcon(skill.filter_category);
    }

    /// <summary>The images "star1", "star2", ... under <paramref name="parent"/>, one per child.</summary>
    public static List<Image> Stars(SceneObject? parent)
    {
        var stars = new List<Image>();
        if (parent is null) return stars;
        for (var i = 1; i <= parent.Transform.ChildCount; i++)
            if (parent.Find($"star{i}")?.GetComponent<Image>() is { } star) stars.Add(star);
        return stars;
    }

    /// <summary>
    /// Gives every star the sprite of its style and kind: a widget whose first star starts as "star_icon" or
    /// "star_icon_blue" keeps sprites 0 (fusion) and 2; any other keeps 1 and 3.
    /// </summary>
    public static void SetStarImage(IReadOnlyList<Image> stars, int normalStar)
    {
        if (stars.Count == 0) return;
        var name = stars[0].Sprite?.Name;
        var styleA = name is "star_icon" or "star_icon_blue";
        var index = normalStar == 1 ? (styleA ? 0 : 1) : (styleA ? 2 : 3);
        var icons = GlobalManager.Instance.gameModeIconList;
        if (!icons)
        {
            OnceLog.Error("The star icons are not loaded; card stars keep their look");
            return;
        }
        var sprite = icons!.GetStarIcon(index);
        if (sprite is null) return;
        foreach (var star in stars) star.Sprite = sprite;
    }

    /// <summary>Shows the first <paramref name="grade"/> stars.</summary>
    public static void SetStarGrade(IReadOnlyList<Image> stars, int grade)
    {
        for (var i = 0; i < stars.Count; i++) stars[i].SceneObject.SetActive(i < grade);
    }
}
