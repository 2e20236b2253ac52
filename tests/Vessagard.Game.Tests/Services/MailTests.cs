/*
 * Plays the mailbox and the event client against a small local HTTP service that gives a canned
 * reply and records the requests it gets. The mail tests share the reply TwoMails, VillageOn,
 * which starts a village whose settings point at the service, and OpenMailbox, which goes through
 * the settings panel and returns the rows. The service has to exist before the game, because its
 * address goes into the settings before launch. The event tests set the client up after launch
 * instead, with a base address or a transport of their own, and then call Init and wait for
 * onEventInit.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quorvin;
using Quorvin.MailService;
using static Vessagard.Game.Currency_Type;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class MailTests
{
    /// <summary>
    /// Two of the four members have a mail_id, so two rows are expected. Mail 9 holds what must not
    /// do harm: a number as its title, a wood line without a value, a string among the rewards, a
    /// negative amount, and 4294967301, which is 2^32 + 5 and would wrap to 5 in 32 bits.
    /// </summary>
    const string TwoMails = """
        {"error_code":0,"data":[
          {"mail_id":7,"title":"O'Gift; --","message":"","mail_type":"t","display_icon":"i","sender_info":"s",
           "reward_detail":[{"type":"gem","value":50,"icon":""},{"type":"hunter","value":2,"icon":""}]},
          {"title":"no id"}, 3,
          {"mail_id":9,"title":5,"reward_detail":[
            {"type":"wood"}, "junk", {"type":"food","value":-40}, {"type":"wood","value":4294967301}]}]}
        """;

    /// <summary>
    /// Returns once two mails have arrived, so it fits a service whose first reply is TwoMails.
    /// With another reply the wait would not be met.
    /// </summary>
    static Play VillageOn(LoopbackService service)
    {
        var game = Play.ShopVillage(options: new() { BeforeLaunch = PointAtService });
        LoopbackService.Await(game, () => MailBoxPanel.Instance.allContent.Count == 2);
        return game;

        // The file is for later launches: this one has read its settings already.
        void PointAtService()
        {
            Dictionary<string, string> settings = new()
            {
                ["urlGetMail"] = service.Url + "/get",
                ["urlRemoveMail"] = service.Url + "/remove",
                ["mailGameCode"] = "code",
            };
            DataFolder.WriteText("settings.json", JsonSerializer.Serialize(settings));
            foreach (var (key, value) in settings)
                Settings.Set(key, value);
        }
    }

    /// <summary>
    /// Waits for IsShow because the panel comes up some time after the tap. Callers open the
    /// mailbox anew after a claim or a restart rather than reuse rows from an earlier call.
    /// </summary>
    static List<MailBoxItem> OpenMailbox(Play game)
    {
        game.Tap(game.OpenSettings().btnMailBox);
        LoopbackService.Await(game, () => MailBoxPanel.Instance.IsShow);
        game.Run(0.6f);
        return MailBoxPanel.Instance.allContent;
    }

    /// <summary>
    /// With no service set up, the village gets a single built-in mail that pays
    /// Built_In_Service.WelcomeGems. The check runs after a restart, so the claim and the gems must
    /// both have been saved.
    /// </summary>
    [Fact]
    public void The_welcome_mail_shows_a_dot_pays_once_and_stays_gone()
    {
        using var game = Play.ShopVillage();
        int before = game.Gems;
        Assert.True(Scene.Find<Setting_Panel>()!.objMailBoxRedDot.ActiveSelf);
        game.TapAndSettle(Assert.Single(OpenMailbox(game)).btn);

        game.ComeBack(TimeSpan.FromSeconds(5));
        Assert.Empty(OpenMailbox(game));
        Assert.Contains("0/30", game.VisibleTexts());
        var panel = MailBoxPanel.Instance;
        Assert.Equal((false, true), (panel.objHadMail.ActiveSelf, panel.objNotHadMail.ActiveSelf));
        Assert.Equal(before + Built_In_Service.WelcomeGems, game.Gems);
        Assert.False(Scene.Find<Setting_Panel>()!.objMailBoxRedDot.ActiveSelf);
    }

    [Fact]
    public void Mails_travel_in_the_wire_format_and_bad_members_cost_only_themselves()
    {
        using var service = new LoopbackService(TwoMails);
        using var game = VillageOn(service);
        var (gems, food) = (game.Gems, game.Stored(Food));
        // The outer object has one member, data, whose value is a string that itself holds JSON,
        // hence the escaped quotes. The doubled dollar sign makes single braces literal and double
        // braces the holes. Bodies are compared as text, so the order of the members counts as
        // well.
        string Body(int mailId) =>
            $$"""{"data":"{\"game_code\":\"code\",\"user_id\":\"{{App.DeviceId}}\",\"mail_id\":{{mailId}},\"platform\":\"android\"}"}""";
        // The first fetch names mail 0, as nothing has been received yet. A later one names 9, the
        // id of the last mail that came.
        Assert.Equal(("/get/1_0_0/", Body(0)), service.Requests.First());

        game.TapAndSettle(OpenMailbox(game)[0].btn);
        // Assert.Single shows that mail 7 left the list when it was claimed, so this tap claims
        // mail 9.
        game.TapAndSettle(Assert.Single(OpenMailbox(game)).btn);

        LoopbackService.Await(game, () => service.Requests.Contains(("/remove/1_0_0/", Body(9))));
        Assert.Contains(("/get/1_0_0/", Body(9)), service.Requests);
        Assert.Equal(2, game.World.save_Workers.GetWorkerCountByType(Trade.Hunter, false));
        // Food stays as it was, because the -40 is dropped rather than taken away. Wood ends at
        // int.MaxValue exactly: the oversized amount is capped, and adding it to the store does
        // not overflow.
        Assert.Equal((gems + 50, food, int.MaxValue), (game.Gems, game.Stored(Food), game.Stored(Wood)));
    }

    [Fact]
    public void A_mail_that_the_service_has_deleted_is_not_kept_for_the_next_launch()
    {
        using var service = new LoopbackService(TwoMails);
        using var game = VillageOn(service);
        // Reads the ids anew from the recorded requests on each call, so it can be polled while
        // further requests come in.
        int[] Removals() =>
            [
                .. service
                    .Requests.Where(sent => sent.Path.StartsWith("/remove"))
                    .Select(sent => ServiceCall.Unwrap(sent.Body)!.Int("mail_id")!.Value),
            ];
        game.TapAndSettle(OpenMailbox(game)[0].btn);
        LoopbackService.Await(game, () => Removals().Length == 1);
        // The service has deleted it once its answer is read; until then the mailbox may rightly ask again.
        service.AwaitAnswersRead(game);

        // From here the service has no mails to give, so the row found after the restart can come
        // just from what the game kept. Mail 7 must not be part of that.
        service.Reply = """{"error_code":0,"data":[]}""";
        game.ComeBack(TimeSpan.FromSeconds(5));
        game.TapAndSettle(Assert.Single(OpenMailbox(game)).btn);
        LoopbackService.Await(game, () => Removals().Contains(9));

        // A second 7 here would mean that its removal was still kept as pending after the service
        // had answered it.
        Assert.Equal([7, 9], Removals());
    }

    [Fact]
    public void Whatever_the_service_does_the_mailbox_opens_with_the_mails_it_has_kept()
    {
        using var service = new LoopbackService(TwoMails);
        using var game = VillageOn(service);
        // The reply changes after VillageOn has seen both mails arrive. The restart then has to
        // show them from its own store.
        service.Reply = "";
        game.ComeBack(TimeSpan.FromSeconds(5));

        MailService.Instance.transport = (url, body, onDone) =>
            Http.Post(url, Encoding.UTF8.GetBytes(body), onDone, 0.3f);
        // The faults add up, since none is undone before the next. The status stays 500 from the
        // fifth on, so the sixth sends a well-formed mail with error code 0 that must still be
        // refused for its status. The mail 11 variants before it have a lone surrogate in the
        // title, an object where the list should be, and an error code of 4.
        Action[] faults =
        [
            () => service.Reply = "<html>",
            () => service.Reply = """{"data":[{"mail_id":11,"title":"\ud800"}]}""",
            () => service.Reply = """{"data":{"mail_id":11}}""",
            () => service.Reply = """{"error_code":4,"data":[{"mail_id":11}]}""",
            () => (service.Status, service.Reply) = (500, "Internal error"),
            () => service.Reply = """{"error_code":0,"data":[{"mail_id":11,"title":"Paid by a failure"}]}""",
            () => service.Hangs = true,
            service.Dispose,
        ];
        foreach (var fault in faults)
        {
            fault();
            // The second title is empty because mail 9 came with a number in its place. A third
            // row would mean that mail 11 was taken from a faulty answer.
            Assert.Equal(["O'Gift; --", ""], OpenMailbox(game).Select(row => row.txt.Text));
            game.TapAndSettle(MailBoxPanel.Instance.btnClose);
        }

        App.IsReachable = false;
        // Tapped directly, because OpenMailbox waits for the panel to show and offline it stays
        // shut.
        game.Tap(game.OpenSettings().btnMailBox);
        game.Run(0.3f);
        Assert.Contains("Please check your network.", game.VisibleTexts());
        game.Run(1);
        Assert.False(MailBoxPanel.Instance.IsShow);
    }

    /// <summary>
    /// The file is overwritten before launch, so the game meets 4096 bytes of junk where its mail
    /// store should be. The mail must still arrive, and its claim must reach the save.
    /// </summary>
    [Fact]
    public void A_damaged_mail_database_does_not_keep_the_mail_away()
    {
        using var game = Play.ShopVillage(
            options: new() { BeforeLaunch = () => DataFolder.WriteText("mail.db", new string('x', 4096)) }
        );
        game.TapAndSettle(Assert.Single(OpenMailbox(game)).btn);
        Assert.Single(game.Save.mail_Box_Inventory.claimed);
    }

    [Fact]
    public void The_event_client_keeps_the_events_this_version_can_run_until_the_first_ends()
    {
        // Events 1 and 3 are to be announced: 2 asks for version 9.0.0, and 4 has nothing but an
        // id. A version may carry a letter, as in "1.2b", or be a bare number, as in 1.3. An
        // end_time of 900, before the server_time of 1000, does not keep event 3 out.
        using var service = new LoopbackService(
            """
            {"error_code":0,"data":{"server_time":1000,"event_list":[
              {"event_id":1,"start_buy_time":0,"end_time":1005,"version":"1.2b"},
              {"event_id":2,"start_buy_time":0,"end_time":5000,"version":"9.0.0"},
              {"event_id":3,"start_buy_time":0,"end_time":900,"version":1.3,"iap":1},
              {"event_id":4}]}}
            """
        );
        using var game = Play.ShopVillage();
        var controller = Event_Controller.Instance;
        var client = controller.eventService;
        (client.baseUrl, controller.gameCode) = (service.Url, "code");
        List<int>? announced = null;
        Event_Controller.onEventInit += events => announced = events.ConvertAll(info => info.EventId);

        // Init sends the request, so the address, the game code and the handler must be in place
        // before it.
        controller.Init();
        LoopbackService.Await(game, () => announced != null);
        Assert.Equal([1, 3], announced);
        Assert.Equal(
            ("/dev/", """{"data":"{\"game_code\":\"code_dev\",\"platform\":\"android\"}"}"""),
            service.Requests.Single()
        );

        bool isFromMemory = false;
        // An answer from memory calls back before the call returns, which is why the flag is
        // checked with no wait between.
        client.GetActiveEventInfo(_ => isFromMemory = true, forceUpdate: false);
        Assert.True(isFromMemory);

        // The server clock goes on from 1000 in whole seconds, so it reads 1005 here, the end of
        // event 1. From then on the kept list no longer serves, and even an unforced call asks the
        // service. That one is disposed next, so the caller gets null.
        game.Run(5.7f);
        Assert.Equal(1005, client.GetNowServerTime());
        service.Dispose();
        bool hasFailed = false;
        client.GetActiveEventInfo(events => hasFailed = events == null, forceUpdate: false);
        LoopbackService.Await(game, () => hasFailed);

        // Sends the same good body with status 500, so a null list here is due to the status
        // alone.
        using var failing = new LoopbackService(service.Reply) { Status = 500 };
        (client.baseUrl, hasFailed) = (failing.Url, false);
        client.GetActiveEventInfo(events => hasFailed = events == null, forceUpdate: true);
        LoopbackService.Await(game, () => hasFailed);
    }

    [Fact]
    public void A_later_answer_replaces_the_events_and_one_with_an_error_code_changes_nothing()
    {
        using var game = Play.ShopVillage();
        var controller = Event_Controller.Instance;
        string reply = "";
        // Answers within the call and reads the reply variable at that moment, so Announce can
        // return its result straight after Init without running the game.
        controller.eventService.transport = (_, _, onDone) => onDone(HttpReply.Ok(reply));
        List<int>? announced = null;
        Event_Controller.onEventInit += events => announced = events.ConvertAll(info => info.EventId);

        // Clears the last announcement before Init, so a list left from an earlier call cannot
        // pass for a new one. Null would mean that nothing was announced.
        List<int>? Announce(int errorCode, params (int Id, string Version)[] events)
        {
            var list = new JsonArray([
                .. events.Select(sent => new JsonObject
                {
                    ["event_id"] = sent.Id,
                    ["start_buy_time"] = 0,
                    ["end_time"] = 5000,
                    ["version"] = sent.Version,
                }),
            ]);
            reply = new JsonObject
            {
                ["error_code"] = errorCode,
                ["data"] = new JsonObject { ["server_time"] = 1000, ["event_list"] = list },
            }.ToJsonString();
            announced = null;
            controller.Init();
            return announced;
        }

        // This very version can run its event; one a major version ahead cannot, however it is written.
        Assert.Equal([1, 3], Announce(0, (1, App.Version), (2, "9_0_0"), (3, "")));
        // An answer with an error code is still followed by an announcement, but with the events
        // held before: 1 and 3, not 4.
        Assert.Equal([1, 3], Announce(2, (4, "")));
        // The new list takes the place of the old one, so 1 and 3 are gone rather than joined by
        // 5.
        Assert.Equal([5], Announce(0, (5, "")));
    }
}
