namespace Dovel.Framework.Animation;

/// <summary>The dress-up layers of a salon guest; the numbers are the data indexes of the shared skeleton list.</summary>
public enum EquipType
{
    None = -999,
    Body = 0,
    Hair = 1,
    Dress = 2,
    Acc = 3,
    Finger = 4,
    Shadow = 5,
}
