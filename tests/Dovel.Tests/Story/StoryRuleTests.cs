/*
 * Checks the salon's plain rules on the game's episode rows, without opening a popup. GuestLook.Of
 * turns a guest's recorded steps into four layers, GuestLook.IsComplete decides whether those
 * steps finish the guest, and LookName.Fits limits the length of a name. Step builds a recorded
 * choice from a row number and an item name.
 */
using Dovel.Lobby.Story;
using Dovel.State;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Story;

/// <summary>The salon's rules that need no screen: the look of a guest, when a guest is finished, the name limit.</summary>
public sealed class StoryRuleTests : PlayerTest
{
    private episodeCompleteInfo Step(int row, string item) => new(Data.GetepisodeRow(row)!) { CoordiStyle = item };

    [Fact]
    public void Each_step_dresses_the_layer_of_its_step_number_whatever_order_the_steps_come_in()
    {
        var row = Data.GetepisodeRow(1)!;
        // With no steps each layer has its default; the last case shows that a single step
        // replaces its own layer and leaves the other defaults alone.
        Assert.Equal(("skin_01", "hair", "body_01", "accessory"), GuestLook.Of(row.guest, row.guest_default_shirt, []));
        Assert.Equal(("skin_01", "hair_hana_bob", "dress_hana_apron", "acc_hana_beret"),
            GuestLook.Of(row.guest, row.guest_default_shirt, [Step(3, "acc_hana_beret"), Step(1, "hair_hana_bob"), Step(2, "dress_hana_apron")]));
        Assert.Equal(("skin_01", "hair", "dress_hana_cardigan", "accessory"), GuestLook.Of(row.guest, row.guest_default_shirt, [Step(2, "dress_hana_cardigan")]));
    }

    [Fact]
    public void A_guest_is_finished_only_when_every_step_number_of_its_rows_is_there_each_counted_once()
    {
        Assert.False(GuestLook.IsComplete(1, []));
        Assert.False(GuestLook.IsComplete(1, [Step(1, "a"), Step(2, "b")]));
        // Three entries but only step numbers 1 and 2: the repeated hair step doesn't stand in for
        // the accessory.
        Assert.False(GuestLook.IsComplete(1, [Step(1, "a"), Step(1, "a"), Step(2, "b")]));
        Assert.True(GuestLook.IsComplete(1, [Step(1, "a"), Step(2, "b"), Step(3, "c")]));
        // Three different steps, but from rows that are not guest 1's.
        Assert.False(GuestLook.IsComplete(1, [Step(4, "a"), Step(5, "b"), Step(6, "c")]));
        Assert.False(GuestLook.IsComplete(11, [Step(1, "a")]));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(28, true)]
    [InlineData(29, false)]
    public void A_name_holds_at_most_28_units(int length, bool fits) => Assert.Equal(fits, LookName.Fits(new string('가', length)));

    /// <summary>
    /// Each blossom is a surrogate pair: 14 of them make 28 units and just fit, and one more letter
    /// makes 29.
    /// </summary>
    [Fact]
    public void A_character_outside_the_basic_plane_counts_two_units()
    {
        Assert.True(LookName.Fits(string.Concat(Enumerable.Repeat("🌸", 14))));
        Assert.False(LookName.Fits(string.Concat(Enumerable.Repeat("🌸", 14)) + "a"));
    }
}
