/*
 * Tests the order and timing of the tutorial's hints, from the main tutorial's finger to the side
 * hints for visitors, explorers, treasure and the museum. Progress lives in static members of
 * Tutorial and in number fields of the save, so tests often set those numbers first to begin at a
 * chosen stage. A hint is asked for, waits a few seconds and only then shows the finger, which is
 * why checks come after a run of simulated time.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

using static Tutorial;

public class TutorialTests
{
    [Fact]
    public void A_game_closed_with_the_request_panel_open_points_at_the_request_bubble_again()
    {
        using var game = Play.NewVillage(prepare: save =>
        {
            // With no intro marked as watched it plays again, while the tutorial's own record
            // already stands at the accept step. That is the state of a game closed with the panel
            // open.
            save.cutSceneWatched.Clear();
            save.tutorial_Inventory.UpdateData(Tutorial_Inventory.MainTutorialId, WaitingForAccept, isDone: false);
        });
        game.SkipIntro();
        // The saved step cannot be resumed because the panel is closed after a start, so progress
        // goes back one step to the tap on the bubble.
        Assert.Equal(WaitingForRequestTap, tutorialProgress);

        // The newest bubble is the one to tap, so a newcomer who turns up starts the wait for the finger again.
        var newcomer = game.AwaitNewcomer();
        double shown = game.SimulatedSeconds;
        game.RunUntil(() => game.IsFingerShown, 7);
        Assert.True(game.SimulatedSeconds - shown >= 4);
        Assert.InRange(Vector3.Distance(Tutorial_Tap_Hint.Instance.Position, newcomer.Position), 0, 3);
        // The player may tap the request instead of the newcomer the finger shows. The finger goes
        // all the same and the tutorial can be finished.
        game.TapInWorld(game.BubbleOf(Trade.Woodcutter));
        Assert.False(game.IsFingerShown);
        game.Accept();

        Assert.True(isDone && game.Save.tutorial_Inventory.IsMainTutorialDone);
    }

    [Fact]
    public void The_finger_gives_the_player_a_few_seconds_at_each_bubble_before_it_points_at_the_newest()
    {
        using var game = Play.Launch();
        game.AcceptTerms();
        game.SkipIntro();

        var newcomer = game.AwaitNewcomer();
        double since = game.SimulatedSeconds;
        game.RunUntil(() => game.IsFingerShown, 12);
        Assert.True(game.SimulatedSeconds - since >= 4);
        Assert.InRange(Vector3.Distance(Tutorial_Tap_Hint.Instance.Position, newcomer.Position), 0, 3);

        game.Hire();
        game.RunUntil(() => tutorialProgress == WaitingForRequestTap, 10);
        // The clock is taken anew, as the few seconds of grace are due again for the request
        // bubble.
        since = game.SimulatedSeconds;
        game.RunUntil(() => game.IsFingerShown, 12);
        Assert.True(game.SimulatedSeconds - since >= 4);
    }

    /// <summary>
    /// Two hints are asked for at once. The finger goes to the first, and the second is still
    /// marked as asked in the save although it was not shown.
    /// </summary>
    [Fact]
    public void A_side_hint_asked_for_while_another_is_pending_is_lost_but_counts_as_asked()
    {
        using var game = Play.NewVillage();
        var gift = King.Instance.Node.Position + Maths.OnGround(-4, 0);
        var seller = King.Instance.Node.Position + Maths.OnGround(4, 0);

        Instance.OnTutorialWorker(gift, GiftWisemanHint);
        Instance.OnIAPMerchantTutorial(seller);
        game.Run(4);

        Assert.Equal(gift, Tutorial_Tap_Hint.Instance.Position);
        Assert.Equal(HintAsked, game.Save.iapMerchantTutorial);
    }

    [Theory]
    [InlineData(HealerWisemanHint)]
    [InlineData(SpeedWisemanHint)]
    [InlineData(ExplorerHint)]
    public void A_hint_the_player_has_already_answered_never_comes(int kind)
    {
        // All three records are set to done, so whichever kind the row asks for has already been
        // answered.
        using var game = Play.NewVillage(prepare: save =>
            save.wisemanHealerTutorial = save.wisemanSpeedTutorial = save.explorerTutorial = HintDone
        );

        Instance.OnTutorialWorker(King.Instance.Node.Position, kind);
        game.Run(4);

        Assert.False(game.IsFingerShown);
    }

    /// <summary>
    /// Each row gives the saved records, whether the panel's own condition is met, the expected
    /// answer and the explorer record afterwards. Only the treasure hole changes the record:
    /// showing its finger moves it from 4 to 5, and at 5 it no longer shows. With the condition
    /// unmet it stays at 4.
    /// </summary>
    [Fact]
    public void Each_panel_shows_its_own_finger_only_until_the_player_has_done_what_it_shows()
    {
        using var game = Play.NewVillage();
        var save = game.Save;
        (TutorialType Kind, bool Met, int Explorer, int Wiseman, bool Shows, int ExplorerAfter)[] cases =
        [
            (TutorialType.Wiseman, true, 0, HintAsked, true, 0),
            (TutorialType.Wiseman, true, 0, HintDone, false, 0),
            (TutorialType.Wiseman, false, 0, HintUnseen, false, 0),
            (TutorialType.Explorer, true, HintAsked, 0, true, HintAsked),
            (TutorialType.Explorer, true, HintDone, 0, false, HintDone),
            (TutorialType.TreasureHole, true, 4, 0, true, 5),
            (TutorialType.TreasureHole, true, 5, 0, false, 5),
            (TutorialType.TreasureHole, false, 4, 0, false, 4),
            (TutorialType.None, true, 0, 0, false, 0),
        ];
        foreach (var (kind, met, explorer, wiseman, shows, explorerAfter) in cases)
        {
            (save.explorerTutorial, save.wisemanTutorial) = (explorer, wiseman);

            // Kept in a variable because the call may also change the explorer record, which is
            // compared next.
            bool answer = Instance.IsTutorialCanShow(met, kind);

            Assert.Equal((shows, explorerAfter), (answer, save.explorerTutorial));
        }
    }

    /// <summary>
    /// No hole has been discovered in this village, so the hint has nothing to point at. The record
    /// moves to 3 and no finger comes.
    /// </summary>
    [Fact]
    public void With_no_hole_found_and_undug_the_treasure_hint_is_given_up()
    {
        using var game = Play.ExplorersVillage(isMuseumOpen: true);

        game.Run(6);

        Assert.Equal((3, false), (game.Save.explorerTutorial, game.IsFingerShown));
    }

    [Fact]
    public void The_treasure_hint_points_at_a_found_hole_and_the_first_order_there_frees_the_next_hint()
    {
        using var game = Play.ExplorersVillage(isMuseumOpen: true);
        var hole = Scene.Find<Treasure_Hole>()!;
        // Discovered before the hint falls due. Without this the record would end at 3, as in the
        // test above.
        game.Discover(hole.object_Resources);

        game.Run(6);
        Assert.Equal(4, game.Save.explorerTutorial);
        Assert.True(game.IsFingerShown);
        Assert.Equal(hole.Position + Maths.OnGround(0, 4), Tutorial_Tap_Hint.Instance.Position);

        game.SendExplorerBy(hole.objDiscoveryWorldUI);
        // The first order at the hole takes the finger away and moves the record from 4 to 6.
        Assert.Equal((6, false), (game.Save.explorerTutorial, game.IsFingerShown));
        // A visitor's finger can come now that the treasure hint no longer stands in its way.
        Wiseman_Controller.Instance.ForceSpawnWiseman();
        game.RunUntil(() => game.IsFingerShown, 10);
    }

    [Fact]
    public void The_museum_hint_comes_once_when_the_first_explorer_is_hired()
    {
        using var game = Play.ExplorersVillage(isMuseumOpen: false);
        Instance.OnExplorerHired();
        // The museum hint takes longer than four seconds but no more than six, so it is checked on
        // both sides of its coming.
        game.Run(4);
        Assert.False(game.IsFingerShown);
        game.Run(2);
        Assert.Equal(1, game.Save.museumTutorial);
        Assert.Equal(Museum.Instance.m_MuseumTakeDownBubblePos + Vector3.UnitZ, Tutorial_Tap_Hint.Instance.Position);

        Tutorial_Tap_Hint.Instance.HideTapHint();
        // The record in the save is already 1, so a second hire brings no finger even after the
        // full wait.
        Instance.OnExplorerHired();
        game.Run(6);
        Assert.False(game.IsFingerShown);
    }

    [Fact]
    public void Opening_the_sellers_pack_before_his_finger_comes_keeps_it_away_for_good()
    {
        using var game = Play.NewVillage();
        // Opening the pack within the waiting time answers the hint before it was shown, so it is
        // stored as done and not merely as asked.
        game.TapSeller();
        game.Run(4);

        Assert.False(game.IsFingerShown);
        Assert.Equal(HintDone, game.Save.iapMerchantTutorial);
    }

    [Fact]
    public void A_hint_that_falls_due_in_the_museum_waits_until_the_player_is_out()
    {
        // A record of 6 is what the first treasure order leaves behind, so the treasure hint does
        // not compete with the one under test.
        using var game = Play.ExplorersVillage(isMuseumOpen: true, save => save.explorerTutorial = 6);
        game.EnterMuseum();

        Instance.OnTutorialWorker(King.Instance.Node.Position, GiftWisemanHint);
        game.Run(5);
        Assert.False(game.IsFingerShown);

        game.LeaveMuseum();
        // Checked without any further run: the wait was over inside the museum, and leaving is
        // enough to bring the finger.
        Assert.True(game.IsFingerShown);
    }
}
