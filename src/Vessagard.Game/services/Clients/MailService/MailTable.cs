/*
 * Stores mails in the SQLite table UserServerMail, one row per mail, with the rewards as JSON
 * text. The methods that MailService calls each run their work inside Attempt, which logs a
 * SqliteException and returns normally, so callers get no sign of failure. Writes go through
 * Execute, which binds values by position. Create has to run on a connection before the others
 * find the table.
 */
using Microsoft.Data.Sqlite;

namespace Quorvin.MailService;

/// <summary>
/// The local copy of the mails. It is only a copy, so a database that cannot be read or written is logged and
/// play goes on with what is in memory.
/// </summary>
static class MailTable
{
    /// <summary>
    /// Shared by the select and the insert. Its order must match the column numbers in ReadAll, the
    /// values in Insert and the constructor of UserServerMail.
    /// </summary>
    const string Columns = "mail_id, server_mail_id, title, message, mail_type, display_icon, sender_info, reward";

    public static void Create(SqliteConnection connection) =>
        Attempt(() =>
            Execute(
                connection,
                """
                CREATE TABLE IF NOT EXISTS UserServerMail (
                    mail_id INTEGER PRIMARY KEY AUTOINCREMENT, server_mail_id INTEGER, title TEXT, message TEXT,
                    mail_type TEXT, display_icon TEXT, sender_info TEXT, reward TEXT)
                """
            )
        );

    /// <summary>
    /// A null column reads as 0 or as empty text. If reading fails midway, the rows added before
    /// the failure are still returned.
    /// </summary>
    public static List<UserServerMail> ReadAll(SqliteConnection connection)
    {
        List<UserServerMail> mails = [];
        Attempt(() =>
        {
            using var command = connection.CreateCommand();
            command.CommandText = $"SELECT {Columns} FROM UserServerMail";
            using var row = command.ExecuteReader();
            int Number(int column) => row.IsDBNull(column) ? 0 : (int)row.GetInt64(column);
            string Text(int column) => row.IsDBNull(column) ? "" : row.GetString(column);
            while (row.Read())
                mails.Add(new(Number(0), Number(1), Text(2), Text(3), Text(4), Text(5), Text(6), Text(7)));
        });
        return mails;
    }

    /// <summary>
    /// All or nothing: an exception before Commit disposes the transaction, which rolls back every
    /// row. OR REPLACE overwrites a row with the same mail_id, so inserting a mail again leaves one
    /// row.
    /// </summary>
    public static void Insert(SqliteConnection connection, List<UserServerMail> mails) =>
        Attempt(() =>
        {
            using var transaction = connection.BeginTransaction();
            foreach (var mail in mails)
            {
                Execute(
                    connection,
                    $"INSERT OR REPLACE INTO UserServerMail ({Columns}) VALUES ($0, $1, $2, $3, $4, $5, $6, $7)",
                    [
                        mail.MailId,
                        mail.ServerMailId,
                        mail.Title,
                        mail.Message,
                        mail.MailType,
                        mail.DisplayIcon,
                        mail.SenderInfo,
                        mail.Reward,
                    ]
                );
            }
            transaction.Commit();
        });

    public static void Delete(SqliteConnection connection, int mailId) =>
        Attempt(() => Execute(connection, "DELETE FROM UserServerMail WHERE mail_id = $0", mailId));

    /// <summary>
    /// Values are named by position: the first is bound to $0, the second to $1. The SQL text must
    /// number its parameters the same way.
    /// </summary>
    static void Execute(SqliteConnection connection, string sql, params object[] values)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (index, value) in values.Index())
            command.Parameters.AddWithValue($"${index}", value);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Catches only SqliteException; any other exception reaches the caller.
    /// </summary>
    static void Attempt(Action work)
    {
        try
        {
            work();
        }
        catch (SqliteException e)
        {
            Log.Warning("Mail table: " + e.Message);
        }
    }
}
