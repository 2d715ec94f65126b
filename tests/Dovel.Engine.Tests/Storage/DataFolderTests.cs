/*
 * Checks which folder DataFolder.Resolve picks: the command line first, then DOVEL_DATA_DIR, then
 * XDG_DATA_HOME, then a default under the home folder. Arguments, environment lookup and home are
 * all passed in, so the result does not depend on the machine's own settings.
 */
using Dovel.Engine.Storage;
using Dovel.Engine.Tests.TestSupport;

namespace Dovel.Engine.Tests.Storage;

public class DataFolderTests : TempFolderTest
{
    /// <summary>
    /// Attribute values must be constants, so {root} is filled in at run time and | separates
    /// arguments. "dovel" is added only below the XDG and home folders, and a relative XDG path is
    /// passed over.
    /// </summary>
    [Theory]
    [InlineData("--data-dir|{root}/arg", "{root}/env", "{root}/xdg", "{root}/arg")]
    [InlineData("--fullscreen|--data-dir={root}/arg", "{root}/env", "", "{root}/arg")]
    [InlineData("", "{root}/env", "{root}/xdg", "{root}/env")]
    [InlineData("--data-dir|{root}/arg/", "", "", "{root}/arg")]
    [InlineData("", "", "{root}/xdg", "{root}/xdg/dovel")]
    [InlineData("", "", "relative/xdg", "{root}/home/.local/share/dovel")]
    [InlineData("", "", "", "{root}/home/.local/share/dovel")]
    public void The_first_configured_place_wins_and_is_created(string args, string dovelDir, string xdg, string expected)
    {
        string Fill(string s) => s.Replace("{root}", Folder.Path);
        var environment = new Dictionary<string, string?> { ["DOVEL_DATA_DIR"] = Fill(dovelDir), ["XDG_DATA_HOME"] = Fill(xdg) };
        var argList = args.Length == 0 ? [] : Fill(args).Split('|');

        var folder = DataFolder.Resolve(argList, key => environment.GetValueOrDefault(key), Fill("{root}/home"));

        Assert.Equal(Path.GetFullPath(Fill(expected)), folder);
        Assert.True(Directory.Exists(folder));
    }

    /// <summary>
    /// In the last case the next argument is another switch, which must not be taken for the path.
    /// </summary>
    [Theory]
    [InlineData("--data-dir")]
    [InlineData("--data-dir=")]
    [InlineData("--data-dir|--fullscreen")]
    public void A_data_dir_switch_without_a_path_is_an_error(string args) =>
        Assert.Throws<ArgumentException>(() => DataFolder.Resolve(args.Split('|'), _ => null, Folder.Path));
}
