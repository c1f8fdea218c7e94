namespace Aldmere;

/// <summary>The guild dungeon's result, which the victory panel carries.</summary>
public sealed partial class GuildDungeonResultPopup : Behaviour
{
    public void Init() => Unbuilt.Reached();
}
