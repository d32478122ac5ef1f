/*
 * Checks the asset registry: how paths are matched, how folders and numbered series are listed,
 * and when lazy factories run. xUnit builds a new instance of the class for each test, so each
 * starts with an empty registry and a logger with zero counts. The logger is part of the contract,
 * as the tests use its counts to separate a quiet miss from a wrong type or a failed factory.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine;

public class ResourcesTests
{
    private sealed record Map(string Name);
    private sealed record Sound(string Name);

    private readonly Logger _log = new();
    private readonly Resources _resources;

    public ResourcesTests() => _resources = new Resources(_log);

    /// <summary>
    /// Both slashes lead to the same entry, but letter case counts. A path that was never
    /// registered gives null without a warning, so callers may probe for optional assets.
    /// </summary>
    [Fact]
    public void Load_RegisteredPath_ReturnsTheAssetWhicheverSeparatorIsUsed()
    {
        var map = new Map("3");
        _resources.Register("Maps/Map3", map);
        Assert.Same(map, _resources.Load<Map>("Maps/Map3"));
        Assert.Same(map, _resources.Load<Map>("Maps\\Map3"));
        Assert.True(_resources.Contains("Maps\\Map3"));
        Assert.Null(_resources.Load<Map>("maps/Map3"));
        Assert.Null(_resources.Load<Map>("Maps/Map4"));
        Assert.Equal(0, _log.WarningCount);
    }

    [Fact]
    public void Load_AssetOfAnotherType_ReturnsNullWithOneWarning()
    {
        _resources.Register("Sounds/Hit", new Sound("hit"));
        Assert.Null(_resources.Load<Map>("Sounds/Hit"));
        Assert.Equal(1, _log.WarningCount);
        // Any type the asset can be assigned to will do, not just its exact class.
        Assert.NotNull(_resources.Load<object>("Sounds/Hit"));
    }

    /// <summary>
    /// The replacement keeps the first position, so "new" still comes before "b", and the count
    /// stays 2. An asset may be replaced by a factory.
    /// </summary>
    [Fact]
    public void Register_SamePathAgain_ReplacesTheAssetInItsPlace()
    {
        _resources.Register("Maps/A", new Map("old"));
        _resources.Register("Maps/B", new Map("b"));
        _resources.Register("Maps/A", () => new Map("new"));
        Assert.Equal(["new", "b"], _resources.LoadAll<Map>("Maps").Select(m => m.Name));
        Assert.Equal(2, _resources.Count);
    }

    /// <summary>
    /// Counting starts at 0 and ends at the first missing number, so Map4 is not reached because
    /// Map3 is absent. A prefix with no entries gives an empty result.
    /// </summary>
    [Fact]
    public void LoadSeries_GapInNumbers_StopsAtTheGap()
    {
        foreach (int i in new[] { 0, 1, 2, 4 }) _resources.Register($"Maps/Map{i}", new Map($"{i}"));
        Assert.Equal(["0", "1", "2"], _resources.LoadSeries<Map>("Maps/Map").Select(m => m.Name));
        Assert.Empty(_resources.LoadSeries<Map>("Maps/Arena"));
    }

    /// <summary>
    /// Assets in subfolders, assets of other types and folders that merely share the prefix, such
    /// as WeaponsExtra, are left out without a warning. A trailing slash on the folder is accepted
    /// here, unlike in Register.
    /// </summary>
    [Fact]
    public void LoadAll_Folder_GivesDirectAssetsOfTheTypeInRegistrationOrder()
    {
        _resources.Register("Weapons/Sword", new Map("sword"));
        _resources.Register("Weapons/Held/Axe", new Map("held axe"));
        _resources.Register("Weapons/Clang", new Sound("clang"));
        _resources.Register("Weapons/Axe", new Map("axe"));
        _resources.Register("WeaponsExtra/Bow", new Map("bow"));

        Assert.Equal(["sword", "axe"], _resources.LoadAll<Map>("Weapons").Select(m => m.Name));
        Assert.Equal(["sword", "axe"], _resources.LoadAll<Map>("Weapons/").Select(m => m.Name));
        var byName = _resources.LoadAllByName<Map>("Weapons");
        // Keys are the last part of the path. They are sorted for the comparison, so the test does
        // not depend on the dictionary's order.
        Assert.Equal(["Axe", "Sword"], byName.Keys.Order());
        Assert.Equal("axe", byName["Axe"].Name);
        Assert.Empty(_resources.LoadAll<Map>("Nowhere"));
        Assert.Equal(0, _log.WarningCount);
    }

    [Fact]
    public void Load_LazyFactory_RunsOnceOnFirstLoadOnly()
    {
        int runs = 0;
        _resources.Register("Maps/Lazy", () => { runs++; return new Map("lazy"); });
        Assert.True(_resources.Contains("Maps/Lazy"));
        // Listing another type must not run the factory: the type given at registration is enough
        // to rule the entry out.
        Assert.Empty(_resources.LoadAll<Sound>("Maps"));
        Assert.Equal(0, runs);

        var first = _resources.Load<Map>("Maps/Lazy");
        Assert.Same(first, _resources.Load<Map>("Maps/Lazy"));
        Assert.Same(first, _resources.LoadAll<Map>("Maps").Single());
        Assert.Equal(1, runs);
    }

    /// <summary>
    /// The failure is remembered: the second load gives null again without a second error in the
    /// log.
    /// </summary>
    [Fact]
    public void Load_FailingFactory_ReturnsNullAndLogsOnce()
    {
        _resources.Register<Map>("Maps/Broken", () => throw new InvalidOperationException("bad"));
        Assert.Null(_resources.Load<Map>("Maps/Broken"));
        Assert.Null(_resources.Load<Map>("Maps/Broken"));
        Assert.Equal(1, _log.ErrorCount);
    }

    /// <summary>
    /// Empty paths, leading, trailing or doubled slashes, and "." or ".." parts are refused with
    /// either separator, for both assets and factories. Nothing is stored, so the count stays 0.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("/Maps/Map0")]
    [InlineData("Maps/Map0/")]
    [InlineData("Maps//Map0")]
    [InlineData("Maps/../Map0")]
    [InlineData("Maps\\..\\Map0")]
    [InlineData("..")]
    [InlineData("Maps/./Map0")]
    public void Register_MalformedPath_Throws(string path)
    {
        var error = Assert.Throws<ArgumentException>(() => _resources.Register(path, new Map("x")));
        Assert.Equal("path", error.ParamName);
        Assert.Throws<ArgumentException>(() => _resources.Register(path, () => new Map("x")));
        Assert.Equal(0, _resources.Count);
    }
}
