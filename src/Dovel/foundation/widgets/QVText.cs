using Dovel.App;
using Dovel.Data;
using Dovel.Engine.UI;
using static Dovel.State.MyInfo.LocalizationProperties;

namespace Dovel.Foundation.Widgets;

/// <summary>
/// A text label that shows a string-table row in the current language. A label bound to a row refuses text written
/// through <see cref="Text"/> (logged); computed texts go in through <see cref="ChangeText"/>, which lasts until the
/// label is enabled again and re-reads its row.
/// </summary>
public class QVText : Label
{
    /// <summary>The font families a template may ask for; no code reads it.</summary>
    public enum E_FontType
    {
        NORMAL = 0,
        DESIGNATE = 1,
    }

    /// <summary>The string-table row shown; 0 for none.</summary>
    public int stringTableId;

    /// <summary>Set in templates; no code reads it.</summary>
    public E_FontType fontType;

    /// <summary>The shown text. Writing is refused (and logged) while the label is bound to a row.</summary>
    public override string Text
    {
        get => base.Text;
        set
        {
            if (stringTableId == 0) base.Text = value;
            else QVDebug.LogError($"{Name} set stringTableId : {stringTableId}");
        }
    }

    /// <summary>The label's text, lower-case as the screens write it.</summary>
    public string text
    {
        get => Text;
        set => Text = value;
    }

    /// <summary>Puts a computed text into the label whatever row it is bound to.</summary>
    public string ChangeText
    {
        set => base.Text = value;
    }

    /// <summary>Takes the Japanese font in Japanese and re-reads the bound row; a missing row leaves the text.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (currentLanguage == E_LanguageIndex.JP) Font = GlobalManager.Instance.jpFont;
        if (stringTableId != 0 && QVDataManager.Instance.GetstringtableRow(stringTableId) is { } row) base.Text = row.GetLocalString();
    }
}
