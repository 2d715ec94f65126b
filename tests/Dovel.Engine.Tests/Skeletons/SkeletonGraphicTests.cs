/*
 * Checks loading, skins, animation and drawing of a skeleton made of sprite slots. MakeLayer loads
 * the shared JSON with a lookup into a few plain test sprites and puts the layer on a canvas; Draw
 * runs a frame and reads the quads back from a recording renderer. Tests change the skin,
 * animation or colour and compare either the drawn quads or the slot poses. Bad names and bad data
 * are checked through return values, exceptions and captured log errors.
 */
using System.Numerics;
using Dovel.Engine.Skeletons;
using Dovel.Engine.Graphics;
using Dovel.Engine.Hosting;
using Dovel.Engine.Input;
using Dovel.Engine.Scene;
using Dovel.Engine.Tests.TestSupport;
using Dovel.Engine.Tests.UI;
using Dovel.Engine.UI;

namespace Dovel.Engine.Tests.Skeletons;

public class SkeletonGraphicTests
{
    /// <summary>
    /// The "hair" skin fills only the front slot, while "hair_01" fills both. A timeline with an
    /// empty slot name moves all slots together, and one with a slot name changes that slot alone.
    /// </summary>
    private const string HairJson = """
        { "scale": 0.5, "slots": ["back", "front"],
          "skins": {
            "hair": { "front": { "sprite": "bare", "offset": [0, 100] } },
            "hair_01": { "back": { "sprite": "long_back", "offset": [0, 80] }, "front": { "sprite": "long_front", "offset": [0, 100] } } },
          "animations": {
            "idle": { "duration": 2, "timelines": [
              { "slot": "", "keys": [ { "time": 0, "offset": [0, 0] }, { "time": 1, "offset": [0, 10] }, { "time": 2, "offset": [0, 0] } ] },
              { "slot": "back", "keys": [ { "time": 0, "alpha": 1 }, { "time": 2, "alpha": 0.5 } ] } ] },
            "off": { "duration": 0, "timelines": [ { "slot": "", "keys": [ { "time": 0, "offset": [0, -4] } ] } ] } } }
        """;

    private readonly HeadlessHost host = new();
    private readonly RecordingRenderer renderer = new();
    private readonly Dictionary<string, Sprite> sprites = new[] { "bare", "long_back", "long_front" }
        .ToDictionary(n => n, n => TestImages.Plain(n, 20, 10, Color.White));

    /// <summary>
    /// Built detached so that the component does not wake yet: the data and the initial skin are in
    /// place before SetParent brings it into the scene.
    /// </summary>
    private SkeletonGraphic MakeLayer(string initialSkin)
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var o = SceneObject.CreateDetached("Hair");
        var layer = o.AddComponent<SkeletonGraphic>();
        layer.SkeletonDataAsset = SkeletonData.Load("Hair", HairJson, n => sprites.GetValueOrDefault(n));
        layer.InitialSkinName = initialSkin;
        o.SetParent(canvas, false);
        return layer;
    }

    /// <summary>
    /// A frame of zero seconds draws without moving the animation on. Each sprite is six vertices,
    /// two triangles, and vertices 0 and 2 are opposite corners, so their average is the centre.
    /// </summary>
    private List<(string Texture, Vector2 Centre, float Alpha)> Draw()
    {
        renderer.Batches.Clear();
        host.Scene.RunFrame(0, new InputFrame(), renderer, CanvasSpace.ReferenceSize);
        return renderer.Batches.SelectMany(b => b.Vertices.Chunk(6).Select(q =>
            (b.Texture!.Name, CanvasSpace.ScreenToWorld((q[0].Position + q[2].Position) / 2), q[0].Color.A))).ToList();
    }

    [Fact]
    public void Skins_switch_by_name_and_an_unknown_skin_keeps_the_current_look()
    {
        var layer = MakeLayer("hair");
        Assert.Equal(["bare"], Draw().Select(d => d.Texture));

        Assert.True(layer.SetSkin("hair_01"));
        layer.SetSlotsToSetupPose();
        var drawn = Draw();
        // Quads come in the order of the data's slot list, so "back" is drawn under "front".
        Assert.Equal(["long_back", "long_front"], drawn.Select(d => d.Texture));
        // Offsets and sprites are scaled by the data's scale.
        Assert.Equal(new Vector2(0, 40), drawn[0].Centre);
        // Each 20 by 10 sprite is drawn at half size, 10 by 5 = 50, and two of them cover 100.
        Assert.Equal(2 * (20 * 0.5f) * (10 * 0.5f), renderer.Area(), 1);

        using var log = new LogCapture();
        Assert.False(layer.SetSkin("hair_99"));
        Assert.Contains(log.Errors, e => e.Contains("no skin 'hair_99'"));
        Assert.Equal("hair_01", layer.SkinName);
    }

    [Fact]
    public void Idle_loops_its_keys_off_holds_a_pose_and_the_tint_colours_every_slot()
    {
        var layer = MakeLayer("hair_01");
        Assert.True(layer.SetAnimation(0, "idle", loop: true));
        // Half a second is midway between the keys at 0 s and 1 s, so the offset is midway between
        // 0 and 10. SlotPose gives the data's units: the scale of 0.5 is not applied to this 5.
        host.Advance(0.5f);
        Assert.Equal(5f, layer.SlotPose("front").Offset.Y, 3);
        // 2.5 s wraps at the duration of 2 s to 0.5 s. Alpha falls from 1 to 0.5 over 2 s, so a
        // quarter of the way it is 1 - 0.125 = 0.875; "front" has no alpha keys and stays at 1.
        host.Advance(2f);
        Assert.Equal(2.5f % 2, layer.AnimationTime, 3);
        Assert.Equal(0.875f, layer.SlotPose("back").Alpha, 3);
        Assert.Equal(1f, layer.SlotPose("front").Alpha);

        layer.SetSlotsToSetupPose();
        Assert.Equal((Vector2.Zero, 1f), layer.SlotPose("back"));

        // The duration is 0, so even with looping there is no length to wrap the time by; the
        // single key has to be held.
        Assert.True(layer.SetAnimation(0, "off", loop: true));
        host.Advance(1);
        Assert.Equal(new Vector2(0, -4), layer.SlotPose("back").Offset);

        layer.Color = new Color(0.5882353f, 0.5882353f, 0.5882353f);
        // Assert.All passes on an empty sequence, so the count first proves that both slots were
        // drawn. The sprites are white, so each vertex shows the tint itself.
        Assert.Equal(2, Draw().Count);
        Assert.All(renderer.Batches.SelectMany(b => b.Vertices), v => Assert.Equal(0.5882353f, v.Color.R, 4));
        using var log = new LogCapture();
        Assert.False(layer.SetAnimation(0, "dance", loop: true));
        Assert.Equal("off", layer.AnimationName);
    }

    [Fact]
    public void Bad_skeleton_data_names_the_skeleton_and_a_missing_sprite_only_empties_its_slot()
    {
        // A slot missing from the "slots" list makes the data invalid, and the message must name
        // both skeleton and slot. A missing sprite is milder: it is logged, and the skin keeps the
        // slot with a null Sprite.
        var e = Assert.Throws<InvalidDataException>(() => SkeletonData.Load("Dress", """{ "slots": ["a"], "skins": { "body_00": { "b": { "sprite": "x" } } } }""", _ => null));
        Assert.Contains("Skeleton 'Dress'", e.Message);
        Assert.Contains("unknown slot 'b'", e.Message);
        Assert.Throws<InvalidDataException>(() => SkeletonData.Load("Dress", "[1]", _ => null));

        using var log = new LogCapture();
        var data = SkeletonData.Load("Acc", """{ "slots": ["a"], "skins": { "accessory": { "a": { "sprite": "gone" } } } }""", _ => null);
        Assert.Contains(log.Errors, m => m.Contains("missing sprite 'gone'"));
        Assert.Null(data.FindSkin("accessory")!["a"].Sprite);
    }
}
