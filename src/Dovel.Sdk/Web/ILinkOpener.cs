namespace Dovel.Sdk.Web;

/// <summary>Something that opens an address outside the game.</summary>
public interface ILinkOpener
{
    /// <summary>Opens <paramref name="address"/>; false when it could not be handed on.</summary>
    bool Open(string address);
}
