/*
 * Gathers the game's screen and popup templates and stores them, with the animator controllers
 * they run on, in one resource archive. AddTo is the entry point: it declares the archives the
 * templates draw on, adds the controllers as JSON text, puts the card picture list into the card
 * archive, then walks All() and adds each root as a document. A template refers to its controller
 * by name, so the key used here and the name in the template have to stay equal. A new template
 * needs a place in All() or in one of the groups it enumerates, and a new controller needs an
 * entry in AddTo.
 */
using Dovel.Content.Build;

namespace Dovel.Content.Templates;

/// <summary>Every screen and popup template of the game, written into the resource archive "ui_templates".</summary>
public static class GameTemplates
{
    public const string Archive = "ui_templates";

    /// <summary>The templates by name.</summary>
    public static IEnumerable<Ui> All()
    {
        // Nothing is built until a caller enumerates: each factory runs when the loop reaches its
        // line, and a second enumeration runs them again. If a factory throws, the templates
        // before it have already been added by AddTo.
        yield return LoadingOverlay.Create();
        yield return TitleScene.Create();
        yield return LobbyScreen.Create();
        yield return PlayScreen.Create();
        yield return MessagePopups.Normal();
        yield return MessagePopups.Quit();
        yield return MessagePopups.OkCancel();
        yield return LoadingPopup.Create();
        yield return SettingsPopup.Create();
        // Groups that expose a sequence are passed on item by item, so a popup added to such a
        // group needs no change here.
        foreach (var widget in PlayWidgets.All()) yield return widget;
        foreach (var popup in PlayPopups.All()) yield return popup;
        yield return RewardPopups.Reward();
        yield return RewardPopups.ItemReward();
        yield return RewardPopups.GiftBox();
        yield return RewardPopups.StarInfo();
        yield return RewardPopups.StarBox();
        yield return DailyCardPopup.Create();
        yield return ReadyPopup.Create();
        yield return ClearPopup.Create();
        // The icon look-ups go the way of ordinary templates into this archive, unlike the card
        // picture list, which AddTo stores elsewhere.
        foreach (var lookUp in LookUps.Icons()) yield return lookUp;
        foreach (var popup in ShopPopups.All()) yield return popup;
        yield return ItemShopPopup.Create();
        foreach (var popup in MissionPopups.All()) yield return popup;
        yield return CoinBankPopup.Create();
        yield return GachaPopup.Create();
        foreach (var popup in SharePopups.All()) yield return popup;
        foreach (var popup in SupportPopups.All()) yield return popup;
        foreach (var popup in AdRewardPopups.All()) yield return popup;
        yield return Cards.MyCardsPopup.Create();
        yield return Cards.ComposePopup.Create();
        yield return Cards.CollectionPopup.Create();
        yield return IntroGachaPopup.Create();
        yield return DailyMissionPopup.Create();
    }

    /// <summary>
    /// Controllers go in through AddText and templates through AddTemplate, both serialised with
    /// ToJson. The source argument is a label beside the key, not the key itself; several entries
    /// spell it out as a separate string, so renaming a controller constant leaves those labels as
    /// they are.
    /// </summary>
    public static void AddTo(ContentBuild build)
    {
        // Art used by the templates lives in other archives, which are declared here as
        // dependencies. The card archive is one of them, and it also receives an entry further
        // down.
        var archive = build.Resource(Archive).DependsOn("ui_kit").DependsOn("title").DependsOn(Art.PlayArt.Archive).DependsOn(Art.ArtKit.CardArchive).DependsOn(Art.ArtKit.GachaArchive).DependsOn(Art.Guest.GuestArt.Archive);
        archive.AddText(PopupFrame.ControllerName, PopupFrame.Controller().ToJson(), source: "templates/popup_animator");
        archive.AddText(TitleScene.ControllerName, TitleScene.Controller().ToJson(), source: "templates/title_animator");
        // A shared controller: HeartShopPopup, for one, sets it on both its heart and its coin
        // counter through the same constant.
        archive.AddText(CurrencyBar.ControllerName, CurrencyBar.Controller().ToJson(), source: "templates/top_ui_scale");
        archive.AddText(LoadingOverlay.SpinnerControllerName, LoadingOverlay.SpinnerController().ToJson(), source: "templates/loading_spinner_animator");
        archive.AddText(MissionPopups.BoxController, MissionPopups.BoxAnimator().ToJson(), source: $"templates/{MissionPopups.BoxController}");
        archive.AddText(ShopPopups.EffectController, ShopPopups.EffectAnimator().ToJson(), source: $"templates/{ShopPopups.EffectController}");
        archive.AddText(CoinBankPopup.Controller, CoinBankPopup.Animator().ToJson(), source: $"templates/{CoinBankPopup.Controller}");
        archive.AddText(DailyMissionPopup.Controller, DailyMissionPopup.Animator().ToJson(), source: $"templates/{DailyMissionPopup.Controller}");
        archive.AddText(DailyMissionPopup.FinalController, DailyMissionPopup.FinalAnimator().ToJson(), source: $"templates/{DailyMissionPopup.FinalController}");
        // No constants are listed for these, so the name each controller carries serves as the key
        // and as the tail of the label.
        foreach (var controller in PlayAnimations.All())
            archive.AddText(controller.name, controller.ToJson(), source: $"templates/{controller.name}");
        archive.AddText(LobbyScreen.CoinBankController, CoinBankLook.Controller().ToJson(), source: "templates/lobby_coin_bank");
        archive.AddText(RewardPopups.GiftBoxController, RewardPopups.GiftBoxAnimator().ToJson(), source: "templates/gift_box_animator");
        archive.AddText(ClearPopup.OpenController, ClearPopup.OpenAnimator().ToJson(), source: "templates/game_clear_open");
        archive.AddText(ClearPopup.StarController, ClearPopup.StarAnimator().ToJson(), source: "templates/game_clear_star");
        archive.AddText(ClearPopup.TicketController, ClearPopup.TicketAnimator().ToJson(), source: "templates/game_clear_ticket");
        archive.AddText(ReadyPopup.CellController, ReadyPopup.CellAnimator().ToJson(), source: "templates/ready_stage_cell");
        archive.AddText(ReadyPopup.AdItemController, ReadyPopup.AdItemAnimator().ToJson(), source: "templates/ready_ad_item");
        archive.AddText(DailyCardPopup.CardController, DailyCardPopup.CardAnimator().ToJson(), source: "templates/daily_card_flip");
        archive.AddText(DailyCardPopup.LetterController, DailyCardPopup.LetterAnimator().ToJson(), source: "templates/daily_card_letter");
        archive.AddText(GachaPopup.ControllerName, GachaPopup.RevealAnimator().ToJson(), source: $"templates/{GachaPopup.ControllerName}");
        archive.AddText(IntroGachaPopup.IntroController, IntroGachaPopup.IntroAnimator().ToJson(), source: $"templates/{IntroGachaPopup.IntroController}");
        archive.AddText(IntroGachaPopup.DrawController, IntroGachaPopup.DrawAnimator().ToJson(), source: $"templates/{IntroGachaPopup.DrawController}");
        archive.AddText(CardResult.StarController, CardResult.StarAnimator().ToJson(), source: $"templates/{CardResult.StarController}");
        archive.AddText(AdRewardPopups.LuckyBoxController, AdRewardPopups.LuckyBoxAnimator().ToJson(), source: $"templates/{AdRewardPopups.LuckyBoxController}");
        // The animators of the card screens come from three classes and share one loop; again the
        // controller's own name is the key.
        foreach (var controller in new[] { Cards.CardScreenParts.PanelAnimator(), Cards.ComposePopup.MainAnimator(), Cards.ComposePopup.SlotAnimator(), Cards.ComposePopup.ButtonAnimator(), Cards.CollectionPopup.BoxAnimator() })
            archive.AddText(controller.name, controller.ToJson(), source: $"templates/{controller.name}");
        archive.AddText(RewardPopups.StarBoxController, RewardPopups.StarBoxAnimator().ToJson(), source: "templates/star_box_animator");
        // The picture list lives with the pictures, so loading it brings them in.
        var pictures = LookUps.CardPictureList().ToDocument();
        // The one entry of this method that does not go into the archive variable.
        build.Resource(Art.ArtKit.CardArchive).AddTemplate(pictures.Name, pictures.ToJson(), source: $"templates/{pictures.Name}");
        foreach (var root in All())
        {
            var doc = root.ToDocument();
            // The key is the name the document reports, so the roots from All() need distinct
            // names.
            archive.AddTemplate(doc.Name, doc.ToJson(), source: $"templates/{doc.Name}");
        }
    }
}
