/*
 * Checks that the builder is repeatable: two builds give the same bytes, and writing the same
 * result again leaves the files alone. Each test writes to its own temporary folder and deletes it
 * in a finally block, so the shared build stays untouched for the other tests.
 */
namespace Sudoku.AssetBuilder.Tests;

[Collection(BuiltAssetsCollection.Name)]
public sealed class DeterminismTests(BuiltAssets built)
{
    [Fact]
    public void A_second_build_into_another_folder_is_byte_identical()
    {
        var other = Directory.CreateTempSubdirectory("sudoku-assets-again-").FullName;
        try
        {
            AssetBuild.Write(AssetBuild.Produce(), other);
            var first = Files(built.Folder);
            var second = Files(other);
            // Comparing the sorted paths first reports a missing or extra file, and makes the
            // lookup by path below sure to succeed.
            Assert.Equal(first.Keys, second.Keys);
            foreach (var (path, bytes) in first)
            {
                Assert.True(bytes.AsSpan().SequenceEqual(second[path]), $"{path} differs between two builds");
            }
        }
        finally
        {
            Directory.Delete(other, recursive: true);
        }
    }

    [Fact]
    public void Rewriting_unchanged_output_touches_no_file_and_removes_resources_no_longer_made()
    {
        var folder = Directory.CreateTempSubdirectory("sudoku-assets-rewrite-").FullName;
        try
        {
            // Write returns how many files it wrote, so a fresh folder gives the full count.
            Assert.Equal(built.Result.Files.Count, AssetBuild.Write(built.Result, folder));

            // A resource an earlier version listed but this one does not make goes away; an
            // unrelated file in the same folder stays.
            var resources = Path.Combine(folder, "Resources");
            File.WriteAllText(Path.Combine(resources, "Retired_Sprite.png"), "old");
            // Being listed in catalog.txt is what marks a file as the builder's own, and so as one
            // it may delete.
            File.AppendAllText(Path.Combine(resources, "catalog.txt"), "Retired_Sprite.png\n");
            File.WriteAllText(Path.Combine(resources, "Someone_Elses.txt"), "keep");

            var rewritten = AssetBuild.Write(built.Result, folder);
            // The one file written is catalog.txt, whose content the appended line changed; the
            // deletion is not counted.
            Assert.Equal(1, rewritten);
            Assert.False(File.Exists(Path.Combine(resources, "Retired_Sprite.png")));
            Assert.True(File.Exists(Path.Combine(resources, "Someone_Elses.txt")));
            Assert.Equal(0, AssetBuild.Write(built.Result, folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Keys are relative to the root, so builds in different folders can be compared.
    /// </summary>
    private static SortedDictionary<string, byte[]> Files(string root) =>
        new(Directory.GetFiles(root, "*", SearchOption.AllDirectories).ToDictionary(p => Path.GetRelativePath(root, p), File.ReadAllBytes), StringComparer.Ordinal);
}
