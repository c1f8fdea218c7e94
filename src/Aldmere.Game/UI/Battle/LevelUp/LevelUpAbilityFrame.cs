namespace Aldmere;

/// <summary>The four base stats, the old value beside the new one counting up to it.</summary>
public sealed class LevelUpAbilityFrame : Behaviour
{
    private const float CountSeconds = 1f;

    /// <summary>One row per stat, in the order of the stat kinds.</summary>
    [Bind]
    public LabelAbillity[] LabelAvilitys = [];

    public void OnEnter() => Renewal();

    public void Renewal()
    {
        for (var i = 0; i < LabelAvilitys.Length; i++)
            LabelAvilitys[i].SetValue(LevelUpUtil.PrevAbilitys[i], LevelUpUtil.PrevAbilitys[i]);
    }

    /// <summary>Counts every new value up from the old one at once, slowly at first.</summary>
    public void CorEffect()
    {
        for (var i = 0; i < LabelAvilitys.Length; i++)
        {
            var row = LabelAvilitys[i];
            Tweens
                .Value(
                    LevelUpUtil.PrevAbilitys[i],
                    LevelUpUtil.CurrentAbilitys[i],
                    CountSeconds,
                    value => row.SetValue((int)MathF.Round(value))
                )
                .SetEase(Ease.InQuad)
                .SetTarget(this);
        }
    }

    protected override void OnDestroy()
    {
        Tweens.Kill(this);
        base.OnDestroy();
    }

    /// <summary>One stat's pair of values.</summary>
    public sealed class LabelAbillity
    {
        [Bind]
        public Label? LabelPrev;

        [Bind]
        public Label? LabelCurrent;

        public void SetValue(int prev, int current)
        {
            if (LabelPrev != null)
                LabelPrev.Text = $"{prev:n0}";

            SetValue(current);
        }

        public void SetValue(int current)
        {
            if (LabelCurrent != null)
                LabelCurrent.Text = $"{current:n0}";
        }
    }
}
