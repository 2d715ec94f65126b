/*
 * Fills the "story_ui" archive with animator controllers and Ui templates, both stored as JSON.
 * AddTo is the entry point: it sets up the archive and its dependencies, stores the controllers,
 * then walks All and stores each template under its document name. The dialogue, style room,
 * finished look and album come from their own classes, while the story list, the episode popup and
 * the small look-up objects are built here. Templates point to controllers and sprites by name
 * only, so a string in a template has to match the name its target is stored under.
 */
using Dovel.Content.Art.Salon;
using Dovel.Content.Build;
using Dovel.Engine.Animation;
using static Dovel.Content.Templates.Clips;

namespace Dovel.Content.Templates.Story;

/// <summary>
/// The salon's templates in the resource archive "story_ui": the dialogue, the style room, the finished look, the
/// album, the dormant story list and episode popups, their animators, and the look-up templates the story popups
/// load ("StoryIconInspecter", "CharFaceInspector", "EpisodeBundle_{n}").
/// </summary>
public static class StoryTemplates
{
    /// <summary>
    /// Name under which the archive is requested from the build.
    /// </summary>
    public const string Archive = "story_ui";
    /// <summary>
    /// Drives both the "EpisodeBundle_{n}" templates and the "story_icon_{n}" names, so raising it
    /// also calls for an icon sprite with each new number.
    /// </summary>
    private const int Guests = 5;

    /// <summary>
    /// Controllers and templates go into the same archive by different calls, AddText and
    /// AddTemplate. A new popup has to be yielded by All, and a new controller listed in the array
    /// below, or it is not stored.
    /// </summary>
    public static void AddTo(ContentBuild build)
    {
        // The templates hold sprite names such as "panel_popup" and "salon_bg" rather than the
        // pictures themselves, so the archives that supply the shared kit, the guest art and the
        // salon art are declared as dependencies.
        var archive = build.Resource(Archive).DependsOn("ui_kit").DependsOn(Art.Guest.GuestArt.Archive).DependsOn(SalonArt.Archive);
        // Each controller is stored under its own name, the same string that templates put in an
        // Animator's "controller" value: "storylist_animator" here is what the "episode" object in
        // StoryList asks for. The whole array is built before the first one is stored.
        foreach (var controller in new[]
                 {
                     HairTalkTemplate.Controller(), StyleUpTemplate.Controller(), StyleUpTemplate.CharController(), StyleFinTemplate.Controller(),
                     AlbumTemplates.PhotoController(), StoryListController(), EpisodeController(),
                 })
            archive.AddText(controller.name, controller.ToJson(), source: $"templates/{controller.name}");
        // All is an iterator, so each template is built only when the loop reaches it, and an
        // exception in a later one comes after earlier ones have been added.
        foreach (var root in All())
        {
            // Converted once, so that the key, the JSON and the source label all come from the
            // same document.
            var doc = root.ToDocument();
            archive.AddTemplate(doc.Name, doc.ToJson(), source: $"templates/{doc.Name}");
        }
    }

    /// <summary>
    /// Yields 13 templates: six popups, two look-up lists and five episode bundles. The trees are
    /// rebuilt on each enumeration, so a caller that needs the same objects twice should keep them
    /// in a list.
    /// </summary>
    public static IEnumerable<Ui> All()
    {
        yield return HairTalkTemplate.Create();
        yield return StyleUpTemplate.Create();
        yield return StyleFinTemplate.Create();
        yield return AlbumTemplates.Album();
        yield return StoryList();
        yield return Episode();
        // This and the templates after it have no visible parts; they are single objects whose
        // component carries a list of sprite names.
        yield return Ui.Object("StoryIconInspecter").With("ImageListInspecter", ("imgList", StoryIcons()));
        // Uses the same picture list that HairTalkTemplate passes as "npcSprs", so a position in
        // one list means the same picture in the other.
        yield return Ui.Object("CharFaceInspector").With("CharFaceInspector", ("faceList", SalonArt.DialoguePictures));
        // The template name has a plain number and the icon a two-digit one: n = 3 gives
        // "EpisodeBundle_3" with "story_icon_03" first in its list. The two backgrounds that
        // follow are the same for each bundle.
        for (var n = 1; n <= Guests; n++)
            yield return Ui.Object($"EpisodeBundle_{n}").With("EpisodeBundle", ("spriteList", new[] { $"story_icon_{n:00}", "salon_bg", "styleroom_bg" }));
    }

    /// <summary>
    /// Names count from 1 but the array from 0, so "story_icon_01" is at index 0 and
    /// "story_icon_05" at index 4.
    /// </summary>
    private static string[] StoryIcons() => Enumerable.Range(1, Guests).Select(n => $"story_icon_{n:00}").ToArray();

    /// <summary>
    /// The Animator is on the "episode" panel, not on the popup, so the update animation scales
    /// only that panel and leaves the title and the list still. "episode_off" and "episode_on"
    /// share one place and size, with the Play button starting inactive, so showing one and hiding
    /// the other swaps them without moving anything.
    /// </summary>
    private static Ui StoryList() =>
        Ui.Object("PopupStoryList").Stretch().Inactive().With("PopupStoryList", ("imageBlackBg", "imageBlackBg")).Add(
            Kit.Image("imageBlackBg", "bg_dim", "#1E14289E", sliced: true).Stretch(-4, -4, -4, -4),
            Ui.Object("AnimationRoot").Stretch().Add(
                Kit.Image("panel", "panel_popup", sliced: true).Size(680, 1000),
                Ui.Object("title_box").At(0, 460).Add(
                    Kit.Text("title_text", 12065, "Story", 40, Kit.TextDark, bestFit: true).Size(400, 70).Add(
                        Kit.Button("Question", "btn_sky", "?", 64, 64).Anchor(1, 0.5f).At(40, 0))),
                Kit.IconButton("X_btn", "btn_close", 80).At(300, 460),
                Ui.Object("episode").At(0, 250).With("Animator", ("controller", "storylist_animator")).Add(
                    Ui.Object("episode_base").Add(
                        Kit.Image("episode_image", "story_icon_01", raycast: false).Size(200, 200).At(-180, 0),
                        Kit.Image("episode_off", "panel_inner", sliced: true, raycast: false).Size(200, 80).At(160, -60),
                        Kit.Button("episode_on", "btn_pink", "Play", 200, 80).At(160, -60).Inactive()),
                    Ui.Object("title_line").At(120, 60).Add(Kit.Text("text_episode", 0, "", 30, Kit.TextDark, bestFit: true).Size(340, 50)),
                    Ui.Object("content_line").At(120, 0).Add(Kit.Text("text_episode", 0, "", 34, Kit.TextDark, bestFit: true).Size(340, 56))),
                Kit.ScrollList("scrollView", 620, 560, EpisodeCell(), 10).At(0, -180)));

    /// <summary>
    /// The row that StoryList hands to its scroll list; at 600 wide it fits the list's 620. The
    /// 110-unit "frame_click" mark is centred on the 96-unit icon, so it reaches 7 units past it on
    /// each side, and it ignores taps so that the icon's Button still gets them.
    /// </summary>
    private static Ui EpisodeCell() =>
        Kit.Image("cell", "panel_item", sliced: true).Size(600, 120).With("EpisodeItem").Add(
            Kit.Image("image_base", "story_icon_01").Size(96, 96).Anchor(0, 0.5f).At(70, 0).With("Button"),
            Kit.Image("frame_default", "panel_inner", sliced: true, raycast: false).Size(12, 90).Anchor(1, 0.5f).At(-20, 0),
            Kit.Image("frame_click", "style_step_check", raycast: false).Size(110, 110).Anchor(0, 0.5f).At(70, 0).Inactive(),
            Kit.Text("text_episode", 0, "", 32, Kit.TextDark, "MiddleLeft", bestFit: true).Size(380, 60).At(40, 0),
            Kit.Image("obj_lock", null, "#00000000", raycast: false).Inactive());

    /// <summary>
    /// "Scene_color" carries a Button behind the story pictures and the text box, which are made
    /// with raycast off so that taps pass through to it. "card_open" is hidden by alpha 0 rather
    /// than by being inactive, and the clips of "episode_animator" change only scale, so playing
    /// them does not reveal it. Rows are centred by subtracting the middle index: frames at (i - 2)
    /// * 220 give -220, 0 and 220, and stars at (i - 3) * 52 run from -104 to 104.
    /// </summary>
    private static Ui Episode() =>
        Ui.Object("PopupEpisode").Stretch().Inactive()
            .With("Animator", ("controller", "episode_animator"))
            .With("PopupEpisode", ("imageBlackBg", "imageBlackBg"))
            .Add(
                Kit.Image("imageBlackBg", "bg_dim", "#1E1428C0", sliced: true).Stretch(-4, -4, -4, -4),
                Ui.Object("story").Stretch().With("CanvasGroup").Add(
                    Kit.Image("Scene_color", "white", "#FFF4E8FF").Stretch(0, 320, 0, 160).With("Button"),
                    Kit.Image("Back_Image", null, raycast: false).Size(720, 800).At(0, 80),
                    Ui.Object("frameList").At(0, 80).Add(
                        Enumerable.Range(1, 3).Select(i => Kit.Image($"frame_{i:00}", "panel_inner", sliced: true, raycast: false).Size(200, 200).At((i - 2) * 220, 0).Inactive()
                            .Add(Kit.Image("img", null, raycast: false))).ToArray()),
                    Ui.Object("BottomUI").Anchor(0.5f, 0).At(0, 180).Add(
                        Kit.Image("text_box", "panel_popup", sliced: true, raycast: false).Size(680, 260).Add(
                            Kit.Text("text_char", 0, "", 30, Kit.TextDark, "UpperLeft").Size(600, 44).At(0, 90),
                            Kit.Text("text_story", 0, "", 30, Kit.TextDark, "UpperLeft").Size(600, 160).At(0, -20)),
                        Kit.Image("Char_image", null, raycast: false).Size(200, 240).At(-220, 240)),
                    Kit.Button("skip_box", "btn_sky", "Skip", 180, 76, captionId: 12037).Anchor(1, 1).At(-120, -70)),
                Ui.Object("episode_title").Anchor(0.5f, 1).At(0, -80).Add(
                    Kit.Text("text_episode", 0, "", 30, Kit.TextLight, bestFit: true, outline: "#00000066").Size(400, 50),
                    Kit.Text("text_title", 0, "", 36, Kit.TextLight, bestFit: true, outline: "#00000066").Size(560, 56).At(0, -52)),
                Ui.Object("card_open").Stretch().With("CanvasGroup", ("alpha", 0f)).Add(
                    Kit.Image("card_compose", "panel_popup", sliced: true).Size(620, 860).With("CanvasGroup").Add(
                        Kit.Text("title_text", 0, "", 36, Kit.TextDark, bestFit: true).Size(540, 60).At(0, 360),
                        Ui.Object("star").At(0, 300).Add(Enumerable.Range(1, 5).Select(i => Kit.Image($"star{i}", "star_icon", raycast: false).Size(48, 48).At((i - 3) * 52, 0)).ToArray()),
                        Kit.Image("card", null, raycast: false).Size(300, 400).At(0, 60).Add(
                            Ui.Object("card_ability").Add(Kit.Text("text_level", 0, "", 26, Kit.TextLight, outline: "#00000088").Size(120, 40).At(-100, -170))),
                        Kit.Image("max_icon", "badge_new", raycast: false).Size(80, 48).At(110, 240).Inactive(),
                        Kit.Image("new_icon", "badge_new", raycast: false).Size(80, 48).At(-110, 240).Inactive(),
                        Kit.Image("skill_icon1", null, raycast: false).Size(48, 48).At(-230, -180),
                        Kit.Image("skill_icon2", null, raycast: false).Size(48, 48).At(-230, -240),
                        Ui.Object("ability").At(0, -210).Add(
                            Ui.Object("ability_box").At(0, 30), Ui.Object("ability_box1").At(0, -30)),
                        Kit.Button("btn", "btn_green", "OK", 220, 88, captionId: 12001).At(120, -350),
                        Kit.Button("btn_card", "btn_sky", "My Cards", 220, 88, captionId: 12209).At(-120, -350),
                        Kit.Image("heart_particle", "salon_sparkle", raycast: false).Size(80, 80).At(200, 200))),
                Ui.Object("PopupGiftBox").With("Animator", ("controller", "episode_animator")).Inactive());

    /// <summary>
    /// Gives the story list's "episode" panel a small pop when its content changes. The empty track
    /// path means the object that holds the Animator, so moving that component to another object
    /// would change what gets scaled.
    /// </summary>
    private static AnimatorController StoryListController()
    {
        // The update starts at 0.94 of full size, so the 200-unit icon begins at 188 and is back
        // to 200 after 0.3 s. The state then goes on to "episode_idle" through its next argument,
        // ready for another update.
        var controller = Clips.Controller("storylist_animator",
            [
                Clip("episode_idle", 0.1f, false, Track("", AnimatedProperty.LocalScaleX, (0, 1f), (0.1f, 1f))),
                Clip("episode_update", 0.3f, false,
                    Track("", AnimatedProperty.LocalScaleX, (0, 0.94f), (0.3f, 1f)),
                    Track("", AnimatedProperty.LocalScaleY, (0, 0.94f), (0.3f, 1f))),
            ],
            State("episode_idle", "episode_idle"),
            State("episode_update", "episode_update", next: "episode_idle"));
        // Called after the controller is built, because AddTrigger needs its first layer to exist.
        AddTrigger(controller, "update", "episode_update");
        return controller;
    }

    /// <summary>
    /// Shared by the PopupEpisode root and its "PopupGiftBox" child. The tracks use the empty path
    /// and so fit either object; a track naming a child would suit only the one that has it.
    /// </summary>
    private static AnimatorController EpisodeController()
    {
        // Closing squeezes the height to 0.9 over one second, and the item clip widens from 0.8 to
        // full width in 0.8 s. No state is given a next one, unlike "episode_update" in the story
        // list.
        var controller = Clips.Controller("episode_animator",
            [
                Clip("episode_show", 0.1f, false, Track("", AnimatedProperty.LocalScaleX, (0, 1f), (0.1f, 1f))),
                Clip("episode_close", 1.0f, false, Track("", AnimatedProperty.LocalScaleY, (0, 1f), (1f, 0.9f))),
                Clip("episode_item", 0.8f, false, Track("", AnimatedProperty.LocalScaleX, (0, 0.8f), (0.8f, 1f))),
            ],
            State("episode_show", "episode_show"),
            State("episode_close", "episode_close"),
            State("episode_item", "episode_item"));
        AddTrigger(controller, "close", "episode_close");
        AddTrigger(controller, "item", "episode_item");
        return controller;
    }

    /// <summary>
    /// Adds the trigger parameter and the transition that reacts to it together, so their names
    /// cannot drift apart. The target is a plain state name that is not checked here: a misspelt
    /// one passes without an error from this method. Call it once per trigger, since each call
    /// appends another parameter.
    /// </summary>
    private static void AddTrigger(AnimatorController controller, string trigger, string to)
    {
        // With the arguments "close" and "episode_close", this declares "close", and the
        // transition below leads to "episode_close" when it is set.
        controller.parameters.Add(new AnimatorParameter { name = trigger, type = AnimatorParameterType.Trigger });
        // Placed on the layer rather than on one state, so the trigger works whichever state is
        // playing, even halfway through another clip.
        controller.layers[0].anyStateTransitions.Add(new AnimatorTransition
        {
            to = to,
            conditions = [new AnimatorCondition { parameter = trigger, mode = ConditionMode.If }],
        });
    }
}
