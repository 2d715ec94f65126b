/*
 * Loads the authored tables once per test in the constructor, then checks them from several
 * angles: raw JSON keys against the row classes by reflection, weights and ranges that drawing
 * code depends on, stage splits against image sets, and strings against the ids listed in a
 * readme. Raw texts come from RepositoryFiles and typed rows from QVDataManager, so a fault can be
 * pinned to the file or to the loaded data.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;
using Dovel.Cards;
using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Data;

/// <summary>The authored tables, loaded through the asset store as the game loads them, keep the rules the code
/// relies on.</summary>
public class ContentTablesTests : GameTest
{
    private readonly QVDataManager data;

    public ContentTablesTests()
    {
        DataSideContent.Prepare(Host);
        data = QVDataManager.Instance;
        var loaded = false;
        // The flag is checked straight after the call, so the load has to finish before
        // LoadAllData returns. The logged errors go into the failure message because they say
        // which table stopped it.
        data.LoadAllData(() => loaded = true);
        Assert.True(loaded, "the tables did not load: " + string.Join(" | ", Errors));
    }

    [Fact]
    public void Every_table_loads_with_unique_ids_every_reference_resolving_and_nothing_logged()
    {
        Assert.Empty(Errors);
        var configured = false;
        // The callback has to be set before LoadJson, since it is expected to have run by the time
        // that call returns.
        GameConfig.Instance.delegateLoadComplete = () => configured = true;
        GameConfig.Instance.LoadJson();
        Assert.True(configured, "a tuning key is missing from \"common\": " + string.Join(" | ", Errors));
    }

    public static TheoryData<string, string> TableAssets()
    {
        var cases = new TheoryData<string, string>();
        // Cases come from the fields of QVDataManager, so a new table whose field ends in Database
        // is covered without a change here. The asset name is the type name less its prefix:
        // QVData_stageD gives stageD, which is stored in two halves, stageD_a and stageD_b.
        foreach (var field in typeof(QVDataManager).GetFields().Where(f => f.Name.EndsWith("Database", StringComparison.Ordinal)))
        {
            var table = field.FieldType.Name["QVData_".Length..];
            var assets = table is "stageD" or "stageH" or "support" ? new[] { table + "_a", table + "_b" } : [table];
            foreach (var asset in assets) cases.Add(asset, field.Name);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(TableAssets))]
    public void Every_key_of_every_row_names_a_field_of_the_row_class(string asset, string databaseField)
    {
        var tableType = typeof(QVDataManager).GetField(databaseField)!.FieldType;
        // Single makes the test fail if a table class gains a second serialized field starting
        // with list; helper fields need JsonIgnore to stay out of this check.
        var listField = tableType.GetFields().Single(f => f.Name.StartsWith("list", StringComparison.Ordinal) && !f.IsDefined(typeof(JsonIgnoreAttribute)));
        var rowType = listField.FieldType.GetGenericArguments()[0];
        var fields = rowType.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => !f.IsDefined(typeof(JsonIgnoreAttribute))).Select(f => f.Name).ToHashSet();

        using var json = JsonDocument.Parse(RepositoryFiles.TableTexts()[asset]);
        // Each file must have exactly one root property, named like the list field, for example
        // listsupportRow.
        var root = json.RootElement.EnumerateObject().Single();
        Assert.Equal(listField.Name, root.Name);
        foreach (var row in root.Value.EnumerateArray())
        {
            var keys = row.EnumerateObject().Select(p => p.Name).ToHashSet();
            // Checked both ways: a key without a field would be data that no row holds, and a
            // field without a key would silently keep its default.
            Assert.Empty(keys.Except(fields));
            Assert.Empty(fields.Except(keys));
        }
    }

    [Fact]
    public void Every_weighted_pool_gives_its_first_row_a_weight_and_its_last_row_more_than_one()
    {
        // The card flip pool is only the part of the ads table with ids 81000 to 81009, both ends
        // included; the lucky box uses its whole table.
        var cardFlip = data.GetAlladsRow().Where(r => r.id is >= 81000 and <= 81009).ToArray();
        var luckyBox = data.GetAllcoinRandomBoxRow();
        foreach (var pool in new[] { cardFlip.Select(r => r.rate).ToArray(), luckyBox.Select(r => r.rate).ToArray() })
        {
            Assert.NotEmpty(pool);
            Assert.True(pool[0] > 0, "a first row of weight 0 is still drawn once");
            Assert.True(pool[^1] > 1, "a last row of weight 1 is never drawn");
            Assert.All(pool, rate => Assert.True(rate >= 0));
        }
        // At least one card flip row that can be drawn must give goods other than 102.
        Assert.Contains(cardFlip, r => r.goods_id != 102 && r.rate > 0);
    }

    [Theory]
    [InlineData("support_a")]
    [InlineData("support_b")]
    public void Each_support_weight_column_totals_1000_and_every_count_range_is_not_empty(string asset)
    {
        // Reading every cell as int also makes the test throw if a support row holds text or a
        // fraction.
        var rows = JsonSerializer.Deserialize<Dictionary<string, List<Dictionary<string, int>>>>(RepositoryFiles.TableTexts()[asset])!["listsupportRow"];
        // With a total of 1000, a weight of 50 means a 5% chance. Raising one row therefore means
        // lowering another in the same column of the same file.
        Assert.Equal(1000, rows.Sum(r => r["rate_normal"]));
        Assert.Equal(1000, rows.Sum(r => r["rate_heart_free"]));
        // The comparison is strict, so equal bounds count as an empty range: 3 to 3 fails while 3
        // to 4 passes.
        Assert.All(rows, r => Assert.True(r["count_min"] < r["count_max"], $"support row {r["id"]} has an empty count range"));
    }

    [Fact]
    public void Stage_cells_split_each_picture_over_the_levels_within_the_map_limits_and_match_the_image_sets()
    {
        // The number of open stages must not exceed the shorter of the two stage tables, since a
        // stage number has to exist in both.
        Assert.True(GameConfigMaxOpenStage() <= Math.Min(data.GetAllstageDRow().Length, data.GetAllstageHRow().Length));
        var rows = data.GetAllstageDRow().Select(r => (Row: (StageTableRow)r, Images: r.imgset_id_ref?.image_list))
            .Concat(data.GetAllstageHRow().Select(r => (Row: (StageTableRow)r, Images: r.imgset_id_ref?.image_list)));
        foreach (var (row, images) in rows)
        {
            // Tonsor stages have no per-picture split, so their list must be empty and the
            // remaining checks do not apply.
            if (row.StageMode == E_GameMode.Tonsor)
            {
                Assert.Empty(row.diff_list);
                continue;
            }
            Assert.NotNull(images);
            Assert.Equal(images!.Count, row.diff_list.Count);
            // The lists run in parallel: index k is the same picture in each. A picture with a
            // goal of 10 could be split 5 easy, 3 hard and 2 very hard, with each part within its
            // level's piece count, and the goals of all pictures add up to goal_count.
            for (var k = 0; k < row.diff_list.Count; k++)
            {
                Assert.Equal(row.diff_goal_count[k], row.diff_easyList[k] + row.diff_hardList[k] + row.diff_veryHardList[k]);
                Assert.InRange(row.diff_easyList[k], 0, GameConfig.Level_E_Piece_Count);
                Assert.InRange(row.diff_hardList[k], 0, GameConfig.Level_H_Piece_Count);
                Assert.InRange(row.diff_veryHardList[k], 0, GameConfig.Level_VH_Piece_Count);
            }
            Assert.Equal(row.goal_count, row.diff_goal_count.Sum());
            Assert.True(row.star1_cutline < row.star2_cutline && row.star2_cutline < row.star3_cutline, $"stage {row.id}: cut lines must rise");
        }
    }

    [Fact]
    public void Card_skills_are_known_skill_ids_with_a_category_icon_and_a_value_format()
    {
        var skills = Enum.GetValues<E_PHOTO_CARD>().Select(s => (int)s).ToHashSet();
        foreach (var card in data.GetAllphoto_cardRow())
        {
            Assert.Contains(card.skill_1, skills);
            // The second skill is optional and marked by EMPTY; the first is required and must
            // also resolve to a skill row.
            Assert.True(card.skill_2 == QVDataManager.EMPTY || skills.Contains(card.skill_2), $"card {card.id}");
            Assert.NotNull(card.skill_1_ref);
        }
        Assert.All(data.GetAllskillRow(), s =>
        {
            Assert.InRange(s.filter_category, (int)E_SKILL_ICON.SCORE, (int)E_SKILL_ICON.FOCUS_MODE);
            // The value is formatted into this text, so without {0} the number would not be shown.
            Assert.Contains("{0}", s.explain_unit);
        });
        Assert.NotEmpty(data.GetAllcollectionRow());
    }

    // The "Ids used by code" table of the strings readme: each id with the placeholders its screen formats in.
    private static IEnumerable<(int Id, string[] Placeholders)> IdsUsedByCode()
    {
        var readme = File.ReadAllLines(Path.Combine(RepositoryFiles.Root, "assets", "strings", "README.md"));
        // Takes the lines after the heading up to the next second-level heading, so the heading
        // text must stay exactly as written here.
        var section = readme.SkipWhile(l => l != "## Ids used by code").Skip(1).TakeWhile(l => !l.StartsWith("## ", StringComparison.Ordinal));
        foreach (var line in section)
        {
            // A table line starts with a bar, so the first cell is what stands before it, the id
            // is cell 1 and the placeholders are in cell 2. The header and the dashed line drop
            // out because their cell 1 is not a number.
            var cells = line.Split('|', StringSplitOptions.TrimEntries);
            if (cells.Length > 2 && int.TryParse(cells[1], out var id))
                yield return (id, Regex.Matches(cells[2], @"\{\d+\}").Select(m => m.Value).ToArray());
        }
    }

    [Fact]
    public void Every_text_the_code_asks_for_exists_in_all_three_languages_with_its_placeholders()
    {
        var ids = IdsUsedByCode().ToList();
        // Guards against a renamed heading, which would give no ids and let the loop below pass
        // without checking anything.
        Assert.NotEmpty(ids);
        // Faults are collected, not asserted one at a time, so a single run names every missing
        // row, language and placeholder.
        var faults = new List<string>();
        foreach (var (id, placeholders) in ids)
        {
            var row = data.GetstringtableRow(id);
            if (row == null)
            {
                faults.Add($"{id}: missing");
                continue;
            }
            foreach (var (language, text) in new[] { ("kor", row.kor), ("en", row.en), ("jp", row.jp) })
            {
                if (string.IsNullOrWhiteSpace(text)) faults.Add($"{id}: no {language} text");
                else faults.AddRange(placeholders.Where(p => !text.Contains(p)).Select(p => $"{id}: {language} lacks {p}"));
            }
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void Every_text_carries_the_same_placeholders_in_every_language()
    {
        // The format part counts, so {0:N0} and {0} differ, and so does the number of times each
        // occurs. Sorting lets a translation put the placeholders in another order.
        static string Placeholders(string text) => string.Join(",", Regex.Matches(text, @"\{\d+(:[^}]*)?\}").Select(m => m.Value).Order());
        Assert.All(data.GetAllstringtableRow(), row =>
        {
            Assert.Equal(Placeholders(row.en), Placeholders(row.kor));
            Assert.Equal(Placeholders(row.en), Placeholders(row.jp));
        });
    }

    private int GameConfigMaxOpenStage() => data.GetcommonDatabase().GetCommon("max_open_stage")!.value;
}
