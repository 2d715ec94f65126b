/*
 * Builds the style album as trees of Ui objects, plus the one animator controller that its photos
 * share. Album lays out the popup and calls Page for the grid; Page calls Photo ten times and also
 * writes the object path of each photo into the "cards" list of its PhotoAlbum component. Photo
 * and PhotoController meet only through strings: the controller name, and the object names that
 * the animation tracks spell out as paths. Renaming or re-parenting an object therefore means
 * changing the paths in Path or in the clips as well. The class keeps no state, so the methods can
 * be called in any order.
 */
using Dovel.Content.Art.Guest;
using Dovel.Engine.Animation;
using static Dovel.Content.Templates.Clips;

namespace Dovel.Content.Templates.Story;

/// <summary>
/// The style album: the shared page of ten photos (five by two, guest order), each photo an instant-camera print
/// that develops ("PhotoCardIdle") or opens ("open"), and the album popup "PopupStyle" with its arrows, page dots,
/// the large view and the rename box.
/// </summary>
public static class AlbumTemplates
{
    /// <summary>
    /// Serves both as the name of the controller built by PhotoController and as the reference in
    /// each photo's Animator, so changing it here keeps the two in step.
    /// </summary>
    public const string PhotoControllerName = "photo_animator";
    /// <summary>
    /// Size of one print. The inner layout in Photo uses fixed offsets worked out against these
    /// numbers, so check the picture window and the caption there when changing them.
    /// </summary>
    public const float PhotoWidth = 120, PhotoHeight = 224;
    /// <summary>
    /// Distance between photo centres, which leaves gaps of 126 - 120 = 6 across and 236 - 224 = 12
    /// down. Page turns an index into a place with them: photo7 has column 7 % 5 - 2 = 0 and is in
    /// the second row, so it sits at (0, -118), while photo0 sits at (-252, 118).
    /// </summary>
    private const float StepX = 126, StepY = 236;
    /// <summary>
    /// The popup's content object, used both to build it in Album and to form paths such as
    /// "AnimationRoot/centerUI/card/photo0" in Path. Each photo has a child of the same name,
    /// written out as a literal in Photo and in the clips, which does not follow this constant.
    /// </summary>
    private const string Root = "AnimationRoot";

    /// <summary>A page of ten photos; album photos are buttons (<c>StyleCard</c>), the finished look's are plain.</summary>
    public static Ui Page(string name, bool buttons) =>
        Ui.Object(name).Size(5 * StepX, 2 * StepY)
            .With("PhotoAlbum", ("cards", Enumerable.Range(0, 10).Select(k => $"{Path(name)}/photo{k}").ToArray()))
            .Add(Enumerable.Range(0, 10).Select(k => Photo($"photo{k}", buttons).At((k % 5 - 2) * StepX, k < 5 ? StepY / 2 : -StepY / 2)).ToArray());

    // The page's object path from the template root, for its card list; the callers place it at these paths.
    private static string Path(string name) => name == "PhotoFilm" ? "PhotoFilm" : $"{Root}/centerUI/{name}";

    /// <summary>
    /// The empty print and the developed one lie on top of each other at full size, and the clips
    /// swap them by fading their CanvasGroups. The tree starts with photo_on at alpha 0 and the
    /// sparkle inactive, so an undeveloped photo looks right even before a clip has played.
    /// </summary>
    private static Ui Photo(string name, bool button)
    {
        // The Animator sits on the photo's outer object, so the track paths start at its child
        // "AnimationRoot". The opening clip scales that child, which leaves the outer object's
        // size and grid position alone.
        var photo = Ui.Object(name).Size(PhotoWidth, PhotoHeight).With("Animator", ("controller", PhotoControllerName));
        // The fully transparent Image gives the Button a surface that takes taps over the whole
        // print; the images inside are made with raycast off and do not catch them.
        if (button) photo = photo.With("Image", ("color", "#00000000"), ("raycastTarget", true)).With("Button").With("StyleCard");
        else photo = photo.With("PhotoAlbumCard");
        // The picture window spans the print's width less 18, so 120 - 18 = 102, and runs from 9
        // to 169 below the top edge. That leaves 224 - 169 = 55 at the bottom, where the caption,
        // 44 high and 4 above the edge, fits. The RectMask cuts the guest's figure off at the
        // window.
        return photo.Add(Ui.Object("AnimationRoot").Stretch().Add(
            Kit.Image("photo_off", "photo_empty", raycast: false).Stretch().With("CanvasGroup"),
            Kit.Image("photo_on", "photo_frame", raycast: false).Stretch().With("CanvasGroup", ("alpha", 0f)).Add(
                Ui.Object("photo").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Size(-18, 160).At(0, -9).Add(
                    Ui.Object("mask").Stretch().With("RectMask").Add(
                        GuestArt.Character("SkeletonCharacter", startAniPlay: false, scale: 24f).At(0, -2))),
                Kit.TypedText("Text", 17, Kit.TextDark).Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Size(-10, 44).At(0, 4),
                Kit.Image("effect", "salon_sparkle", raycast: false).Size(70, 70).Anchor(1, 1).At(-12, -12).Inactive())));
    }

    /// <summary>A photo: "PhotoCardOff 0" shows the empty print, "PhotoCardIdle" the developed one, "open" develops it with a sparkle.</summary>
    public static AnimatorController PhotoController()
    {
        // Keys are (seconds, value) pairs. While opening, the empty print is gone at 0.2 s, the
        // developed one is full at 0.35 s, and the scale peaks at 1.18 at 0.25 s before returning
        // to 1 at 0.6 s. The clips do not all key the same things: Off leaves the scale alone and
        // Idle leaves the sparkle alone, so look at all three when adding a track.
        var controller = Clips.Controller(PhotoControllerName,
            [
                Clip("PhotoCardOff 0", 0.05f, false,
                    Track("AnimationRoot/photo_on", AnimatedProperty.CanvasGroupAlpha, (0, 0f), (0.05f, 0f)),
                    Track("AnimationRoot/photo_off", AnimatedProperty.CanvasGroupAlpha, (0, 1f), (0.05f, 1f)),
                    Track("AnimationRoot/photo_on/effect", AnimatedProperty.Active, (0, 0f), (0.05f, 0f))),
                Clip("PhotoCardIdle", 0.05f, false,
                    Track("AnimationRoot/photo_on", AnimatedProperty.CanvasGroupAlpha, (0, 1f), (0.05f, 1f)),
                    Track("AnimationRoot/photo_off", AnimatedProperty.CanvasGroupAlpha, (0, 0f), (0.05f, 0f)),
                    Track("AnimationRoot", AnimatedProperty.LocalScaleX, (0, 1f), (0.05f, 1f)),
                    Track("AnimationRoot", AnimatedProperty.LocalScaleY, (0, 1f), (0.05f, 1f))),
                Clip("PhotoCardOpen", 0.6f, false,
                    Track("AnimationRoot/photo_on", AnimatedProperty.CanvasGroupAlpha, (0, 0f), (0.35f, 1f)),
                    Track("AnimationRoot/photo_off", AnimatedProperty.CanvasGroupAlpha, (0, 1f), (0.2f, 0f)),
                    Track("AnimationRoot", AnimatedProperty.LocalScaleX, (0, 1f), (0.25f, 1.18f), (0.6f, 1f)),
                    Track("AnimationRoot", AnimatedProperty.LocalScaleY, (0, 1f), (0.25f, 1.18f), (0.6f, 1f)),
                    Track("AnimationRoot/photo_on/effect", AnimatedProperty.Active, (0, 1f), (0.6f, 1f))),
            ],
            State("PhotoCardOff 0", "PhotoCardOff 0"),
            State("PhotoCardIdle", "PhotoCardIdle"),
            State("PhotoCardOpen", "PhotoCardOpen"));
        // The transition below refers to this parameter by name, so the two "open" strings must
        // stay equal.
        controller.parameters.Add(new AnimatorParameter { name = "open", type = AnimatorParameterType.Trigger });
        // Being an any-state transition, it lets "open" start the clip whether the photo is
        // showing the empty print or the developed one.
        controller.layers[0].anyStateTransitions.Add(new AnimatorTransition
        {
            to = "PhotoCardOpen",
            conditions = [new AnimatorCondition { parameter = "open", mode = ConditionMode.If }],
        });
        return controller;
    }

    /// <summary>"PopupStyle", the album popup.</summary>
    public static Ui Album() =>
        Ui.Object("PopupStyle").Stretch().Inactive().With("PopupStyle", ("imageBlackBg", "imageBlackBg")).Add(
            Kit.Image("imageBlackBg", "bg_dim", "#1E14289E", sliced: true).Stretch(-4, -4, -4, -4),
            Ui.Object(Root).Stretch().Add(
                Kit.Image("panel", "panel_popup", sliced: true).Size(700, 1000).At(0, -10),
                Ui.Object("title").Anchor(0.5f, 0.5f).At(0, 470).With("CanvasGroup").Add(
                    Ui.Object("panel").Add(
                        Kit.Image("Button", "panel_header", sliced: true).Size(460, 100).With("Button").Add(
                            Kit.Text("text", 12066, "Style Album", 40, Kit.TextLight, bestFit: true, outline: "#A0522D88").Stretch(50, 20, 50, 14).Add(
                                Kit.Button("Question", "btn_sky", "?", 64, 64).Anchor(1, 0.5f).At(46, 0))),
                        Kit.Image("back", "btn_back", raycast: false).Size(72, 72).At(-300, 0))),
                Ui.Object("centerUI").At(0, 60).Add(
                    Kit.Image("frame", "panel_inner", sliced: true, raycast: false).Size(660, 500),
                    Page("card", buttons: true),
                    Kit.Image("left_arrow", "album_arrow_left").Size(64, 78).At(-250, -340).With("Button"),
                    Kit.Image("right_arrow", "album_arrow_right").Size(64, 78).At(250, -340).With("Button")),
                Ui.Object("BottomUI").At(0, -280).Add(Ui.Object("viewPort").Add(Ui.Object("content").Add(
                    Enumerable.Range(0, 5).Select(i => Kit.Image($"dot{i}", "album_dot", raycast: false).Size(26, 26).At((i - 2) * 38, 0)).ToArray()))),
                Kit.Image("Character_big", "panel_popup", sliced: true).Size(640, 900).At(0, -20).Inactive().Add(
                    Kit.Image("bg", "styleroom_bg", raycast: false).Stretch(20, 20, 20, 20),
                    Ui.Object("character").At(0, 60).Scale(1.15f, 1.15f).Add(GuestArt.Character("SkeletonCharacter")),
                    Kit.Image("box_name", "nametag", sliced: true).Size(460, 84).At(0, -370).With("Button").Add(
                        Kit.TypedText("Text", 32, Kit.TextLight, "#A2285888").Stretch(24, 10, 24, 10))),
                Ui.Object("TopUI").Inactive().Add(Kit.IconButton("X_btn", "btn_close", 80).At(280, 400)),
                Kit.Image("StyleName", "panel_popup", sliced: true).Size(600, 340).At(0, 0).Inactive().Add(
                    Kit.Text("title", 12257, "Name this look", 32, Kit.TextDark, bestFit: true).Size(500, 60).At(0, 110),
                    Ui.Object("NameBox").Add(
                        Kit.InputField("InputField", "", 500, 72).At(0, 10),
                        Kit.Button("btn", "btn_green", "OK", 220, 90, captionId: 12001).At(0, -100)),
                    Kit.IconButton("x_btn", "btn_close", 72).Anchor(1, 1).At(-20, -20))));
}
