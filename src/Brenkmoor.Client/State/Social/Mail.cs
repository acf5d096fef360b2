/*
 * Sorts mails into lists by type, built up front for each MailType, and finds them by id within a
 * type; asking for an unknown id adds a blank mail.
 */
namespace Brenkmoor.Client.State;

/// <summary>The mailbox: one list for each type of mail.</summary>
public sealed class Mail
{
    public Dictionary<MailType, List<MailData>> DictMailData { get; } =
        Enum.GetValues<MailType>().ToDictionary(type => type, _ => new List<MailData>());

    public MailData GetMailData(MailType mailType, string id) =>
        DictMailData.GetOrAdd(mailType, () => []).FindOrAdd(mail => mail.Id == id, () => new() { Id = id });

    /// <summary>
    /// Does nothing when the type has no list or the id isn't in it.
    /// </summary>
    public void RemoveMailData(MailType mailType, string id) =>
        DictMailData.GetValueOrDefault(mailType)?.RemoveAll(mail => mail.Id == id);

    public int CountUnread(MailType mailType) => DictMailData[mailType].Count(mail => !mail.IsRead);
}

public enum MailType
{
    GENERAL = 1,
    NEW_AND_UPDATE = 2,
    SYSTEM = 3,
    TRANSACTION_LOGS = 4,
}
