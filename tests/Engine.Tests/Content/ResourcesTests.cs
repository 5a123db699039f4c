/*
 * Checks text loading, registered objects and data asset copies against a temporary assets folder.
 * xUnit creates a new instance for each test, so the constructor and Dispose wrap each one: the
 * first points the static Resources.AssetsRoot at the folder, the second puts the old root back
 * and deletes the files.
 */
using Varnhold.Engine.Content;

namespace Varnhold.Engine.Tests.Content;

public sealed class ResourcesTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("varnhold-assets").FullName;
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the root as it was before
    /// the change.
    /// </summary>
    private readonly string _oldRoot = Resources.AssetsRoot;

    public ResourcesTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Localization"));
        File.WriteAllText(Path.Combine(_root, "Localization", "en.xml"), "<Texts/>");
        // Lies beside the root, so "../outside" names a file that exists. A null result then means
        // the path was refused, not that nothing was there.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(_root)!, "outside.txt"), "secret");
        Resources.AssetsRoot = _root;
    }

    public void Dispose()
    {
        Resources.AssetsRoot = _oldRoot;
        File.Delete(Path.Combine(Path.GetDirectoryName(_root)!, "outside.txt"));
        Directory.Delete(_root, true);
    }

    public sealed class BuffSO : DataAsset
    {
        /// <summary>
        /// A list belongs to its asset and is copied with it, while Next points to another asset
        /// and stays shared.
        /// </summary>
        public List<int> Stacks { get; set; } = [];
        public BuffSO? Next { get; set; }
    }

    [Fact]
    public void Text_loads_without_extension_and_paths_cannot_leave_the_folder()
    {
        Assert.Equal("<Texts/>", Resources.LoadText("Localization/en"));
        Assert.Null(Resources.LoadText("../outside"));
        Assert.Null(Resources.LoadText("/etc/passwd"));
        Assert.False(Resources.Exists("Localization/fr"));
    }

    [Fact]
    public void Registered_objects_are_built_once_and_listed_by_folder()
    {
        var built = 0;
        // The factory counts its runs, so two loads returning the same object with a count of 1
        // show that the first result is kept.
        Resources.Register("Buffs/Fire", () => { built++; return new BuffSO { Name = "Fire" }; });
        Resources.Register("Buffs/Ice", new BuffSO { Name = "Ice" });
        Assert.Same(Resources.Load<BuffSO>("Buffs/Fire"), Resources.Load<BuffSO>("Buffs/Fire"));
        Assert.Equal(1, built);
        Assert.Equal(["Fire", "Ice"], Resources.LoadAll<BuffSO>("Buffs").Select(b => b.Name));
    }

    [Fact]
    public void Data_asset_copies_are_deep_but_share_other_assets()
    {
        var next = new BuffSO { Name = "Next" };
        var a = new BuffSO { Name = "A", Stacks = [1, 2], Next = next };
        var copy = DataAsset.Instantiate(a);
        // Changes only the copy; a shared list would show the 3 in the source too.
        copy.Stacks.Add(3);
        Assert.Equal([1, 2], a.Stacks);
        Assert.Same(next, copy.Next);
        Assert.NotSame(a, copy);
    }
}
