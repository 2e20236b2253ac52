/*
 * Covers a player's first minutes: the intro, the tutorial of first hire and first hunt, early
 * exits, a full village and the pace of the automatic player. Tests that need the intro start from
 * Play.Launch and accept the terms, which sets it going; the others start in a ready village.
 * Tutorial and Cutscene hold static state that the tests read directly, so a step such as skipping
 * the intro has to come before the checks that depend on it.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class FirstMinutesTests
{
    /// <summary>
    /// Stops as soon as the terms are accepted, with the intro running. The caller owns the game
    /// and must dispose of it.
    /// </summary>
    static Play AtTheIntro()
    {
        var game = Play.Launch();
        game.AcceptTerms();
        return game;
    }

    [Fact]
    public void The_intro_runs_about_a_minute_under_the_scene_lock_and_delivers_lunch()
    {
        using var game = Play.Launch();
        List<int> funnel = [];
        // Subscribed before the terms are accepted, so the first reported step is not missed.
        Cutscene.onIntroFunnel += (_, _, step, _) => funnel.Add(step);
        game.AcceptTerms();
        var giftTimer = game.World.wiseman_Inventory.GetData(Wiseman_Inventory.GiftTimer)!;
        float before = giftTimer.timeLeft;

        game.RunUntil(() => Cutscene.Instance.cut == 44, 80);

        // Exact equality is meant: the gift timer must not lose even a fraction while the intro
        // holds the scene.
        Assert.Equal(before, giftTimer.timeLeft);
        Assert.Equal(
            (1, 1, 2),
            (game.World.save_Piles.tomato, game.World.save_Piles.meat, game.Floor(Currency_Type.Food))
        );
        game.RunUntil(() => !Cutscene.isUsing, 5);
        // The second argument of Range is a count, so the expected steps are 7 to 14, each
        // reported once and in order.
        Assert.Equal(Enumerable.Range(7, 8), funnel);
        Assert.Equal(2, game.Floor(Currency_Type.Food));
        Assert.Equal([0], game.Save.cutSceneWatched);
    }

    [Fact]
    public void The_chicken_of_the_intro_runs_its_lap_however_short_its_idle_time()
    {
        using var game = Play.Launch();
        game.Step();
        // Changed after one step of the game but before the intro starts, so the chicken plays its
        // part with an idle time of only 0.1.
        Beast_Kinds.Of("BEAST_CHICKEN").idleTimerMinMax = new Vector2(0.1f, 0.1f);
        game.AcceptTerms();
        // Inactive beasts are searched too, since the intro's chicken need not be switched on yet.
        var chicken = Scene.FindAll<Beast>(includeInactive: true).Single(beast => beast.isUseInCutscene).Node;
        float farthestEast = float.MinValue;
        // Sampled after each step because the chicken turns back: its place at the end would not
        // show how far it ran.
        game.Stepped += () => farthestEast = MathF.Max(farthestEast, chicken.Position.X);

        game.RunUntil(() => game.Save.IsReturningPlayer, 120);
        Assert.InRange(farthestEast, 3.7f, 3.9f);
    }

    [Fact]
    public void After_a_skip_the_finger_leads_through_the_first_hire_and_the_first_hunt()
    {
        using var game = AtTheIntro();
        game.SkipIntro();
        Assert.Equal(2, game.Floor(Currency_Type.Food));

        game.Run(3);
        Assert.False(game.IsFingerShown);
        var newcomer = game.AwaitNewcomer().GetInParent<Wandering_Worker_Bubble>()!;
        // Kept from the moment the bubble came up, because the finger is compared with that place
        // several seconds later.
        var shownAt = newcomer.Position;
        AssertFingerComesTo(newcomer.objNormalTapListener);
        // The finger stands a little above where the bubble came up.
        Assert.Equal(0, Vector3.Distance(shownAt + new Vector3(0, 0, 2), Tutorial_Tap_Hint.Instance.Position), 0.01f);
        var panel = game.MeetNewcomers();
        Assert.False(game.IsFingerShown);
        // With one newcomer he is already chosen, so the finger in the panel points at the hire button.
        Assert.Equal(
            (true, false),
            (panel.objTutorialNewWorkerHint2.ActiveSelf, panel.objTutorialActionHint.ActiveSelf)
        );
        game.Accept();

        var hunt = game.BubbleOf(Trade.Hunter);
        AssertFingerComesTo(hunt);
        game.TapInWorld(hunt);
        // The new worker hint gives way to the action hint, because this request needs an answer
        // and not a choice of newcomer.
        Assert.Equal(
            (false, true),
            (panel.objTutorialNewWorkerHint.ActiveSelf, panel.objTutorialActionHint.ActiveSelf)
        );
        Assert.False(Tutorial.isDone);
        // The first hunt cannot be turned down.
        game.Tap(panel.btnActionNo);
        Assert.True(panel.IsShow);
        var settingsButton = Scene.Find<Setting_Button_Condition>()!.objButton;
        Assert.False(settingsButton.ActiveSelf);
        game.Accept();
        // Accepting the hunt finishes the tutorial both in the running game and in the save, and
        // only then does the settings button appear.
        Assert.True(Tutorial.isDone && game.Save.tutorial_Inventory.IsMainTutorialDone);
        Assert.True(settingsButton.ActiveSelf);
        Assert.False(panel.objTutorialNewWorkerHint.ActiveSelf || panel.objTutorialActionHint.ActiveSelf);

        // Waits up to 6 seconds for the finger and allows it to stand 2 away, as it hovers over a
        // bubble and not exactly on it.
        void AssertFingerComesTo(Node bubble)
        {
            game.RunUntil(() => game.IsFingerShown, 6);
            Assert.InRange(Vector3.Distance(Tutorial_Tap_Hint.Instance.Position, bubble.Position), 0, 2);
        }
    }

    /// <summary>
    /// The number says how many tutorial steps are done before the restart. With 2, the intro is
    /// skipped and the newcomer's panel is open, but nobody has been hired.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Closing_the_game_early_leaves_one_that_can_go_on(int stepsTaken)
    {
        using var game = AtTheIntro();
        Action[] steps =
        [
            game.SkipIntro,
            () => game.MeetNewcomers(),
            game.Accept,
            () => game.TapInWorld(game.BubbleOf(Trade.Hunter)),
        ];
        foreach (var step in steps.Take(stepsTaken))
            step();

        game.ComeBack(1.Minutes());

        var settingsButton = Scene.Find<Setting_Button_Condition>()!.objButton;
        // The record of a tutorial under way is kept, but only a finished one brings the button.
        Assert.False(settingsButton.ActiveSelf);
        // Only a game closed before the skip plays the intro again.
        Assert.Equal(stepsTaken == 0, Cutscene.isUsing);
        if (Cutscene.isUsing)
            game.SkipIntro();
        // Closed after 0, 1 or 2 steps, the village has no worker yet and hires one here. After 3
        // or 4 the hired one came back from the save. Either way the next hire makes two.
        if (game.World.save_Workers.GetWorkerCount == 0)
            game.Hire();
        game.TapInWorld(game.BubbleOf(King.Instance.worker_Groups[0].worker_Group_Type));
        game.Accept();
        game.Hire();
        Assert.Equal(2, game.World.save_Workers.GetWorkerCount);
        Assert.True(game.Save.tutorial_Inventory.IsMainTutorialDone);
    }

    [Fact]
    public void What_waits_for_the_tutorial_comes_on_in_a_run_without_the_intro()
    {
        using var game = Play.NewVillage();
        var waiting = Scene.Spawn(new Node("Waiting").Inactive());
        Tutorial.Instance.objToTurnOnAfterTutorialIsDone = [waiting];

        // The assignment itself switches the waiting objects on, so they have to be registered
        // first, and no step of the game is needed before the check.
        Tutorial.isDone = true;

        Assert.True(waiting.ActiveSelf);
    }

    [Fact]
    public void A_full_village_turns_the_hire_bubble_red_says_why_shakes_the_worker_count_and_shows_a_builder()
    {
        using var game = Play.NewVillage();
        var face = game.AwaitNewcomer();
        var bubble = face.GetInParent<Wandering_Worker_Bubble>()!;
        // Both limits are raised so that filling the village below does not set off the explorer
        // or the shop button, which could disturb the bubble under test.
        game.Tuning.explorerUnlockAtWorkerCount = game.Tuning.workerCountNeedToShowIAPShopButton = 99;
        // The newcomer was awaited first, so the village becomes full while his bubble is already
        // up.
        while (!King.Instance.IsWorkersFull)
            King.Instance.AddWorker(Trade.Woodcutter);
        var builder = King.Instance.worker_Groups.First(group => group.worker_Group_Type == Trade.Builder).workers[0];
        var atBuilder = builder.Position + Vector3.UnitZ;

        game.TapInWorld(face);

        Assert.Equal(bubble.redTint, bubble.workerIcon.Color);
        Assert.Contains("Not enough buildings", game.VisibleTexts());
        Assert.Equal(Worker_Count.ShakeAlertState, King.Instance.worker_Count.animator.StateName);
        // The refused newcomer stays for a later try, and no request panel opens for him.
        Assert.True(face.ActiveInScene && !Request_Panel.Instance.IsShow);
        // The camera goes to the builder, who can put up the house that is missing.
        Assert.Equal(0, Vector3.Distance(atBuilder, Camera_Lerp_To_Target.Instance.target), 0.5f);
    }

    [Fact]
    public void The_bot_sees_a_request_accepted_soon_after_the_intro_and_a_feature_readied_early_as_behind_the_pace()
    {
        // A fixed seed keeps the bot's choices the same from run to run.
        using var run = new Playthrough(seed: 2);
        run.PlayDay(minutes: 3);

        var milestones = (Dictionary<string, double>)run.Summary()["milestones"]!;
        Assert.InRange(milestones["firstAcceptSecond"] - milestones["introEndSecond"], 0, 90);
        Assert.Empty(run.Shortfalls());

        // Written into the save after only three minutes of play, the feature must be reported as
        // the one and only shortfall.
        run.Game.Save.readyToUnlockedFeatures.Add("THRONE");
        Assert.Equal(["behind the pace: throne is never readied"], run.Shortfalls());
    }
}
