namespace Dovel.Sdk.Ads;

/// <summary>What a load asks the network for. The game sends an empty request; the stand-in reads nothing of it.</summary>
public sealed class AdLoadRequest
{
}
