namespace Dovel.Sdk.Ads;

/// <summary>The reason handed to a failed-to-load or failed-to-show handler.</summary>
public sealed class AdError : EventArgs
{
    public AdError(AdErrorCode code, string message)
    {
        Code = code;
        Message = message;
    }

    /// <summary>The kind of failure.</summary>
    public AdErrorCode Code { get; }

    /// <summary>A sentence for the log.</summary>
    public string Message { get; }

    public override string ToString() => $"{Code}: {Message}";
}
