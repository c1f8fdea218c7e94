/*
 * Shows one participant's running time: Init opens the row, TimeUpdate rewrites the clock while
 * isUpdate holds, and SetDead or Clear stops it until the next Init.
 */
namespace Aldmere;

/// <summary>A row of the live scoreboard: a participant's name and how long it has lasted.</summary>
public sealed class DodgeStatItem : Behaviour
{
    public static readonly Color aliveColor = new(1, 1, 1, 1);

    [Bind]
    public Sprite? icon;

    [Bind]
    public Label? name;

    [Bind]
    public Label? score;

    [NotCloned]
    public bool isUpdate;

    public static Color deadColor => GameUtility.GetColor(eUICOLOR.RED);

    public static Color playerColor => GameUtility.GetColor(eUICOLOR.YELLOW);

    public void Init(string shownName, bool isBot)
    {
        name?.Text = shownName;
        score?.Text = "0";
        isUpdate = true;
        Paint(isBot ? aliveColor : playerColor);
    }

    /// <summary>
    /// Empties the texts but leaves the colours, which the next Init repaints.
    /// </summary>
    public void Clear()
    {
        name?.Text = "";
        score?.Text = "";
        isUpdate = false;
    }

    public void TimeUpdate(float curTime)
    {
        if (isUpdate)
            score?.Text = DodgeDirection.Milliseconds(curTime);
    }

    public void SetDead(float deadTime, bool isBot)
    {
        // Cleared so that a later TimeUpdate cannot overwrite the final time written below.
        isUpdate = false;
        score?.Text = DodgeDirection.Milliseconds(deadTime);
        // Only an opponent's row turns to the dead colour; the player's keeps the one Init gave
        // it.
        if (isBot)
            Paint(deadColor);
    }

    private void Paint(Color color)
    {
        icon?.Color = color;
        name?.Color = color;
        score?.Color = color;
    }
}
