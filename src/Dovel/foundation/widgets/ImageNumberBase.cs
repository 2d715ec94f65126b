using System.Numerics;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;

namespace Dovel.Foundation.Widgets;

/// <summary>
/// A number shown with digit sprites on a row of digit objects (index 0 the ones digit), spaced as the template
/// places the first two. The kinds of digit object (UI images, sprite renderers) are its subclasses.
/// </summary>
public class ImageNumberBase : Component
{
    /// <summary>Scales the display by how many digits it shows.</summary>
    public sealed class DynamicImageResize
    {
        /// <summary>One digit count and the scale it gets.</summary>
        public sealed class SizeDef
        {
            public int numberLength;
            public float sizeRatio;
        }

        public bool useDynamicResize;
        public SizeDef[] sizeDef = [];
        /// <summary>What is scaled; the display itself when none.</summary>
        public Transform? trsParent;
    }

    /// <summary>The ten digit sprites, by digit value.</summary>
    public Sprite[] arrSpriteNumber = [];
    // Digit sets of the cast characters, kept as template data.
    public Sprite[] arrSpriteNumberPibbet = [], arrSpriteNumberTamsel = [], arrSpriteNumberVorl = [], arrSpriteNumberWendal = [],
        arrSpriteNumberQuillo = [], arrSpriteNumberMarnik = [], arrSpriteNumberPewlin = [];
    /// <summary>The digit objects, index 0 the ones digit.</summary>
    public SceneObject[] arrGoNumber = [];
    public DynamicImageResize dynamicImageResize = new();
    [Serialized] private E_ImageNumberAlign _eAlign = E_ImageNumberAlign.CENTER;

    protected float _nDistanceX;
    protected Transform[] _arrTransformNumber = [];

    /// <summary>How the digits line up.</summary>
    public E_ImageNumberAlign align
    {
        get => _eAlign;
        set => _eAlign = value;
    }

    protected override void Awake() => QuorAwake();

    /// <summary>Takes the digit spacing from the first two digit objects.</summary>
    public virtual void QuorAwake()
    {
        if (arrGoNumber.Length < 2) return;
        _nDistanceX = arrGoNumber[1].Transform.LocalPosition.X - arrGoNumber[0].Transform.LocalPosition.X;
        _arrTransformNumber = arrGoNumber.Select(o => o.Transform).ToArray();
    }

    /// <summary>Shows <paramref name="sprite"/> on digit <paramref name="index"/>; each kind of display does its own.</summary>
    public virtual void SetSprite(int index, Sprite sprite) =>
        QVDebug.LogError("자식 클래스에서 오버라이딩하여 사용하며, base.SetSprite를 호출하지 말 것. ");

    /// <summary>Lines up the first <paramref name="count"/> digits: LEFT keeps the highest digit at 0, RIGHT the ones digit.</summary>
    public void SetAlign(int count)
    {
        var start = _eAlign switch
        {
            E_ImageNumberAlign.LEFT => 1f - count,
            E_ImageNumberAlign.RIGHT => 0f,
            _ => -(count - 1) / 2f,
        };
        for (var i = 0; i < count && i < _arrTransformNumber.Length; i++)
        {
            var digit = _arrTransformNumber[i];
            digit.LocalPosition = new Vector3((start + i) * _nDistanceX, digit.LocalPosition.Y, digit.LocalPosition.Z);
        }
    }

    /// <summary>Scales the display by the size defined for <paramref name="count"/> digits (1 when none is).</summary>
    public void Resizing(int count)
    {
        if (!dynamicImageResize.useDynamicResize) return;
        var ratio = dynamicImageResize.sizeDef.FirstOrDefault(d => d.numberLength == count)?.sizeRatio ?? 1f;
        (dynamicImageResize.trsParent ?? Transform).LocalScale = new Vector3(ratio, ratio, 1f);
    }
}
