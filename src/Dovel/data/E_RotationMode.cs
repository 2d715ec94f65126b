namespace Dovel.Data;

/// <summary>Piece count of a picture in the reserved rotation mode.</summary>
public enum E_RotationMode
{
    PCS_4 = 4,
    PCS_9 = 9,
    PCS_12 = 12,
}
