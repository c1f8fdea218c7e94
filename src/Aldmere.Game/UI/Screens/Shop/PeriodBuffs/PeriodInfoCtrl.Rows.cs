/*
 * Fills a row's widgets for the four kinds of benefit. Init, in the class's other part, picks the
 * one setter that fits the entry, and that setter looks up the table data and writes icon, title
 * and lines through the shared helpers. The icon is either a named sprite or a picture, so showing
 * one hides the other. An empty text hides its line, which is how a setter removes what a recycled
 * row showed before.
 */
namespace Aldmere;

// How a row shows each kind of benefit.
public sealed partial class PeriodInfoCtrl
{
    /// <summary>The daily reward's icon of a package, by the type of its first reward.</summary>
    private static readonly Dictionary<eREWARD_TYPE, string> PackageIcons = new()
    {
        [eREWARD_TYPE.GOLD] = "icon_buf_mirel_001",
        [eREWARD_TYPE.RUBY] = "icon_buf_cash_001",
        [eREWARD_TYPE.ITEM] = "icon_buf_item_001",
    };

    private void SetPremium(AvatarMonthlyPremiumInfo premium)
    {
        // An ability_type of 0 or less counts as a missing table row: nothing is written.
        if (premium.GetTableData() is not { ability_type: > 0 } row)
            return;

        SetTitle(row.premium_name.ToText());
        SetDesc(row);
        SetOptionIcon(OptionDataManager.Instance.Get(row.ability_type), PremiumIconForm);
    }

    /// <summary>
    /// Each kind of text has its own slot: the daily reward in 0, the stat in 1, the free draws in
    /// 2. One that comes back empty hides its slot and the others stay where they are.
    /// </summary>
    private void SetDesc(PremiumData row)
    {
        ClearLine(1);
        ClearLine(2);
        var daily = new RewardData(row.daily_reward_type, row.daily_reward_codename, row.daily_reward_count, 0);
        SetLine(0, DailyRewardLine(daily));
        SetLine(1, GetStatBuffDesc(row));
        SetLine(2, GetFreeGachaDesc(row));
    }

    private void SetPackage(AvatarMonthlyPackageInfo package)
    {
        if (package.GetTableData() is not { } row)
            return;

        var rewards = row.daily_reward;
        // The count is tested first because rewards[0] would throw on an empty list. A first
        // reward of a type without an entry in PackageIcons leaves the icon alone.
        if (
            rewards.Count > 0
            && PackageIcons.TryGetValue((eREWARD_TYPE)rewards[0].rewardType, out var icon)
            && SprIcon is { } sprite
        )
        {
            ShowSprite(sprite);
            sprite.SpriteName = icon;
        }

        // Runs over the row's slots, not the rewards, so that leftover slots are emptied. With
        // three slots and two rewards, slot 2 gets "" and is hidden; a fourth reward would have no
        // slot and is not shown.
        for (var line = 0; line < descriptions.Length; line++)
            SetLine(line, line < rewards.Count ? DailyRewardLine(rewards[line]) : "");

        SetTitle(row.daily_package_name.ToText());
    }

    private void SetCostume(AvatarCostumeBuyBuffInfo costume)
    {
        if (OptionDataManager.Instance.Get(costume.ServerData.m_bonusBuff) is not { } option)
            return;

        SetOptionIcon(option, OutfitIconForm);
        SetLine(0, GetStatBuffDesc(option));
        ClearLine(1);
        ClearLine(2);
        // Only the title needs the shop entry, so the icon and the stat line are already written
        // when there is none.
        if (costume.ShopTableData is not { } shop)
            return;

        var title = shop.costume_Bonus_Reward_Buff_Type switch
        {
            eCOSTUME_BUFF_TYPE.COSTUME_BUFF_ATTACK => AttackOutfitText.ToText(),
            eCOSTUME_BUFF_TYPE.COSTUME_BUFF_DEFENCE => DefenceOutfitText.ToText(),
            eCOSTUME_BUFF_TYPE.COSTUME_BUFF_HP => HealthOutfitText.ToText(),
            _ => "",
        };
        SetTitle(title);
    }

    private void SetFood(AvatarFoodBuffInfo food)
    {
        ClearLine(1);
        ClearLine(2);
        var line = food.GetBuffTitle();
        // The value is appended to the title only when there is an ability with a value other than
        // 0.
        if (food.BuffAbility is { Value: not 0 })
            line += food.GetBuffVal();

        SetLine(0, line);
        if (food.GetTableData() is not { } row)
            return;

        if (TexIcon is { } picture)
        {
            if (SprIcon is { } sprite)
                sprite.GameObject.SetActive(false);

            picture.GameObject.SetActive(true);
            // The returned texture is shown at once, and the callback replaces it with the one it
            // is handed.
            picture.Texture = IconTextureManager.Instance.GetTexture(
                IconTexCategory.Item,
                row.food_icon,
                texture => picture.Texture = texture
            );
        }

        if (row.food_buff_name > 0)
            SetTitle(row.BuffName);
    }

    /// <summary>The stat's sprite in the given form: 1 for a pass, 2 for a bought outfit.</summary>
    private void SetOptionIcon(OptionData? option, int form)
    {
        if (option is null || SprIcon is not { } sprite)
            return;

        // The flat, bonus and final options of a stat share one sprite:
        // bonus_ability_attack_power_percent with form 2 gives "icon_buf_atk_002". Other options
        // give null, and the sprite then keeps its name.
        string? stat = option.option_list switch
        {
            eOPTION_LIST.ability_hp or eOPTION_LIST.bonus_ability_hp_percent or eOPTION_LIST.final_hp_percent => "hp",
            eOPTION_LIST.ability_attack_power
            or eOPTION_LIST.bonus_ability_attack_power_percent
            or eOPTION_LIST.final_attack_percent => "atk",
            eOPTION_LIST.ability_defence_power
            or eOPTION_LIST.bonus_ability_defence_power_percent
            or eOPTION_LIST.final_defence_percent => "def",
            _ => null,
        };
        ShowSprite(sprite);
        if (stat is not null)
            sprite.SpriteName = $"icon_buf_{stat}_00{form}";
    }

    /// <summary>
    /// Undoes what SetFood does to the icon; without it a row recycled from a food would show
    /// picture and sprite together.
    /// </summary>
    private void ShowSprite(Sprite sprite)
    {
        if (TexIcon is { } picture)
            picture.GameObject.SetActive(false);

        sprite.GameObject.SetActive(true);
    }

    /// <summary>
    /// A count below 1 or a reward without a name gives "", which SetLine turns into a hidden line.
    /// </summary>
    private static string DailyRewardLine(RewardData reward)
    {
        var name = reward.RewardType.GetName(reward.rewardValue);
        return reward.rewardCount < 1 || name.Length == 0
            ? ""
            : Format(DailyRewardText.ToText(), reward.rewardCount, name);
    }

    private void SetTitle(string title)
    {
        if (LblTitle is { } label)
            label.Text = title;
    }

    /// <summary>Shows the line with its text, or empties and hides it when the text is empty.</summary>
    private void SetLine(int line, string text)
    {
        // Callers pass 0 to 2 without checking how many slots are bound; a slot beyond the array
        // or without a label is skipped.
        if (line >= descriptions.Length || descriptions[line].Label is not { } label)
            return;

        label.Text = text;
        descriptions[line].GameObject.SetActive(text.Length > 0);
    }

    private void ClearLine(int line) => SetLine(line, "");
}
