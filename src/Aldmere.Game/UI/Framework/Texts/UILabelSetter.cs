namespace Aldmere;

/// <summary>The text tables that a <see cref="UILabelSetter"/> can read.</summary>
public enum eSTRING_TABLE
{
    UI_STRING,
    QUEST_STRING,
    ITEM_STRING,
    MOB_STRING,
    SKILL_STRING,
    APK_STRING,
}

/// <summary>Fills the label on its object from the text table when it starts.</summary>
public class UILabelSetter : Behaviour
{
    public eSTRING_TABLE TableType;

    /// <summary>The text id; 0 or less leaves the label alone.</summary>
    public int index = -1;

    public void Init()
    {
        if (index <= 0 || GetComponent<Label>() is not { } label)
            return;

        label.Text = TableType switch
        {
            eSTRING_TABLE.UI_STRING => index.ToText(eSTRING_TYPE.UI),
            eSTRING_TABLE.QUEST_STRING => index.ToText(eSTRING_TYPE.QUEST),
            eSTRING_TABLE.ITEM_STRING => index.ToText(eSTRING_TYPE.ITEM),
            eSTRING_TABLE.MOB_STRING => index.ToText(eSTRING_TYPE.MOB),
            eSTRING_TABLE.SKILL_STRING => index.ToText(eSTRING_TYPE.SKILL),
            eSTRING_TABLE.APK_STRING => index.ToText(eSTRING_TYPE.APK),
            _ => "",
        };
    }

    protected override void Start() => Init();
}
