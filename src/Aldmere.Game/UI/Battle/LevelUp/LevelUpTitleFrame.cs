/*
 * Writes the actor's current level into the bound label as the frame is entered.
 */
namespace Aldmere;

/// <summary>The level reached.</summary>
public sealed class LevelUpTitleFrame : Behaviour
{
    [Bind]
    public Label? LblLevel;

    public void OnEnter()
    {
        if (LblLevel != null)
            LblLevel.Text = $"{VData.Instance.UserData.GetActor().level}";
    }
}
