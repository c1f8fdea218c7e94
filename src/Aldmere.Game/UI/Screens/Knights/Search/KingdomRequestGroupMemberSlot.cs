/*
 * Shows one hero's portrait and level, and keeps the action points current through a routine that
 * runs while the slot is enabled. Init stores the hero and draws what stays fixed;
 * RefreshActionPoints reads the stored hero on each pass, so a new hero needs no new routine. An
 * empty slot is given the empty mark and 0/0.
 */
namespace Aldmere;

/// <summary>A small portrait of a group member with its level and action points, which it keeps current.</summary>
public sealed class KingdomRequestGroupMemberSlot : UIBase
{
    private const int LevelText = 140000129;
    /// <summary>
    /// Seconds between refreshes with a hero in place; an empty slot has nothing to count and waits
    /// the longer EmptyStep.
    /// </summary>
    private const float ActorStep = 1;
    private const float EmptyStep = 60;

    [Bind]
    public Picture tex_Portrait = null!;

    [Bind]
    public GameObject go_Empty = null!;

    [Bind]
    public Label lbl_Level = null!;

    [Bind]
    public Label lbl_ActionPoint = null!;

    public ActorData? actor { get; private set; }

    public bool isEmpty { get; private set; } = true;

    public string cachedTexturePath { get; private set; } = "";

    public void Init(ActorData? hero)
    {
        isEmpty = hero is null;
        actor = hero;
        tex_Portrait.GameObject.SetActive(hero is not null);
        go_Empty.SetActive(hero is null);
        if (hero is null)
        {
            lbl_ActionPoint.Text = "0/0";
            return;
        }

        cachedTexturePath = IconTextureManager.GetProfileTextureName(hero.Class);
        tex_Portrait.Texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Job, cachedTexturePath, Loaded);
        lbl_Level.Text = string.Format(LevelText.ToText(), hero.level);

        // Given to GetTexture as a callback, so it may run after Init has returned; it therefore
        // checks that the picture still exists and that a texture came.
        void Loaded(Texture2D texture)
        {
            if (tex_Portrait != null && texture != null)
                tex_Portrait.Texture = texture;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Stopped before it is started, so that enabling the slot again cannot leave two loops
        // running.
        StopRoutine(nameof(RefreshActionPoints));
        StartRoutine(nameof(RefreshActionPoints));
    }

    public IEnumerator RefreshActionPoints()
    {
        while (true)
        {
            if (actor is { } hero)
            {
                // Brings the hero's points up to date before they are read two lines below. The
                // maximum depends on the hero's level, so it is looked up on each pass as well.
                KnightsHelper.SetCurrentAp(hero);
                var most = BasisType.MaxApPoint.GetInt(hero.level);
                lbl_ActionPoint.Text = $"{KnightsHelper.GetCurrentAp(hero)}/{most}";
                // Real time keeps the refresh going at the same pace when the game's time scale is
                // changed or set to 0.
                yield return new WaitForSecondsRealtime(ActorStep);
            }
            else if (isEmpty)
                yield return new WaitForSecondsRealtime(EmptyStep);
            else
                yield return new WaitForEndOfFrame();
        }
    }
}
