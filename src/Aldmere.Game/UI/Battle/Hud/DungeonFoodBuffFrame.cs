namespace Aldmere;

/// <summary>The row of the hero's food buffs on the battle HUD; rebuilt whenever one of them runs out.</summary>
public sealed class DungeonFoodBuffFrame : Behaviour
{
    [Bind]
    public DungeonFoodBuffIconCtrl[] IconArr = [];

    [Bind]
    public Grid? grid_Buff;

    public void Init()
    {
        var buffs = PeriodBuffManager.Instance.FoodBuffDict.Values.ToList();
        for (var slot = 0; slot < IconArr.Length; slot++)
        {
            var icon = IconArr[slot];
            var shown = slot < buffs.Count;
            icon.Init(shown ? buffs[slot] : null);
            icon.GameObject.SetActive(shown);
        }

        grid_Buff?.Reposition();
    }

    protected override void Update()
    {
        if (IconArr.Any(icon => icon.BuffInfo is { Cooltime.IsCool: true }))
            Init();
    }
}
