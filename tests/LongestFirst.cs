using Xunit.Abstractions;

[assembly: TestCollectionOrderer("OrvelloApps.Carvale.Tests.LongestFirst", "Carvale.Tests")]

namespace OrvelloApps.Carvale.Tests;

/// <summary>
/// Marks a test class whose tests take minutes together. A class's tests run one after another while the classes
/// run side by side, so such a class is started among the first: started late, it would be left running on its own
/// at the end of the run while the other threads stand idle.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class LongRunningAttribute : Attribute;

/// <summary>Starts the long-running classes first, and the rest in the runner's usual order.</summary>
public sealed class LongestFirst : ITestCollectionOrderer
{
    /// <summary>How the runner names the collection it makes for a class of its own.</summary>
    const string ClassCollection = "Test collection for ";

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> collections) =>
        collections.OrderBy(c => IsLong(c) ? 0 : 1).ThenBy(c => c.UniqueID);

    static bool IsLong(ITestCollection collection) =>
        collection.DisplayName.StartsWith(ClassCollection, StringComparison.Ordinal)
        && typeof(LongestFirst).Assembly.GetType(collection.DisplayName[ClassCollection.Length..]) is { } type
        && type.IsDefined(typeof(LongRunningAttribute), inherit: false);
}
