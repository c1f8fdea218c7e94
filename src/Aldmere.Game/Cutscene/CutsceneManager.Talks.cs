namespace Aldmere;

// The dialogue window that the talk states show their lines in.
public partial class CutsceneManager
{
    private const string TalkWindowTemplate = "Common/TalkPanel";
    private const string TalkParentName = "Panel_Vell2";

    /// <summary>A new dialogue window under the second root panel; null when the template cannot be made.</summary>
    public GameObject? GetTalkWindow()
    {
        var talkWnd = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, TalkWindowTemplate);
        if (talkWnd == null)
            return null;

        var parent = UIManager.IsValid() ? UIManager.Instance.PanelVell2 : GameObject.Find(TalkParentName)?.Transform;
        if (parent != null)
            GameUtility.AddChild(talkWnd.Transform, parent, scale: Vector3.One);

        return talkWnd;
    }

    public void DestroyTalkWindow(GameObject? talkWnd)
    {
        if (talkWnd != null)
            ResManager.Destroy(talkWnd);
    }
}
