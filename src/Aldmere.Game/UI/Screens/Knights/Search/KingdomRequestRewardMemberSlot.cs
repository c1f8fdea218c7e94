/*
 * Draws one hero's gain from a reward: the level reached, the levels gained and a bar running from
 * the old experience to the new. Init works it all out from the experience before the reward and
 * the amount gained, so the line must be built before the reward is added to the hero. It changes
 * only the display.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>One own hero's line of the reward popup: the level it reaches, the experience gained and the bar filled.</summary>
public sealed class KingdomRequestRewardMemberSlot : UIBase
{
    private const int LevelText = 100001232;
    private const int ExpText = 140000173;
    private const int MaxLevelText = 100020010;

    [Bind]
    public Picture tex_Portrait = null!;

    [Bind]
    public Label lbl_Level = null!;

    [Bind]
    public Label lbl_LevelUp = null!;

    [Bind]
    public Label lbl_Name = null!;

    [Bind]
    public DoubleProgressBar pg_Exp = null!;

    [Bind]
    public Label lbl_Exp = null!;

    public void Init((eREQUIREMENT_CLASS Class, string Name, int Exp, int Gained) line)
    {
        var picture = IconTextureManager.GetProfileTextureName(line.Class);
        tex_Portrait.Texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Job, picture, Loaded);
        lbl_Name.Text = line.Name;
        var maxLevel = BasisType.MaxLevel.GetInt();
        // A gain of 0 is drawn as the finished state: the level cap, no level-up mark and a full
        // bar. Returning here also skips the threshold lookups below.
        if (line.Gained == 0)
        {
            lbl_Level.Text = string.Format(LevelText.ToText(), maxLevel);
            lbl_LevelUp.GameObject.SetActive(false);
            lbl_Exp.Text = ExpText.ToText() + " " + MaxLevelText.ToText();
            lbl_Exp.Color = GameUtility.GetColor(eUICOLOR.WHITE);
            pg_Exp.Set(1, 1);
            return;
        }

        var before = GameUtility.Exp2Level(line.Exp);
        var after = GameUtility.Exp2Level(line.Exp + line.Gained);
        lbl_Level.Text = string.Format(LevelText.ToText(), after);
        lbl_LevelUp.Text = "+" + (after - before);
        // Switched on explicitly because an earlier Init with no gain may have hidden it.
        lbl_LevelUp.GameObject.SetActive(true);
        lbl_Exp.Text = ExpText.ToText() + " +" + line.Gained.ToString("N0", CultureInfo.CurrentCulture);
        lbl_Exp.Color = GameUtility.GetColor(eUICOLOR.GREEN);
        // The thresholds at the two ends of the bar. At the cap the last step below it is used, so
        // that no threshold beyond the highest level is asked for.
        var (low, high) =
            after == maxLevel
                ? (BasisType.NeedExp.GetInt(after - 1), BasisType.NeedExp.GetInt(after))
                : (BasisType.NeedExp.GetInt(after), BasisType.NeedExp.GetInt(after + 1));
        // At least 1, so that equal thresholds cannot cause a division by zero.
        var span = Math.Max(1, high - low);
        // After a level-up the bar starts from 0, since the old experience lies below the new
        // level's threshold. With thresholds 1000 and 1500, going from 1100 to 1300 fills from 0.2
        // to 0.6, while going from 900 to 1200 fills from 0 to 0.4.
        var first = after != before ? 0 : (line.Exp - low) / (float)span;
        pg_Exp.Set(first, (line.Exp + line.Gained - low) / (float)span);

        void Loaded(Texture2D texture)
        {
            if (tex_Portrait != null && texture != null)
                tex_Portrait.Texture = texture;
        }
    }
}
