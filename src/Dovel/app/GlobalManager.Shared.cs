using Dovel.Cards;
using Dovel.Engine.Text;
using Dovel.Engine.Scene;
using Dovel.Framework.Animation;
using Dovel.Ingame;

namespace Dovel.App;

// What the screens read of the root object besides the start-up: the stage family in play, the Japanese font and
// the shared look-ups loaded at start-up.
public sealed partial class GlobalManager
{
    /// <summary>The stage family chosen in the lobby: true for hidden-picture stages.</summary>
    public bool isHideMode;

    /// <summary>The font text labels take while the language is Japanese.</summary>
    public Font? jpFont;

    /// <summary>Look-up of card pictures.</summary>
    public PhotoCardImage? photoImgBundle;

    /// <summary>Look-up of skill icons.</summary>
    public SkillIconInspecter? skillIconList;

    /// <summary>Look-ups of goods icons: plain, second style and shadow.</summary>
    public RewardIconInspecter? rewardIconList, rewardIconList2, shodowIconList;

    /// <summary>The templates of the tappable piece and of its marker, loaded at start-up.</summary>
    public SceneObject? PieceItem, Check_ox;

    /// <summary>Look-up of the stage-mode and star-grade icons.</summary>
    public GameModeIconInspecter? gameModeIconList;

    /// <summary>The shared skeleton data of the salon guests' dress-up layers.</summary>
    public SkeletonInspector? skeletonList;
}
