/*
 * Tests fetching, claiming and removing mail, and how mailbox rows present it. A Wire stands in
 * for the network: it records each request and answers inside the call, so a fetch or a removal is
 * complete when the method returns. Some tests use a client of their own from ClientOn, the claim
 * test puts the wire into the game's own client and taps through the real panel, and the row tests
 * fill rows by hand and send nothing.
 */
using System.Text.Json.Nodes;
using Quorvin;
using Quorvin.MailService;
using static Vessagard.Game.Currency_Type;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

/// <summary>The mail client and the mailbox rows, over a transport that answers at once with the text it is given.</summary>
public class MailClientTests
{
    sealed class Wire
    {
        public List<(string Url, int MailId)> Sent { get; } = [];
        public string Reply { get; set; } = """{"error_code":0,"data":[]}""";
        public string RemovalReply { get; set; } = """{"error_code":0}""";

        /// <summary>
        /// Notes the request before answering it, so anything sent from within the callback is
        /// listed after it. A body without a mail_id makes this throw, so each request must carry
        /// one.
        /// </summary>
        public void Carry(string url, string body, Action<HttpReply> onDone)
        {
            Sent.Add((url, ServiceCall.Unwrap(body)!.Int("mail_id")!.Value));
            onDone(HttpReply.Ok(url.Contains("remove") ? RemovalReply : Reply));
        }
    }

    /// <summary>
    /// Creates a client apart from the game's own. The addresses and the transport are set before
    /// Init, and the short addresses keep the recorded ones readable: the client adds the rest, as
    /// in "get/1_0_0/".
    /// </summary>
    static MailService ClientOn(Wire wire)
    {
        var client = Scene.Spawn(new Node("Mail client under test")).Add<MailService>();
        (client.getMailBaseUrl, client.removeMailBaseUrl, client.transport) = ("get", "remove", wire.Carry);
        client.Init(null, "device", null);
        return client;
    }

    static string Mails(params int[] ids) => Reply([.. ids.Select(id => Mail(id))]);

    static string Reply(params JsonObject[] mails) =>
        new JsonObject { ["error_code"] = 0, ["data"] = new JsonArray(mails) }.ToJsonString();

    /// <summary>
    /// Builds a mail as the service would send it, with an empty message and no icons. Without
    /// rewards it still has a reward list, which is then empty.
    /// </summary>
    static JsonObject Mail(int id, params (string Type, long Value)[] rewards) =>
        new()
        {
            ["mail_id"] = id,
            ["title"] = $"mail {id}",
            ["message"] = "",
            ["reward_detail"] = new JsonArray([
                .. rewards.Select(reward => new JsonObject
                {
                    ["type"] = reward.Type,
                    ["value"] = reward.Value,
                    ["icon"] = "",
                }),
            ]),
        };

    [Fact]
    public void An_unforced_fetch_within_half_a_minute_of_the_last_answers_from_memory()
    {
        using var game = Play.NewVillage();
        var wire = new Wire { Reply = Mails(5, 3) };
        var client = ClientOn(wire);
        List<MailInfo>? answer = null;

        client.GetMailList(null, forceUpdate: false);
        // The service now has other mail, so an answer that still reads 5, 3 can only have come
        // from memory.
        wire.Reply = Mails(8);
        game.Run(10);
        client.GetMailList(mails => answer = mails, forceUpdate: false);
        Assert.Equal([("get/1_0_0/", 0)], wire.Sent);
        Assert.Equal([5, 3], answer!.Select(mail => mail.MailId));

        // A forced fetch goes out regardless of the time and starts the half minute afresh. The
        // unforced one 29 seconds later is answered from memory, and the one at 30.1 seconds is
        // sent again.
        client.GetMailList(null, forceUpdate: true);
        game.Run(29);
        client.GetMailList(null, forceUpdate: false);
        game.Run(1.1f);
        client.GetMailList(mails => answer = mails, forceUpdate: false);

        // Each request names the highest mail id known so far: 0 at first, then 5 from the list 5,
        // 3, then 8.
        Assert.Equal([("get/1_0_0/", 0), ("get/1_0_0/", 5), ("get/1_0_0/", 8)], wire.Sent);
        // Mail 8 arrived twice, with the forced fetch and with the last one, but is listed once.
        Assert.Equal([5, 3, 8], answer!.Select(mail => mail.MailId));
    }

    /// <summary>
    /// Only an error_code of 0 counts as confirmation. Another code, a missing code and a reply
    /// that is not JSON all leave the removal open, so a second call sends it again.
    /// </summary>
    [Theory]
    [InlineData("""{"error_code":0}""", false)]
    [InlineData("""{"error_code":2}""", true)]
    [InlineData("""{}""", true)]
    [InlineData("<html>", true)]
    public void Only_a_removal_that_the_service_confirms_forgets_the_mail(string reply, bool isAskedAgain)
    {
        using var game = Play.NewVillage();
        var wire = new Wire { Reply = Mails(4) };
        var client = ClientOn(wire);
        client.IsDev = true;
        List<MailInfo>? answer = null;
        client.GetMailList(null, forceUpdate: true);

        wire.RemovalReply = reply;
        client.RemoveMail(4, null);
        client.RemoveMail(4, null);
        client.GetMailList(mails => answer = mails, forceUpdate: false);

        var removals = wire.Sent.Where(sent => sent.Url == "remove/dev/").ToList();
        Assert.Equal(isAskedAgain ? 2 : 1, removals.Count);
        Assert.All(removals, removal => Assert.Equal(4, removal.MailId));
        // The list in memory keeps the mail in all four cases. What a confirmation ends is the
        // asking, not the listing.
        Assert.Equal([4], answer!.Select(mail => mail.MailId));
    }

    [Fact]
    public void A_claim_pays_every_kind_closes_the_list_and_the_service_is_asked_again_while_it_keeps_the_mail()
    {
        using var game = Play.ShopVillage();
        Currency_Type[] currencies = [Food, Wood, Stone, Marble, Gem];
        Trade[] trades = [Trade.Harvester, Trade.Woodcutter, Trade.Miner, Trade.Builder, Trade.Farmer, Trade.Hunter];
        // Mail 5 pays food 3, wood 4, stone 5, marble 6 and gems 7, plus a "coin" that matches no
        // currency here. Mail 6 brings one worker of each trade. Removals are always refused, so
        // the service goes on offering both mails.
        var wire = new Wire
        {
            Reply = Reply(
                Mail(5, [.. currencies.Select((c, i) => (c.ToString().ToLowerInvariant(), 3L + i)), ("coin", 9)]),
                Mail(6, [.. trades.Select(t => (t.ToString().ToLowerInvariant(), 1L))])
            ),
            RemovalReply = """{"error_code":1}""",
        };
        MailService.Instance.transport = wire.Carry;
        int[] Stock() => [.. currencies.Select(game.Stored)];
        int[] Crews() => [.. trades.Select(t => game.World.save_Workers.GetWorkerCountByType(t, false))];
        // Taken before any claim, because the village already has goods and workers and the
        // payments are checked as differences.
        var (stock, crews) = (Stock(), Crews());
        int? badge = null;
        MailBoxPanel.onMailCountRefresh += count => badge = count;
        List<(Currency_Type, float)> flights = [];
        MailBoxItem.onFly += fly => flights.Add((fly.currencyType, fly.amount));

        var rows = OpenMailbox(game);
        // Mail 1 is not in the wire's reply: the box holds it besides what the service sends.
        Assert.Equal([1, 5, 6], rows.Select(row => row.m_MailInfo.MailId));
        game.TapAndSettle(rows.Single(row => row.m_MailInfo.MailId == 5).btn);
        // Claiming one of three mails leaves a count of 2 and closes the panel, so the mailbox has
        // to be opened again for the next claim.
        Assert.Equal((2, false), (badge, MailBoxPanel.Instance.IsShow));
        game.TapAndSettle(OpenMailbox(game).Single(row => row.m_MailInfo.MailId == 6).btn);

        Assert.Equal(stock.Zip([3, 4, 5, 6, 7], (before, paid) => before + paid), Stock());
        // Only the five currencies fly, each with its own amount. The coin and the workers add no
        // flight.
        Assert.Equal(currencies.Select((currency, i) => (currency, 3f + i)), flights);
        Assert.Equal(crews.Select(before => before + 1), Crews());
        // The service still sends 5 and 6, yet neither is listed again, because the save remembers
        // them as claimed.
        Assert.Equal([1], OpenMailbox(game).Select(row => row.m_MailInfo.MailId));
        // The claim of 5 sends the first removal and reopening the box repeats it. Then the claim
        // of 6 sends its own, and the last opening repeats both.
        Assert.Equal([5, 5, 6, 5, 6], wire.Sent.Where(sent => sent.Url.Contains("remove")).Select(sent => sent.MailId));
        // Claiming a mail a second time adds no second entry to the save.
        game.Save.mail_Box_Inventory.Claim(5);
        Assert.Equal([5, 6], game.Save.mail_Box_Inventory.claimed);
    }

    /// <summary>
    /// Goes through the settings as a player would, and reads the rows only once the panel is on
    /// show and a little more time has passed.
    /// </summary>
    static List<MailBoxItem> OpenMailbox(Play game)
    {
        game.Tap(game.OpenSettings().btnMailBox);
        game.RunUntil(() => MailBoxPanel.Instance.IsShow);
        game.Run(0.6f);
        return MailBoxPanel.Instance.allContent;
    }

    /// <summary>
    /// A message takes the place of the reward text, though the icon still comes from the first
    /// reward. An amount of 0 or an empty list reads "Reward" without a number. The unknown "coin"
    /// keeps its amount but has no icon, and the gem behind it is not used instead.
    /// </summary>
    [Fact]
    public void A_row_shows_its_message_or_else_the_first_reward_and_its_icon()
    {
        using var game = Play.ShopVillage();
        var panel = MailBoxPanel.Instance;
        (string Message, (string Type, long Value)[] Rewards, string Text, Sprite? Icon)[] cases =
        [
            ("", [("gem", 50), ("hunter", 2)], "50 reward", Reward_Icons.Of(Gem, Weight)),
            ("", [("food", 0)], "Reward", Reward_Icons.Of(Food, Weight)),
            ("", [], "Reward", null),
            ("Thank you", [("hunter", 3)], "Thank you", Hunter()),
            ("", [("coin", 9), ("gem", 1)], "9 reward", null),
        ];
        foreach (var (message, rewards, text, icon) in cases)
        {
            var row = Scene.Spawn(panel.rowTemplate, panel.objMailItemParentTo).Get<MailBoxItem>()!;
            // Read before the row is filled, since a case without an icon expects the template's
            // own picture to stay.
            var template = row.img.Sprite;
            row.Initialize(
                new MailInfo
                {
                    Title = "t",
                    Message = message,
                    RewardList = [.. rewards.Select(reward => new MailRewardInfo(reward.Type, reward.Value, ""))],
                }
            );
            Assert.Equal(text, row.txtReward.Text);
            Assert.Same(icon ?? template, row.img.Sprite);
        }

        Sprite? Hunter() => Reward_Icons.Of(game.Database.GetWorkerByType(Trade.Hunter), Weight);
    }

    /// <summary>
    /// The mail holds finished English sentences and not translation keys, so the row has to
    /// recognise the text itself. The language is chosen before the row is filled.
    /// </summary>
    [Fact]
    public void A_welcome_mail_kept_in_english_by_an_earlier_version_reads_in_the_language_of_the_moment()
    {
        using var game = Play.ShopVillage();
        game.ChooseLanguage("es");
        var panel = MailBoxPanel.Instance;
        var row = Scene.Spawn(panel.rowTemplate, panel.objMailItemParentTo).Get<MailBoxItem>()!;

        row.Initialize(
            new MailInfo
            {
                Title = "Welcome to Vessagard!",
                Message = "May your village thrive. Here are 50 gems to help it along.",
                RewardList = [new MailRewardInfo("gem", 50, "")],
            }
        );

        Assert.Equal("¡Bienvenido a Vessagard!", row.txt.Text);
        Assert.Equal("Que tu aldea prospere. Aquí tienes 50 gemas para ayudarla.", row.txtReward.Text);
    }

    /// <summary>
    /// The icons are compared by reference, so this must be the weight the rows ask for.
    /// </summary>
    const IconElement.IconWeight Weight = IconElement.IconWeight.icon_20px;
}
