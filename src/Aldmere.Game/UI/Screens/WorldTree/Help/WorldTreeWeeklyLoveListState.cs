namespace Aldmere;

/// <summary>The guild's members ranked by the love they gave the tree this week, over the world tree screen.</summary>
public sealed class WorldTreeWeeklyLoveListState : UISubState_Base
{
    public const string Template = "/Town/WorldTree/WorldTreeWeeklyLoveList";

    public WorldTreeWeeklyLoveList? listPopup { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        listPopup = CreateUI<WorldTreeWeeklyLoveList>(Template, UIManager.Instance.PanelVell2);
        listPopup?.Init();
    }

    public override void OnExit()
    {
        base.OnExit();
        listPopup?.Clear();
        listPopup = null;
    }
}
