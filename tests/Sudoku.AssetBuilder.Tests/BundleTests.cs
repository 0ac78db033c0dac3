/*
 * Checks the sprite bundles of the shared build, which are zip archives without an extension
 * holding one PNG per sprite. RequiredBundles is the expected list: it drives the theory that
 * opens each archive, and it also bounds the set of files allowed in the folder. The last test
 * needs no build output and calls BundleWriter directly.
 */
using System.IO.Compression;
using Sudoku.AssetBuilder.Output;

namespace Sudoku.AssetBuilder.Tests;

[Collection(BuiltAssetsCollection.Name)]
public sealed class BundleTests(BuiltAssets built)
{
    /// <summary>The bundles the maps and the input panel load, with the exact sprite names they ask for.</summary>
    public static TheoryData<string, string[]> RequiredBundles => new()
    {
        { "ingame_inputpanel", Enumerable.Range(0, 10).Select(d => $"Stage_Num{d:00}").ToArray() },
        { "stagenumber_img_bundles", Enumerable.Range(0, 10).Select(d => $"StageNumber_{d}").ToArray() },
        {
            "stage_penal_img",
            [
                "BossStage1_TeddyBear_Button", "BossStage2_Rhinoceros_Button", "BossStage3_Hikikomori_Button",
                "BossStage4_Android_Button", "BossStage5_Shapa_Button", "BossStage6_RomiDal_Button",
            ]
        },
        {
            "stage_sideprop_bundles",
            [
                "StageSide_Baduk", "StageSide_Blackhole", "StageSide_Card", "StageSide_Catplanet", "StageSide_Marjoug", "StageSide_Satellite",
                "StageSide_부유석_1", "StageSide_부유석_2", "StageSide_부유석_3", "StageSide_부유석_4", "StageSide_부유석_5",
            ]
        },
    };

    [Theory]
    [MemberData(nameof(RequiredBundles))]
    public void Bundle_holds_exactly_the_required_sprites_as_decodable_pngs(string bundle, string[] sprites)
    {
        var path = Path.Combine(built.Bundles, bundle);
        Assert.True(File.Exists(path), $"missing bundle file {path}");

        using var zip = ZipFile.OpenRead(path);
        var entries = zip.Entries.Select(e => e.FullName).ToArray();
        // Both sides are sorted, so entry order does not matter, but a missing, extra or repeated
        // entry fails.
        Assert.Equal(sprites.Select(s => s + ".png").Order(StringComparer.Ordinal), entries.Order(StringComparer.Ordinal));

        // Single also fails the test when the catalogue lists the bundle twice or not at all.
        var expectedSizes = Catalog.AssetCatalog.Bundles.Single(b => b.Name == bundle).Sprites.ToDictionary(s => s.Name + ".png", s => (s.Width, s.Height));
        foreach (var entry in zip.Entries)
        {
            using var stream = entry.Open();
            // The decoder takes a whole array, so the entry is unpacked into memory first.
            using var buffer = new MemoryStream();
            stream.CopyTo(buffer);
            var (width, height, rgba) = Png.Decode(buffer.ToArray());
            Assert.Equal(expectedSizes[entry.FullName], (width, height));
            // Alpha is the fourth byte of each pixel (indexes 3, 7, 11 and so on); one value above
            // 200 proves the picture is not blank.
            Assert.Contains(rgba.Where((_, i) => i % 4 == 3), a => a > 200);
            // Zip entries store a time without a zone, so only the DateTime parts are compared,
            // not the offsets. A fixed time keeps the archive bytes the same from build to build.
            Assert.Equal(BundleWriter.EntryTime.DateTime, entry.LastWriteTime.DateTime);
        }
    }

    [Fact]
    public void Only_the_required_bundles_are_written()
    {
        var files = Directory.GetFiles(built.Bundles).Select(Path.GetFileName).Order(StringComparer.Ordinal);
        Assert.Equal(RequiredBundles.Select(row => (string)row[0]).Order(StringComparer.Ordinal), files);
    }

    [Fact]
    public void A_sprite_name_twice_in_one_bundle_is_refused()
    {
        // Four zero bytes make one transparent RGBA pixel, the smallest valid picture; only the
        // repeated name can cause the refusal.
        var png = PngEncoder.Encode(1, 1, [0, 0, 0, 0]);
        var error = Assert.Throws<InvalidOperationException>(() => BundleWriter.Build([("A", png), ("A", png)]));
        Assert.Contains("\"A\"", error.Message);
    }
}
