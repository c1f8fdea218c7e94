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
        Assert.Equal(typeof(TownMenuRuby), TownMainMenuHelper.DeactivateGroup(Group));
        Assert.False(ruby.GameObject.ActiveSelf);
    }

    [Fact]
    public void AGroupThatNobodyRegisteredChangesNothing()
    {
        Assert.Null(TownMainMenuHelper.DeactivateGroup(-Group));
        TownMainMenuHelper.SetActive(true, null);
        Assert.Equal(0, TownMainMenuHelper.GetGroup<TownMenuPavoPoint>());
    }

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
        Frames(240);

        Assert.Equal("987,654", gold.LabelCount.Text);
        Assert.Equal(0, gold.TargetCount);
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
