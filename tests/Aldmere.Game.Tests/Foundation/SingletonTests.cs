/*
 * Compares the lifetimes of the singleton base classes, using a small private subclass for each
 * kind. The tests create instances through Instance or by adding components, then restart, destroy
 * an object or quit, and check which instance survives. Static instances can outlast a single
 * test, so results are taken relative to a starting value or to objects made in the same test.
 */
namespace Aldmere.Tests;

public class SingletonTests : SceneTest
{
    [Fact]
    public void APlainSingletonHearsEachRestartOnce()
    {
        // The restart count is compared as a difference because the instance may have heard
        // restarts before this test.
        var before = Plain.Instance.Restarts;

        ApplicationManager.InitDB();

        Assert.Equal(before + 1, Plain.Instance.Restarts);
    }

    [Fact]
    public void ASceneBoundSingletonIsEmptiedWithItsSceneAndCreatedAfresh()
    {
        var first = Bound.Instance;
        // Both lists are captured before the destruction, since first.Owned reads null afterwards.
        // The captured Owned list must also have been emptied, while Borrowed, exposed through a
        // read-only interface, keeps its 2.
        var (owned, borrowed) = (first.Owned, first.Borrowed);
        var kept = Kept.Instance;

        EngineObject.DestroyImmediate(first.GameObject);

        Assert.False(Bound.IsValid());
        Assert.Empty(owned);
        Assert.Equal([2], borrowed);
        Assert.Null(first.Owned);
        Assert.Equal(1, first.Loads);
        Assert.NotSame(first, Bound.Instance);
        Assert.Same(Scenes.Persistent, kept.GameObject.Scene);
    }

    [Fact]
    public void EachKindTreatsASecondInstanceInItsOwnWay()
    {
        // With Placed the first instance stays the current one. With Replaced the newcomer takes
        // over and the older dies at once. With Unique the newcomer is the one that goes.
        var (placed, placedAgain) = (Add<Placed>(), Add<Placed>());
        var (older, newer) = (Add<Replaced>(), Add<Replaced>());
        var (unique, duplicate) = (Unique.Instance, Add<Unique>());
        Assert.Same(placed, Placed.Instance);
        Assert.False(older.IsAlive);

        // Destroying the second Placed also ends the first, so no valid instance is left.
        EngineObject.Destroy(placedAgain);
        Frames(2);

        Assert.False(placed.IsAlive || Placed.IsValid() || duplicate.IsAlive);
        Assert.Same(newer, Replaced.Instance);
        Assert.Same(unique, Unique.Instance);
    }

    [Fact]
    public void AfterQuittingNothingIsValidAndNoRoutineStarts()
    {
        // Both singletons are created first, so the later IsValid result comes from quitting and
        // not from an instance that never existed.
        _ = (Kept.Instance, CoroutineManager.Instance);

        Application.Quit();
        Frames(1);

        Assert.False(Kept.IsValid());
        Assert.Null(CoroutineManager.StartCoroutineOnManager(GameUtility.CoroutineRunCallbackOneFrameLater(null)));
    }

    private sealed class Plain : Singleton<Plain>
    {
        public int Restarts { get; private set; }

        public override void OnTitle() => Restarts++;
    }

    private sealed class Bound : MonoSingletonWithCreate<Bound>
    {
        public List<int> Owned { get; } = [1];
        public IReadOnlyList<int> Borrowed { get; } = new List<int> { 2 };
        /// <summary>
        /// Counts prefab loads; creation through Instance must call LoadPrefab exactly once.
        /// </summary>
        public int Loads { get; private set; }

        public override void LoadPrefab() => Loads++;
    }

    private sealed class Kept : MonoSingletonWithCreateDontDestroy<Kept>;

    private sealed class Placed : MonoSingleton<Placed>;

    private sealed class Replaced : MonoSingletonDontDestory<Replaced>;

    private sealed class Unique : GameObjectSingleton<Unique>
    {
        public override void OnTitle() { }
    }
}
