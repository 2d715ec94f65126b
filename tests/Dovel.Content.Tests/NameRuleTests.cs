/*
 * Pins down the naming and dependency rules that a ContentBuild keeps. Name faults are raised at
 * the moment an asset is added, whereas a missing dependency is raised only when the build is
 * written.
 */
using Dovel.Content.Build;

namespace Dovel.Content.Tests;

public class NameRuleTests
{
    [Fact]
    public void A_name_used_twice_on_one_side_fails_naming_both_sources()
    {
        var build = new ContentBuild();
        build.Data("jsontable").AddText("common", "{}", "assets/tables/common.json");
        // The second asset goes into another archive, which shows that names must be unique across
        // the whole side.
        var error = Assert.Throws<ContentBuildException>(() =>
            build.Data("jsoncommon").AddText("common", "{}", "assets/strings/common.json"));
        Assert.Contains("assets/tables/common.json", error.Message);
        Assert.Contains("assets/strings/common.json", error.Message);
        Assert.Contains("'jsontable'", error.Message);
        Assert.Contains("'jsoncommon'", error.Message);
    }

    [Fact]
    public void The_same_name_on_the_two_sides_is_allowed()
    {
        // There is no assertion: the test passes when neither call throws.
        var build = new ContentBuild();
        build.Data("jsontable").AddText("shop", "{}");
        build.Resource("shop_ui").AddTemplate("shop", "{}");
    }

    /// <summary>
    /// The data side is stricter because its text manifests are read by cutting names at the first
    /// dot and stripping spaces, so "stage.D" would be indexed as "stage". The resource side
    /// refuses a leading space but accepts an inner one.
    /// </summary>
    [Theory]
    [InlineData(ContentSideKind.Resource, "ui/btn")]
    [InlineData(ContentSideKind.Resource, "ui\\btn")]
    [InlineData(ContentSideKind.Resource, "..btn")]
    [InlineData(ContentSideKind.Resource, "")]
    [InlineData(ContentSideKind.Resource, " btn")]
    [InlineData(ContentSideKind.JsonData, "stage.D")]
    [InlineData(ContentSideKind.JsonData, "stage D")]
    public void Bad_asset_names_are_refused(ContentSideKind side, string name)
    {
        var build = new ContentBuild();
        var archive = side == ContentSideKind.JsonData ? build.Data("jsontable") : build.Resource("ui_kit");
        Assert.Throws<ContentBuildException>(() => archive.AddText(name, "{}"));
    }

    [Fact]
    public void A_resource_name_with_a_space_is_kept_exactly()
    {
        var build = new ContentBuild();
        build.Resource("sound").AddAudio("63 StartButton", [0]);
        Assert.Equal("63 StartButton", build.Resource("sound").Assets[0].Info.Name);
    }

    [Fact]
    public void A_dependency_on_an_archive_that_is_not_built_fails_the_build()
    {
        using var temp = new TempFolder();
        var build = new ContentBuild();
        // Declaring the dependency does not fail by itself, so archives may be declared in any
        // order before writing.
        build.Resource("popups").DependsOn("ui_kit");
        var error = Assert.Throws<ContentBuildException>(() => ContentWriter.Write(build, temp.Path));
        Assert.Contains("ui_kit", error.Message);
    }
}
