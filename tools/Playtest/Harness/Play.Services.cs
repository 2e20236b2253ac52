using System.Text.Json.Nodes;

namespace Vessagard.Playtest;

public partial class Play
{
    /// <summary>Longer than a panel takes to open or close, and than the tap blocker lasts.</summary>
    const float SettleSeconds = 1.6f;

    public int Gems => Stored(Currency_Type.Gem);

    /// <summary>A village whose shop is unlocked.</summary>
    public static Play ShopVillage(Action<Save>? prepare = null, HostOptions? options = null) =>
        NewVillage(
            prepare: save =>
            {
                Unlock(save, Unlock_List.Unlock_Type.iap);
                prepare?.Invoke(save);
            },
            options: options
        );

    /// <summary>Waits for the what's-new panel, which follows every start of a world, and closes it.</summary>
    public void DismissNews()
    {
        RunUntil(() => WhatNewPanel.Instance.IsShow, 10);
        Run(0.4f);
        TapAndSettle(WhatNewPanel.Instance.btnClose);
    }

    /// <summary>Comes back to the village and waits for the what's-new panel that greets the return.</summary>
    public WhatNewPanel OpenWhatsNew()
    {
        ShowsWhatsNew = true;
        ComeBack(TimeSpan.FromSeconds(1));
        RunUntil(() => WhatNewPanel.Instance.IsShow, 10);
        Run(0.5f);
        return WhatNewPanel.Instance;
    }

    public void TapAndSettle(string button)
    {
        Tap(button);
        Run(SettleSeconds);
    }

    public void TapAndSettle(Component button)
    {
        Tap(button);
        Run(SettleSeconds);
    }

    public IAP_Panel OpenShop()
    {
        TapHudButton(Scene.Find<IAP_UI>()!.btn);
        return Scene.Find<IAP_Panel>()!;
    }

    public void OpenInvites() => TapHudButton(Scene.Find<InviteFriendsUI>()!.btn);

    public IAP_Panel_Item ShopRow(string uid) => Scene.FindAll<IAP_Panel_Item>(true).Single(row => row.m_UID == uid);

    /// <summary>Wheels the open shop down to an offer and taps its price; with <paramref name="settle"/>, waits after.</summary>
    public void TapShopOffer(string uid, bool settle = true)
    {
        var button = ShopRow(uid).btn;
        for (int notches = 0; notches < 60 && !CanTap(button); notches++)
        {
            Wheel(-1);
            Run(0.2f);
        }
        Run(0.5f);
        if (settle)
            TapAndSettle(button);
        else
            Tap(button);
    }

    /// <summary>Answers the sheet that a stand-in has put up.</summary>
    public void AnswerSheet(bool confirm = true) => TapAndSettle(confirm ? "Sheet Confirm" : "Sheet Cancel");

    /// <summary>Lets the starter-pack seller come, and waits for his bubble.</summary>
    public Wandering_Worker_Bubble MeetSeller()
    {
        World.iapWorkerTimer = 0;
        RunUntil(() => SellerBubble != null, 90);
        Run(0.5f);
        return SellerBubble!;
    }

    public Wandering_Worker_Bubble? SellerBubble =>
        Scene
            .FindAll<Wandering_Worker_Bubble>()
            .Find(bubble => bubble.m_FirstWorker != null && bubble.m_FirstWorker.worker_IAP.isUse);

    public void TapSeller()
    {
        var bubble = MeetSeller();
        PanTo(bubble.Position);
        TapAndSettle(bubble);
    }

    /// <summary>Nothing in the game brings him, so he is called.</summary>
    public ReviewManBubble MeetRatingVisitor()
    {
        Scene.Find<ReviewManController>()!.SpawnReviewMan();
        RunUntil(() => Scene.Find<ReviewManBubble>() != null);
        var bubble = Scene.Find<ReviewManBubble>()!;
        PanTo(bubble.Position);
        return bubble;
    }

    /// <summary>Nothing in the game opens it, so it is opened with no visitor behind it.</summary>
    public Merchant_Panel OpenMerchant()
    {
        var panel = Scene.Find<Merchant_Panel>()!;
        panel.Wandering_Worker_Bubble_onMerchantTapEvent(new Deck_Data.Data.Step(), []);
        Run(0.5f);
        return panel;
    }

    /// <summary>Walks a worker to the hotspring, which lifts the fog from it, and looks at it.</summary>
    public Hotspring VisitHotspring()
    {
        var spring = Scene.Find<Hotspring>()!;
        if (!spring.m_IsTapable)
            King.Instance.worker_Groups[0]
                .workers[0]
                .m_ObjectCommand.OrderToMove(spring.Position + Maths.OnGround(4, -2), null);
        RunUntil(() => spring.m_IsTapable);
        PanTo(spring.Position);
        return spring;
    }

    /// <summary>Tires every worker, sends them all to the hotspring, and waits until it steams.</summary>
    public List<Worker> SendToHotspring()
    {
        var queue = Scene.Find<Hotspring>()!.object_Resources.house_Queue!;
        var workers = King.Instance.worker_Groups.SelectMany(group => group.workers).ToList();
        workers.ForEach(worker => worker.saveData.isTire = true);
        queue.Add(workers);
        RunUntil(() => queue.hotspringRestingVisual!.objParticle.ActiveSelf);
        return workers;
    }

    /// <summary>Glides the camera to a point and waits until it is there.</summary>
    public void PanTo(Vector3 point)
    {
        Camera_Lerp_To_Target.Instance.LerpTo(point, 0.2f);
        Run(0.4f);
    }

    /// <summary>The analytics file, an event to a line.</summary>
    public List<(string Name, JsonObject Parameters)> AnalyticsEvents() =>
        [
            .. File.ReadLines(Path.Combine(Folder, Local_Analytics.FileName))
                .Select(line => JsonNode.Parse(line)!)
                .Select(line => ((string)line["name"]!, line["parameters"]!.AsObject())),
        ];

    public void TapHudButton(Button button)
    {
        WakeHud();
        TapAndSettle(button);
    }
}
