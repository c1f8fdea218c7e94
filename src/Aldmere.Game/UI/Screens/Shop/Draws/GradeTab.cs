namespace Aldmere;

/// <summary>The grades of a draw's results, in order; the name is also the grade's caption.</summary>
public enum GradeTab
{
    N = 0,
    R = 1,
    SR = 2,
    SSR = 3,
    UR = 4,
    EP = 5,
}
