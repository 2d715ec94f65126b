using Dovel.Engine.UI;

namespace Dovel;

/// <summary>A row of the layer check screen's list: its number, in Korean, Japanese and English by turns.</summary>
public sealed class TestListCell : RecyclingCell
{
    private static readonly string[] Icons = ["icon_coin", "icon_heart", "icon_hint", "icon_stop", "icon_ticket"];

    public override void Reload(RecyclingList list, int index)
    {
        if (SceneObject.Find("title")?.GetComponent<Label>() is { } title) title.Text = (index % 3) switch { 0 => $"스테이지 {index + 1}", 1 => $"ステージ {index + 1}", _ => $"Stage {index + 1}" };
        if (SceneObject.Find("value")?.GetComponent<Label>() is { } value) value.Text = $"x{(index + 1) * 10:N0}";
        if (SceneObject.Find("icon")?.GetComponent<Image>() is { } icon && TestScreen.Assets?.Resolve(typeof(Engine.Graphics.Sprite), Icons[index % Icons.Length]) is Engine.Graphics.Sprite s)
            icon.Sprite = s;
    }
}
