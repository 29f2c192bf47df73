/*
 * Renders each SVG drawing in the source folder to a PNG with the same base name, and reports
 * success or failure through the exit code. Both folders are relative, so the command depends on
 * the working directory. The first drawing that fails ends the run, and banners written before it
 * stay in place.
 */
using System.CommandLine;
using SkiaSharp;
using Svg.Skia;

namespace Vantolo.Tools;

/// <summary>The "banners" command: renders tools/banners/NAME.svg to content/banners/NAME.png.</summary>
internal static class BannersCommand
{
    private const string SourceFolder = "tools/banners";
    private const string OutputFolder = "content/banners";

    public static Command Create()
    {
        var command = new Command("banners", "Render the notice banners from their drawings.");
        command.SetAction(_ => Run());
        return command;
    }

    private static int Run()
    {
        if (!Directory.Exists(SourceFolder))
        {
            Console.Error.WriteLine($"There is no {SourceFolder} here. Run this from the root of the repository.");
            return 1;
        }

        Directory.CreateDirectory(OutputFolder);
        // Sorting fixes the order of rendering and output, which a directory listing does not
        // guarantee.
        foreach (var source in Directory.GetFiles(SourceFolder, "*.svg").Order())
        {
            var output = Path.Combine(OutputFolder, Path.GetFileNameWithoutExtension(source) + ".png");
            using var drawing = new SKSvg();
            if (drawing.Load(source) is null || !drawing.Save(output, SKColors.Transparent))
            {
                Console.Error.WriteLine($"{source} could not be rendered.");
                return 1;
            }

            Console.WriteLine(output);
        }

        return 0;
    }
}
