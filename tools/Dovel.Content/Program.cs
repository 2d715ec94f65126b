/*
 * Builds the content folder from the repository's assets, or reports that it is already current.
 * After the arguments are parsed, a key computed from the assets decides the path: a match only
 * prints sizes and copies kept preview sheets, while a mismatch collects, writes, redraws the
 * sheets and records the key. The check screen is written on both paths. The exit code is 0 on
 * success or help, 1 for a failed content build and 2 for bad arguments.
 */
using Dovel.Content.Art;
using Dovel.Content.Build;

// Usage: dotnet run --project tools/Dovel.Content -- [--out DIR] [--preview FILE.png] [--check-screen]
string? outFolder = null, preview = null;
var checkScreen = false;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // The length guard sends a trailing "--out" with no value to the default case, which
        // returns 2; ++i consumes the value so the loop does not read it as an option.
        case "--out" when i + 1 < args.Length: outFolder = args[++i]; break;
        case "--preview" when i + 1 < args.Length: preview = args[++i]; break;
        case "--check-screen": checkScreen = true; break;
        case "-h" or "--help":
            Console.WriteLine("Dovel.Content [--out DIR] [--preview FILE.png] [--check-screen]: writes the content folder (default: content/ at the repository root);"
                + " --check-screen also writes the check screen's own archive beside the game's archives.");
            return 0;
        default:
            Console.Error.WriteLine($"Unknown or incomplete argument '{args[i]}'. Use --out DIR, --preview FILE.png and --check-screen.");
            return 2;
    }
}

try
{
    var root = RepositoryRoot.Find();
    outFolder ??= Path.Combine(root, "content");
    var assets = Path.Combine(root, "assets");
    var key = BuildInputs.Key(assets);
    // Every build leaves its contact sheets beside its stamp, so a preview of built content draws nothing again.
    var sheets = Path.Combine(outFolder, ContentLayout.StampFolder, "preview");
    var sheet = Path.Combine(sheets, "contact-sheet.png");
    // A requested preview also needs the kept contact sheet, so a deleted sheet forces a full
    // build even when the key matches.
    if (BuildInputs.IsUpToDate(outFolder, key) && (preview == null || File.Exists(sheet)))
    {
        Console.WriteLine($"content: up to date in {Path.GetFullPath(outFolder)}");
        ContentSizes.Print(outFolder);
        if (preview != null) CopySheets(sheets, preview);
        if (checkScreen) WriteCheckScreen(outFolder);
        return 0;
    }
    var (build, sprites, maps) = GameContent.Collect(assets);
    var report = ContentWriter.Write(build, outFolder);
    // Clears the previous build's sheets first, because CopySheets picks files by pattern and
    // would also copy sheets of stages that no longer exist.
    if (Directory.Exists(sheets)) Directory.Delete(sheets, recursive: true);
    ContactSheet.Write(sprites, sheet);
    Dovel.Content.Art.Stages.PictureSheet.Write(maps, sheet);
    // Recorded only after content and sheets are written, so a build that throws earlier does not
    // store its key.
    BuildInputs.Record(outFolder, key, report);
    foreach (var line in report.Lines) Console.WriteLine(line);
    Console.WriteLine($"content: {report.Written.Count} written, {report.Unchanged.Count} unchanged, {report.Removed.Count} removed in {Path.GetFullPath(outFolder)}");
    ContentSizes.Print(outFolder);
    if (preview != null) CopySheets(sheets, preview);
    if (checkScreen) WriteCheckScreen(outFolder);
    return 0;
}
catch (ContentBuildException e)
{
    Console.Error.WriteLine($"content build failed: {e.Message}");
    return 1;
}

static void WriteCheckScreen(string outFolder)
{
    var path = Dovel.Content.Templates.CheckScreenTemplates.Write(Path.Combine(outFolder, Dovel.Content.Templates.CheckScreenTemplates.Folder));
    Console.WriteLine($"check screen: {Path.GetFullPath(path)}");
}

// The sheets named after the preview file: "contact-sheet.png" as given, the stage sheets with its name as prefix.
static void CopySheets(string sheets, string preview)
{
    var folder = Path.GetDirectoryName(Path.GetFullPath(preview)) ?? ".";
    Directory.CreateDirectory(folder);
    foreach (var file in Directory.GetFiles(sheets, "contact-sheet*.png").Order(StringComparer.Ordinal))
    {
        // Keeps whatever follows "contact-sheet", extension included: with preview "shot.png",
        // "contact-sheet-a.png" becomes "shot-a.png".
        var name = Path.GetFileNameWithoutExtension(preview) + Path.GetFileName(file)["contact-sheet".Length..];
        var target = Path.Combine(folder, name);
        File.Copy(file, target, overwrite: true);
        Console.WriteLine($"preview: {Path.GetFullPath(target)}");
    }
}
