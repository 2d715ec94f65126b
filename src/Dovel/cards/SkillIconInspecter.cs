using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Foundation;

namespace Dovel.Cards;

/// <summary>The seven skill-category icons (template "SkillIconInspecter"), in category order SCORE to FOCUS_MODE.</summary>
public sealed class SkillIconInspecter : Component
{
    public List<Sprite> IconList = new();

    /// <summary>The icon of a skill category (1 and up), or null (logged) for a category the list lacks.</summary>
    public Sprite? GetSkillIcon(int type)
    {
        if (type >= 1 && type <= IconList.Count) return IconList[type - 1];
        QVDebug.LogError($"No skill icon for category {type}.");
        return null;
    }

    /// <summary>The icon of a skill category.</summary>
    public Sprite? GetSkillIcon(E_SKILL_ICON type) => GetSkillIcon((int)type);
}
