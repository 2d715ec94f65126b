using Dovel.Data;
using Dovel.Services;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Data;

public class DataManagerTests : GameTest
{
    public DataManagerTests() => RemoteServiceManager.Activate(new Dictionary<E_REMOTE_CONFIG, int>());

    private static (QVDataManager Data, bool Loaded) Load(TableFixture fixture)
    {
        var data = QVDataManager.Instance;
        data.tableSource = fixture;
        var loaded = false;
        data.LoadAllData(() => loaded = true);
        return (data, loaded);
    }

    [Fact]
    public void The_tables_load_in_order_each_text_released_and_the_callback_runs_once()
    {
        var fixture = new TableFixture();
        var (data, loaded) = Load(fixture);

        Assert.True(loaded);
        Assert.True(data.isLoadComplete);
        Assert.Equal(["ads", "coinRandomBox", "collection", "common", "daily_mission", "episode", "dialogue", "gacha", "goods",
            "imgsetD", "imgsetH", "package", "photo_card", "progressive_ads", "share", "shop", "skill", "special_mission",
            "stageD_a", "stageH_a", "story", "stringtable", "upgrade", "support_a"], fixture.Loaded);
        Assert.Equal(fixture.Loaded, fixture.Unloaded);
        Assert.Null(data.delegateLoadComplete);
    }

    [Fact]
    public void The_reader_warm_up_reads_the_texts_of_the_load_skips_broken_ones_and_leaves_the_tables_alone()
    {
        var fixture = new TableFixture();
        var asked = new List<string>();
        QVDataManager.WarmUpReader(name =>
        {
            asked.Add(name);
            return name switch { "goods" => null, "shop" => "{not json", "skill" => """{"listskillRow":[{"id":1},{"id":1}]}""", _ => fixture.Load(name) };
        });
        Assert.Null(QVDataManager.Instance.GetstageDRow(1));

        var (data, loaded) = Load(new TableFixture());
        Assert.Equal(new TableFixture().Texts.Keys.Where(k => !k.EndsWith("_b", StringComparison.Ordinal)).Order(), asked.Order());
        Assert.True(loaded);
        Assert.NotNull(data.GetstageDRow(1));
    }

    [Fact]
    public void The_load_takes_no_table_the_warm_up_parsed_from_another_text_than_the_store_hands_it()
    {
        var warmed = new TableFixture().With("stageD_a", "stageD", """{"id":1}""");
        QVDataManager.WarmUpReader(warmed.Load);

        var (data, loaded) = Load(new TableFixture());
        Assert.True(loaded);
        Assert.NotNull(data.GetstageDRow(2));
    }

    [Fact]
    public void A_second_load_after_a_finished_one_does_nothing_and_never_calls_its_callback()
    {
        var (data, _) = Load(new TableFixture());
        var again = false;
        data.LoadAllData(() => again = true);
        Assert.False(again);
    }

    [Fact]
    public void Without_a_callback_the_tables_load_but_the_load_does_not_count_as_finished()
    {
        var data = QVDataManager.Instance;
        data.tableSource = new TableFixture();
        data.LoadAllData(null);
        Assert.False(data.isLoadComplete);
        Assert.NotNull(data.GetstageDRow(1));
    }

    [Fact]
    public void A_repeated_id_stops_the_load_naming_the_row_class_and_the_id()
    {
        var fixture = new TableFixture().With("stageD_a", "stageD", """{"id":3}""", """{"id":3}""");
        var (data, loaded) = Load(fixture);

        Assert.False(loaded);
        Assert.False(data.isLoadComplete);
        Assert.Contains("[stageDRow] class have same id = 3", Errors);
    }

    [Fact]
    public void A_missing_table_text_stops_the_load()
    {
        var fixture = new TableFixture();
        fixture.Texts.Remove("gacha");
        var (_, loaded) = Load(fixture);

        Assert.False(loaded);
        Assert.Contains(Errors, e => e.StartsWith("txtJson is null", StringComparison.Ordinal) && e.Contains("gacha"));
        Assert.DoesNotContain("goods", fixture.Loaded); // the tables after it are not even read
    }

    [Theory]
    [InlineData("{\"listgachaRow\":[")]                       // not JSON
    [InlineData("{\"listgachaRow\":[{\"id\":\"one\"}]}")]     // a text where an int belongs
    [InlineData("[1,2]")]                                    // not an object
    public void A_table_text_that_does_not_fit_its_rows_is_a_parse_error_and_stops_the_load(string text)
    {
        var fixture = new TableFixture();
        fixture.Texts["gacha"] = text;
        var (_, loaded) = Load(fixture);

        Assert.False(loaded);
        Assert.Contains(Errors, e => e.StartsWith("gacha.json  Parse error[", StringComparison.Ordinal));
        Assert.Contains("gacha", fixture.Unloaded);
    }

    [Fact]
    public void Unknown_keys_are_ignored_and_absent_keys_keep_their_initial_values()
    {
        var fixture = new TableFixture().With("share", "share", """{"id":1,"store_address_aos":"a","color":"blue"}""");
        var (data, loaded) = Load(fixture);

        Assert.True(loaded);
        var row = data.GetshareRow(1)!;
        Assert.Equal("a", row.store_address_aos);
        Assert.Equal("", row.store_address_ios);
    }

    [Fact]
    public void Look_ups_answer_null_for_none_silently_and_log_a_miss_or_the_id_0_with_the_call_stack()
    {
        var (data, _) = Load(new TableFixture());
        var before = Errors.Count;

        Assert.Null(data.GetstageDRow(QVDataManager.EMPTY));
        Assert.Equal(before, Errors.Count);

        Assert.Null(data.GetstageDRow(4242));
        Assert.Null(data.GetgoodsRow(0));
        var logged = Errors.Skip(before).ToList();
        Assert.Equal(2, logged.Count);
        Assert.StartsWith("QVData_stageD is null [ id = 4242, \nStackTraceInfo\n", logged[0]);
        Assert.StartsWith("QVData_goods is null [ id = 0, ", logged[1]);
        Assert.Contains(nameof(Look_ups_answer_null_for_none_silently_and_log_a_miss_or_the_id_0_with_the_call_stack), logged[0]);
    }

    [Fact]
    public void The_id_0_finds_a_row_0_and_still_logs()
    {
        var (data, _) = Load(new TableFixture().With("share", "share", """{"id":0,"store_address_aos":"zero"}"""));
        Assert.Equal("zero", data.GetshareRow(0)!.store_address_aos);
        Assert.Contains(Errors, e => e.StartsWith("QVData_share is null [ id = 0", StringComparison.Ordinal));
    }

    [Fact]
    public void Whole_table_reads_are_fresh_copies_in_file_order()
    {
        var (data, _) = Load(new TableFixture());
        var first = data.GetAllstageDRow();
        Assert.NotSame(first, data.GetAllstageDRow());
        Assert.Equal(Enumerable.Range(1, first.Length), first.Select(row => row.id));
        Assert.Same(data.GetdialogueDatabase().listdialogueRow[0], data.GetAlldailogueRow()[0]);
    }

    [Fact]
    public void References_resolve_into_their_ref_fields_across_tables_including_the_story_titles()
    {
        var (data, _) = Load(new TableFixture());

        var story = data.GetAllstoryRow()[0];
        Assert.Same(data.GetstringtableRow(story.episode_string_id), story.episode_string_id_ref);
        var support = data.GetAllsupportRow()[0];
        Assert.Same(data.GetgoodsRow(support.type), support.goods_ref);
        Assert.Same(data.GetstringtableRow(support.popup_title), support.title_ref);
        var episode = data.GetAllepisodeRow()[0];
        Assert.Same(data.GetstringtableRow(episode.style_default_name), episode.sytle_dufault_name_ref);
        var stage = data.GetstageDRow(1)!;
        Assert.Same(data.GetimgsetDRow(stage.imgset_id), stage.imgset_id_ref);
        Assert.Null(stage.clear_gift_id_ref); // -999: no gift, no log
    }

    [Theory]
    [InlineData(1, "stageD_b", "stageH_b")]
    [InlineData(0, "stageD_a", "stageH_a")]
    [InlineData(2, "stageD_a", "stageH_a")]
    public void The_title_tap_switches_both_stage_tables_to_their_b_variants_only_when_remote_configuration_says_1(
        int balanceType, string expectedD, string expectedH)
    {
        var fixture = new TableFixture()
            .With("stageD_b", "stageD", """{"id":1,"stage_num":1,"mission_id":11,"imgset_id":1,"total_time":777}""")
            .With("stageH_b", "stageH", """{"id":1,"stage_num":1,"mission_id":51,"imgset_id":1,"total_time":888}""");
        var (data, _) = Load(fixture);
        RemoteServiceManager.Activate(new Dictionary<E_REMOTE_CONFIG, int> { [E_REMOTE_CONFIG.stage_balance_type_03] = balanceType });

        data.ReLoadDataStage();

        Assert.Equal(expectedD == "stageD_b", data.GetstageDRow(1)!.total_time == 777);
        Assert.Equal(expectedH == "stageH_b", data.GetstageHRow(1)!.total_time == 888);
        Assert.Equal(expectedD == "stageD_b", fixture.Loaded.Contains("stageD_b"));
        if (expectedD == "stageD_b") Assert.NotNull(data.GetstageDRow(1)!.imgset_id_ref);
    }

    [Fact]
    public void A_variant_that_cannot_be_loaded_leaves_the_tables_in_use()
    {
        var fixture = new TableFixture().With("stageH_b", "stageH", """{"id":1}""", """{"id":1}""");
        var (data, _) = Load(fixture);
        var before = data.GetstageDRow(1);

        data.ReLoadDataStage();

        Assert.Same(before, data.GetstageDRow(1));
        Assert.Contains("[stageHRow] class have same id = 1", Errors);

        fixture.Texts.Remove("support_b");
        RemoteServiceManager.Activate(new Dictionary<E_REMOTE_CONFIG, int> { [E_REMOTE_CONFIG.princess_reward_type] = 1 });
        var support = data.GetAllsupportRow();
        data.ReLoadDataSupport();
        Assert.Equal(support, data.GetAllsupportRow());
    }

    [Fact]
    public void The_support_variant_is_used_when_remote_configuration_asks_for_it()
    {
        var (data, _) = Load(new TableFixture());
        var normal = data.GetAllsupportRow().Length;

        data.ReLoadDataSupport(); // built-in default 0: stays
        Assert.Equal(normal, data.GetAllsupportRow().Length);

        RemoteServiceManager.Activate(new Dictionary<E_REMOTE_CONFIG, int> { [E_REMOTE_CONFIG.princess_reward_type] = 1 });
        data.ReLoadDataSupport();
        Assert.Equal(RepositoryRows("support_b"), data.GetAllsupportRow().Length);
        Assert.All(data.GetAllsupportRow(), row => Assert.NotNull(row.goods_ref));
    }

    private static int RepositoryRows(string asset) =>
        System.Text.Json.JsonDocument.Parse(RepositoryFiles.TableTexts()[asset]).RootElement.EnumerateObject().First().Value.GetArrayLength();
}
