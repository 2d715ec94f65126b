/*
 * Checks which 2D collider is found at a point, and how camera, window and canvas coordinates
 * relate. The collider tests place boxes on a canvas and query them with Physics2D, where Raycast
 * takes screen points and OverlapPoint takes world points. The camera test uses a host of its own
 * for each window size.
 */
using System.Numerics;
using Dovel.Engine.Hosting;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Engine.World;

namespace Dovel.Engine.Tests.World;

public class RaycastTests
{
    /// <summary>
    /// This window is three quarters of the 720 by 1280 canvas, so screen and world numbers differ
    /// and mixing them up would show.
    /// </summary>
    private readonly HeadlessHost host = new(new Vector2(540, 960));
    private readonly SceneObject canvas;

    public RaycastTests()
    {
        canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
    }

    /// <summary>
    /// The size belongs to the collider, which is centred on the object until an Offset is set.
    /// Under one parent, later boxes are in front of earlier ones.
    /// </summary>
    private BoxCollider2D Box(string name, string tag, Vector2 position, Vector2 size, SceneObject? parent = null)
    {
        var o = new SceneObject(name) { Tag = tag };
        o.SetParent(parent ?? canvas, false);
        o.Transform.AnchoredPosition = position;
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = size;
        return box;
    }

    private static Vector2 Screen(Vector2 world) => CanvasSpace.WorldToScreen(world);

    [Fact]
    public void The_front_most_collider_wins_and_a_tag_filter_skips_nearer_ones_without_the_tag()
    {
        var cover = Box("cover", "background", Vector2.Zero, new Vector2(400, 400));
        var stamp = Box("stamp", "scratch", new Vector2(50, 0), new Vector2(40, 40));
        var sticker = Box("sticker", "Untagged", new Vector2(50, 0), new Vector2(10, 10));

        // At x = 50 all three boxes overlap: the sticker spans 45 to 55, the stamp 30 to 70 and
        // the cover -200 to 200. The last one created is in front.
        Assert.Same(sticker, Physics2D.Raycast(Screen(new Vector2(50, 0))).Collider);
        // The sticker is nearest but has neither tag, so it does not hide the stamp behind it.
        Assert.Same(stamp, Physics2D.Raycast(Screen(new Vector2(50, 0)), "scratch", "background").Collider);
        Assert.Same(cover, Physics2D.Raycast(Screen(new Vector2(-150, 0)), "scratch", "background").Collider);
        // Nothing reaches x = 300, and a raycast without a hit converts to false.
        Assert.False(Physics2D.Raycast(Screen(new Vector2(300, 0))));

        // Drawing order decides, not the order of creation: moving the cover last puts it in front.
        cover.Transform.SetAsLastSibling();
        Assert.Same(cover, Physics2D.OverlapPoint(new Vector2(50, 0), "scratch", "background"));
        // A canvas with a higher sort order is in front of everything in a lower one.
        var popup = new SceneObject("Popup");
        popup.AddComponent<Canvas>().SortOrder = 5;
        var blocker = Box("blocker", "background", new Vector2(50, 0), new Vector2(20, 20), popup);
        Assert.Same(blocker, Physics2D.OverlapPoint(new Vector2(50, 0), "background"));
    }

    [Fact]
    public void Disabled_or_inactive_colliders_are_not_hit_and_offsets_follow_rotation_and_scale()
    {
        var piece = Box("piece", "PieceItem", new Vector2(100, 100), new Vector2(40, 20));
        // Hanging down and right from the object's origin, as pieces place their collider.
        piece.Offset = new Vector2(20, -10);
        // The offset makes the box span x 100 to 140 and y 80 to 100. This point is just inside
        // the lower right corner, the next just outside the upper left.
        Assert.Same(piece, Physics2D.OverlapPoint(new Vector2(139, 81)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(99, 101)));

        // Doubling gives an offset of (40, -20), and the quarter turn makes it (20, 40), so the
        // centre is at (120, 140). That point was outside the box before, so hitting it depends on
        // both changes.
        piece.Transform.LocalScale = new Vector3(2, 2, 1);
        piece.Transform.LocalRotation = 90;
        // Turned a quarter counter-clockwise and doubled: local (20, -10) lands at world (+20, +40).
        Assert.Same(piece, Physics2D.OverlapPoint(new Vector2(120, 140)));

        piece.Enabled = false;
        Assert.Null(Physics2D.OverlapPoint(new Vector2(120, 140)));
        // Enabled again first, so that the next miss can only come from the inactive object.
        piece.Enabled = true;
        piece.SceneObject.SetActive(false);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(120, 140)));
    }

    /// <summary>
    /// The first window has the canvas's shape, the second is relatively wider and the third
    /// relatively narrower, so the mapping is tested with spare space on either axis.
    /// </summary>
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1000, 1000)]
    [InlineData(300, 900)]
    public void Camera_screen_and_world_points_round_trip_and_match_the_canvas(int width, int height)
    {
        var h = new HeadlessHost(new Vector2(width, height));
        var cameraObject = new SceneObject("UI Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        // The camera is found through its tag as soon as the component is added, before any step.
        Assert.Same(camera, Camera.Main);
        h.Step();

        var world = new Vector3(-200, 333, 4);
        var screen = camera.WorldToScreenPoint(world);
        // The comparison is exact and includes z, so the depth of 4 must survive the trip to the
        // screen and back.
        Assert.Equal(world, camera.ScreenToWorldPoint(screen));
        // The canvas centre is the window centre and the canvas top edge the letterbox's top.
        Assert.Equal(new Vector3(width / 2f, height / 2f, 0), camera.WorldToScreenPoint(Vector3.Zero));
        // The canvas is 1280 high, so its top edge is at world y 640, while screen y is smallest
        // at the top.
        Assert.Equal(CanvasSpace.CanvasScreenRect.Y, camera.WorldToScreenPoint(new Vector3(0, 640, 0)).Y, 3);
    }
}
