/*
 * Keeps mails in memory, mirrors them in MailTable, and exchanges them with the service through
 * ServiceCall. Init starts a routine that loads the local table, and GetMailList then asks for
 * mails after the highest server id known. Both paths end in Remember, which updates the
 * dictionary, the list and that id together. RemoveMail has the service delete a mail and then
 * drops it from dictionary and table. The callers' list is separate and only grows.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Quorvin.MailService;

/// <summary>The client of the mail service: it fetches this device's mails, keeps them, and has claimed ones deleted.</summary>
public class MailService : Component, IMailService
{
    public const string Develop = "dev";
    public const float WAIT_NEXT_UPDATE_TIME = 30;

    public string Version = "1_0_0";
    public bool IsDev;
    public string gameCode = "";
    public string getMailBaseUrl = "";
    public string removeMailBaseUrl = "";
    public ServiceTransport transport = ServiceCall.OverHttp;

    readonly Dictionary<int, UserServerMail> userServerMailDictionary = [];
    readonly List<MailInfo> mailInfoList = [];
    string? userId;
    SqliteConnection? connection;
    Action<bool>? initCB;
    string platform = "";
    int maxMailId;
    float lastGetMailTime;
    string? getMailApi;
    string? removeMailApi;

    public static MailService Instance
    {
        get
        {
            var existing = Scene.Find<MailService>();
            return existing != null ? existing : Scene.Spawn(new Node("MailService")).Add<MailService>();
        }
    }

    /// <summary>
    /// Without a connection the callback gets false at once and mails live in memory only. With
    /// one, it gets true from the routine, after the table has been read.
    /// </summary>
    public void Init(SqliteConnection? connection, string userId, Action<bool>? cb)
    {
        this.connection = connection;
        this.userId = userId;
        initCB = cb;
        platform = ServiceCall.Platform;
        if (connection != null)
            StartRoutine(ReadLocalTable(connection));
        else
            cb?.Invoke(false);
    }

    /// <summary>A database made anew, as after the data folder was deleted, gets the mails that this client holds.</summary>
    public void Reconnect(SqliteConnection? connection)
    {
        // Memory is the source here: the table is filled from the dictionary and not read back.
        // Forgotten mails are no longer in the dictionary, so they do not return to the table.
        this.connection = connection;
        if (connection == null)
            return;
        MailTable.Create(connection);
        if (userServerMailDictionary.Count > 0)
            MailTable.Insert(connection, [.. userServerMailDictionary.Values]);
    }

    public void GetMailList(Action<List<MailInfo>>? cb, bool forceUpdate)
    {
        // An unforced call within 30 seconds of the last request gets the list as it stands, even
        // if that request is still under way or failed.
        if (!forceUpdate && lastGetMailTime > 0 && Time.Now - lastGetMailTime < WAIT_NEXT_UPDATE_TIME)
        {
            cb?.Invoke(mailInfoList);
            return;
        }

        lastGetMailTime = Time.Now;
        // Built once and kept, so a later change to the base address, Version or IsDev has no
        // effect on this client.
        getMailApi ??= AddressOf(getMailBaseUrl);
        ServiceCall.Send(
            this,
            transport,
            getMailApi,
            RequestFor(maxMailId),
            reply =>
            {
                if (reply != null)
                    Receive(reply);
                cb?.Invoke(mailInfoList);
            }
        );
    }

    public void RemoveMail(int mailId, Action<MailInfo?>? cb)
    {
        // A mail that the service never sent has only to be forgotten.
        if (userServerMailDictionary.GetValueOrDefault(mailId) is not { ServerMailId: not 0 } mail)
        {
            Forget(mailId);
            cb?.Invoke(null);
            return;
        }

        removeMailApi ??= AddressOf(removeMailBaseUrl);
        ServiceCall.Send(
            this,
            transport,
            removeMailApi,
            RequestFor(mail.ServerMailId),
            reply =>
            {
                // Only an explicit code 0 forgets the mail; a missing reply, unreadable text or
                // another code keeps it. The callback gets null either way, so it cannot tell the
                // two apart.
                if (JsonReply.ParseObject(reply)?.Long("error_code") == 0)
                    Forget(mailId);
                cb?.Invoke(null);
            }
        );
    }

    IEnumerator<Wait> ReadLocalTable(SqliteConnection database)
    {
        MailTable.Create(database);
        yield return Wait.EndOfFrame;
        // A failed read is logged in MailTable and yields the rows read so far, so the callback
        // below still gets true.
        MailTable.ReadAll(database).ForEach(Remember);
        initCB?.Invoke(true);
    }

    string AddressOf(string baseUrl) => $"{baseUrl}/{(IsDev ? Develop : Version)}/";

    JsonObject RequestFor(int mailId) =>
        new()
        {
            ["game_code"] = gameCode,
            ["user_id"] = userId,
            ["mail_id"] = mailId,
            ["platform"] = platform,
        };

    void Receive(string text)
    {
        if (JsonReply.ParseObject(text) is not { } reply)
        {
            Log.Warning("Mail service dict is null");
            return;
        }
        if (reply.Long("error_code") is > 0 and var errorCode)
        {
            Log.Warning("Mail service get mail error code:" + errorCode);
            return;
        }

        // ExceptBy drops mails already known and also repeats within the reply. The list is fixed
        // here because Remember makes these mails known, and the insert below still needs them.
        var arrived = reply
            .Objects("data")
            .Select(UserServerMail.FromReply)
            .OfType<UserServerMail>()
            .ExceptBy(userServerMailDictionary.Values.Select(known => known.ServerMailId), mail => mail.ServerMailId)
            .ToList();
        arrived.ForEach(Remember);
        if (connection != null && arrived.Count > 0)
            MailTable.Insert(connection, arrived);
    }

    /// <summary>
    /// The dictionary entry is replaced, but a mail already listed keeps its first MailInfo.
    /// Math.Max makes the order of arrival irrelevant: ids 5 then 3 leave 5. Forget does not lower
    /// the maximum.
    /// </summary>
    void Remember(UserServerMail mail)
    {
        userServerMailDictionary[mail.MailId] = mail;
        if (!mailInfoList.Exists(info => info.MailId == mail.MailId))
            mailInfoList.Add(mail.ToInfo());
        maxMailId = Math.Max(maxMailId, mail.ServerMailId);
    }

    // The mail stays in the list: the mailbox hides claimed mails by its own record.
    void Forget(int mailId)
    {
        if (userServerMailDictionary.Remove(mailId) && connection != null)
            MailTable.Delete(connection, mailId);
    }
}
