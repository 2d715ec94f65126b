/*
 * Covers what table rows compute beyond their stored columns: skill values by card level, text by
 * language, lookups with absent keys and the grouped sides of a dialogue line. TableFixture
 * supplies the tables, with single rows replaced where a test needs known numbers, and results
 * also depend on shared state such as MyInfo's card list and currentLanguage.
 */
using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.State;
using Dovel.Tests.TestSupport;
using static Dovel.State.MyInfo.LocalizationProperties;

namespace Dovel.Tests.Data;

public class CardTableTests : GameTest
{
    /// <summary>
    /// Only some level columns are filled: 1, 2, 9 and 10 for the first skill, and 1, 2 and 10 for
    /// the second. A column left out reads as 0.
    /// </summary>
    private static string CardRow(int skill1, int skill2) =>
        $$"""{"id":900,"grade":2,"skill_1":{{skill1}},"skill_2":{{skill2}},"skillvalue_1_01":0.05,"skillvalue_1_02":0.15,"skillvalue_1_09":0.45,"skillvalue_1_10":0.5,"skillvalue_2_01":2,"skillvalue_2_02":3,"skillvalue_2_10":9}""";

    private static QVData_photo_cardRow LoadCard(int skill1, int skill2, int? level)
    {
        var data = TableFixture.LoadGame(new TableFixture().With("photo_card", "photo_card", CardRow(skill1, skill2)));
        // A null level adds no card to the account, which is how the not-owned case is made.
        if (level is { } plus) MyInfo.Instance.account.getPhotoCardList.Add(new Dovel.Cards.PhotoCardInfo(900, 1, plus));
        return data.Getphoto_cardRow(900)!;
    }

    /// <summary>
    /// Level 9 shows the plain path: skillvalue_1_09 is 0.45 and gives 45, and the next column,
    /// 0.5, gives 50. At level 10 there is no further column, so next repeats 50. The maximum comes
    /// from column 10 whatever the level.
    /// </summary>
    [Theory]
    [InlineData(null, 5f, 15f)]     // not owned: level 1
    [InlineData(1, 5f, 15f)]
    [InlineData(2, 15f, 0f)]        // level 3 has no value in this row: 0
    [InlineData(9, 45f, 50f)]
    [InlineData(10, 50f, 50f)]
    [InlineData(12, 5f, 50f)]       // outside 1 to 10: the level-1 column, next clamped to 10
    public void A_skill_reads_the_column_of_the_players_level_in_percent(int? level, float current, float next)
    {
        var card = LoadCard(1003, 1005, level);
        // Single precision: a raw 0.15 × 100 is 15.000001, which the card text shows as 15.
        Assert.Equal(current, card.GetCurrentSkill1Value, 0.0001f);
        Assert.Equal(next, card.GetNextSkill1Value, 0.0001f);
        Assert.Equal(50f, card.GetSkill1ValueMAX);
    }

    /// <summary>
    /// These ids skip the multiplication by 100: a stored 2 shows as 2, not 200. The rule goes by
    /// skill id and not by slot, so 1001 on the same card is still turned into a percentage.
    /// </summary>
    [Theory]
    [InlineData(1005)]
    [InlineData(1006)]
    [InlineData(1008)]
    public void Combo_and_speed_time_skills_show_their_stored_value(int skill)
    {
        var card = LoadCard(1001, skill, 1);
        Assert.Equal(2f, card.GetCurrentSkill2Value);
        Assert.Equal(3f, card.GetNextSkill2Value);
        Assert.Equal(9f, card.GetSkill2ValueMAX);
        Assert.Equal(5f, card.GetCurrentSkill1Value); // 1001 is a fraction: 0.05 shows as 5
    }

    /// <summary>
    /// The row has columns for three languages only; TW and VN have none of their own and fall back
    /// to en.
    /// </summary>
    [Theory]
    [InlineData(E_LanguageIndex.KOR, "한")]
    [InlineData(E_LanguageIndex.JP, "日")]
    [InlineData(E_LanguageIndex.ENG, "en")]
    [InlineData(E_LanguageIndex.TW, "en")]
    [InlineData(E_LanguageIndex.VN, "en")]
    public void A_text_shows_in_Korean_Japanese_or_otherwise_English(E_LanguageIndex language, string expected)
    {
        var row = new QVData_stringtableRow { kor = "한", en = "en", jp = "日" };
        currentLanguage = language;
        Assert.Equal(expected, row.GetLocalString());
    }

    [Fact]
    public void Table_queries_answer_absent_keys_and_guests_with_nothing()
    {
        var data = TableFixture.LoadGame();
        // An unknown key gives null for a single row but an empty list for a list query, so
        // callers need a null check only for the former.
        Assert.Null(data.GetcommonDatabase().GetCommon("no_such_key"));
        Assert.Equal(1000, data.GetcommonDatabase().GetCommon("default_coin")!.value);
        Assert.Empty(data.GetepisodeDatabase().GetEpisodeListByIndex(4242));
        var first = data.GetAllepisodeRow()[0];
        Assert.All(data.GetepisodeDatabase().GetEpisodeListByIndex(first.order_big), row => Assert.Equal(first.order_big, row.order_big));
    }

    [Fact]
    public void A_dialogue_line_gathers_each_side_into_its_record()
    {
        // The row leaves out every centre key and some of the others. Missing numbers become 0,
        // and the centre still gives a record, not null. The numbers in each record run style,
        // reverse, dark.
        var data = TableFixture.LoadGame(new TableFixture().With("dialogue", "dialogue",
            """{"id":1,"left_img":"a","left_style_character_use":1,"left_reverse":0,"left_dark":1,"right_img":"c","right_reverse":1}"""));
        var line = data.GetdailogueRow(1)!;
        Assert.Equal(new QVData_dialogueRow.CharacterInfo("a", 1, 0, 1), line.leftInfo);
        Assert.Equal(new QVData_dialogueRow.CharacterInfo("", 0, 0, 0), line.centerInfo);
        Assert.Equal(new QVData_dialogueRow.CharacterInfo("c", 0, 1, 0), line.rightInfo);
    }
}
