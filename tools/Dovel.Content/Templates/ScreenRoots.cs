namespace Dovel.Content.Templates;

/// <summary>
/// The two screen roots start-up clones under the main canvas: "LobbyUI" (the lobby with its currency bar "TopUI", hidden
/// until the title hands over) and "GameRoomUI" (the play screen, in PlayScreen).
/// </summary>
public static class ScreenRoots
{
    public static Ui Lobby() =>
        Ui.Object("LobbyUI").Stretch().With("LobbyUI", ("topUI", "TopUI"))
            .Inactive().Add(
                Kit.Image("bg", "title_bg").Stretch(),
                // A soft veil keeps the busy illustration behind the lobby's own buttons.
                Kit.Image("veil", "white", "#FFF6EA66", sliced: true, raycast: false).Stretch(),
                CurrencyBar.Create());
}
