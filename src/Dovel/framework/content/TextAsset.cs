namespace Dovel.Framework.Content;

/// <summary>A text asset of an archive: a data table, a configuration text, a piece layout.</summary>
public sealed class TextAsset
{
    public TextAsset(string name, string text)
    {
        Name = name;
        Text = text;
    }

    /// <summary>The asset name it was loaded by.</summary>
    public string Name { get; }

    /// <summary>The text, decoded from UTF-8.</summary>
    public string Text { get; }

    public override string ToString() => Name;
}
