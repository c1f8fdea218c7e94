namespace Aldmere;

/// <summary>
/// A tab of the help that shows one picture in the player's language, in a scroll view; the picture is loaded once
/// for each help that opens.
/// </summary>
public abstract class WorldTreeHelpPictureFrame : Behaviour
{
    [Bind]
    public ScrollView ScrollView = null!;

    [Bind]
    public Picture TexHelp = null!;

    /// <summary>The picture's path before the language's code.</summary>
    protected abstract string PicturePath { get; }

    protected string LocalizedPicture => $"{PicturePath}{LanguageUtility.GetLocalizedCodename(isSupported: true)}.png";

    /// <summary>Loads the picture once, setting it and going back to the top when it comes.</summary>
    protected void LoadOnce(Action<Texture2D?> arrived)
    {
        if (TexHelp == null || TexHelp.Texture is not null)
            return;

        var picture = ResManager.Load<Texture2D>(
            eResourcePathCategoryTypes.Image,
            LocalizedPicture,
            loadCallBack: arrived
        );
        if (picture is not null)
            Show(picture);
    }

    protected void Show(Texture2D picture)
    {
        if (TexHelp == null)
            return;

        TexHelp.Texture = picture;
        ScrollView.ResetPosition();
    }
}

/// <summary>How the tree grows: one picture, asked for once more when the first load brings none.</summary>
public sealed class WorldTreeHelpGrowFrame : WorldTreeHelpPictureFrame
{
    protected override string PicturePath => "Popup/help_worldtree_1_";

    public void OnEnter() => LoadOnce(Arrived);

    private void Arrived(Texture2D? picture)
    {
        if (picture is not null)
        {
            Show(picture);
            return;
        }

        var again = ResManager.Load<Texture2D>(
            eResourcePathCategoryTypes.Image,
            LocalizedPicture,
            loadCallBack: later =>
            {
                if (later is not null)
                    Show(later);
            }
        );
        if (again is not null)
            Show(again);
    }
}

/// <summary>The prisms: one picture, and what a yield of each grade brings.</summary>
public sealed class WorldTreeHelpHarvestFrame : WorldTreeHelpPictureFrame
{
    [Bind]
    public WorldTreeHelpHarvestListItem[] HarvestItems = [];

    protected override string PicturePath => "Popup/help_worldtree_2_";

    public void OnEnter(IReadOnlyList<WorldtreeInfoData> worldTreeList)
    {
        LoadOnce(picture =>
        {
            if (picture is not null)
                Show(picture);
        });
        ScrollView.ResetPosition();
        var firstLevels = worldTreeList.Where(row => row.worldtree_level == 1).ToList();
        for (var at = 0; at < HarvestItems.Length; at++)
        {
            var has = at < firstLevels.Count;
            HarvestItems[at].GameObject.SetActive(has);
            if (has)
                HarvestItems[at].OnEnter(firstLevels[at]);
        }
    }
}

/// <summary>One grade's yield in the help: its name and the prisms that one yield brings.</summary>
public sealed class WorldTreeHelpHarvestListItem : Behaviour
{
    [Bind]
    public Label LabelTitle = null!;

    [Bind]
    public UICommonRewardIcon RewardIcon = null!;

    public WorldtreeInfoData? tableTreeData { get; private set; }

    public void OnEnter(WorldtreeInfoData treeData)
    {
        tableTreeData = treeData;
        LabelTitle.Text = treeData.worldtree_name_string.ToText(eSTRING_TYPE.NONE);
        var has = ItemInfoDataManager.Instance.Get(treeData.guild_reward_id) is not null;
        RewardIcon.GameObject.SetActive(has);
        if (has)
        {
            RewardIcon.SetIcon(
                (eREWARD_TYPE)treeData.guild_reward_type,
                treeData.guild_reward_id,
                treeData.guild_reward_count
            );
        }
    }
}
