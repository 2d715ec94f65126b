/*
 * Checks that sprite masks cut holes in a cover, both as a measured area and as the sequence of
 * layers sent to the renderer. The constructor builds one canvas with a 400 by 400 cover that is
 * visible only outside masks. One test drags a simulated pointer while Scratcher turns it into
 * mask stamps, and reads the covered fraction after each frame. The other places a mask by hand
 * and inspects what a recording renderer receives. Both rely on the host being stepped or the
 * scene being run before they look at results.
 */
using System.Numerics;
using Dovel.Engine.Graphics;
using Dovel.Engine.Hosting;
using Dovel.Engine.Input;
using Dovel.Engine.Scene;
using Dovel.Engine.Tests.TestSupport;
using Dovel.Engine.Tests.UI;
using Dovel.Engine.UI;
using Dovel.Engine.World;

namespace Dovel.Engine.Tests.World;

public class ScratchMaskTests
{
    /// <summary>
    /// Field initializers run before the constructor body, so the host already exists when the
    /// scene objects below are created.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly SceneObject layer;
    private readonly SpriteRenderer cover;

    public ScratchMaskTests()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        layer = new SceneObject("scratch_mode");
        layer.SetParent(canvas, false);
        var bg = new SceneObject("bg_scratch") { Tag = "background" };
        bg.SetParent(layer, false);
        cover = bg.AddComponent<SpriteRenderer>();
        cover.Sprite = TestImages.Plain("cover", 400, 400, Color.FromHex("#8A8A8A"));
        cover.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        bg.AddComponent<BoxCollider2D>().Size = new Vector2(400, 400);
    }

    /// <summary>Lays a disc stamp wherever a held pointer has moved 10 units over the cover or a stamp.</summary>
    private sealed class Scratcher : Component
    {
        /// <summary>
        /// Both fields are set right after AddComponent and must be filled before the first frame
        /// that finds the pointer held.
        /// </summary>
        public SceneObject Layer = null!;
        public Sprite Stamp = null!;
        private Vector2? last;

        protected override void Update()
        {
            // Forgetting the last point on release lets the next press stamp at once, even within
            // 10 units of the previous stroke.
            if (!GameInput.PointerHeld) { last = null; return; }
            var hit = Physics2D.Raycast(GameInput.PointerPosition, "scratch", "background");
            if (!hit) return;
            // Only a distance above 10 lays a new stamp; a miss on the line above leaves the last
            // point as it was.
            if (last is { } l && Vector2.Distance(l, hit.Point) <= 10) return;
            last = hit.Point;
            var stamp = new SceneObject("stamp") { Tag = "scratch" };
            stamp.SetParent(Layer, false);
            stamp.Transform.Position = new Vector3(hit.Point, 0);
            stamp.AddComponent<SpriteMask>().Sprite = Stamp;
            stamp.AddComponent<BoxCollider2D>().Size = new Vector2(40, 40);
        }
    }

    [Fact]
    public void Scratched_area_grows_along_a_drag_and_stops_at_the_cover_edge()
    {
        var scratcher = new SceneObject("input").AddComponent<Scratcher>();
        scratcher.Layer = layer;
        scratcher.Stamp = TestImages.Disc("stamp", 40);
        Assert.Equal(0f, MaskCoverage.CoveredFraction(cover));

        // The drag covers 500 units in 20 steps, so the pointer moves 25 units per frame, which is
        // more than the 10 needed for a stamp each time.
        var from = CanvasSpace.WorldToScreen(new Vector2(-150, 0));
        var to = CanvasSpace.WorldToScreen(new Vector2(350, 0));
        host.PointerDown(from);
        host.Step();
        var fractions = new List<float>();
        for (var i = 1; i <= 20; i++)
        {
            host.PointerMove(Vector2.Lerp(from, to, i / 20f));
            host.Step();
            fractions.Add(MaskCoverage.CoveredFraction(cover, 64, 64));
        }
        host.PointerUp();
        host.Step();

        Assert.True(fractions[5] > fractions[0], "the scratch grows while dragging over the cover");
        // Comparing the list with its sorted copy proves that the fraction never shrinks from one
        // frame to the next.
        Assert.Equal(fractions, fractions.Order());
        // The stroke is 40 units wide and runs from x = -150 to the cover's right edge at 200 (plus a disc's half beyond).
        Assert.InRange(fractions[^1], 0.08f, 0.10f);
        // Entry 13 belongs to step 14, where x = -150 + 14 * 25 = 200, the cover's right edge.
        // Step 15 is at 225, beyond the 20 units by which the last stamp's collider can reach past
        // that edge, so the area stops growing.
        Assert.Equal(fractions[^1], fractions[13], 3);
    }

    [Fact]
    public void A_cut_cover_draws_through_layers_and_an_empty_window_draws_nothing()
    {
        var renderer = new RecordingRenderer();
        void Draw() => host.Scene.RunFrame(0.025f, new InputFrame(), renderer, CanvasSpace.ReferenceSize);

        // With no mask in the scene the cover is drawn directly, as one batch and without any
        // layer.
        Draw();
        Assert.Empty(renderer.Layers);
        Assert.Single(renderer.Batches);

        var hole = new SceneObject("stamp");
        hole.SetParent(layer, false);
        hole.AddComponent<SpriteMask>().Sprite = TestImages.Disc("stamp", 40);
        renderer.Batches.Clear();
        Draw();
        Assert.Equal(["begin masked picture", "end", "begin mask shapes", "end", "masked masked picture by mask shapes outside"], renderer.Layers);
        // One batch is the cover's picture and the other is the mask's shape, each drawn into its
        // own layer before they are combined.
        Assert.Equal(2, renderer.Batches.Count);

        // With the only mask inactive, a cover visible just inside masks has nowhere to show, so
        // not even a batch is expected.
        hole.SetActive(false);
        cover.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        renderer.Batches.Clear();
        renderer.Layers.Clear();
        Draw();
        Assert.Empty(renderer.Batches);
    }
}
