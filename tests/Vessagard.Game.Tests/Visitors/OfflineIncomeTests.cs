/*
 * Checks what a player earns while away: how the time is shown and priced, when it is paid, and
 * what restarts, crashes, warps and unfinished videos do to it. Absence comes in two forms:
 * Minimise and Restore keep the game alive, while ComeBack starts it again from the save. The
 * panel holds the pending seconds and rewards until Collect and one of its buttons pay them out,
 * so stored food is read before and after that step.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class OfflineIncomeTests
{
    /// <summary>
    /// Read afresh each time, since a restart or a warp may put another panel in its place.
    /// </summary>
    static Passive_Income_Panel Panel => Passive_Income_Panel.Instance;

    // Two earners of food and one of wood.
    static Play Village() => Play.NewVillage(prepare: save => Play.AddWorker(save, Trade.Hunter));

    /// <summary>
    /// Income does not grow evenly: the first hour brings 6 food and the second only 2 more. The
    /// last row is over eight hours away but is shown and paid as four. Food is twice the wood
    /// because two workers earn it against one.
    /// </summary>
    [Theory]
    [InlineData(90, "1m", 0, 0)]
    [InlineData(3600, "1h", 6, 3)]
    [InlineData(7200, "2h", 8, 4)]
    [InlineData(30000, "4h", 12, 6)]
    public void Time_minimised_is_shown_and_priced(int seconds, string time, int food, int wood)
    {
        using var game = Village();
        game.Minimise();
        game.Restore(seconds.Seconds());
        game.Step();

        // The time stands between markup tags, so the angle brackets make the match exact and "1h"
        // cannot pass as part of a longer time.
        Assert.Contains($">{time}<", Panel.txtOfflineTime.Text.Replace(" ", ""));
        Assert.Equal((food, wood, 0), (Panel.foodReward, Panel.woodReward, Panel.stoneReward));
        // A currency that earned nothing has its row hidden, though its text still reads 0.
        Assert.Equal([food > 0, wood > 0, false], Panel.passive_Income_Items.Select(row => row.obj.ActiveSelf));
        Assert.Equal([$"{food}", $"{wood}", "0"], Panel.passive_Income_Items.Select(row => row.txt.Text));
        Currency_Type[] order = [Currency_Type.Food, Currency_Type.Wood, Currency_Type.Stone];
        foreach (var (row, currency) in Panel.passive_Income_Items.Zip(order))
        {
            var icon = game.Database.GetResourcesDataByCurrencyType(currency)!;
            Assert.Same(icon.GetIcon(game.Save.currentWorld, IconElement.IconWeight.icon_20px), row.img.Sprite);
        }
    }

    [Fact]
    public void A_first_collect_of_offline_income_brings_up_the_counters_it_flies_to()
    {
        using var game = Play.NewVillage(prepare: save =>
        {
            Play.AddWorker(save, Trade.Hunter);
            save.isShowUpperPanelFirstTime = 0;
        });
        game.ComeBack(2.Hours());

        game.Collect();
        game.SitThroughVideo(Panel.btnCollect);

        Assert.Equal(1, game.Save.isShowUpperPanelFirstTime);
    }

    [Fact]
    public void An_absence_heard_before_the_panel_has_started_counts_once()
    {
        using var game = Village();
        // Held in a variable because Panel may give the second one once it has been spawned.
        var early = Panel;
        game.Minimise();
        // Spawned while the game is away, so the return reaches this panel before its first step.
        // Counting the absence again at its start would give 14400 instead of 7200.
        var late = Scene.Spawn(Passive_Income_Panel_Template.Build, early.Node.Parent).Get<Passive_Income_Panel>()!;
        game.Restore(2.Hours());
        game.Step();

        Assert.Equal((7200, 7200), (early.offlineSecond, late.offlineSecond));
        Assert.Equal(early.foodReward, late.foodReward);
    }

    [Theory]
    [InlineData(false, 8)]
    [InlineData(true, 16)]
    public void An_absence_waits_through_a_restart_and_is_paid_once(bool isDoubled, int paid)
    {
        using var game = Village();
        game.ComeBack(2.Hours());
        // A second restart, one second long, must neither drop the two hours nor replace them with
        // its own second.
        game.ComeBack(1.Seconds());
        var pile = Scene.Find<King_Sprite_Changer>()!.objPassiveIncomePiles;
        Assert.True(pile.ActiveSelf);
        int food = game.Stored(Currency_Type.Food);

        game.Collect();
        game.SitThroughVideo(isDoubled ? Panel.btnCollectAds : Panel.btnCollect);

        Assert.Equal(food + paid, game.Stored(Currency_Type.Food));
        Assert.False(pile.ActiveSelf);
        // One more restart shows that the payment was saved: the pile does not come back.
        game.ComeBack(1.Seconds());
        Assert.False(Panel.isShowPile);
    }

    [Fact]
    public void A_crash_or_a_warp_pays_only_for_the_time_since_the_last_save()
    {
        using var game = Play.NewVillage(prepare: save =>
        {
            Play.AddWorker(save, Trade.Hunter);
            Play.ReadyForPortals(save);
            save.portalToken = 1;
        });
        game.Run(200);
        game.Kill();
        game.ComeBack(2.Hours());
        // The backup copy is written every 30 s from 30 s after the world is ready.
        Assert.InRange(Panel.offlineSecond, 7200, 7200 + 31);
        // The first absence is cleared away before the warp, so what the panel holds afterwards
        // comes from the warp alone.
        game.Collect();
        game.Press(Panel.btnCollect);

        game.OpenWorldMap();
        game.WarpTo(1);
        game.Run(2);
        Assert.InRange(Panel.offlineSecond, 0, 30);
        Assert.False(Panel.isShowPile);
    }

    [Fact]
    public void A_video_closed_early_and_time_away_while_the_panel_is_up_leave_the_income_as_it_was()
    {
        using var game = Village();
        game.ComeBack(2.Hours());
        game.Collect();
        int food = game.Stored(Currency_Type.Food);
        int stack = game.Save.passiveIncomeSecondStack;

        game.Press(Panel.btnCollectAds);
        // Closing the video early must pay neither the double nor the single amount, and the offer
        // stays open.
        game.Tap("Close Video");
        game.Run(1);
        game.Minimise();
        game.Restore(1.Hours());
        game.Step();

        Assert.True(Panel.IsShow);
        // The hour spent away with the panel up is not added: that would make 10800 seconds and
        // raise the food above 8.
        Assert.InRange(Panel.offlineSecond, 7200, 7200 + 30);
        Assert.Equal((8, food), (Panel.foodReward, game.Stored(Currency_Type.Food)));
        Assert.True(game.Save.passiveIncomeSecondStack >= stack);
    }
}
