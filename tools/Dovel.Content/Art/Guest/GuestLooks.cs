namespace Dovel.Content.Art.Guest;

/// <summary>How a hair skin is cut: side length, fringe and what is tied up.</summary>
public enum HairLength { Crop, Chin, Shoulder, Long }

/// <summary>Something tied or pinned up in a hair skin.</summary>
public enum HairExtra { None, Ponytail, Pigtails, TopBun, LowBun, CrownBraid, HalfUpKnot }

/// <summary>A hair skin: colour, cut and texture.</summary>
public sealed record HairLook(string Skin, uint Color, HairLength Length, HairExtra Extra = HairExtra.None, bool Curly = false, bool SidePart = false);

/// <summary>Where a dress skin ends below the waist.</summary>
public enum DressCut { Skirt, Trousers, Flare }

/// <summary>A print on a dress skin.</summary>
public enum DressPattern { Plain, Stripes, Gingham, Dots, Flowers, Sequins }

/// <summary>A dress skin: top and bottom colours, cut, print and an optional open jacket or apron colour.</summary>
public sealed record DressLook(string Skin, uint Top, uint Bottom, DressCut Cut, DressPattern Pattern = DressPattern.Plain, uint? Jacket = null, bool Apron = false);

/// <summary>The kinds of accessory the painter knows.</summary>
public enum AccKind { Ribbon, Headband, FlowerCrown, Beret, BucketHat, Fedora, Clip, StarPin, PearlClips, Earrings, Necklace, Pearls, BowTie, LapelFlower, Scarf }

/// <summary>An accessory skin; the bare "accessory" skin has none.</summary>
public sealed record AccLook(string Skin, AccKind Kind, uint Color);

/// <summary>A face's expression, for the dialogue pictures.</summary>
public enum Mood { Smile, Laugh, Surprised, Thinking, Worried, Wink }

/// <summary>A body skin: skin tone, eye colour, cheeks and whether the face is an older man's.</summary>
public sealed record BodyLook(string Skin, uint Tone, uint Eyes, bool Elder = false, bool Child = false);

/// <summary>
/// Every dress-up skin of the salon's five guests: the bare looks every guest starts in, the sample look,
/// and each guest's default dress and three choices of hair, dress and accessory.
/// </summary>
public static class GuestLooks
{
    public static readonly BodyLook[] Bodies =
    [
        new("skin_01", 0xFFE9C7A8, 0xFF5A3B2A),
        new("skin_02", 0xFFFFDCC4, 0xFF3E5A8A, Child: true),
        new("skin_03", 0xFFC99270, 0xFF3B2A1E),
        new("skin_04", 0xFFEFCDB0, 0xFF4A5A4A, Elder: true),
        new("skin_05", 0xFFB57A56, 0xFF2E1E14),
    ];

    public static readonly HairLook[] Hairs =
    [
        new("hair", 0xFF6B4A36, HairLength.Chin),
        new("hair_01", 0xFF8A5A3A, HairLength.Shoulder, Curly: true),
        new("hair_hana_bob", 0xFF7A4E2E, HairLength.Chin),
        new("hair_hana_ponytail", 0xFF7A4E2E, HairLength.Crop, HairExtra.Ponytail),
        new("hair_hana_waves", 0xFF7A4E2E, HairLength.Shoulder, Curly: true),
        new("hair_yuna_pigtails", 0xFF4A3024, HairLength.Crop, HairExtra.Pigtails, Curly: true),
        new("hair_yuna_crown_braid", 0xFF4A3024, HairLength.Crop, HairExtra.CrownBraid),
        new("hair_yuna_curls", 0xFF4A3024, HairLength.Long, Curly: true, SidePart: true),
        new("hair_sora_shag", 0xFF2E2A3A, HairLength.Chin, Curly: true),
        new("hair_sora_half_up", 0xFF2E2A3A, HairLength.Long, HairExtra.HalfUpKnot),
        new("hair_sora_waves", 0xFF2E2A3A, HairLength.Long, Curly: true),
        new("hair_theo_slick", 0xFFC8C8CC, HairLength.Crop),
        new("hair_theo_side_part", 0xFFBDBDC4, HairLength.Crop, SidePart: true),
        new("hair_theo_crop", 0xFFB0B0B8, HairLength.Crop, Curly: true),
        new("hair_mira_curls", 0xFF2A1A14, HairLength.Shoulder, Curly: true),
        new("hair_mira_chignon", 0xFF2A1A14, HairLength.Crop, HairExtra.LowBun, SidePart: true),
        new("hair_mira_layers", 0xFF2A1A14, HairLength.Long),
    ];

    public static readonly DressLook[] Dresses =
    [
        new("body_00", 0xFFF4F1EA, 0xFF8FA6C8, DressCut.Trousers),
        new("body_01", 0xFF8CC6A8, 0xFF5A6E8A, DressCut.Trousers, Jacket: 0xFF6FA88A),
        new("body_02", 0xFFFFFFFF, 0xFFF2A7B8, DressCut.Skirt, DressPattern.Dots),
        new("body_03", 0xFF5A5A66, 0xFF3E4E6E, DressCut.Trousers),
        new("body_04", 0xFFE6DCC8, 0xFF6A5A48, DressCut.Trousers, DressPattern.Gingham, Jacket: 0xFF9A6A42),
        new("body_05", 0xFFB8D8E8, 0xFF4E5A6A, DressCut.Trousers, Jacket: 0xFFF0F0F0),
        new("dress_hana_apron", 0xFFFFD85A, 0xFFFFD85A, DressCut.Flare, DressPattern.Gingham, Apron: true),
        new("dress_hana_overalls", 0xFFF4F4F4, 0xFF5A82B8, DressCut.Trousers, DressPattern.Stripes, Apron: true),
        new("dress_hana_cardigan", 0xFFFFF1D6, 0xFFB88A6A, DressCut.Skirt, Jacket: 0xFFF6E6C4),
        new("dress_yuna_tulle", 0xFFFFFFFF, 0xFFFFF6FA, DressCut.Flare, DressPattern.Dots),
        new("dress_yuna_ribbon", 0xFFFF9EC0, 0xFFFF9EC0, DressCut.Flare),
        new("dress_yuna_lavender", 0xFFC9B0F0, 0xFFC9B0F0, DressCut.Flare, DressPattern.Flowers),
        new("dress_sora_denim", 0xFFFFFFFF, 0xFF3E4E6E, DressCut.Trousers, Jacket: 0xFF6A8EC0),
        new("dress_sora_sequin_vest", 0xFF2E2A3A, 0xFF2E2A3A, DressCut.Trousers, DressPattern.Sequins, Jacket: 0xFFB070E0),
        new("dress_sora_sweater", 0xFFF0F0F0, 0xFF4A4A5A, DressCut.Trousers, DressPattern.Stripes),
        new("dress_theo_navy_suit", 0xFFFFFFFF, 0xFF2E3E66, DressCut.Trousers, Jacket: 0xFF2E3E66),
        new("dress_theo_tweed", 0xFFE8DCC0, 0xFF6E5E48, DressCut.Trousers, DressPattern.Gingham, Jacket: 0xFF8A7452),
        new("dress_theo_cream_suit", 0xFFFFFFFF, 0xFFEADFC4, DressCut.Trousers, Jacket: 0xFFEADFC4),
        new("dress_mira_red", 0xFFE0454E, 0xFFE0454E, DressCut.Flare),
        new("dress_mira_floral", 0xFFFFE8EE, 0xFFFFE8EE, DressCut.Flare, DressPattern.Flowers),
        new("dress_mira_silk_blouse", 0xFFF8EEDC, 0xFF3A3A48, DressCut.Trousers),
    ];

    public static readonly AccLook[] Accessories =
    [
        new("acc_head_01", AccKind.Ribbon, 0xFFFF6F9A),
        new("acc_hana_bandana", AccKind.Headband, 0xFFE84848),
        new("acc_hana_beret", AccKind.Beret, 0xFFF8F4EC),
        new("acc_hana_wheat_clip", AccKind.Clip, 0xFFF2C040),
        new("acc_yuna_flower_crown", AccKind.FlowerCrown, 0xFFFFFFFF),
        new("acc_yuna_ribbon", AccKind.Ribbon, 0xFFFFB0CC),
        new("acc_yuna_pearl_clips", AccKind.PearlClips, 0xFFFFF8F0),
        new("acc_sora_star_earrings", AccKind.Earrings, 0xFFFFD040),
        new("acc_sora_bucket_hat", AccKind.BucketHat, 0xFFFFD83A),
        new("acc_sora_pick_necklace", AccKind.Necklace, 0xFFD8DCE4),
        new("acc_theo_bow_tie", AccKind.BowTie, 0xFFD8303C),
        new("acc_theo_sunflower", AccKind.LapelFlower, 0xFFFFC81E),
        new("acc_theo_fedora", AccKind.Fedora, 0xFF8A8A90),
        new("acc_mira_pearls", AccKind.Pearls, 0xFFFFF8F0),
        new("acc_mira_star_pin", AccKind.StarPin, 0xFFFFE060),
        new("acc_mira_scarf", AccKind.Scarf, 0xFFA8D8F0),
    ];

    /// <summary>The bare accessory skin: nothing worn.</summary>
    public const string BareAccessory = "accessory";

    /// <summary>The shadow's only skin.</summary>
    public const string ShadowSkin = "default";
}
