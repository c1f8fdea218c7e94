/*
 * One passive-and-buff manager per unit, created with it and never replaced.
 */
namespace Aldmere;

public partial class GameUnit
{
    /// <summary>
    /// A property despite its verb name, so read it without parentheses.
    /// </summary>
    public PassiveAndBuffManager GetPassiveAndBuffMng { get; } = new();
}
