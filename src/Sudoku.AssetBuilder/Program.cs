/*
 * Runs the asset build from the command line: it reads the options, produces everything in memory,
 * writes it under the output folder, then writes the optional catalogue and contact sheets from
 * the same result. It returns 0 on success or for help, and 2 for an unknown argument or a missing
 * output folder.
 */
using System.Diagnostics;
using System.Text;
using Sudoku.AssetBuilder;
using Sudoku.AssetBuilder.Catalog;
using Sudoku.AssetBuilder.Output;

const string Usage = """
    Sudoku.AssetBuilder: paints the game's sprites and synthesizes its clips.

    Usage: Sudoku.AssetBuilder --out DIR [--catalog FILE] [--contact-sheet FILE]

      --out DIR             write Resources/ and StreamingAssets/AssetBundles/ under DIR
      --catalog FILE        also write the Markdown catalogue of every name to FILE
      --contact-sheet FILE  also write one PNG showing every sprite and, beside it,
                            FILE-preview.png with mock-ups of the puzzle screen and story map
      --help                show this text
    """;

string? outDir = null;
string? catalogPath = null;
string? sheetPath = null;
for (var i = 0; i < args.Length; i++)
{
    // Moves i onto the option's value, so the loop does not read that value as an option. At the
    // end of the arguments it returns null, which for --out leads to the error below.
    string? Value() => i + 1 < args.Length ? args[++i] : null;
    switch (args[i])
    {
        case "--out":
            outDir = Value();
            break;
        case "--catalog":
            catalogPath = Value();
            break;
        case "--contact-sheet":
            sheetPath = Value();
            break;
        case "--help" or "-h":
            Console.WriteLine(Usage);
            return 0;
        default:
            Console.Error.WriteLine($"unknown argument \"{args[i]}\"\n\n{Usage}");
            return 2;
    }
}

if (string.IsNullOrWhiteSpace(outDir))
{
    Console.Error.WriteLine($"--out DIR is required\n\n{Usage}");
    return 2;
}

var watch = Stopwatch.StartNew();
// The pictures are kept only when a sheet is requested, since only the sheet and preview steps
// below read them.
var result = AssetBuild.Produce(keepPictures: sheetPath is not null);
var written = AssetBuild.Write(result, outDir);
Console.WriteLine($"Sudoku.AssetBuilder: {result.Files.Count} files ({written} changed) in {Path.GetFullPath(outDir)}, {watch.Elapsed.TotalSeconds:0.0} s");

if (catalogPath is not null)
{
    File.WriteAllText(catalogPath, CatalogWriter.Markdown(result), new UTF8Encoding(false));
    Console.WriteLine($"Sudoku.AssetBuilder: catalogue written to {catalogPath}");
}

if (sheetPath is not null)
{
    var page = 0;
    foreach (var sheet in ContactSheet.Pages(result.Pictures))
    {
        // The first page keeps the given name. The increment happens before the other branch
        // builds its name, so sheet.png is followed by sheet-2.png and sheet-3.png.
        File.WriteAllBytes(page++ == 0 ? sheetPath : $"{Path.ChangeExtension(sheetPath, null)}-{page}.png", sheet);
    }

    var previewPath = Path.ChangeExtension(sheetPath, null) + "-preview.png";
    File.WriteAllBytes(previewPath, PreviewSheet.Render(result.Pictures));
    Console.WriteLine($"Sudoku.AssetBuilder: contact sheet written to {sheetPath}, mock-ups to {previewPath}");
}

return 0;
