namespace Aldmere;

/// <summary>
/// A tag that follows a unit of the gathering field on the screen: over an object, its kind's icon as a button that
/// asks to gather it; over a hero, the one or two rewards that a gathering paid.
/// </summary>
public sealed class CollectionTag : Behaviour
{
    public const float DURATION_REWARD_TAG = 2.0f;
    private const float OverHead = 0.5f;
    private const float OverObject = 2;
    private const string OtherKindSprite = "box_white_001";
    private const int MailedText = 52095;

    private static readonly Dictionary<int, string> KindSprites = new()
    {
        [101] = "icon_obj_b",
        [102] = "icon_obj_a",
        [103] = "icon_obj_c",
    };

    [Bind]
    public GameObject? SprBg;

    [Bind]
    public Sprite? SprCollect;

    [Bind]
    public GameObject? go_Reward;

    [Bind]
    public Picture? tex_Reward;

    [Bind]
    public Label? lbl_Reward_Count;

    [Bind]
    public GameObject? go_TwoRewards;

    [Bind]
    public Picture? tex_Rewards_1;

    [Bind]
    public Label? lbl_Rewards_1_Count;

    [Bind]
    public Picture? tex_Rewards_2;

    [Bind]
    public Label? lbl_Rewards_2_Count;

    /// <summary>Over the rewards: that what a full bag could not take went to the mailbox.</summary>
    [Bind]
    public Label? lbl_Mailed;

    /// <summary>The unit followed; none while the tag is in the pool.</summary>
    public GameUnit? OwnerUnit { get; set; }

    /// <summary>The collect button over an object: its kind's icon, and a button that answers.</summary>
    public void Init(CollectionUnit unit)
    {
        OwnerUnit = unit;
        if (SprCollect != null)
        {
            SprCollect.SpriteName = setCollectIcon(unit.TableInfo?.id ?? 0);
            SprCollect.GameObject.SetActive(true);
        }

        GameUtility.SetActive(go_Reward, false);
        GameUtility.SetActive(go_TwoRewards, false);
        GameUtility.SetActive(tex_Reward, false);
        GameUtility.SetActive(lbl_Reward_Count, false);
        GameUtility.SetActive(lbl_Mailed, false);
        SetCollider(true);
        Transform.Position = GetPosition();
    }

    /// <summary>The notice over a hero: one reward alone, or the first two of more; it answers no tap.</summary>
    public void Init(PlayerUnit unit, CRewardList reward)
    {
        OwnerUnit = unit;
        GameUtility.SetActive(SprCollect, false);
        GameUtility.SetActive(go_Reward, false);
        GameUtility.SetActive(go_TwoRewards, false);
        var rewards = reward.m_lstReward;
        if (rewards.Count == 1)
        {
            GameUtility.SetActive(go_Reward, true);
            SetReward(rewards[0], tex_Reward, lbl_Reward_Count);
        }
        else if (rewards.Count > 1)
        {
            GameUtility.SetActive(go_TwoRewards, true);
            SetReward(rewards[0], tex_Rewards_1, lbl_Rewards_1_Count);
            SetReward(rewards[1], tex_Rewards_2, lbl_Rewards_2_Count);
        }

        ShowMailed(rewards.Any(paid => paid.m_bSendMail));
        SetCollider(false);
        Transform.Position = GetPosition();
    }

    private void ShowMailed(bool isMailed)
    {
        GameUtility.SetActive(lbl_Mailed, isMailed);
        if (isMailed && lbl_Mailed != null)
            lbl_Mailed.Text = MailedText.ToText(eSTRING_TYPE.UI);
    }

    /// <summary>The sprite of an object's kind.</summary>
    public static string setCollectIcon(int id) => KindSprites.GetValueOrDefault(id, OtherKindSprite);

    public void SetCollider(bool enable)
    {
        if (SprBg.OrNull()?.GetComponent<Button>() is not { } button)
            return;

        button.IsEnabled = enable;
        button.ResetEffect();
    }

    /// <summary>One reward: its icon and "name xcount"; without a reward both hide.</summary>
    public static void SetReward(CRewardData? reward, Picture? texture, Label? label)
    {
        GameUtility.SetActive(texture, reward is not null);
        GameUtility.SetActive(label, reward is not null);
        if (reward is null)
            return;

        if (texture != null)
            texture.Texture = UICommonRewardIcon.RewardTexture(
                reward.m_reward_Type,
                reward.m_reward_Codename_Index,
                loaded =>
                {
                    if (texture.OrNull() is not null)
                        texture.Texture = loaded;
                }
            );

        if (label != null)
            label.Text = RewardText(reward);
    }

    public static string RewardText(CRewardData reward) =>
        $"{ItemInfoDataManager.Instance.GetName(reward.m_reward_Codename_Index)} x{reward.m_reward_Count.ToString(System.Globalization.CultureInfo.InvariantCulture)}";

    /// <summary>Over a hero's head or over an object, as the interface's camera sees that point.</summary>
    public Vector3 GetPosition()
    {
        if (Camera.Main is not { } main || OwnerUnit.OrNull() is not { } owner)
            return Vector3.Zero;

        var world =
            owner.GetType() == typeof(PlayerUnit) ? ((PlayerUnit)owner).GetHeadPosition() + Vector3.UnitY * OverHead
            : owner.GetType() == typeof(CollectionUnit) ? owner.Transform.Position + Vector3.UnitY * OverObject
            : owner.Transform.Position;
        var screen = main.WorldToScreenPoint(world);
        var ui = UICamera.FindCameraForLayer(GameObject.Layer);
        return ui == null ? Vector3.Zero : ui.ScreenToWorldPoint(new(screen.X, screen.Y, 0));
    }

    public void OnClickCollectionTag()
    {
        if (
            OwnerUnit.OrNull() is { } owner
            && owner.GetType() == typeof(CollectionUnit)
            && !((CollectionUnit)owner).HasCollector()
        )
            UIStateManager.SendEventMessage("OnClickCollectionTag", owner);
    }

    protected override void LateUpdate()
    {
        if (OwnerUnit.OrNull() is not null)
            Transform.Position = GetPosition();
    }
}
