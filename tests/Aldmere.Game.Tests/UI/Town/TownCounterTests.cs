/*
 * Exercises the town bar's counters, which TownMainMenuHelper keeps in numbered groups with one
 * current counter each. Counter and Sleeping build a counter, give it its group and register it
 * with SetMenu; OnSwitch then chooses which one shows. The value tests set the label's text and
 * the player's holding, let a frame pass, and call OnReflash to start counting from one to the
 * other. TargetCount is zero when no count is running.
 */
namespace Aldmere.Tests;

public class TownCounterTests : PlayerStateTest
{
    private const int Group = 41;

    [Fact]
    public void SwitchingAGroupShowsThatCounterAloneAndMakesItTheCurrentOne()
    {
        var gold = Counter<TownMenuGold>();
        var ruby = Counter<TownMenuRuby>();

        TownMainMenuHelper.OnSwitch<TownMenuRuby>(Group, false);

        Assert.Equal((false, true), (gold.GameObject.ActiveSelf, ruby.GameObject.ActiveSelf));
        Assert.Same(ruby, TownMainMenuHelper.MenuLDic[Group].CurMenu);
        // DeactivateGroup returns the type of the counter it switched off, so a caller can tell
        // what had been showing.
        Assert.Equal(typeof(TownMenuRuby), TownMainMenuHelper.DeactivateGroup(Group));
        Assert.False(ruby.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The bar names the counters that wait switched off, and a switch that shows one wakes it, which names it again:
    /// the switch goes on over the whole group, the woken counter stands last as the latest named, and a counter that
    /// went before it ever woke drops out.
    /// </summary>
    [Fact]
    public void ACounterThatWakesAsTheSwitchShowsItIsNamedAgainWithoutBreakingTheSwitch()
    {
        var gold = Counter<TownMenuGold>();
        var gone = Sleeping<TownMenuBlueMirel>();
        var points = Sleeping<TownMenuSkillPoint>();
        var ruby = Counter<TownMenuRuby>();
        // The destroyed counter is still named in the group, so the switch meets a dead entry on
        // its way through the list.
        EngineObject.DestroyImmediate(gone.GameObject);

        TownMainMenuHelper.OnSwitch<TownMenuSkillPoint>(Group, false);

        var shown = (gold.GameObject.ActiveSelf, points.GameObject.ActiveSelf, ruby.GameObject.ActiveSelf);
        Assert.Equal((false, true, false), shown);
        Assert.Same(points, TownMainMenuHelper.MenuLDic[Group].CurMenu);
        // Registered as gold, gone, points, ruby: gone drops out, and points moves from before
        // ruby to the end because waking names it again.
        Assert.Equal<BaseTownMainMenu>([gold, ruby, points], TownMainMenuHelper.MenuLDic[Group].MenuList);
    }

    [Fact]
    public void AGroupThatNobodyRegisteredChangesNothing()
    {
        Assert.Null(TownMainMenuHelper.DeactivateGroup(-Group));
        TownMainMenuHelper.SetActive(true, null);
        Assert.Equal(0, TownMainMenuHelper.GetGroup<TownMenuPavoPoint>());
    }

    /// <summary>
    /// A change of 4,000 takes 1.8 seconds and one of 90,000 takes 3. With equal values no count
    /// starts, the target stays 0 and the time is not checked.
    /// </summary>
    [Theory]
    [InlineData(1_234, 1_234, 0, 0f)]
    [InlineData(1_234, 5_234, 5_234, 1.8f)]
    [InlineData(1_234, 91_234, 91_234, 3f)]
    public void ANewValueCountsForLongerTheMoreItChanged(int shown, int held, long target, float seconds)
    {
        var ruby = Counter<TownMenuRuby>();
        ruby.LabelCount!.Text = ((long)shown).ToStringWithComma();
        State.UserData.Ruby = held;
        Frames(1);

        ruby.OnReflash();

        Assert.Equal(target, ruby.TargetCount);
        if (target != 0)
            Assert.Equal(seconds, ruby.GetTweenTime(), 3);
    }

    [Fact]
    public void TheLastWriteIsTheExactValue()
    {
        var gold = Counter<TownMenuGold>();
        gold.LabelCount!.Text = "10";
        State.UserData.Gold = 987_654;
        Frames(1);

        gold.OnReflash();
        // These frames outlast the count, so what remains on the label is the final write and the
        // target is back at zero.
        Frames(240);

        Assert.Equal("987,654", gold.LabelCount.Text);
        Assert.Equal(0, gold.TargetCount);
    }

    /// <summary>A counter that waits switched off, not yet woken, which the bar has named to the group.</summary>
    private static T Sleeping<T>()
        where T : BaseTownMainMenu, new()
    {
        var asleep = new GameObject(typeof(T).Name);
        // The object is switched off before the component is added, since adding it to an active
        // object would wake it at once.
        asleep.SetActive(false);
        var counter = asleep.AddComponent<T>();
        counter.Group = Group;
        TownMainMenuHelper.SetMenu(Group, counter);
        return counter;
    }

    private static T Counter<T>()
        where T : BaseTownMainMenu, new()
    {
        var counter = new GameObject(typeof(T).Name).AddComponent<T>();
        counter.Group = Group;
        TownMainMenuHelper.SetMenu(Group, counter);
        counter.LabelCount = new GameObject("Count", counter.Transform).AddComponent<Label>();
        return counter;
    }
}
