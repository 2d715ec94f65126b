using System.Numerics;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation;

namespace Dovel.Framework.Animation;

/// <summary>
/// The older dress-up character made of plain images: body, hair, dress and a finger picture chosen by the body's
/// number, with one object per accessory shown by name. Kept for screens that want a guest without skeletons.
/// </summary>
public sealed class SkeletonCharacter : Component
{
    public Image? character, hair, dress, finger;

    /// <summary>One object per accessory, named after it.</summary>
    public SceneObject[] accessaryObj = [];

    /// <summary>Finger pictures; body sprite "..._N..." wears entry N - 1.</summary>
    public Sprite[] fingers = [];

    /// <summary>Shows or hides the character.</summary>
    public void SetActive(bool active) => SceneObject.SetActive(active);

    /// <summary>Puts a picture on the body, hair or dress; the body also picks its matching finger picture.</summary>
    public void Set(EquipType type, Sprite? sprite)
    {
        var image = type switch { EquipType.Body => character, EquipType.Hair => hair, EquipType.Dress => dress, _ => null };
        if (image is null) return;
        image.SceneObject.SetActive(true);
        image.Sprite = sprite;
        if (type == EquipType.Body) SetFinger(sprite);
    }

    /// <summary>Shows exactly the accessory object named <paramref name="accessory"/>; only for <see cref="EquipType.Acc"/>.</summary>
    public void Set(EquipType type, string accessory)
    {
        if (type != EquipType.Acc) return;
        foreach (var item in accessaryObj)
            if (item) item.SetActive(item.Name == accessory);
    }

    /// <summary>A whole look; without a body sprite the character is hidden and nothing else changes.</summary>
    public void Set(Sprite? bodySprite, Sprite? hairSprite, Sprite? dressSprite, string accessory, bool mirrored)
    {
        if (bodySprite is null)
        {
            SetActive(false);
            return;
        }
        Set(EquipType.Body, bodySprite);
        if (hairSprite is null) hair?.SceneObject.SetActive(false);
        else Set(EquipType.Hair, hairSprite);
        Set(EquipType.Dress, dressSprite);
        Set(EquipType.Acc, accessory);
        if (character is not null) character.Transform.LocalScale = new Vector3(mirrored ? -1f : 1f, 1f, 1f);
    }

    // A body sprite without a number, or with one past the list, keeps the finger picture it had.
    private void SetFinger(Sprite? body)
    {
        if (finger is null || body is null) return;
        var digits = new string(body.Name.SkipWhile(c => !char.IsAsciiDigit(c)).TakeWhile(char.IsAsciiDigit).ToArray());
        if (int.TryParse(digits, out var n) && n >= 1 && n <= fingers.Length) finger.Sprite = fingers[n - 1];
        else QVDebug.LogError($"{Name}: no finger picture for body sprite \"{body.Name}\".", this);
    }
}
