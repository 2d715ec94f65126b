using System.Numerics;
using Dovel.App;
using Dovel.Engine.Skeletons;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Foundation;

namespace Dovel.Framework.Animation;

/// <summary>
/// Drives a salon guest made of six skeletal layers (children "Body", "Finger", "Hair", "Dress", "ACC",
/// "Shadow"): a look is one skin name per layer, the motion is "idle" or the still "off" pose, and the
/// guest can be darkened while another speaker talks. Skins and motion stay on the layers while hidden.
/// </summary>
public sealed class SkeletonCharacterManager : Component
{
    public const string IDLE_ANIMATION = "idle";
    public const string OFF_ANIMATION = "off";
    public const string BARE_HAIR = "hair";
    public const string BARE_ACC = "accessory";

    /// <summary>Uniform scale of the character's transform, set at wake.</summary>
    public float scale = 100f;

    /// <summary>At wake: true starts "idle", false holds the "off" pose.</summary>
    public bool startAniPlay;

    /// <summary>The accessory <see cref="Play"/> puts on.</summary>
    public string accStr = "acc_head_01";

    public SkeletonGraphic? body, hair, dress, acc, finger, shadow;

    public int nDress, nHair, nAcc;

    /// <summary>The tint of <see cref="ChangeColorDark"/>.</summary>
    public Color dark = new(150f / 255f, 150f / 255f, 150f / 255f, 1f);

    // Child name, data index and the skin a layer gets when its template gave it no data.
    private static readonly (EquipType Layer, string Child, SkeletonInspector.SkeletonType Data, string Skin)[] Layers =
    [
        (EquipType.Body, "Body", SkeletonInspector.SkeletonType.Body, "skin_01"),
        (EquipType.Finger, "Finger", SkeletonInspector.SkeletonType.Finger, "skin_01"),
        (EquipType.Hair, "Hair", SkeletonInspector.SkeletonType.Hair, BARE_HAIR),
        (EquipType.Dress, "Dress", SkeletonInspector.SkeletonType.Dress, "body_00"),
        (EquipType.Acc, "ACC", SkeletonInspector.SkeletonType.Acc, BARE_ACC),
        (EquipType.Shadow, "Shadow", SkeletonInspector.SkeletonType.Shadow, "default"),
    ];

    protected override void Awake() => Init();

    /// <summary>Finds the six layers, fills the empty ones from the shared skeleton list, scales the character and starts or stops it.</summary>
    public void Init()
    {
        foreach (var (layer, child, data, skin) in Layers)
        {
            var graphic = SceneObject.Find(child)?.GetComponent<SkeletonGraphic>();
            if (graphic is null) QVDebug.LogError($"{Name}: no skeletal layer \"{child}\".", this);
            else if (graphic.SkeletonDataAsset is null)
            {
                var shared = GlobalManager.Instance.skeletonList;
                if (shared is null) QVDebug.LogError($"{Name}: no shared skeleton list for layer \"{child}\".", this);
                else
                {
                    graphic.SkeletonDataAsset = shared.GetSkeleton(data);
                    graphic.InitialSkinName = skin;
                    graphic.Initialize(true);
                }
            }
            SetLayer(layer, graphic);
        }
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (startAniPlay) StartAni();
        else StopAni();
    }

    /// <summary>Loops "idle" on body and finger, hair, dress and accessory; the shadow keeps its own state.</summary>
    public void StartAni() => Animate(IDLE_ANIMATION, EquipType.Body, EquipType.Hair, EquipType.Dress, EquipType.Acc);

    /// <summary>Loops "idle" on one layer group: Body means body and finger; Hair, Dress and Acc their own layer.</summary>
    public void StartAni(EquipType type) => Animate(IDLE_ANIMATION, type);

    /// <summary>Holds the "off" pose on the layers <see cref="StartAni()"/> moves.</summary>
    public void StopAni() => Animate(OFF_ANIMATION, EquipType.Body, EquipType.Hair, EquipType.Dress, EquipType.Acc);

    /// <summary>Holds the "off" pose on one layer group, as <see cref="StartAni(EquipType)"/> names them.</summary>
    public void StopAni(EquipType type) => Animate(OFF_ANIMATION, type);

    /// <summary>Shows or hides the whole character.</summary>
    public void SetActive(bool active) => SceneObject.SetActive(active);

    /// <summary>Puts a skin on one layer and returns its slots to the set-up pose so the new skin shows whole; None does nothing.</summary>
    public void SetCoordi(EquipType type, string skin)
    {
        if (Layer(type) is not { } graphic) return;
        graphic.SetSkin(skin);
        graphic.SetSlotsToSetupPose();
    }

    /// <summary>A whole look; the finger layer always wears the body's skin so the hands match it.</summary>
    public void Set(string bodySkin, string hairSkin, string dressSkin, string accSkin)
    {
        SetCoordi(EquipType.Body, bodySkin);
        SetCoordi(EquipType.Finger, bodySkin);
        SetCoordi(EquipType.Dress, dressSkin);
        SetCoordi(EquipType.Hair, hairSkin);
        SetCoordi(EquipType.Acc, accSkin);
    }

    /// <summary>A guest before styling: the body and dress with the bare hair and no accessory.</summary>
    public void Set(string bodySkin, string dressSkin) => Set(bodySkin, BARE_HAIR, dressSkin, BARE_ACC);

    /// <summary>Takes the styled hair or accessory off again; other layers have no bare look and stay.</summary>
    public void CoordiOff(EquipType type)
    {
        if (type == EquipType.Hair) SetCoordi(type, BARE_HAIR);
        else if (type == EquipType.Acc) SetCoordi(type, BARE_ACC);
    }

    /// <summary>Darkens every layer but the shadow.</summary>
    public void ChangeColorDark() => Tint(dark);

    /// <summary>Undoes <see cref="ChangeColorDark"/>.</summary>
    public void ChangeColorWhite() => Tint(Color.White);

    /// <summary>Shows the sample look and starts it idling.</summary>
    public void Play()
    {
        Set("skin_01", "hair_01", "body_00", accStr);
        StartAni();
    }

    private void Tint(Color color)
    {
        foreach (var graphic in new[] { body, hair, dress, acc, finger })
            if (graphic is not null) graphic.Color = color;
    }

    private void Animate(string animation, params EquipType[] groups)
    {
        foreach (var group in groups)
        {
            var layers = group switch
            {
                EquipType.Body => new[] { body, finger },
                EquipType.Hair => [hair],
                EquipType.Dress => [dress],
                EquipType.Acc => [acc],
                _ => [],
            };
            foreach (var graphic in layers) graphic?.SetAnimation(0, animation, true);
        }
    }

    private SkeletonGraphic? Layer(EquipType type) => type switch
    {
        EquipType.Body => body,
        EquipType.Hair => hair,
        EquipType.Dress => dress,
        EquipType.Acc => acc,
        EquipType.Finger => finger,
        EquipType.Shadow => shadow,
        _ => null,
    };

    private void SetLayer(EquipType type, SkeletonGraphic? graphic)
    {
        switch (type)
        {
            case EquipType.Body: body = graphic; break;
            case EquipType.Hair: hair = graphic; break;
            case EquipType.Dress: dress = graphic; break;
            case EquipType.Acc: acc = graphic; break;
            case EquipType.Finger: finger = graphic; break;
            case EquipType.Shadow: shadow = graphic; break;
        }
    }
}
