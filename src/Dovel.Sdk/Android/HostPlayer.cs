namespace Dovel.Sdk.Android;

/// <summary>The host's engine player class; its static field "currentActivity" is the activity the game runs in.</summary>
public sealed class HostPlayer : HostType
{
    /// <summary>The class's name on the host.</summary>
    public const string Name = "dovel.engine.HostPlayer";

    private static readonly HostObject Activity = new("dovel.engine.GameActivity");

    public override string ClassName => Name;

    protected internal override object? GetStatic(string field) =>
        field == "currentActivity" ? Activity : base.GetStatic(field);

    protected internal override object? CallStatic(string method, object?[] args) => throw NoSuchMethod(method, args);
}
