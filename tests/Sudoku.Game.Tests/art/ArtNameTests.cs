using System.IO.Compression;
using System.Reflection;

namespace Sudoku.Game.Tests;

/// <summary>
/// The sprite and clip names the scenes use (all kept in <see cref="SpriteNames"/>, <see cref="ClipNames"/> and
/// <see cref="BundleSprites"/>) against what the art builder wrote beside the tests: the resources' catalogue file and
/// the entries of each bundle. A name the builder never painted fails here, before any scene shows an empty slot.
/// </summary>
public sealed class ArtNameTests
{
    private static string Output => AppContext.BaseDirectory;

    /// <summary>The file names the art builder lists in "Resources/catalog.txt".</summary>
    private static HashSet<string> Catalogue()
        => File.ReadAllLines(Path.Combine(Output, "Resources", "catalog.txt")).Where(l => l.Length > 0).ToHashSet(StringComparer.Ordinal);

    /// <summary>The public string constants of <paramref name="type"/>: the sprite or clip names it declares.</summary>
    private static IEnumerable<string> Constants(Type type)
        => type.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!);

    [Fact]
    public void Every_sprite_name_of_the_scenes_is_a_resource_the_art_builder_painted()
    {
        var names = Constants(typeof(SpriteNames)).Concat(SpriteNames.Families()).ToList();
        Assert.Contains(SpriteNames.BoardFrame, names);
        Assert.Contains(SpriteNames.TimerDigit(9), names);

        var painted = Catalogue();
        var unpainted = names.Where(n => !painted.Contains(n + ".png")).ToList();
        Assert.Empty(unpainted);
    }

    [Fact]
    public void Every_clip_name_of_the_scenes_is_a_resource_the_art_builder_synthesized()
    {
        var names = Constants(typeof(ClipNames)).ToList();
        Assert.Contains(ClipNames.IngameBgm, names);

        var made = Catalogue();
        var missing = names.Where(n => !made.Contains(n + ".wav")).ToList();
        Assert.Empty(missing);
    }

    public static TheoryData<string> Bundles() => new(BundleSprites.All().Select(b => b.Bundle));

    [Theory]
    [MemberData(nameof(Bundles))]
    public void Every_sprite_a_scene_takes_from_a_bundle_is_in_that_bundle(string bundle)
    {
        var wanted = BundleSprites.All().Single(b => b.Bundle == bundle).Sprites;
        string path = Path.Combine(GameFixture.StreamingAssets, bundle.TrimStart('/'));
        Assert.True(File.Exists(path), $"the art builder wrote no bundle {path}");

        using var zip = ZipFile.OpenRead(path);
        var packed = zip.Entries.Select(e => e.Name).ToHashSet(StringComparer.Ordinal);
        Assert.NotEmpty(wanted);
        var missing = wanted.Where(n => !packed.Contains(n + ".png")).ToList();
        Assert.Empty(missing);
    }
}
