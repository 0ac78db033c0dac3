/*
 * Keeps the checked-in CATALOG.md in step with the builder by rendering the shared build result
 * again and comparing the text, then checks that the rendering mentions the catalogue's names.
 */
using Sudoku.AssetBuilder.Catalog;

namespace Sudoku.AssetBuilder.Tests;

[Collection(BuiltAssetsCollection.Name)]
public sealed class CatalogDocumentTests(BuiltAssets built)
{
    [Fact]
    public void The_checked_in_catalogue_matches_what_the_builder_makes()
    {
        // Walks up from the test binaries to the folder holding the solution file;
        // GetDirectoryName gives null above the root, which ends the loop.
        var repository = AppContext.BaseDirectory;
        while (repository is not null && !File.Exists(Path.Combine(repository, "Sudoku.slnx")))
        {
            repository = Path.GetDirectoryName(repository);
        }

        Assert.NotNull(repository);
        var document = Path.Combine(repository, "src", "Sudoku.AssetBuilder", "CATALOG.md");
        var expected = CatalogWriter.Markdown(built.Result);
        Assert.True(File.ReadAllText(document) == expected,
            "CATALOG.md is out of date; regenerate it with: dotnet run --project src/Sudoku.AssetBuilder -- --out /tmp/assets --catalog src/Sudoku.AssetBuilder/CATALOG.md");
    }

    [Fact]
    public void The_catalogue_names_every_sprite_bundle_and_clip()
    {
        var text = CatalogWriter.Markdown(built.Result);
        foreach (var name in AssetCatalog.ResourceSprites.Select(s => s.Name)
                     .Concat(AssetCatalog.Bundles.SelectMany(b => b.Sprites.Select(s => s.Name).Prepend(b.Name)))
                     .Concat(AssetCatalog.Clips.Select(c => c.Name)))
        {
            // The backticks make the match exact: a name that is only the start of a longer one
            // does not count.
            Assert.Contains($"`{name}`", text);
        }
    }
}
