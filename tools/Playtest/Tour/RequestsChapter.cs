/*
 * Brings up the pages of the request panel by putting workers and stores into the state that calls
 * for each page. The four scenes each hold a court of their own, so emptied stores, tired workers
 * and cleared land do not reach the next scene. The usual pattern is to change the state first,
 * then open the request, then take the picture, since the page depends on the state it is opened
 * in.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Playtest;

/// <summary>The King's court, and every page of the request panel.</summary>
public sealed class RequestsChapter : ITourChapter
{
    public string Name => "requests";

    public void Run(Photographer camera)
    {
        CoreLoop(camera);
        Tiredness(camera);
        Building(camera);
        Exploring(camera);
    }

    static void CoreLoop(Photographer camera)
    {
        using var game = Play.Court(moreWorkers: [Trade.Woodcutter, Trade.Hunter]);
        game.BubbleOf(Trade.Hunter);
        game.Run(3);
        camera.Shot("court");

        foreach (var trade in new[] { Trade.Woodcutter, Trade.Harvester, Trade.Hunter })
        {
            game.OpenRequest(trade);
            // Files are named after the trade in lower case, such as woodcutter, and only that one
            // is also taken wide.
            camera.Shot(trade.ToString().ToLowerInvariant(), wide: trade == Trade.Woodcutter);
            game.Accept();
        }
        game.Finish(game.GroupOf(Trade.Woodcutter));
        game.Run(40);
        // The camera is released before it is moved, so that it stays on the middle of the village
        // for the picture.
        Camera_Follow_Target.Instance.UnfollowTarget();
        game.PanTo(Vector3.Zero);
        camera.Shot("piles");
        game.Collect();
        camera.Shot("collect");

        game.MeetNewcomers();
        camera.Shot("hire-undecided");
        game.TapAndSettle(game.Request.btnRightWorker);
        camera.Shot("hire-chosen");
        game.Accept();

        // Spends exactly what is stored, which leaves no food, so that the woodcutters' request
        // further down cannot be paid for and offers its not-enough button.
        game.World.inventory.UseResourcesFromStorage(game.Stored(Currency_Type.Food), Currency_Type.Food, false);
        game.GroupOf(Trade.Woodcutter).worker_Group_Ads.UseAdsRequest();
        game.Run(2);
        camera.Shot("video-bubble");
        game.Tap(game.OpenRequest(Trade.Woodcutter).btnActionYesNotEnough);
        game.Run(0.4f);
        camera.Shot("not-enough");
    }

    static void Tiredness(Photographer camera)
    {
        using var game = Play.Court();
        game.MeetNewcomers();
        camera.Shot("hire-one");
        game.Decline();

        // Lowered directly to save the long play that would tire the woodcutters, and done before
        // the request is opened so that it opens on the tired page.
        game.GroupOf(Trade.Woodcutter).stamina.m_StaminaInventory!.stamina = 1;
        game.OpenRequest(Trade.Woodcutter);
        camera.Shot("tired");
        game.TapAndSettle(game.Request.btnSwitchToHealButton);
        camera.Shot("rest");
        game.Accept();

        var harvester = game.GroupOf(Trade.Harvester).workers[0];
        // The harvester is hurt directly, with no fight, before his request is opened on the
        // healing page.
        harvester.worker_Hurt.TakeDamage(null, 99);
        game.OpenRequest(Trade.Harvester);
        camera.Shot("heal");
    }

    static void Building(Photographer camera)
    {
        using var game = Play.Court();
        // Opened twice on purpose: with no land cleared the request asks for some, and after
        // ClearSiteForBuilder the same request offers the building work.
        game.OpenRequest(Trade.Builder);
        game.Run(1);
        camera.ShotAtBothSizes(game, "need-land");
        game.ClearSiteForBuilder();
        game.OpenRequest(Trade.Builder);
        camera.Shot("builder");
    }

    static void Exploring(Photographer camera)
    {
        using var game = Play.Court(prepare: save => Play.Unlock(save, Unlock_List.Unlock_Type.explorer));
        var explorer = King.Instance.king_Explorer_Worker_Holder.explorer!;
        // Set directly, so the explorer counts as bought without a purchase; the save above only
        // unlocks him.
        explorer.worker_Explorer.isBought = true;
        // Calls the handler itself instead of tapping the museum, which goes straight to the
        // explorer's page.
        game.Request.OnSpecialLocationTap(Request_Panel.Location.Museum);
        game.Run(0.5f);
        camera.Shot("explorer");
    }
}
