using Microsoft.Data.Sqlite;

namespace Quorvin.MailService;

public interface IMailService
{
    /// <summary>Tells <paramref name="cb"/> true once the local table has been read, or false without a database.</summary>
    void Init(SqliteConnection? connection, string userId, Action<bool>? cb);

    /// <summary>Answers with every mail known, however the request ends.</summary>
    void GetMailList(Action<List<MailInfo>>? cb, bool forceUpdate);

    /// <summary>Asks the service to delete a mail. The answer never carries one.</summary>
    void RemoveMail(int mailId, Action<MailInfo?>? cb);
}
