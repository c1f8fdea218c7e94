namespace Aldmere;

/// <summary>Commands on the player's own hero: what it wears, which clip it plays, its hit and skill points.</summary>
public sealed class CheatAvatar : CheatSetIem
{
    public void ChangeEquipmentIndex(string text)
    {
        var items = GetParams(text);
        if (items is not { Length: >= 2 } || !TownManager.IsValid())
            return;

        ChangeEquip(ToInt(items, 0), ToInt(items, 1));
    }

    /// <summary>Wears the first item whose model for the hero's body contains the text.</summary>
    public void ChangeEquipmentName(string text)
    {
        var isFemale = Hero?.PcStatus.Actor?.Class.IsFemale() == true;
        var row = ItemInfoDataManager.Instance.EntireItems.FirstOrDefault(item =>
            item.GetPrefabName(isFemale).Contains(text, StringComparison.Ordinal)
        );
        if (row != null && TownManager.IsValid())
            ChangeEquip((int)row.equip_Slot, row.index);
    }

    /// <summary>A second word other than true or false makes the command fail.</summary>
    public void PlayAnimation(string text)
    {
        var items = GetParams(text) ?? [""];
        var isLoop = items.Length > 1 && bool.Parse(items[1]);
        Hero?.GetCurrentState()?.PlayAnimation(items[0], isLoop, 0);
    }

    public void SetHp(string text)
    {
        var value = ToInt(GetParams(text), 0);
        if (value > 0)
            Hero?.PcStatus.SetHp(value);
    }

    public void SetSp(string text)
    {
        var value = ToInt(GetParams(text), 0);
        if (value > 0)
            Hero?.PcStatus.SetSp(value);
    }

    protected override void Start()
    {
        base.Start();
        AddCommand(ChangeEquipmentIndex);
        AddCommand(ChangeEquipmentName);
        AddCommand(PlayAnimation);
        AddCommand(SetHp);
        AddCommand(SetSp);
    }
}
