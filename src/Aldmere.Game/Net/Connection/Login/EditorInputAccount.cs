/*
 * Keeps test accounts with their credentials in a plain list; the first one flagged as selected is
 * used, and null means none is.
 */
namespace Aldmere;

/// <summary>A developer's list of test accounts.</summary>
public sealed class EditorInputAccount
{
    public List<Tuple> info = [];

    public Tuple? GetSelectedAccountInfo() => info.Find(account => account.isSelect);

    /// <summary>One test account.</summary>
    public sealed class Tuple
    {
        public string? memo;
        public ServerType serverType;
        public string? id;
        public string? pw;
        public bool isSelect;
        public bool isToggle;
    }
}
