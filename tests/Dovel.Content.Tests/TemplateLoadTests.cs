/*
 * Loads authored templates back from written archives in a headless host and checks that they
 * clone, animate and stay in the right archives. The game's templates come from the build in
 * SharedContent, while the check screens are written to a temporary folder by each test that needs
 * them; an ArchiveShelf opens both folders together. The last test needs no archive and tries the
 * authoring calls directly.
 */
using Dovel.Content.Build;
using Dovel.Content.Templates;
using Dovel.Engine.Assets;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Hosting;

namespace Dovel.Content.Tests;

public class TemplateLoadTests
{
    [Fact]
    public void Every_built_template_loads_and_clones_with_all_its_assets()
    {
        // Loading may report a missing asset in the log without throwing, so everything above Info
        // level is gathered and judged at the end.
        var problems = new List<string>();
        Log.ConsoleEnabled = false;
        using var sink = Log.AddSink((level, message) => { if (level != LogLevel.Info) problems.Add(message); });

        // Templates name the game's own components, so its assembly must be loaded.
        _ = typeof(Dovel.App.GameScene).Assembly;
        var host = new HeadlessHost();
        using var check = new TempFolder();
        CheckScreenTemplates.Write(check.Path);
        using var shelf = ArchiveShelf.OpenFolders(SharedContent.ResourceFolder, check.Path);
        foreach (var root in GameTemplates.All().Concat(Dovel.Content.Templates.Story.StoryTemplates.All()).Concat(CheckScreenTemplates.All()))
        {
            var name = root.Model.Name;
            var live = shelf.LoadTemplate(name)!.Instantiate();
            Assert.Equal(name, live.Name);
        }
        // Runs a few frames so that anything the clones log once they are live is caught too.
        host.Step(3);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void The_popup_frame_opens_through_its_show_state_and_settles_in_idle()
    {
        // The sample popup carries the game's currency bar, so the game's assembly must be loaded.
        _ = typeof(Dovel.App.GameScene).Assembly;
        var host = new HeadlessHost();
        using var check = new TempFolder();
        CheckScreenTemplates.Write(check.Path);
        using var shelf = ArchiveShelf.OpenFolders(check.Path, SharedContent.ResourceFolder);
        var popup = shelf.LoadTemplate("TestPopup")!.Instantiate();
        var root = popup.Find("AnimationRoot")!.Transform;
        var animator = popup.GetComponent<Dovel.Engine.Animation.Animator>()!;
        host.Step(2);
        Assert.Equal(PopupFrame.Show, animator.GetCurrentStateInfo().Name);
        // Two frames in, the root must be partly grown: above its starting scale yet short of full
        // size.
        Assert.InRange(root.LocalScale.X, 0.71f, 0.99f);
        // Half a second is enough for the show state to end and hand over to idle, where the scale
        // must be exactly 1.
        host.Advance(0.5f);
        Assert.Equal(PopupFrame.Idle, animator.GetCurrentStateInfo().Name);
        Assert.Equal(1f, root.LocalScale.X);
    }

    [Fact]
    public void The_check_screen_templates_are_in_no_archive_of_the_game()
    {
        // The exact list is asserted first, because an empty one would let the search below pass
        // without checking anything.
        var check = CheckScreenTemplates.All().Select(t => t.Model.Name).ToList();
        Assert.Equal(["TestScreen", "TestPopup"], check);
        foreach (var side in SharedContent.Build.Sides)
            foreach (var archive in side.Archives)
                Assert.DoesNotContain(archive.Assets, a => check.Contains(a.Info.Name));
        Assert.False(Directory.Exists(Path.Combine(SharedContent.Folder, CheckScreenTemplates.Folder)), "the game's content build writes no check archive");
    }

    [Fact]
    public void A_child_name_or_field_given_twice_is_refused_while_authoring()
    {
        // Both children share a parent; the repeated name must throw at once, not when the
        // template is loaded.
        Assert.Throws<ArgumentException>(() => Ui.Object("a").Add(Ui.Object("b"), Ui.Object("b")));
        Assert.Throws<ArgumentException>(() => Ui.Object("a").With("Image", ("sprite", "x"), ("sprite", "y")));
    }
}
