/*
 * Exercises the card collection and the four decks on the player record `Account`. A deck is a
 * plain list of card ids, with a parallel list of table rows derived from it for the card skills.
 * Each test brings the record into a state, partly by assigning its lists directly, calls one
 * rule, then checks the ids, the rows and, where saving belongs to the rule, the text in
 * `PrefStore`.
 */
using Dovel.Cards;
using Dovel.State;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.State;

public class CardRuleTests : PlayerTest
{
    [Fact]
    public void A_new_card_joins_at_level_1_marked_new_and_an_owned_one_gains_copies_and_levels()
    {
        // The arguments are id, copies and levels. For a card not yet owned the level argument has
        // no effect: 3 is passed, yet the card starts at level 1.
        Account.UpdateGetPhotoCardInfo(22, 1, 3);
        Assert.Equal((1, 1, 1), (Account.GetPhotoCardCount(22), Account.GetPhotoCardPlus(22), Account.CollectionCount));
        Assert.Equal([22], Account.newPhotoCardList);

        // From here the card is owned, so both arguments are added: 1 + 2 copies make 3 at level
        // 1, then 3 - 3 copies leave 0 at level 1 + 1 = 2.
        Account.UpdateGetPhotoCardInfo(22, 2, 0);
        Assert.Equal((3, 1, 1), (Account.GetPhotoCardCount(22), Account.GetPhotoCardPlus(22), Account.CollectionCount));
        Account.UpdateGetPhotoCardInfo(22, -3, 1);
        Assert.Equal((0, 2), (Account.GetPhotoCardCount(22), Account.GetPhotoCardPlus(22)));
        Assert.True(Account.CheckPhotoCardList(22)); // a card with no copies left stays in the list
        Assert.Contains("\"index\":\"22\",\"count\":\"0\",\"plus\":\"2\"", PrefStore.GetString("PhotoCardList"));

        Account.RemoveNewPhotoCard(22);
        Assert.Empty(Account.newPhotoCardList);
        // An id that is not owned answers level 1 and 0 copies, so only CheckPhotoCardList tells
        // it from an owned card.
        Assert.Equal((false, 1, 0), (Account.CheckPhotoCardList(5), Account.GetPhotoCardPlus(5), Account.GetPhotoCardCount(5)));
    }

    [Fact]
    public void The_sorted_card_list_groups_by_grade_from_5_down_then_the_rest_each_by_id_highest_first()
    {
        int[] owned = [1, 13, 31, 28, 2, 22, 14, 32];
        foreach (var id in owned) Account.getPhotoCardList.Add(new PhotoCardInfo(id, 1, 1));
        var expected = owned.OrderByDescending(id => GradeRank(Data.Getphoto_cardRow(id)!.grade)).ThenByDescending(id => id);

        Assert.Equal(expected, Account.GetSortPhotoCardList.Select(c => c.index));
        // Two reads return the same instance, so the list is not sorted anew on each access.
        Assert.Same(Account.GetSortPhotoCardList, Account.GetSortPhotoCardList);

        // Grades outside 2 to 5 share the lowest rank and are ordered among themselves by id
        // alone.
        static int GradeRank(int grade) => grade is >= 2 and <= 5 ? grade : 1;
    }

    [Theory]
    [InlineData(new[] { 1, 2, 3 }, 4, 2, new[] { 1, 4, 3 })]
    [InlineData(new[] { 1 }, 4, 3, new[] { 1, 4 })]
    [InlineData(new[] { 1, 2, 3 }, 4, 7, new[] { 1, 2, 3 })]   // a full deck has no slot 7: unchanged, logged
    public void A_card_joins_the_selected_deck_or_takes_a_slot_of_a_full_one(int[] deck, int card, int slot, int[] after)
    {
        // Slots count from 1: card 4 in slot 2 of [1, 2, 3] gives [1, 4, 3]. While the deck has
        // room the slot number is ignored and the card is appended.
        Account.selectDeckIndex = 2;
        Account.deck2 = deck.ToList();
        Account.SetCardSlot(card, slot);
        Assert.Equal(after, Account.deck2);
        Assert.Equal(after, Account.GetCurrentPhotoCardSkillDeck.Select(r => r.id));
        Assert.Equal($"{{\"deck2\":[{string.Join(",", after)}]}}", PrefStore.GetString("deck2"));
    }

    [Fact]
    public void A_deck_index_outside_1_to_4_reads_deck_4_and_changes_no_deck_but_still_saves()
    {
        Account.deck4 = [5];
        Account.selectDeckIndex = 0;
        Assert.Same(Account.deck4, Account.GetCurrentDeckSkillIndexList);
        Assert.True(Account.CheckCurrentDeckSkillIndex(5));

        // Assigning the coin stores nothing, so finding 77 in the store afterwards shows that the
        // deck calls saved although no deck changed.
        Account.coin = 77;
        Account.SetCardSlot(6, 1);
        Account.RemoveCardSlot(5);
        Assert.Equal([5], Account.deck4);
        Assert.Equal(77, PrefStore.GetInt("coin"));
    }

    [Fact]
    public void Removing_a_card_drops_its_first_copy_and_empty_slots_and_unknown_ids_never_reach_the_deck_rows()
    {
        Account.selectDeckIndex = 1;
        Account.deck1 = [3, -999, 4242, 3];
        // Derives the rows from the ids. The empty marker -999 and the id 4242, which has no row,
        // stay in the deck but yield no row; only 4242 is expected in the errors.
        Account.SetCardSkillList();
        Assert.Equal([3, 3], Account.photoCardSkillDeck1.Select(r => r.id));
        Assert.Contains(Errors, e => e.Contains("4242"));

        Account.RemoveCardSlot(3);
        Assert.Equal([-999, 4242, 3], Account.deck1);
        Assert.Equal([3], Account.GetCurrentPhotoCardSkillDeck.Select(r => r.id));
    }
}
