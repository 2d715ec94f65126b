/*
 * Checks how a guest made of stacked skeleton layers is dressed, animated and tinted, using the
 * built resource archives. The constructor puts the shared skeleton list into GlobalManager, and
 * Guest then instantiates the character under a canvas, where its empty layers take their data
 * from that list; the list must therefore be set first. Tests call the manager and read back the
 * skin, animation and colour of its layers. Further tests compare the episode table with the skins
 * available, and cover the face look-up and the character built from plain images.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Dovel.App;
using Dovel.Engine.Assets;
using Dovel.Engine.Skeletons;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Framework.Animation;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Framework;

public class SkeletonCharacterManagerTests : GameTest
{
    /// <summary>
    /// Static and lazy, so the archives are opened once and shared, although xUnit creates a new
    /// instance of this class for each test.
    /// </summary>
    private static readonly Lazy<ArchiveShelf> Shelf = new(() => ArchiveShelf.OpenFolder(TestContent.ResourceFolder(BuiltContent.Folder)));
    private readonly SceneObject canvas;

    public SkeletonCharacterManagerTests()
    {
        canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        GlobalManager.Instance.skeletonList = Shelf.Value.LoadTemplate("SkeletonInspector")!.Instantiate().GetComponent<SkeletonInspector>();
    }

    private SkeletonCharacterManager Guest() =>
        Shelf.Value.LoadTemplate("SkeletonCharacterManager")!.Instantiate(canvas).GetComponent<SkeletonCharacterManager>()!;

    /// <summary>
    /// The five layers that are tinted and animated together. The shadow is left out because it
    /// must keep its own colour and plays no animation.
    /// </summary>
    private static SkeletonGraphic?[] Tinted(SkeletonCharacterManager m) => [m.body, m.hair, m.dress, m.acc, m.finger];

    [Fact]
    public void The_built_guest_fills_its_empty_layers_from_the_shared_list_with_the_bare_look_and_idles()
    {
        var m = Guest();
        var list = GlobalManager.Instance.skeletonList!;
        // Pins each layer to its place in the list: body 0, hair 1, dress 2, accessory 3, finger 4
        // and shadow 5. The finger starts with the same skin name as the body but takes it from a
        // skeleton of its own.
        Assert.Equal(
            [("skin_01", list.items[0]), ("skin_01", list.items[4]), ("hair", list.items[1]), ("body_00", list.items[2]), ("accessory", list.items[3]), ("default", list.items[5])],
            new[] { m.body, m.finger, m.hair, m.dress, m.acc, m.shadow }.Select(l => (l!.SkinName, l.SkeletonDataAsset)));
        Assert.Equal(new Vector3(100, 100, 1), m.Transform.LocalScale);
        Assert.All(Tinted(m), l => Assert.Equal("idle", l!.AnimationName));
        Assert.Null(m.shadow!.AnimationName);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_layer_that_brings_its_own_data_keeps_it_and_its_skin()
    {
        var own = SkeletonData.Load("own_hair", """{ "slots": ["a"], "skins": { "mine": {} }, "animations": { "off": {} } }""", _ => null);
        // The guest is put together detached, so the hair already has its own data and skin when
        // the manager is added and the whole joins the canvas. The other layers are left empty and
        // still get theirs from the shared list.
        var root = SceneObject.CreateDetached("guest");
        foreach (var child in new[] { "Shadow", "Body", "Dress", "Finger", "Hair", "ACC" })
        {
            var layer = SceneObject.CreateDetached(child).AddComponent<SkeletonGraphic>();
            if (child == "Hair") { layer.SkeletonDataAsset = own; layer.InitialSkinName = "mine"; }
            layer.SceneObject.SetParent(root, false);
        }
        root.AddComponent<SkeletonCharacterManager>();
        root.SetParent(canvas, false);
        var m = root.GetComponent<SkeletonCharacterManager>()!;
        Assert.Same(own, m.hair!.SkeletonDataAsset);
        Assert.Equal("mine", m.hair.SkinName);
        // Unlike the guest built from the template, this one comes up in "off" instead of "idle".
        Assert.Equal("off", m.body!.AnimationName);
        Assert.Equal("skin_01", m.body.SkinName);
    }

    [Fact]
    public void Looks_switch_per_layer_by_name_and_the_finger_always_wears_the_body()
    {
        var m = Guest();
        m.Set("skin_03", "hair_sora_shag", "dress_sora_denim", "acc_sora_bucket_hat");
        Assert.Equal(["skin_03", "skin_03", "hair_sora_shag", "dress_sora_denim", "acc_sora_bucket_hat"],
            new[] { m.body, m.finger, m.hair, m.dress, m.acc }.Select(l => l!.SkinName));

        // The short form takes only a body and a dress. Hair and accessory go back to their bare
        // skins, "hair" and "accessory", instead of keeping what the previous call put on.
        m.Set("skin_02", "dress_yuna_tulle");
        Assert.Equal(["skin_02", "skin_02", "hair", "dress_yuna_tulle", "accessory"],
            new[] { m.body, m.finger, m.hair, m.dress, m.acc }.Select(l => l!.SkinName));

        m.Set("skin_05", "hair_mira_curls", "dress_mira_red", "acc_mira_pearls");
        m.CoordiOff(EquipType.Hair);
        m.CoordiOff(EquipType.Acc);
        // Taking off the dress leaves it on, whereas hair and accessory fall back to their bare
        // skins. The None type and the undefined value 42 change nothing and log nothing.
        m.CoordiOff(EquipType.Dress);
        m.SetCoordi(EquipType.None, "skin_01");
        m.SetCoordi((EquipType)42, "skin_01");
        Assert.Equal(["hair", "accessory", "dress_mira_red", "skin_05"], new[] { m.hair, m.acc, m.dress, m.body }.Select(l => l!.SkinName));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_skin_the_layer_lacks_is_logged_and_the_worn_one_stays()
    {
        var m = Guest();
        // A valid skin goes on first, so that keeping the worn skin can be told apart from falling
        // back to the bare one.
        m.SetCoordi(EquipType.Hair, "hair_hana_bob");
        m.SetCoordi(EquipType.Hair, "hair_nobody");
        Assert.Equal("hair_hana_bob", m.hair!.SkinName);
        Assert.Contains(Errors, e => e.Contains("hair_nobody"));
    }

    [Fact]
    public void A_new_skin_shows_in_the_set_up_pose()
    {
        var m = Guest();
        // After 1.2 s of idling the slot has moved away from zero. The change of skin must put it
        // back at once, with no frame in between, or the new skin would appear in the middle of a
        // movement.
        Host.Advance(1.2f);
        Assert.NotEqual(Vector2.Zero, m.hair!.SlotPose("main").Offset);
        m.SetCoordi(EquipType.Hair, "hair_theo_crop");
        Assert.Equal(Vector2.Zero, m.hair.SlotPose("main").Offset);
    }

    [Fact]
    public void Idle_and_off_follow_the_layer_groups_and_leave_the_shadow_alone()
    {
        var m = Guest();
        m.StopAni();
        Assert.All(Tinted(m), l => Assert.Equal("off", l!.AnimationName));
        // Starting the body starts the finger too, while the other three layers stay off.
        m.StartAni(EquipType.Body);
        Assert.Equal(["idle", "idle", "off", "off", "off"], new[] { m.body, m.finger, m.hair, m.dress, m.acc }.Select(l => l!.AnimationName));
        m.StartAni(EquipType.Finger);
        m.StartAni(EquipType.Shadow);
        m.StopAni(EquipType.Hair);
        Assert.Equal("off", m.hair!.AnimationName);
        Assert.Null(m.shadow!.AnimationName);
        // Play dresses the guest as well as starting the idle. The skins it puts on, such as
        // "hair_01" and "acc_head_01", are not the bare ones the guest starts with.
        m.Play();
        Assert.Equal(["skin_01", "hair_01", "body_00", "acc_head_01"], new[] { m.body, m.hair, m.dress, m.acc }.Select(l => l!.SkinName));
        Assert.All(Tinted(m), l => Assert.Equal("idle", l!.AnimationName));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Dark_and_white_tint_five_layers_and_never_the_shadow()
    {
        var m = Guest();
        m.ChangeColorDark();
        Assert.All(Tinted(m), l => Assert.Equal(new Color(150f / 255f, 150f / 255f, 150f / 255f), l!.Color));
        Assert.Equal(Color.White, m.shadow!.Color);
        m.ChangeColorWhite();
        Assert.All(Tinted(m), l => Assert.Equal(Color.White, l!.Color));
        m.SetActive(false);
        Assert.False(m.SceneObject.ActiveSelf);
        Assert.Equal("skin_01", m.body!.SkinName);
    }

    [Fact]
    public void Every_skin_the_episode_table_names_is_drawn_on_its_layer()
    {
        var list = GlobalManager.Instance.skeletonList!;
        // The table is an object whose first property holds the array of rows, whatever that
        // property is called.
        var rows = JsonNode.Parse(File.ReadAllText(Path.Combine(RepositoryFiles.TablesFolder, "episode.json")))!.AsObject().First().Value!.AsArray();
        var missing = new List<string>();
        // Misses are collected instead of asserted one by one, so a failing run lists them all
        // with their layers.
        void Need(SkeletonInspector.SkeletonType layer, string skin)
        {
            if (list.GetSkeleton(layer)!.FindSkin(skin) is null) missing.Add($"{layer} {skin}");
        }
        foreach (var row in rows)
        {
            Need(SkeletonInspector.SkeletonType.Body, (string)row!["guest"]!);
            // The guest's skin is looked up on the finger as well, because the finger wears the
            // same skin name as the body and has its own skeleton.
            Need(SkeletonInspector.SkeletonType.Finger, (string)row["guest"]!);
            Need(SkeletonInspector.SkeletonType.Dress, (string)row["guest_default_shirt"]!);
            // The row's style type decides which layer its three styles belong to: 1 is hair, 2 is
            // dress and anything else is accessory. A row of type 1 whose style_2 is "-999" has
            // only style_1 and style_3 looked up, both on the hair.
            var layer = (int)row["style_type"]! switch { 1 => SkeletonInspector.SkeletonType.Hair, 2 => SkeletonInspector.SkeletonType.Dress, _ => SkeletonInspector.SkeletonType.Acc };
            foreach (var key in new[] { "style_1", "style_2", "style_3" })
                if ((string)row[key]! is var skin && skin != "-999") Need(layer, skin);
        }
        Assert.Empty(missing);
    }

    [Fact]
    public void Face_look_up_by_name_logs_a_miss()
    {
        var faces = new SceneObject("faces").AddComponent<CharFaceInspector>();
        var texture = Sprite.FromTexture(new Texture("t", 2, 2), "dovel_smile");
        faces.faceList.Add(texture);
        Assert.Same(texture, faces.GetFaceImgByString("dovel_smile"));
        Assert.Null(faces.GetFaceImgByString("dovel_cry"));
        Assert.Contains("dovel_cry 이름을 가진 얼굴 이미지는 없습니다.", Errors);
    }

    /// <summary>
    /// The number after "body_" counts from 1, so "body_2" picks the second of the two fingers. A
    /// name with no number, 9 beyond the end and 0 below the start all leave the finger as it was,
    /// while the body image changes in every case.
    /// </summary>
    [Theory]
    [InlineData("body_2", "finger_2")]
    [InlineData("body", "finger_1")]
    [InlineData("body_9", "finger_1")]
    [InlineData("body_0", "finger_1")]
    public void The_image_character_picks_the_finger_by_the_body_number_and_keeps_it_when_there_is_none(string body, string expected)
    {
        Sprite S(string name) => Sprite.FromTexture(new Texture(name, 2, 2), name);
        var root = new SceneObject("old");
        Image Part(string name) { var o = new SceneObject(name); o.SetParent(root, false); return o.AddComponent<Image>(); }
        var character = root.AddComponent<SkeletonCharacter>();
        character.character = Part("body");
        character.finger = Part("finger");
        character.fingers = [S("finger_1"), S("finger_2")];
        character.finger.Sprite = character.fingers[0];
        character.Set(EquipType.Body, S(body));
        Assert.Equal(expected, character.finger.Sprite!.Name);
        Assert.Equal(body, character.character.Sprite!.Name);
    }
}
