namespace Aldmere;

/// <summary>The class whose passives the panel shows; its label always names the current hero's class.</summary>
public sealed class SkillPanelPassiveCategoryButton : SkillPanelCategoryButton
{
    [Bind]
    public GameObject? GoOn;

    [Bind]
    public GameObject? GoDim;

    /// <summary>No job change is offered here, so no job level is ever met.</summary>
    public static bool CanChangeJobLevelCondition(ActorData actor, int checkJobLevel) => false;

    public override void Init(int idx, eREQUIREMENT_CLASS type)
    {
        ButtonIndex = idx;
        LblName?.Text = VData.Instance.UserData.GetActor().pClass.ToClassName();
        SetIcon(IconTextureManager.GetClassTextureName(type));
        GameUtility.SetActive(GoOn, true);
        GameUtility.SetActive(GoDim, false);
    }
}
