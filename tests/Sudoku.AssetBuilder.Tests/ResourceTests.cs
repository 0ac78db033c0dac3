/*
 * Reads the built resource folder back from disk and holds it against the catalogue. The folder
 * comes from the BuiltAssets fixture that the test collection hands in, and the tests only read
 * from it. One test decodes the catalogue's sprites and looks at their size, visibility and edges
 * through EdgeAlphas, another compares the digit pictures of three sets and their Ink, and the
 * last compares the list file with the files that are there.
 */
using Sudoku.AssetBuilder.Catalog;

namespace Sudoku.AssetBuilder.Tests;

[Collection(BuiltAssetsCollection.Name)]
public sealed class ResourceTests(BuiltAssets built)
{
    /// <summary>Sprites meant to fill their whole rectangle; every other sprite keeps a transparent edge.</summary>
    private static readonly HashSet<string> FullBleed =
    [
        "Background_Galaxy", "Lobby_Picture", "Intro_Background", "Ending_Background", "Board_Frame", "Overlay_Dim", "Stage_Road", "Stage_RoadStart", "Story_Fog",
        "Map_Header_Shade", "Credit_Sky",
        .. new[] { "Easy", "Normal", "Hard" }.SelectMany(map => new[] { $"Map_Sky_{map}", $"Stage_Road_{map}", $"Stage_RoadStart_{map}", $"Stage_RoadEnd_{map}" }),
    ];

    [Fact]
    public void Every_resource_sprite_decodes_at_its_catalogue_size_and_keeps_its_art_inside()
    {
        // Edge faults are gathered so that one failure names all the sprites concerned; a wrong
        // size or an invisible sprite stops the test at once.
        var cutOff = new List<string>();
        foreach (var sprite in AssetCatalog.ResourceSprites)
        {
            var (width, height, rgba) = Png.Decode(File.ReadAllBytes(Path.Combine(built.Resources, sprite.Name + ".png")));
            Assert.Equal((sprite.Width, sprite.Height), (width, height));
            // Alpha is byte 3 of each four-byte pixel, so a single pixel of alpha 150 or more is
            // enough to pass.
            Assert.True(rgba.Where((_, i) => i % 4 == 3).Any(a => a >= 150), $"{sprite.Name} is (nearly) invisible");
            if (!FullBleed.Contains(sprite.Name))
            {
                // Art that touches the edge was cut off by its canvas.
                var edge = EdgeAlphas(width, height, rgba).Max();
                // Faint alpha at the edge is let through: 39 passes, 40 is reported.
                if (edge >= 40)
                {
                    cutOff.Add($"{sprite.Name} (alpha {edge})");
                }
            }
        }

        Assert.True(cutOff.Count == 0, "art reaches the edge of: " + string.Join(", ", cutOff));
    }

    [Fact]
    public void The_store_has_its_27_digit_pictures_in_three_distinct_colours()
    {
        var sets = new[] { "_NumberPenal_", "B_NumberPenal_", "G_NumberPenal_" };
        var inks = new List<(int R, int G, int B)>();
        foreach (var prefix in sets)
        {
            var pictures = new List<byte[]>();
            for (var d = 1; d <= 9; d++)
            {
                var (_, _, rgba) = Png.Decode(File.ReadAllBytes(Path.Combine(built.Resources, $"{prefix}{d:00}.png")));
                pictures.Add(rgba);
            }

            // Nine different shapes: no two digits of a set share their pixels.
            for (var a = 0; a < 9; a++)
            {
                for (var b = a + 1; b < 9; b++)
                {
                    Assert.False(pictures[a].AsSpan().SequenceEqual(pictures[b]), $"{prefix}{a + 1:00} and {prefix}{b + 1:00} look the same");
                }
            }

            // Index 7 holds digit 8, because the loop starts at 1; that one picture stands for the
            // colour of its set.
            inks.Add(Ink(pictures[7]));
        }

        Assert.Equal(3, inks.Distinct().Count());
    }

    [Fact]
    public void Catalog_txt_lists_exactly_the_resource_files()
    {
        var listed = File.ReadAllLines(Path.Combine(built.Resources, AssetCatalog.ResourceListName));
        var present = Directory.GetFiles(built.Resources).Select(Path.GetFileName).Where(n => n != AssetCatalog.ResourceListName);
        Assert.Equal(present.Order(StringComparer.Ordinal), listed.Order(StringComparer.Ordinal));
        // Names differing only in case would be one file on a case-insensitive file system, so
        // they count as duplicates here.
        Assert.Equal(listed.Length, listed.Distinct(StringComparer.OrdinalIgnoreCase).Count());
        Assert.Contains("Ingame_Sound.wav", listed);
        Assert.Contains("_NumberPenal_01.png", listed);
    }

    /// <summary>
    /// Yields the alpha of the border pixels, corners twice, which does not matter to Max. In a 4
    /// by 3 picture the bottom pixel at x = 1 is pixel 9, alpha byte 39.
    /// </summary>
    private static IEnumerable<byte> EdgeAlphas(int width, int height, byte[] rgba)
    {
        for (var x = 0; x < width; x++)
        {
            yield return rgba[(x * 4) + 3];
            yield return rgba[(((height - 1) * width + x) * 4) + 3];
        }

        for (var y = 0; y < height; y++)
        {
            yield return rgba[((y * width) * 4) + 3];
            yield return rgba[((y * width + width - 1) * 4) + 3];
        }
    }

    /// <summary>The colour of the fully opaque pixels of a digit picture, coarsely rounded.</summary>
    private static (int R, int G, int B) Ink(byte[] rgba)
    {
        var opaque = Enumerable.Range(0, rgba.Length / 4).Where(i => rgba[i * 4 + 3] == 255).ToArray();
        Assert.NotEmpty(opaque);
        // Whole-number division by 32 leaves steps 0 to 7 per channel, so averages of 200 and 215
        // both give 6 and small shading differences do not count as another colour.
        return ((int)opaque.Average(i => rgba[i * 4]) / 32, (int)opaque.Average(i => rgba[i * 4 + 1]) / 32, (int)opaque.Average(i => rgba[i * 4 + 2]) / 32);
    }
}
