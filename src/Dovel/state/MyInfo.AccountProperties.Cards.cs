using Dovel.Cards;
using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Foundation;

namespace Dovel.State;

public sealed partial class MyInfo
{
    // Owned cards and the four decks. Deck selection: 1, 2 and 3 pick deck1 to deck3, any other value deck4, except
    // that the two deck changes act only for 1 to 4.
    public sealed partial class AccountProperties
    {
        private const int DeckSize = 3;
        private const int EmptySlot = -999;

        /// <summary>Whether the card is owned (has an entry, whatever its count).</summary>
        public bool CheckPhotoCardList(int _index) => FindCard(_index) != null;

        /// <summary>The card's level, 1 when it is not owned.</summary>
        public int GetPhotoCardPlus(int _index) => FindCard(_index)?.plus ?? 1;

        /// <summary>The card's copies, 0 when it is not owned.</summary>
        public int GetPhotoCardCount(int _index) => FindCard(_index)?.count ?? 0;

        /// <summary>
        /// The card rule: a card got for the first time joins the collection at level 1 (whatever
        /// <paramref name="_plus"/> says) and is marked new; an owned card gains the copies and, unless
        /// <paramref name="_plus"/> is 0, the levels (callers keep both within their limits). Saves.
        /// </summary>
        public void UpdateGetPhotoCardInfo(int _index, int _count, int _plus)
        {
            var card = FindCard(_index);
            if (card == null)
            {
                CollectionCount += 1;
                getPhotoCardList.Add(new PhotoCardInfo(_index, _count, 1));
                newPhotoCardList.Add(_index);
            }
            else
            {
                card.count += _count;
                if (_plus != 0) card.plus += _plus;
            }
            SaveData();
        }

        // A record read again (a start, a copy brought down) brings its own cards: the new marks and the sorted list
        // belonged to the cards held before.
        private void ForgetCardsHeldBefore()
        {
            newPhotoCardList.Clear();
            _sortPhotoCardList = null;
        }

        /// <summary>Removes the card's new mark (its first occurrence); no save.</summary>
        public void RemoveNewPhotoCard(int _index) => newPhotoCardList.Remove(_index);

        /// <summary>The owned cards grouped by grade (5, 4, 3, 2, then every other grade), each group by id, highest
        /// first; cached until the number of owned cards changes.</summary>
        public List<PhotoCardInfo> GetSortPhotoCardList
        {
            get
            {
                if (_sortPhotoCardList != null && _sortPhotoCardList.Count == getPhotoCardList.Count) return _sortPhotoCardList;
                var data = QVDataManager.Instance;
                var grades = getPhotoCardList.ToDictionary(card => card, card => data.Getphoto_cardRow(card.index)?.grade ?? 0);
                int[] gradeOrder = [5, 4, 3, 2];
                var sorted = new List<PhotoCardInfo>();
                foreach (var grade in gradeOrder)
                    sorted.AddRange(SortPhotoCardInfoList(getPhotoCardList.Where(card => grades[card] == grade).ToList()));
                sorted.AddRange(SortPhotoCardInfoList(getPhotoCardList.Where(card => !gradeOrder.Contains(grades[card])).ToList()));
                return _sortPhotoCardList = sorted;
            }
        }

        /// <summary>Sorts the list in place by card id, highest first, and returns it.</summary>
        public List<PhotoCardInfo> SortPhotoCardInfoList(List<PhotoCardInfo> _inputList)
        {
            _inputList.Sort((a, b) => b.index.CompareTo(a.index));
            return _inputList;
        }

        /// <summary>The card ids of the selected deck.</summary>
        public List<int> GetCurrentDeckSkillIndexList => selectDeckIndex switch { 1 => deck1, 2 => deck2, 3 => deck3, _ => deck4 };

        /// <summary>The card rows of the selected deck, in slot order.</summary>
        public List<QVData_photo_cardRow> GetCurrentPhotoCardSkillDeck => selectDeckIndex switch
        {
            1 => photoCardSkillDeck1, 2 => photoCardSkillDeck2, 3 => photoCardSkillDeck3, _ => photoCardSkillDeck4,
        };

        /// <summary>Whether the selected deck holds the card.</summary>
        public bool CheckCurrentDeckSkillIndex(int _skillIndex) => GetCurrentDeckSkillIndexList.Contains(_skillIndex);

        /// <summary>Puts a card in the selected deck (1 to 4): appended while the deck has fewer than three cards,
        /// otherwise in place of slot <paramref name="_changeSlot"/> (1 to 3). Rebuilds the deck rows and saves.</summary>
        public void SetCardSlot(int _cardIndex, int _changeSlot)
        {
            if (SelectedDeckForChange() is { } deck)
            {
                if (deck.Count < DeckSize) deck.Add(_cardIndex);
                else if (_changeSlot is >= 1 and <= DeckSize) deck[_changeSlot - 1] = _cardIndex;
                else QVDebug.LogError($"SetCardSlot: slot {_changeSlot} of a full deck does not exist; deck {selectDeckIndex} is unchanged.");
            }
            SetCardSkillList();
            SaveData();
        }

        /// <summary>Takes a card out of the selected deck (1 to 4; its first occurrence). Rebuilds the deck rows and saves.</summary>
        public void RemoveCardSlot(int _cardIndex)
        {
            SelectedDeckForChange()?.Remove(_cardIndex);
            SetCardSkillList();
            SaveData();
        }

        /// <summary>
        /// Rebuilds the card rows of the four decks from their ids, skipping empty slots. An id without a card row is
        /// skipped (the table look-up reports it) so that play never meets a missing card. No save.
        /// </summary>
        public void SetCardSkillList()
        {
            photoCardSkillDeck1 = DeckRows(deck1);
            photoCardSkillDeck2 = DeckRows(deck2);
            photoCardSkillDeck3 = DeckRows(deck3);
            photoCardSkillDeck4 = DeckRows(deck4);
        }

        private static List<QVData_photo_cardRow> DeckRows(List<int> deck)
        {
            var data = QVDataManager.Instance;
            var rows = new List<QVData_photo_cardRow>();
            foreach (var id in deck)
            {
                if (id == EmptySlot) continue;
                if (data.Getphoto_cardRow(id) is { } row) rows.Add(row);
                else QVDebug.LogError($"Deck card {id} has no card row; it is left out of the deck's skills.");
            }
            return rows;
        }

        private List<int>? SelectedDeckForChange() => selectDeckIndex switch { 1 => deck1, 2 => deck2, 3 => deck3, 4 => deck4, _ => null };

        private PhotoCardInfo? FindCard(int index) => getPhotoCardList.Find(card => card.index == index);
    }
}
