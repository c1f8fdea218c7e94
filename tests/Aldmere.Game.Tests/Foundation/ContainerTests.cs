/*
 * Exercises four small containers: the scene object pool, the least recently used cache, the
 * stackable boolean and the random draws from a Buffer. Each test runs a short sequence of calls
 * and compares the full result, since the order in which items come back or are evicted is what
 * callers rely on.
 */
namespace Aldmere.Tests;

public class ContainerTests : SceneTest
{
    [Fact]
    public void AScenePoolReusesTheOldestInstanceAndSkipsOneThatWasDestroyed()
    {
        var pool = Add<GameObjectPool>();
        pool.CreatePool(new GameObject("Spark"), "Spark", primerAmount: 3, spawnLimit: 0);
        var sparks = Enumerable.Range(0, 3).Select(_ => pool.GetObject("Spark")!).ToList();
        // The three instances made up front are all out, so a fourth request gives null and no new
        // instance is made.
        Assert.Null(pool.GetObject("Spark"));

        sparks.ForEach(spark => pool.ReleaseObject(spark.Transform));
        Assert.False(sparks[0].ActiveSelf);
        EngineObject.DestroyImmediate(sparks[1]);

        // Instances come back in the order of their release. The destroyed one uses up a call that
        // returns null, so a caller must expect null even while others are free.
        Assert.Equal(
            [sparks[0], null, sparks[2]],
            [pool.GetObject("Spark"), pool.GetObject("Spark"), pool.GetObject("Spark")]
        );
        Assert.True(sparks[2].ActiveSelf && sparks[2].Transform.Parent == pool.Transform);
    }

    [Fact]
    public void GivingAnInstanceBackToItsPoolAndTakingItAgainCostsNoGarbage()
    {
        var pool = Add<GameObjectPool>();
        pool.CreatePool(new GameObject("Spark"), "Spark", primerAmount: 2, spawnLimit: 0);
        // Each instance goes round once first, under the pool from then on.
        for (var round = 0; round < 4; round++)
            pool.ReleaseObject(pool.GetObject("Spark")!.Transform);

        var before = GC.GetAllocatedBytesForCurrentThread();
        pool.ReleaseObject(pool.GetObject("Spark")!.Transform);
        // Taken before the assertion, so that what xUnit allocates isn't counted.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void TheCacheEvictsWhatWasReadOrWrittenLongestAgo()
    {
        List<string> evicted = [];
        var cache = new LeastRecentlyUsedCache<string, int>(2) { CallbackRemove = (key, _) => evicted.Add(key) };
        cache.Set("a", 1);
        cache.Set("b", 2);

        // Reading "a" makes "b" the oldest, so "c" evicts "b". ContainsKey doesn't count as a use,
        // and writing "c" again does, so "d" evicts "a".
        cache.TryGetValue("a", out _);
        cache.Set("c", 3);
        cache.ContainsKey("a");
        cache.Set("c", 4);
        cache.Set("d", 5);

        Assert.Equal(["b", "a"], evicted);
        Assert.Equal(2, cache.Count);
        Assert.Equal((true, 4, false), (cache.TryGetValue("c", out var c), c, cache.ContainsKey("a")));
        // The read of "c" just above made "d" the oldest, so "d" goes next.
        cache.Set("e", 6);
        Assert.Equal(["b", "a", "d"], evicted);
    }

    [Fact]
    public void ACacheOfOneSlotKeepsOnlyTheNewestKey()
    {
        var cache = new LeastRecentlyUsedCache<int, string?>(1);

        // A null value still takes the slot like any other entry.
        cache.Set(1, null);
        cache.Set(2, "two");
        cache.Set(3, "three");

        Assert.Equal((1, false, true), (cache.Count, cache.ContainsKey(2), cache.TryGetValue(3, out _)));
        Assert.Throws<ArgumentOutOfRangeException>(() => new LeastRecentlyUsedCache<int, int>(0));
    }

    [Fact]
    public void TheLatestHolderDecidesAStackableBoolean()
    {
        var flag = new StackableBoolean<string>();

        // A second Push by "a" doesn't change its value, and popping the unknown "x" changes
        // nothing. "b" decides while it holds, then "a" decides again, and with no holder left the
        // value is false.
        bool[] values =
        [
            flag.Push("a", true),
            flag.Push("a", false),
            flag.Push("b", false),
            flag.Pop("x"),
            flag.Pop("b"),
            flag.Pop("a"),
        ];

        Assert.Equal([true, true, false, false, true, false], values);
    }

    [Fact]
    public void RandomDrawsLeaveTheRestOfABufferInOrder()
    {
        Buffer<int> buffer = [1, 2, 3, 4, 5];

        var drawn = buffer.GetRandomPop(3, isAutoRelease: false);

        Assert.Equal(Enumerable.Range(1, 5).Except(drawn), buffer);
        // Asking for 9 when 2 are left gives those 2 and doesn't fail.
        Assert.Equal(2, buffer.GetRandomPop(9, isAutoRelease: true).Length);
        Assert.Empty(buffer);
    }
}
