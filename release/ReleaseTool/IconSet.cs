using Deadrows.Content.Art;
using Deadrows.Platform;

namespace Deadrows.ReleaseTool;

/// <summary>The game's icon as the desktops want it: PNGs of every usual size, a Windows .ico and a macOS .icns.</summary>
public static class IconSet
{
    /// <summary>The PNG sides written; the .ico takes those up to 256, the .icns those it has a slot for.</summary>
    public static readonly int[] Sides = [16, 24, 32, 48, 64, 128, 256, 512, 1024];

    public const string BaseName = "deadrows";

    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var recipe = GameIcon.Recipe();
        var images = Sides.Select(side => new IconImage(side, RecipePicture.Png(recipe, side))).ToList();
        foreach (var image in images) File.WriteAllBytes(Path.Combine(folder, $"{BaseName}-{image.Size}.png"), image.Png);
        File.WriteAllBytes(Path.Combine(folder, BaseName + ".ico"), IcoFile.Build(images.Where(image => image.Size <= 256).ToList()));
        File.WriteAllBytes(Path.Combine(folder, BaseName + ".icns"), IcnsFile.Build(images));
    }
}
