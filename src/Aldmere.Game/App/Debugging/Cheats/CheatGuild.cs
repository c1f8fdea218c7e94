namespace Aldmere;

/// <summary>Lets the guild screen create a guild without the items it needs.</summary>
public sealed class CheatGuild : CheatBase
{
    public bool IsCreateHack { get; private set; }

    public void ToggleCreateGuildHack()
    {
        IsCreateHack = !IsCreateHack;
        UIStateManager.SendEventMessage("RefeshCheckNeedItems");
    }

    protected override void Start() => AddCommand(ToggleCreateGuildHack);
}
