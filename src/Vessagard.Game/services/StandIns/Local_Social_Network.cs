/*
 * Acts out a social network inside the game, with one fixed player and a fixed list of friends.
 * Login, friend requests and sharing each open a sheet through Ask, which hides the game, waits
 * for a button, shows the game again and answers with JSON or a cancellation. Query needs no sheet
 * and answers before it returns. The session is the permission list saved under SessionKey: LogIn
 * writes it and LogOut deletes it. Initialise comes first, since it supplies the handler that Ask
 * uses to hide and show the game.
 */
using System.Text.Json;

namespace Vessagard.Game;

/// <summary>A social network of one player and a few made-up neighbours. Its session is a preference.</summary>
public sealed class Local_Social_Network(Node screen) : ISocialNetwork
{
    /// <summary>
    /// Holds the granted permissions joined by commas, such as "public_profile,email". The presence
    /// of the key, not its content, is what counts as being logged in.
    /// </summary>
    const string SessionKey = "localSocialPermissions";
    const string PlayerId = "100000001";
    const string PlayerName = "Village Chief";
    /// <summary>
    /// A friend's id is this number plus the position in Friends, so Borin, at index 1, is
    /// 100000003. Reordering the list changes the ids.
    /// </summary>
    const int FirstFriendId = 100000002;

    static readonly (string Name, string Portrait)[] Friends =
    [
        ("Ansa", "harvester"),
        ("Borin", "woodcutter"),
        ("Cedda", "farmer"),
        ("Dovrik", "miner"),
        ("Elwy", "hunter"),
        ("Fenna", "builder"),
    ];

    /// <summary>
    /// Null until Initialise has run. Ask then opens its sheet without hiding the game.
    /// </summary>
    Action<bool>? onAppShown;

    public bool IsInitialised { get; private set; }
    public bool IsLoggedIn => Prefs.Has(SessionKey);
    public IReadOnlyList<string> GrantedPermissions =>
        Prefs.GetString(SessionKey, "").Split(',', StringSplitOptions.RemoveEmptyEntries);

    public void Initialise(Action onInitialised, Action<bool> onAppShown)
    {
        this.onAppShown = onAppShown;
        // Set before the callback, which runs at once and reads it: FacebookController enters the
        // game only if it is already true.
        IsInitialised = true;
        onInitialised();
    }

    public void ActivateApp() => Log.Info("Social stand-in: app activated");

    public void LogAppEvent(string name, IReadOnlyDictionary<string, string> parameters) =>
        Log.Info($"Social stand-in: app event {name} {JsonSerializer.Serialize(parameters)}");

    public void LogOut() => Prefs.Delete(SessionKey);

    public void LogIn(IReadOnlyList<string> readPermissions, Action<SocialResult?> onResult)
    {
        var sheet = NewSheet(150);
        sheet.Body.AddMedallion("icons/crown", 116).Node.Parent!.FromLeft(8);
        sheet.Body.AddText("social_login_question", Text_Style.Body, 270, 120).Aligned(TextAlign.Left).FromRight(4);
        Ask(
            sheet,
            "social_login_confirm",
            onResult,
            () =>
            {
                // The session is saved while the answer is being built, so IsLoggedIn is already
                // true when onResult runs. Cancelling leaves any earlier session as it was.
                Prefs.SetString(SessionKey, string.Join(',', readPermissions));
                return new { user_id = PlayerId };
            }
        );
    }

    public void RequestFriends(string message, string title, int maxRecipients, Action<SocialResult?> onResult)
    {
        // Each friend takes 62 units and the texts above take the first 96. With six friends the
        // body is 472 high and the last row ends at 462.
        var sheet = NewSheet(100 + 62 * Friends.Length);
        sheet.Body.AddText(null, Text_Style.Heading).Saying(title).FromTop(0);
        sheet.Body.AddText().Saying(message).FromTop(30);
        sheet
            .Body.AddText(null, Text_Style.Small)
            .Saying(string.Format(Localization.Translate("social_pick"), maxRecipients))
            .FromTop(60);
        var boxes = Friends
            .Select((friend, index) => AddFriend(sheet.Body, friend.Name, friend.Portrait, 96 + 62 * index))
            .ToList();
        // Reads the boxes afresh on each call, so the ids sent are those ticked when the player
        // confirms.
        int[] Chosen() => [.. boxes.Index().Where(box => box.Item.IsOn).Select(box => FirstFriendId + box.Index)];

        // The answer has the fields of FacebookInviteFriendsData. With Ansa and Cedda ticked, its
        // to field reads "100000002,100000004".
        var send = Ask(
            sheet,
            "social_invite_confirm",
            onResult,
            () =>
                new
                {
                    request = Rng.NewGuid(),
                    to = string.Join(',', Chosen()),
                    callback_id = "1",
                }
        );
        // Nothing is ticked at first, so sending starts disabled. It is possible from one friend
        // up to maxRecipients: with a limit of 2, a third tick disables it until one is cleared.
        send.Interactable = false;
        foreach (var box in boxes)
            box.Changed += _ => send.Interactable = Chosen().Length > 0 && Chosen().Length <= maxRecipients;
    }

    public void ShareLink(string url, string title, string description, Action<SocialResult?> onResult)
    {
        var sheet = NewSheet(110);
        sheet.Body.AddText("social_share_question").FromTop(10);
        sheet.Body.AddText(null, Text_Style.Small, height: 48).Saying(url).FromTop(48);
        Ask(sheet, "social_share_confirm", onResult, () => new { postId = Rng.NewGuid() });
    }

    public void Query(string path, Action<SocialResult?> onResult)
    {
        var friends = Friends.Select((friend, index) => new { name = friend.Name, id = $"{FirstFriendId + index}" });
        // Paths are matched as whole strings, so a query with its fields in another order counts
        // as unknown. Without a session even a known path gets an error.
        object? answer = path switch
        {
            "/me?fields=id" or "/me?fields=name" => new { name = PlayerName, id = PlayerId },
            "/me/picture?redirect=false" => new
            {
                data = new { is_silhouette = true, url = Settings.Get("urlProfilePicture") },
            },
            "/me/?fields=friends{name,id,profile_pic}" => new { friends = new { data = friends } },
            _ => null,
        };
        string? error = IsLoggedIn ? null : "Not logged in.";
        onResult(answer != null && error == null ? ResultOf(answer) : new SocialResult("", error ?? "Unknown query."));
    }

    static Stand_In_Sheet NewSheet(float bodyHeight) => new("social_title", "icons/friends", "social_note", bodyHeight);

    /// <summary>
    /// The property names of the answer become the JSON keys, so renaming one changes what the
    /// readers of the result find.
    /// </summary>
    static SocialResult ResultOf(object answer) => new(JsonSerializer.Serialize(answer));

    static Toggle AddFriend(Node body, string name, string portrait, float down)
    {
        var row = body.AddInset(56).FromTop(down);
        row.AddIcon("portraits/" + portrait, 50).FromLeft(10);
        row.AddText(null, Text_Style.Heading, 260).Saying(name).Aligned(TextAlign.Left).FromLeft(72);
        var box = row.AddCheckBox().Named("Invite " + name).FromRight(10);
        // A tap anywhere on the row flips the box.
        row.Add<Button>().Clicked += () => box.IsOn = !box.IsOn;
        return box;
    }

    /// <summary>Hides the game behind a sheet, and answers once the game is shown again.</summary>
    Kit_Button Ask(Stand_In_Sheet sheet, string confirmTerm, Action<SocialResult?> onResult, Func<object> confirm)
    {
        // FacebookController's handler stops the game's clock here, which is why the sheet
        // animates in real time.
        onAppShown?.Invoke(false);
        return sheet.Show(
            screen,
            confirmTerm,
            () => Answer(ResultOf(confirm())),
            () => Answer(SocialResult.Cancellation)
        );

        void Answer(SocialResult result)
        {
            // The game is shown again before the result is handed over, so the receiver runs with
            // the clock moving.
            onAppShown?.Invoke(true);
            onResult(result);
        }
    }
}
