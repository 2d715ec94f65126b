using Dovel.Engine.Animation;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;

namespace Dovel.Ingame;

/// <summary>One cell of the hidden-picture target bar: the object's icon, and the backdrop and tick once it is found.</summary>
public sealed class HideIconItem : RecyclingCell
{
    /// <summary>The widest and tallest an icon may show in its cell.</summary>
    public const float IconRoom = 76f;

    public Image? icon;
    public SceneObject? findObj;
    public SceneObject? checkObj;
    public Animator? ani;

    protected override void Awake() => InitUI();

    public void InitUI()
    {
        ani = GetComponent<Animator>();
        icon = SceneObject.Find("icon")?.GetComponent<Image>();
        findObj = SceneObject.Find("find_image_base");
        checkObj = SceneObject.Find("check");
        findObj?.SetActive(false);
        checkObj?.SetActive(false);
    }

    /// <summary>Shows piece <paramref name="_index"/> of the picture on screen; a piece no longer on the picture counts as found.</summary>
    public override void Reload(RecyclingList list, int _index)
    {
        var manager = IngameManager.Instance;
        var pieces = manager.GetPieceSpriteList;
        if (_index >= pieces.Count) return;
        var name = pieces[_index].Name;
        if (icon)
        {
            icon!.Sprite = manager.GetCurrentmapFile?.GetSpriteImageByImageName(name + "_a");
            icon.SetNativeSize();
            // An icon drawn larger than its cell is shown smaller, keeping its shape.
            var size = icon.Transform.Size;
            var fit = MathF.Min(1f, IconRoom / MathF.Max(1f, MathF.Max(size.X, size.Y)));
            icon.Transform.Size = size * fit;
        }
        var found = manager.OrignalPieceItems.All(p => p.SceneObject.Name != name);
        findObj?.SetActive(found);
        checkObj?.SetActive(found);
    }

    /// <summary>The cell's nod when its object has been found.</summary>
    public void ScaleAni() => ani?.SetTrigger("check");
}
