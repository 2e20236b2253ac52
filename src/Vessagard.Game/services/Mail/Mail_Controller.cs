/*
 * Connects the mail client to a local SQLite file and passes fetch requests to it. OnStart opens
 * the file, seeding it from the game's content when it is missing, and hands the connection to the
 * client. If the data folder is made anew later, the file is opened again and the client
 * reconnected. This class owns the connection and disposes it on reconnecting and on destruction.
 */
using Microsoft.Data.Sqlite;
using Quorvin.MailService;

namespace Vessagard.Game;

/// <summary>Opens the local mail database, starts the mail client, and fetches while the network is there.</summary>
public class Mail_Controller : Component
{
    public static Mail_Controller Instance = null!;

    /// <summary>
    /// Must be assigned before OnStart, which calls Init on it.
    /// </summary>
    public MailService mailService = null!;
    public string DatabaseName = "mail.db";

    SqliteConnection? sqLiteConnection;
    string userId = "";
    bool isStarted;
    Action<List<MailInfo>>? getMailListCallback;

    protected override void OnCreate()
    {
        Instance = this;
        DataFolder.Remade += DataFolder_Remade;
    }

    protected override void OnStart()
    {
        isStarted = true;
        sqLiteConnection = OpenDatabase();
        userId = App.DeviceId;
        Log.Info("userId:" + userId);
        mailService.Init(sqLiteConnection, userId, null);
    }

    protected override void OnDestroy()
    {
        DataFolder.Remade -= DataFolder_Remade;
        sqLiteConnection?.Dispose();
    }

    /// <summary>The open database went with a deleted folder; the mails held are kept in one made anew.</summary>
    void DataFolder_Remade()
    {
        // Before OnStart there is no connection to replace, and OnStart will open the file itself.
        if (!isStarted)
            return;
        // The old connection is closed before a file is seeded and opened at the same path.
        sqLiteConnection?.Dispose();
        sqLiteConnection = OpenDatabase();
        mailService.Reconnect(sqLiteConnection);
    }

    /// <summary>Without a network nothing is asked and <paramref name="callback"/> is never called.</summary>
    public void GetMailList(Action<List<MailInfo>> callback)
    {
        if (!NetworkStatus.IsNetworkOkay)
            return;
        getMailListCallback = callback;
        // The field is read when the answer comes, so if two requests overlap, both answers go to
        // the later callback.
        mailService.GetMailList(mails => getMailListCallback(mails), forceUpdate: true);
    }

    SqliteConnection? OpenDatabase()
    {
        string path = DataFolder.PathOf(DatabaseName);
        try
        {
            // Inside the try, so a failed copy also ends in memory-only mail and does not stop the
            // game.
            SeedIfMissing(path);
            // Without pooling, Dispose really closes the file and keeps no handle on it.
            var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
            var connection = new SqliteConnection(settings.ToString());
            connection.Open();
            return connection;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SqliteException)
        {
            Log.Warning("The mail database cannot be opened, so mails are kept in memory only: " + e.Message);
            return null;
        }
    }

    void SeedIfMissing(string path)
    {
        // An existing file is left alone, since it holds the player's mails.
        if (DataFolder.Exists(DatabaseName))
        {
            Log.Info("Database found in Persistent path >> " + path);
            return;
        }

        Log.Info("Database not found in Persistent path >> " + path);
        DataFolder.WriteBytes(DatabaseName, Content.ReadBytes("mail/" + DatabaseName));
        Log.Info("Database written");
    }
}
