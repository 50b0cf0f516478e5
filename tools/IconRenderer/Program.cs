using Kestrune;
using SkiaSharp;

// Renders the game's icon for the desktop packages: hicolor PNGs at the standard sizes and a scalable SVG,
// laid out as share/icons/hicolor/<size>/apps/talvoro.png under the output folder.
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: IconRenderer RESOURCES_DIR OUTPUT_DIR");
    return 2;
}
var font = Path.Combine(args[0], "fonts", "NotoSans-Bold.ttf");
if (!File.Exists(font))
{
    Console.Error.WriteLine($"the icon's font is missing: {font}");
    return 1;
}
using var bold = SKTypeface.FromFile(font);
var root = Path.Combine(args[1], "share", "icons", "hicolor");
foreach (int size in new[] { 16, 24, 32, 48, 64, 128, 256, 512 })
{
    var folder = Path.Combine(root, $"{size}x{size}", "apps");
    Directory.CreateDirectory(folder);
    File.WriteAllBytes(Path.Combine(folder, "talvoro.png"), AppIcon.RenderPng(size, bold));
}
var scalable = Path.Combine(root, "scalable", "apps");
Directory.CreateDirectory(scalable);
using (var svg = File.Create(Path.Combine(scalable, "talvoro.svg")))
{
    AppIcon.WriteSvg(svg, bold);
}
Console.WriteLine($"icons written under {root}");
return 0;
