using System.Text.Json.Serialization;

namespace Dovel.Data.Tables;

/// <summary>The fields an image-set row of either stage family has: up to fifteen picture ids in play order.</summary>
public abstract class ImageSetTableRow : ITableRow
{
    private const int EmptySlot = -999;

    public int id;
    /// <summary>Picture (map) ids in play order; -999 for an empty slot.</summary>
    public int image_1 = EmptySlot, image_2 = EmptySlot, image_3 = EmptySlot, image_4 = EmptySlot, image_5 = EmptySlot,
        image_6 = EmptySlot, image_7 = EmptySlot, image_8 = EmptySlot, image_9 = EmptySlot, image_10 = EmptySlot,
        image_11 = EmptySlot, image_12 = EmptySlot, image_13 = EmptySlot, image_14 = EmptySlot, image_15 = EmptySlot;

    /// <summary>The picture ids that are not -999, in slot order (derived).</summary>
    [JsonIgnore] public List<int> image_list = new();

    int ITableRow.RowId => id;

    /// <summary>Builds <see cref="image_list"/> from the fifteen slots.</summary>
    public void InitData()
    {
        image_list = new List<int>();
        foreach (var image in new[]
                 {
                     image_1, image_2, image_3, image_4, image_5, image_6, image_7, image_8,
                     image_9, image_10, image_11, image_12, image_13, image_14, image_15,
                 })
            CheckImageEmpty(image);
    }

    /// <summary>Appends one slot's picture id unless it is -999.</summary>
    public void CheckImageEmpty(int imageId)
    {
        if (imageId != EmptySlot) image_list.Add(imageId);
    }

    /// <summary>Copies the id, the slots and the picture list (shared) from another image-set row.</summary>
    protected void CopyFrom(ImageSetTableRow source)
    {
        id = source.id;
        (image_1, image_2, image_3, image_4, image_5) = (source.image_1, source.image_2, source.image_3, source.image_4, source.image_5);
        (image_6, image_7, image_8, image_9, image_10) = (source.image_6, source.image_7, source.image_8, source.image_9, source.image_10);
        (image_11, image_12, image_13, image_14, image_15) = (source.image_11, source.image_12, source.image_13, source.image_14, source.image_15);
        image_list = source.image_list;
    }
}
