/*
 * Carries out whichever art outputs the options name, in a fixed order and from one shared
 * library, and returns the process exit code; with no option given it writes nothing and returns
 * 0.
 */
using Sanguo.Art;
using Sanguo.Art.Tools;

namespace Sanguo.Desktop;

/// <summary>`sanguo assets`: the art library's contact sheet and file export, without a window.</summary>
internal static class AssetsCommand
{
    internal static int Run(CommandLine.Assets a)
    {
        try
        {
            var library = new ArtLibrary();
            if (a.SheetFile is { } sheet)
            {
                // The full path is taken first because a bare "sheet.png" has an empty directory
                // part, which CreateDirectory rejects; null means a root path.
                var dir = Path.GetDirectoryName(Path.GetFullPath(sheet));
                if (dir != null) Directory.CreateDirectory(dir);
                ContactSheet.Write(sheet, library);
                Console.WriteLine($"sanguo: contact sheet written to {sheet}");
            }
            if (a.BattleSheetFile is { } battle)
            {
                BattleSheet.Write(battle, library);
                Console.WriteLine($"sanguo: battle sheet written to {battle}");
            }
            if (a.ExportDirectory is { } export)
            {
                Directory.CreateDirectory(export);
                var count = AssetExport.Write(export, library);
                Console.WriteLine($"sanguo: {count} assets exported to {export}");
            }
            // Stays last: its result becomes the exit code, so a step placed after it would be
            // skipped.
            if (a.PackageFilesDirectory is { } package) return PackageFiles.Write(package);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A failure ends the remaining steps, but files already written stay.
            Console.Error.WriteLine($"sanguo: {e.Message}");
            return 1;
        }
    }
}
