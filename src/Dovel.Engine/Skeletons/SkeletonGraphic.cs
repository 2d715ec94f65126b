using System.Numerics;
using System.Runtime.InteropServices;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Engine.World;

namespace Dovel.Engine.Skeletons;

/// <summary>
/// One layer of a dress-up character on the canvas: draws the slots of its <see cref="SkeletonData"/>
/// with the current skin's sprites, moved and faded by the animation on track 0, tinted by the
/// graphic's colour. It initialises itself when it wakes. A skin or animation the data lacks is
/// logged and the current one stays.
/// </summary>
public sealed class SkeletonGraphic : Graphic
{
    [Serialized] private SkeletonData? skeletonDataAsset;
    [Serialized] private string initialSkinName = "";
    [Serialized] private string startingAnimation = "";
    [Serialized] private bool startingLoop = true;

    private readonly List<Vertex> vertices = new();
    private SkeletonAnimation? animation;
    private bool loop;
    private Vector2[] offsets = [];
    private float[] alphas = [];
    private SkeletonData? initialised;

    public SkeletonData? SkeletonDataAsset { get => skeletonDataAsset; set => skeletonDataAsset = value; }

    /// <summary>The skin set by <see cref="Initialize"/>; empty for the data's first skin.</summary>
    public string InitialSkinName { get => initialSkinName; set => initialSkinName = value ?? ""; }

    /// <summary>The animation <see cref="Initialize"/> starts on track 0; empty for none.</summary>
    public string StartingAnimation { get => startingAnimation; set => startingAnimation = value ?? ""; }

    public bool StartingLoop { get => startingLoop; set => startingLoop = value; }

    /// <summary>The skin shown, or null before one is set.</summary>
    public string? SkinName { get; private set; }

    /// <summary>The animation on track 0, or null.</summary>
    public string? AnimationName => animation?.Name;

    /// <summary>Seconds into the animation on track 0 (wrapped when looping, held at the end otherwise).</summary>
    public float AnimationTime { get; private set; }

    /// <summary>True once the data in <see cref="SkeletonDataAsset"/> has been set up.</summary>
    public bool IsValid => initialised is not null && ReferenceEquals(initialised, skeletonDataAsset);

    protected override void Awake() => Initialize(false);

    /// <summary>
    /// Sets up the layer from its data: the initial skin (or the first), the set-up pose, and the
    /// starting animation. Without <paramref name="overwrite"/> a layer already set up for the same data keeps its state.
    /// </summary>
    public void Initialize(bool overwrite)
    {
        if (skeletonDataAsset is null) { initialised = null; return; }
        if (IsValid && !overwrite) return;
        initialised = skeletonDataAsset;
        offsets = new Vector2[skeletonDataAsset.Slots.Count];
        alphas = new float[skeletonDataAsset.Slots.Count];
        SkinName = null;
        animation = null;
        AnimationTime = 0;
        var skin = initialSkinName != "" ? initialSkinName : skeletonDataAsset.SkinNames.FirstOrDefault();
        if (skin is not null) SetSkin(skin);
        SetSlotsToSetupPose();
        if (startingAnimation != "") SetAnimation(0, startingAnimation, startingLoop);
    }

    /// <summary>Shows another skin; false (logged) when the data has no skin of that name.</summary>
    public bool SetSkin(string name)
    {
        if (!Ready()) return false;
        if (skeletonDataAsset!.FindSkin(name) is null)
        {
            Log.Error($"{this}: skeleton '{skeletonDataAsset.Name}' has no skin '{name}'");
            return false;
        }
        SkinName = name;
        return true;
    }

    /// <summary>Puts every slot back to where its skin places it, undoing the animation until the next frame moves it again.</summary>
    public void SetSlotsToSetupPose()
    {
        Array.Fill(offsets, Vector2.Zero);
        Array.Fill(alphas, 1f);
    }

    /// <summary>Starts an animation from its beginning; only track 0 exists. False (logged) for an unknown name or track.</summary>
    public bool SetAnimation(int track, string name, bool loop)
    {
        if (!Ready()) return false;
        if (track != 0) { Log.Error($"{this}: only animation track 0 exists, not {track}"); return false; }
        var found = skeletonDataAsset!.FindAnimation(name);
        if (found is null) { Log.Error($"{this}: skeleton '{skeletonDataAsset.Name}' has no animation '{name}'"); return false; }
        animation = found;
        this.loop = loop;
        AnimationTime = 0;
        Apply();
        return true;
    }

    protected override void Update()
    {
        if (!IsValid || animation is null) return;
        var t = AnimationTime + Timing.Time.DeltaTime;
        AnimationTime = animation.Duration <= 0 ? 0 : loop ? t % animation.Duration : Math.Min(t, animation.Duration);
        Apply();
    }

    /// <summary>The offset and alpha the pose gives a slot now (zero and 1 in the set-up pose).</summary>
    public (Vector2 Offset, float Alpha) SlotPose(string slot)
    {
        if (IsValid)
            for (var i = 0; i < skeletonDataAsset!.Slots.Count; i++)
                if (skeletonDataAsset.Slots[i] == slot) return (offsets[i], alphas[i]);
        return (Vector2.Zero, 1f);
    }

    private void Apply()
    {
        SetSlotsToSetupPose();
        if (animation is null) return;
        var slots = skeletonDataAsset!.Slots;
        foreach (var timeline in animation.Timelines)
        {
            var (offset, alpha) = timeline.Sample(AnimationTime);
            for (var i = 0; i < slots.Count; i++)
            {
                if (timeline.Slot != "" && timeline.Slot != slots[i]) continue;
                offsets[i] += offset;
                alphas[i] *= alpha;
            }
        }
    }

    public override void Draw(DrawContext ctx)
    {
        if (!IsValid || SkinName is null || skeletonDataAsset!.FindSkin(SkinName) is not { } skin) return;
        var color = DrawColor(ctx);
        if (color.A <= 0f) return;
        var data = skeletonDataAsset;
        var world = Transform.WorldMatrix;
        vertices.Clear();
        Texture? batch = null;
        for (var i = 0; i < data.Slots.Count; i++)
        {
            if (!skin.TryGetValue(data.Slots[i], out var attachment) || attachment.Sprite is not { } sprite || alphas[i] <= 0f) continue;
            if (!ReferenceEquals(sprite.Texture, batch) && vertices.Count > 0) Flush(ctx, batch);
            batch = sprite.Texture;
            var place = Matrix3x2.CreateScale(data.Scale) * Matrix3x2.CreateTranslation((attachment.Offset + offsets[i]) * data.Scale) * world;
            SpriteQuad.Add(vertices, sprite, place, color.WithAlpha(color.A * alphas[i]));
        }
        if (vertices.Count > 0) Flush(ctx, batch);
    }

    private void Flush(DrawContext ctx, Texture? texture)
    {
        ctx.Renderer.DrawTriangles(texture, CollectionsMarshal.AsSpan(vertices));
        vertices.Clear();
    }

    private bool Ready()
    {
        if (skeletonDataAsset is null) { Log.Error($"{this}: no skeleton data"); return false; }
        if (!IsValid) Initialize(true);
        return true;
    }
}
