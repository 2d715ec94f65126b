using Dovel.Content.Art;
using SkiaSharp;
var sprites = UiKitArt.Draw().Concat(IconArt.Draw()).ToList();
ContactSheet.Write(sprites, args.Length > 0 ? args[0] : "/tmp/sheet.png");
Directory.CreateDirectory("/tmp/sprites");
foreach (var s in sprites)
{
    using var big = new SKBitmap(s.Width * 2, s.Height * 2);
    using (var c = new SKCanvas(big)) { c.Clear(new SKColor(0x80,0xC0,0xE0)); c.Scale(2); c.DrawBitmap(s.Bitmap, 0, 0); }
    using var d = big.Encode(SKEncodedImageFormat.Png, 100); using var f = File.Create($"/tmp/sprites/{s.Name}.png"); d.SaveTo(f);
}
Console.WriteLine($"{sprites.Count} sprites");
var icons = IconArt.Draw().ToList();
using (var sheet = new SKBitmap(6 * 210, ((icons.Count + 5) / 6) * 260))
{
    using var c = new SKCanvas(sheet);
    c.Clear(new SKColor(0xFF, 0xF0, 0xD8));
    for (int i = 0; i < icons.Count; i++)
    {
        var s = icons[i]; float sc = Math.Min(2f, 200f / s.Width);
        c.Save(); c.Translate((i % 6) * 210 + 5, (i / 6) * 260 + 5); c.Scale(sc); c.DrawBitmap(s.Bitmap, 0, 0); c.Restore();
    }
    using var d = sheet.Encode(SKEncodedImageFormat.Png, 100); using var f = File.Create("/tmp/icons.png"); d.SaveTo(f);
}
