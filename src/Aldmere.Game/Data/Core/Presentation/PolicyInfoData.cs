namespace Aldmere;

/// <summary>The title and text of a policy in one language.</summary>
public sealed class PolicyInfoData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1, Enum = typeof(eLANGUAGE_TYPE))]
    public int language_type;

    [Column(2)]
    public int policy_type;

    [Column(3)]
    public int policy_group;

    [Column(4)]
    public string title_text = "";

    [Column(5)]
    public string info_text = "";
}

/// <summary>The policies by id.</summary>
public sealed class PolicyInfoDataManager()
    : DataTable<PolicyInfoDataManager, PolicyInfoData>(ResourceType.PolicyInfoDataDB, row => row.id);
