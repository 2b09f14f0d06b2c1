using Sanguo.Art.Tools;
using Sanguo.Desktop.Fonts;

namespace Sanguo.Desktop;

/// <summary>`sanguo assets --package-files DIR`: the files scripts/package.sh puts into the player packages,
/// made from the game's own art and (for the missing-font notice) this machine's Chinese font.</summary>
internal static class PackageFiles
{
    internal static int Write(string directory)
    {
        foreach (var file in IconFiles.Write(directory)) Console.WriteLine($"sanguo: written {file}");
        if (FontLocator.Cjk() is not { } cjk)
        {
            Console.Error.WriteLine("sanguo: no Chinese font here to draw the missing-font notice with; install fonts-noto-cjk");
            return 1;
        }
        var notice = Path.Combine(directory, MissingFontNotice.PictureFile);
        File.WriteAllBytes(notice, MissingFontNotice.Picture(cjk));
        Console.WriteLine($"sanguo: written {notice}");
        return 0;
    }
}
