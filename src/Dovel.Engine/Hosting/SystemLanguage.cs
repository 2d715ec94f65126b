namespace Dovel.Engine.Hosting;

/// <summary>Languages the game tells apart when it picks its own.</summary>
public enum SystemLanguage { English, Korean, Japanese, Other }
