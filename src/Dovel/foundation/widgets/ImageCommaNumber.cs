using System.Numerics;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;

namespace Dovel.Foundation.Widgets;

/// <summary>A number shown with digit images and thousands separators, centred by moving its parent.</summary>
public sealed class ImageCommaNumber : Component
{
    /// <summary>The ten digit sprites, by digit value.</summary>
    public Sprite[] arrSpriteNumber = [];
    /// <summary>The digit images, index 0 the ones digit.</summary>
    public Image[] arrImageNumber = [];
    /// <summary>The thousands separators, index 0 the lowest.</summary>
    public Image[] arrImageComma = [];
    public E_ImageNumberAlign eAlign = E_ImageNumberAlign.CENTER;
    /// <summary>Moved to centre the number.</summary>
    public Transform? trsAlignParent;
    [Serialized] private E_ImageNumberAlign _eAlign = E_ImageNumberAlign.CENTER;

    public E_ImageNumberAlign align
    {
        get => _eAlign;
        set => _eAlign = value;
    }

    /// <summary>Shows the decimal digits of <paramref name="n"/> (0 or less shows one 0) on as many digit images as
    /// there are, with a separator before every third digit shown.</summary>
    public void SetNumber(long n)
    {
        var digits = n <= 0 ? [0] : n.ToString(System.Globalization.CultureInfo.InvariantCulture).Reverse().Select(c => c - '0').ToArray();
        var used = Math.Min(arrImageNumber.Length, digits.Length);
        for (var i = 0; i < arrImageNumber.Length; i++)
        {
            var shown = i < used;
            if (shown)
            {
                arrImageNumber[i].Sprite = arrSpriteNumber[digits[i]];
                arrImageNumber[i].SetNativeSize();
            }
            arrImageNumber[i].SceneObject.SetActive(shown);
        }
        for (var i = 0; i < arrImageComma.Length; i++) arrImageComma[i].SceneObject.SetActive(i < (used - 1) / 3);
        if (eAlign == E_ImageNumberAlign.CENTER) AlignCenter(used);
    }

    /// <summary>Centres the shown digits (CENTER); other alignments leave them.</summary>
    public void SetAlign(E_ImageNumberAlign alignment, int count)
    {
        if (alignment == E_ImageNumberAlign.CENTER) AlignCenter(count);
    }

    /// <summary>Moves the parent so the first <paramref name="count"/> digits sit centred on it.</summary>
    public void AlignCenter(int count)
    {
        if (trsAlignParent == null || count < 1 || count > arrImageNumber.Length) return;
        var middle = (arrImageNumber[0].Transform.LocalPosition.X + arrImageNumber[count - 1].Transform.LocalPosition.X) / 2f;
        trsAlignParent.LocalPosition = new Vector3(-middle, trsAlignParent.LocalPosition.Y, trsAlignParent.LocalPosition.Z);
    }
}
