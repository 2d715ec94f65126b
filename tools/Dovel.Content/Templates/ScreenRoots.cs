namespace Dovel.Content.Templates;

/// <summary>
/// The two screen roots start-up clones under the main canvas: "LobbyUI" (the lobby with its currency bar, hidden
/// until the title hands over) and "GameRoomUI" (the play screen, hidden until a stage starts).
/// </summary>
public static class ScreenRoots
{
    public static Ui Lobby() =>
        Ui.Object("LobbyUI").Stretch().With("LobbyUI",
                ("coinText", "topBar/coinSet/label_txt"), ("heartText", "topBar/heartSet/label_txt"),
                ("heartTimeText", "topBar/heartSet/timer_txt"), ("starText", "topBar/starSet/label_txt"))
            .Inactive().Add(
                Kit.Image("bg", "title_bg").Stretch(),
                // A soft veil keeps the busy illustration behind the lobby's own buttons.
                Kit.Image("veil", "white", "#FFF6EA66", sliced: true, raycast: false).Stretch(),
                Kit.Image("topBar", "bar_currency", "#FFFFFFFF", sliced: true).Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Size(-24, 96).At(0, -14).Add(
                    // Three full-size counters are wider than the bar, so each is drawn a little smaller.
                    HeartSet().Scale(0.88f, 0.88f).At(-228, 0),
                    Kit.CurrencySet("coinSet", "icon_coin").Scale(0.88f, 0.88f).At(0, 0),
                    Kit.CurrencySet("starSet", "icon_ticket").Scale(0.88f, 0.88f).At(228, 0)));

    public static Ui GameRoom() =>
        Ui.Object("GameRoomUI").Stretch().Inactive().Add(
            Kit.Image("bg", "white", "#FCE9D8FF", sliced: true).Stretch());

    // The heart counter with the time to the next heart under its amount.
    private static Ui HeartSet() =>
        Kit.CurrencySet("heartSet", "icon_heart").Add(
            Kit.Label("timer_txt", "", 20, Kit.TextLight, bestFit: true, outline: "#00000066").Size(120, 26).At(4, -40));
}
