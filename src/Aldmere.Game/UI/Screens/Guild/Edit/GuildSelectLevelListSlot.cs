namespace Aldmere;

/// <summary>One level of the join-level picker; its object takes the level as its name, so that a pick reads it.</summary>
public sealed class GuildSelectLevelListSlot : Behaviour
{
    [Bind]
    public Label? Text;

    public int Index { get; private set; } = -1;

    public void Set(int index)
    {
        Index = index;
        var level = string.Format("{0}", index + GuildStateManager.Instance.JoinLevelLimit);
        Text?.Text = level;
        GameObject.Name = level;
    }
}
