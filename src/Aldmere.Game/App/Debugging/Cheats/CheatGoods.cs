namespace Aldmere;

/// <summary>Commands for goods. They read their number and change nothing: goods are the server's to give.</summary>
public sealed class CheatGoods : CheatBase
{
    public void AddItem(string text) => ToInt(GetParams(text), 0);

    public void AddCard(string text) => ToInt(GetParams(text), 0);

    public void AddGold(string text) => ToInt(GetParams(text), 0);

    protected override void Start()
    {
        AddCommand(AddItem);
        AddCommand(AddCard);
        AddCommand(AddGold);
    }
}
