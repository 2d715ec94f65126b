namespace Dovel.Data;

/// <summary>Piece count of a picture in the reserved pair mode.</summary>
public enum E_SamePieceMode
{
    PCS_4 = 4,
    PCS_8 = 8,
    PCS_12 = 12,
}
