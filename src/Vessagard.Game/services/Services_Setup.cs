using Quorvin.EventService;
using Quorvin.MailService;

namespace Vessagard.Game;

/// <summary>Puts the shop, the online services and their panels into the play scene, each on its local stand-in.</summary>
public static class Services_Setup
{
    /// <summary>Above every canvas of the game, as a phone's own screens would be.</summary>
    const int StandInSortOrder = 900;

    /// <summary>Analytics drops what it hears before it has started, so it starts first.</summary>
    const int AnalyticsStartOrder = -1000;

    public static void Install(Play_Scene_Layout scene)
    {
        var database = Scriptable_Object_Holder.Instance.game_Database;
        var screen = scene.Root.Child("Stand-in Screens");
        screen.Add(new Canvas { SortOrder = StandInSortOrder });

        scene
            .EarlyRoot.Child("Analytics")
            .Add(new Analytics_Controller { analytics = new Local_Analytics(), StartOrder = AnalyticsStartOrder });

        var services = scene.Root.Child("Services");
        services.Add(NewAds(screen.Add<Local_Ad_Network>()));
        services.Add(new Shop_Store { store = new Local_Store(screen, database) });
        services.Add(new FacebookController { network = new Local_Social_Network(screen) });
        services.Add<IAP_Worker_Spawner>();
        services.Add<WhatNewController>();
        AddServiceClients(services);
        scene.Reviews = new Local_Review_Service(screen);

        var hud = Hud_Layout.Of(scene);
        Shop_Template.AddHudButton(hud, services);
        Shop_Template.AddHudOffer(hud, services, database.GetIAPOtherData(Offer_Uid.DoubleSpeed)!);
        Invite_Friends_Template.AddHudButton(hud, services);

        var hotspring = database.GetIAPOtherData(Offer_Uid.Hotspring)!;
        World_Places.Provide(Place_Kind.Hotspring, place => Hotspring_Template.Site(place, hotspring));

        scene.AddPanel(Shop_Template.Panel);
        scene.AddPanel(Starter_Pack_Template.Panel);
        scene.AddPanel(() => Hotspring_Template.Panel(hotspring));
        scene.AddPanel(Mail_Box_Template.Panel);
        scene.AddPanel(Invite_Friends_Template.Panel);
        scene.AddPanel(Connect_Template.Panel);
        scene.AddPanel(News_Template.FollowForReward);
        scene.AddPanel(News_Template.WhatsNew);
        scene.AddPanel(News_Template.MoreGames);
    }

    static Ads NewAds(IAdNetwork network) =>
        new()
        {
            network = network,
            sdkKey = Settings.Get("adSdkKey"),
            adUnitIdAndroid = Settings.Get("adUnitId"),
            adUnitIdiOS = Settings.Get("adUnitId"),
        };

    static void AddServiceClients(Node services)
    {
        var mail = new MailService
        {
            gameCode = Settings.Get("mailGameCode"),
            getMailBaseUrl = Built_In_Service.AddressIn("urlGetMail", Built_In_Service.GetMailUrl),
            removeMailBaseUrl = Built_In_Service.AddressIn("urlRemoveMail", Built_In_Service.RemoveMailUrl),
            transport = Built_In_Service.Transport,
        };
        services.Add(new Mail_Controller { mailService = services.Add(mail) });

        var events = new EventService
        {
            baseUrl = Built_In_Service.AddressIn("urlActiveEvents", Built_In_Service.EventsUrl),
            transport = Built_In_Service.Transport,
        };
        services.Add(
            new Event_Controller { eventService = services.Add(events), gameCode = Settings.Get("eventGameCode") }
        );
    }
}
