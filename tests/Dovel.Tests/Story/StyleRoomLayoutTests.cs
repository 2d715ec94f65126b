using System.Numerics;
using Dovel.Content.Art.Salon;
using Dovel.Engine.UI;
using Dovel.Foundation.Widgets;
using Dovel.State;
using Dovel.Tests.TestSupport;
using Language = Dovel.State.MyInfo.LocalizationProperties.E_LanguageIndex;

namespace Dovel.Tests.Story;

/// <summary>The style room as a player reads it in each language: the caption over the floor whole and clear of the plant.</summary>
public sealed class StyleRoomLayoutTests : SalonTest
{
    private const int HintText = 62102;

    public static TheoryData<Language> Languages => new() { Language.KOR, Language.ENG, Language.JP };

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_caption_over_the_floor_reads_at_full_size_clear_of_the_plant(Language language)
    {
        MyInfo.LocalizationProperties.currentLanguage = language;
        OpenGate(1);
        var talk = OpenSalon();
        Settle();
        TalkThrough(talk, hurry: true);
        var room = UntilStyleRoom();

        var hint = room.SceneObject.GetComponentsInChildren<QVText>().Single(t => t.stringTableId == HintText);
        Assert.Equal(Local(HintText), hint.Text);
        var layout = hint.Layout()!;
        Assert.True(layout.FontSize == hint.FontSize, $"\"{hint.Text}\" shrinks from {hint.FontSize} to {layout.FontSize}");
        var rect = hint.Transform.Rect;
        var right = hint.Transform.TransformPoint(new Vector2(rect.X + layout.Glyphs.Max(g => g.X + g.Advance), rect.Y)).X;

        // The plant's leaves reach 14 pixels left of its pot, in the room's 720-pixel-wide picture.
        var bg = room.SceneObject.Find("AnimationRoot/bg")!.GetComponent<Image>()!.Transform;
        var (left, width) = (bg.TransformPoint(bg.Rect.Min).X, bg.TransformPoint(bg.Rect.Max).X - bg.TransformPoint(bg.Rect.Min).X);
        var plant = left + (SalonArt.StyleRoomPlantLeft - 14) / 720f * width;
        Assert.True(plant - right >= 12, $"\"{hint.Text}\" ends {plant - right} units from the plant");
    }
}
