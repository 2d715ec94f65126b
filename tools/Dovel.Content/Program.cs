using Dovel.Content.Art;
using Dovel.Content.Build;

// Usage: dotnet run --project tools/Dovel.Content -- [--out DIR] [--preview FILE.png]
string? outFolder = null, preview = null;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--out" when i + 1 < args.Length: outFolder = args[++i]; break;
        case "--preview" when i + 1 < args.Length: preview = args[++i]; break;
        case "-h" or "--help":
            Console.WriteLine("Dovel.Content [--out DIR] [--preview FILE.png]: writes the content folder (default: content/ at the repository root).");
            return 0;
        default:
            Console.Error.WriteLine($"Unknown or incomplete argument '{args[i]}'. Use --out DIR and --preview FILE.png.");
            return 2;
    }
}

try
{
    var root = RepositoryRoot.Find();
    outFolder ??= Path.Combine(root, "content");
    var assets = Path.Combine(root, "assets");
    var key = BuildInputs.Key(assets);
    if (preview == null && BuildInputs.IsUpToDate(outFolder, key))
    {
        Console.WriteLine($"content: up to date in {Path.GetFullPath(outFolder)}");
        ContentSizes.Print(outFolder);
        return 0;
    }
    var (build, sprites, maps) = GameContent.Collect(assets);
    var report = ContentWriter.Write(build, outFolder);
    BuildInputs.Record(outFolder, key, report);
    foreach (var line in report.Lines) Console.WriteLine(line);
    Console.WriteLine($"content: {report.Written.Count} written, {report.Unchanged.Count} unchanged, {report.Removed.Count} removed in {Path.GetFullPath(outFolder)}");
    ContentSizes.Print(outFolder);
    if (preview != null)
    {
        ContactSheet.Write(sprites, preview);
        Console.WriteLine($"preview: {sprites.Count} sprites in {Path.GetFullPath(preview)}");
        foreach (var sheet in Dovel.Content.Art.Stages.PictureSheet.Write(maps, preview))
            Console.WriteLine($"preview: stage pictures in {Path.GetFullPath(sheet)}");
    }
    return 0;
}
catch (ContentBuildException e)
{
    Console.Error.WriteLine($"content build failed: {e.Message}");
    return 1;
}
