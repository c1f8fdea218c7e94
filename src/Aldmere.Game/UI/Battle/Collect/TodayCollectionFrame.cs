using AldNet.CDungeon;

namespace Aldmere;

/// <summary>
/// Today's gathering on the HUD of the gathering field: the item and count of each of the three kinds, the day's total
/// against its limit, and a message line that stays a few seconds and then fades.
/// </summary>
public sealed class TodayCollectionFrame : Behaviour
{
    private const float MessageSeconds = 3;
    private const float FadeStep = 0.01f;

    [Bind]
    public Label? LblMsg;

    [Bind]
    public Label? LblToday;

    [Bind]
    public TodayCollectionCtrl[] CollectCtrl = [];

    /// <summary>The seconds the message still stays at full alpha.</summary>
    public float msgDt { get; private set; }

    protected override void Start()
    {
        if (LblMsg != null && msgDt <= 0)
            LblMsg.Alpha = 0;
    }

    public void Init(Collections? collection)
    {
        if (CollectCtrl.Length == 0)
            return;

        var row = VData.Instance.Collect.CDungeonData;
        for (var index = 0; index < CollectCtrl.Length; index++)
            CollectCtrl[index]?.Init(GetTodayCollectData(index, row), GetTodayCollectCnt(index, collection));

        if (LblToday != null)
            LblToday.Text = $"{collection?.DailyCount ?? 0}/{row?.collection_dailycount ?? 0}";
    }

    public void InitMsg(string msg)
    {
        if (LblMsg == null)
            return;

        LblMsg.Text = msg;
        LblMsg.Alpha = 1;
        msgDt = MessageSeconds;
    }

    protected override void Update()
    {
        if (LblMsg == null)
            return;

        if (msgDt > 0)
        {
            msgDt -= Time.DeltaTime;
            return;
        }

        if (LblMsg.Alpha > 0)
            LblMsg.Alpha = Math.Max(0, LblMsg.Alpha - FadeStep);
    }

    /// <summary>The item that a kind of the field yields, by its index 0 to 2; none for any other.</summary>
    public static ItemInfoData? GetTodayCollectData(int index, CollectionDungeonData? row)
    {
        if (row is null)
            return null;

        var id = index switch
        {
            0 => row.reward_item_1,
            1 => row.reward_item_2,
            2 => row.reward_item_3,
            _ => 0,
        };
        if (id <= 0 || CollectionDungeonObjectDataManager.Instance.Get(id) is not { reward_codename: > 0 } kind)
            return null;

        return ItemInfoDataManager.Instance.Get(kind.reward_codename);
    }

    public static int GetTodayCollectCnt(int index, Collections? collection) =>
        collection is null
            ? 0
            : index switch
            {
                0 => collection.TypeA,
                1 => collection.TypeB,
                2 => collection.TypeC,
                _ => 0,
            };
}

/// <summary>One kind of today's gathering: its item's icon and how many were gathered.</summary>
public sealed class TodayCollectionCtrl : Behaviour
{
    [Bind]
    public Label? LblCount;

    [Bind]
    public Picture? TexIcon;

    public void Init(ItemInfoData? item, int count)
    {
        if (item is null)
            return;

        SetCount(count);
        if (TexIcon != null)
            TexIcon.Texture = IconTextureManager.Instance.GetTexture(
                IconTexCategory.Item,
                item.GetIconNameS(),
                SetIcon
            );
    }

    public void SetCount(int count)
    {
        if (LblCount != null)
            LblCount.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void SetIcon(Texture2D texture)
    {
        if (this.OrNull() is not null && TexIcon != null)
            TexIcon.Texture = texture;
    }
}
