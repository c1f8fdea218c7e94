using AldNet;

namespace Aldmere;

/// <summary>
/// The mailbox as the client knows it: the open tab's mails loaded page by page, every mail loaded since its first
/// page, the cursor of the next page and the number of mails that the server counts.
/// </summary>
public static partial class MailDataManager
{
    /// <summary>Set after every mail list reply; the mailbox tutorial waits for it.</summary>
    public static bool mailTutorial { get; set; }

    public static bool IsEmptyMail { get; set; }

    /// <summary>Read and cleared by the mail reward effect.</summary>
    public static bool IsAllMailItem { get; set; }

    public static List<CMailListInfo>? MailListInfo { get; private set; }

    public static int MailOwnCount { get; set; }

    public static List<CMailListInfo> CachedMails { get; } = [];

    /// <summary>The sequence ids of every mail loaded, in the order they came; an id may come more than once.</summary>
    public static List<long> SeqIDList { get; } = [];

    /// <summary>The cursor of the next page: 0 asks for the first, -1 means there is none.</summary>
    public static int NextID { get; set; }

    /// <summary>Stores a page. An empty page empties the tab only when nothing was loaded.</summary>
    public static void InitMailInfoList(List<CMailListInfo>? mailList)
    {
        if (mailList is not { Count: > 0 } && MailListInfo is not { Count: > 0 })
        {
            IsEmptyMail = true;
            return;
        }

        IsEmptyMail = false;
        foreach (var mail in mailList ?? [])
            AddMailInfoList(mail);
    }

    /// <summary>Puts a mail in the place of the loaded one with its number, or appends it.</summary>
    public static void AddMailInfoList(CMailListInfo info)
    {
        var mails = MailListInfo ??= [];
        var at = mails.FindIndex(mail => mail.m_seqID == info.m_seqID);
        if (at >= 0)
            mails[at] = info;
        else
            mails.Add(info);
    }

    public static void SetMailSeqIDList(CMailListInfo mail) => SeqIDList.Add(mail.m_seqID);

    public static void RemoveMailListInfo(CMailListInfo? mail)
    {
        if (mail is null || MailListInfo is not { } mails)
            return;

        var at = mails.FindIndex(loaded => loaded.m_seqID == mail.m_seqID);
        if (at >= 0)
            mails.RemoveAt(at);
    }

    public static void RemoveAllMailInfoList() => MailListInfo?.Clear();

    public static void SortMailInfoLIst(List<CMailListInfo> list) => MailListInfo = list;

    public static List<CMailListInfo>? GetMailInfoList() => MailListInfo;
}
