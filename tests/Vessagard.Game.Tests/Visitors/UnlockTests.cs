/*
 * Exercises the path by which a feature opens: its key is put on the save's ready list, the herald
 * announces it, a confirmation adds it to the unlocked list, and the King then speaks its lines
 * and pays any gift. A key counts as pending while it is ready but not yet unlocked. The tests
 * build a village through Play.NewVillage, whose prepare callback edits the save before play, and
 * use ComeBack as a restart. Controllers and panels are reached through their static Instance, so
 * they are read after the village has been built.
 */
using static Vessagard.Game.Unlock_List;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class UnlockTests
{
    [Fact]
    public void A_builder_brings_the_stamina_announcement_which_survives_restarts_until_the_King_has_paid()
    {
        // Both lists are emptied so nothing is pending from the save itself; STAMINA has to be
        // readied by the game, from the builder the village already has.
        using var game = Play.NewVillage(prepare: save =>
            (save.readyToUnlockedFeatures, save.unlockedFeatures) = ([], [])
        );
        // Coming back before confirming shows that the announcement is derived from the save
        // again: the herald still waits and the unlocked list is still empty.
        game.ComeBack(1.Seconds());
        Assert.True(game.IsHeraldWaiting);
        // While the herald waits the game crawls at a tenth of its speed, and the confirmation
        // below puts it back to 1.
        Assert.Equal(0.1f, Debugger.speedChange);
        Assert.Empty(game.Save.unlockedFeatures);

        game.ConfirmAnnouncement();
        Assert.Equal(1, Debugger.speedChange);
        Assert.Equal(["STAMINA"], game.Save.unlockedFeatures);

        game.ComeBack(1.Seconds());
        // Food is counted after the second return, just before the speech, so the difference of 15
        // checked below is the King's payment and not something the absence brought in.
        int food = game.Stored(Currency_Type.Food);
        // After the confirmation and another restart, the King's unheard speech is what survives,
        // and the herald does not come back.
        Assert.True(game.IsKingSpeaking && !game.IsHeraldWaiting);
        game.HearTheKingOut();
        Assert.Equal(food + 15, game.Stored(Currency_Type.Food));
    }

    // A save from before the lines had terms holds them in English; they follow the language all the same.
    [Theory]
    [InlineData("es", false, "¿Cansados? ¿De trabajar? Qué raro. A mí nunca me ha pasado.")]
    [InlineData("th", false, "เหนื่อยหรือ? เพราะทำงานน่ะหรือ? แปลกจริง ข้าไม่เคยเป็นเลย")]
    [InlineData("es", true, "¿Cansados? ¿De trabajar? Qué raro. A mí nunca me ha pasado.")]
    public void The_King_announces_a_feature_in_the_players_language(string language, bool isOldSave, string line)
    {
        using var game = Play.NewVillage(prepare: save =>
        {
            (save.readyToUnlockedFeatures, save.unlockedFeatures) = ([], []);
            // The old form keeps the English sentence itself in the speech inventory, where a
            // newer save would get its line from the feature being confirmed. Nothing else is
            // pending in this case, so the King can only speak this stored line.
            if (isOldSave)
                save.dailyman_Text_Inventory.datas =
                [
                    new() { notification = "Tired? From work? How odd. It has never happened to me.", icon = "Sleep" },
                ];
        });
        // The language changes after the village is built but before the return below, so the line
        // has to be translated when it is shown or restored.
        Localization.SetLanguage("", language);
        // A new save has no line yet: the herald must be met and confirmed first, which hands the
        // King his line.
        if (!isOldSave)
        {
            game.ComeBack(1.Seconds());
            game.ConfirmAnnouncement();
        }
        game.ComeBack(1.Seconds());

        Assert.True(game.IsKingSpeaking);
        Assert.Equal(line, Dailyman_Text_Hint.Instance.txtInBubble.Text);
        // Looking among the visible texts as well proves that the bubble is on screen, not just
        // that its label holds the right words.
        Assert.Contains(line, game.VisibleTexts());
    }

    /// <summary>
    /// The middle value is a feature added to those the new village has already unlocked. MINER is
    /// readied once IAP is there, and BOAR needs MINER, so IAP alone does not help it. THRONE stays
    /// back even with PORTAL, and a key the calendar does not know is refused without an error.
    /// </summary>
    [Theory]
    [InlineData("MINER", "", false)]
    [InlineData("MINER", "IAP", true)]
    [InlineData("BOAR", "IAP", false)]
    [InlineData("BOAR", "MINER", true)]
    [InlineData("MUSEUM", "", true)]
    [InlineData("DUNGEON", "", false)]
    [InlineData("PORTAL", "", true)]
    [InlineData("THRONE", "PORTAL", false)]
    [InlineData("UNKNOWN", "", false)]
    public void A_feature_of_the_calendar_waits_for_the_one_before_it(
        string feature,
        string unlocked,
        bool becomesReady
    )
    {
        using var game = Play.NewVillage();
        game.Save.unlockedFeatures.Add(unlocked);

        // Readied twice on purpose: the expected count is 1 and not 2, so a repeated call must not
        // add the key again.
        Dailyman_Controller.Instance.ReadyToUnlock(feature);
        Dailyman_Controller.Instance.ReadyToUnlock(feature);

        Assert.Equal(becomesReady ? 1 : 0, game.Save.readyToUnlockedFeatures.Count(key => key == feature));
    }

    [Fact]
    public void The_next_day_brings_the_miner_and_what_he_readies_is_announced_after_the_speech()
    {
        // The miner comes after IAP in the calendar, so without this the new day would not ready
        // him.
        using var game = Play.NewVillage(prepare: save => Play.Unlock(save, Unlock_Type.iap));
        game.ComeBack(1.Days());
        // With the milestone set to the size of the starting crew, the miner who joins on
        // confirmation is enough to ready the explorer.
        game.Tuning.explorerUnlockAtWorkerCount = Play.FirstWorkers.Length;
        Assert.Equal("Day 2", Dailyman_Panel.Instance.txtDay.Text);
        Assert.Equal(AnnouncementOf(game, Unlock_Type.miner), ShownAnnouncement());

        game.ConfirmAnnouncement();

        // The miner is hired by the confirmation itself; the player places no order for him.
        Assert.Equal(1, game.World.save_Workers.GetWorkerCountByType(Trade.Miner, false));
        Assert.Equal("EXPLORER", Dailyman_Controller.Instance.m_UnlockFeature);
        // The explorer is already pending here, yet the game runs at full speed: his announcement
        // is held back until the King has finished the miner's speech.
        Assert.Equal(1, Debugger.speedChange);
        game.HearTheKingOut();
        Assert.True(game.IsHeraldWaiting);
        // The explorer is readied by a worker count, and his label names a milestone where the
        // miner's named a day.
        Assert.Equal("Milestone 3", Dailyman_Panel.Instance.txtDay.Text);
        Assert.Equal(AnnouncementOf(game, Unlock_Type.explorer), ShownAnnouncement());
    }

    /// <summary>
    /// Builds the expected texts from the feature's row by translating its three terms into the
    /// current language. The type must have a row, or the read fails on null.
    /// </summary>
    static (string, string, string) AnnouncementOf(Play game, Unlock_Type type)
    {
        var row = game.Holder.m_UnlockList.GetData(type)!;
        return (
            Localization.Translate(row.title),
            Localization.Translate(row.description),
            Localization.Translate(row.description2)
        );
    }

    /// <summary>
    /// Returns the panel's texts in the same order as AnnouncementOf, so a single comparison of the
    /// two tuples checks title and both descriptions.
    /// </summary>
    static (string, string, string) ShownAnnouncement()
    {
        var panel = Dailyman_Panel.Instance;
        return (panel.txtTitle.Text, panel.txtDesc.Text, panel.txtDesc2.Text);
    }

    [Fact]
    public void A_line_whose_reward_is_unknown_pays_nothing_and_still_ends()
    {
        using var game = Play.NewVillage(prepare: save =>
        {
            // The line is in the save before play starts, so the King speaks it at once and no
            // announcement is needed.
            save.dailyman_Text_Inventory.Add([
                new()
                {
                    // The quantity is above zero, so a payment would be due if the reward's name
                    // could be found; the unknown name is the one thing that stops it.
                    notification = "Have a unicorn.",
                    reward = "DROP_UNICORN",
                    quantity = 3,
                },
            ]);
        });
        int flights = 0;
        // Gifts are reported through this static event, one call per flying icon, so a count of
        // zero means that nothing was paid.
        Dailyman_Text_Hint.onFlySpecificIcon += _ => flights++;

        // One tap finishes the speech because there is a single line.
        game.TapInWorld(Dailyman_Text_Hint.Instance.objTextBubbleOnKing);

        Assert.Equal((0, false), (flights, game.IsKingSpeaking));
        // The line must also leave the save, or the King would say it again after a restart.
        Assert.Empty(game.Save.dailyman_Text_Inventory.datas);
    }

    [Fact]
    public void Every_announcement_has_its_texts_and_a_line_for_the_King_with_an_icon()
    {
        using var game = Play.NewVillage();
        foreach (var row in game.Database.unlock_List.datas)
        {
            // The term itself is passed as the failure message, so a missing translation is named
            // in the test's output.
            Assert.All(
                [row.title, row.description, row.description2],
                term => Assert.True(Localization.HasTerm(term), term)
            );
            Assert.NotEmpty(row.notifications);
            Assert.All(row.notifications, line => Assert.NotNull(IconDataHolder.Instance.GetSprite(line.icon)));
            // Lines without a quantity pay nothing and may leave the reward unset. For the others
            // the name must resolve, because an unknown reward is passed over silently in play and
            // a misspelt one would show up nowhere else.
            Assert.All(
                row.notifications.Where(line => line.quantity > 0),
                line => Assert.NotNull(game.Database.GetResourcesDrop(line.reward))
            );
        }
    }

    /// <summary>
    /// The second value is what the feature's own event adds to the list; it is empty for treasure,
    /// throne and map, which raise the general event alone.
    /// </summary>
    [Theory]
    [InlineData(Unlock_Type.explorer, "explorer")]
    [InlineData(Unlock_Type.stamina, "stamina")]
    [InlineData(Unlock_Type.iap, "iap")]
    [InlineData(Unlock_Type.museum, "museum")]
    [InlineData(Unlock_Type.dungeon, "dungeon")]
    [InlineData(Unlock_Type.miner, "miner")]
    [InlineData(Unlock_Type.boar, "boar")]
    [InlineData(Unlock_Type.portal, "portal")]
    [InlineData(Unlock_Type.treasure, "")]
    [InlineData(Unlock_Type.throne, "")]
    [InlineData(Unlock_Type.map, "")]
    public void A_confirmed_feature_is_heard_once_by_its_own_listeners_only(Unlock_Type type, string typed)
    {
        using var game = Play.NewVillage();
        string key = game.Holder.m_UnlockList.GetData(type)!.unlockFeature;
        // Removing the key from the unlocked list and adding it to the ready list where it is
        // missing makes the feature pending, whatever state the new village gave it.
        game.Save.unlockedFeatures.Remove(key);
        if (!game.Save.readyToUnlockedFeatures.Contains(key))
            game.Save.readyToUnlockedFeatures.Add(key);
        List<string> heard = [];
        // The general event passes the feature's key, while the others carry no argument and are
        // told apart by the word each handler adds.
        Dailyman_Controller.onUnlock += feature => heard.Add(feature);
        Dailyman_Controller.onUnlockExplorer += () => heard.Add("explorer");
        Dailyman_Controller.onUnlockStamina += () => heard.Add("stamina");
        Dailyman_Controller.onUnlockIAP += () => heard.Add("iap");
        Dailyman_Controller.onUnlockMuseum += () => heard.Add("museum");
        Dailyman_Controller.onUnlockDungeon += () => heard.Add("dungeon");
        Dailyman_Controller.onUnlockMiner += () => heard.Add("miner");
        Dailyman_Controller.onUnlockBoar += () => heard.Add("boar");
        Dailyman_Controller.onUnlockPortal += () => heard.Add("portal");

        Dailyman_Controller.Instance.Unlock();
        // Nothing is pending any more: a second confirmation changes nothing.
        Dailyman_Controller.Instance.Unlock();

        // The comparison is by order too: the general event comes first and the feature's own
        // after it. For the miner the list is his key and then "miner"; for the treasure it is the
        // key alone. A second round of events would make the list longer and fail.
        Assert.Equal(typed == "" ? [key] : [key, typed], heard);
        Assert.Equal(1, game.Save.unlockedFeatures.Count(feature => feature == key));
    }

    [Fact]
    public void Features_ready_together_are_unlocked_oldest_first_and_announced_again_after_a_restart()
    {
        // STAMINA is in both lists and so is no longer pending; the first confirmation must skip
        // it and take TREASURE, the next in the ready list.
        using var game = Play.NewVillage(prepare: save =>
            (save.readyToUnlockedFeatures, save.unlockedFeatures) = (["STAMINA", "TREASURE", "MAP"], ["STAMINA"])
        );
        game.ComeBack(1.Seconds());
        game.ConfirmAnnouncement();
        Assert.Equal(["STAMINA", "TREASURE"], game.Save.unlockedFeatures);

        // One confirmation unlocks one feature. MAP is still pending after it, so the herald is
        // waiting again on return.
        game.ComeBack(1.Seconds());
        Assert.True(game.IsHeraldWaiting);
        game.ConfirmAnnouncement();
        Assert.Equal(["STAMINA", "TREASURE", "MAP"], game.Save.unlockedFeatures);
    }

    [Fact]
    public void The_Kings_collect_bubble_makes_way_while_he_speaks_and_comes_back_after_his_last_line()
    {
        using var game = Play.NewVillage(prepare: save =>
            save.dailyman_Text_Inventory.Add([new() { notification = "One." }, new() { notification = "Two." }])
        );
        var speech = Dailyman_Text_Hint.Instance;
        // The first line is up as soon as the village starts, and the collect bubble's canvas is
        // switched off with it.
        Assert.Equal(("One.", false), (speech.txtInBubble.Text, speech.canvasAnotherBubble!.Enabled));

        // Each tap on the King's bubble ends the current line; the collect bubble must stay hidden
        // between the first and the second.
        game.TapInWorld(speech.objTextBubbleOnKing);
        Assert.Equal(("Two.", false), (speech.txtInBubble.Text, speech.canvasAnotherBubble.Enabled));

        game.TapInWorld(speech.objTextBubbleOnKing);
        Assert.False(game.IsKingSpeaking);
        Assert.True(speech.canvasAnotherBubble.Enabled);
    }

    [Fact]
    public void The_King_speaking_of_a_new_feature_takes_the_camera_and_his_gift_flies_whole_from_him()
    {
        using var game = Play.NewVillage(prepare: save =>
            (save.readyToUnlockedFeatures, save.unlockedFeatures) = (["STAMINA"], [])
        );
        List<(float, Currency_Type)> gifts = [];
        List<Vector2> starts = [];
        // Subscribed before the confirmation, so no flight can be missed.
        Dailyman_Text_Hint.onFlySpecificIcon += fly =>
        {
            gifts.Add((fly.amount, fly.currencyType));
            starts.Add(fly.pos);
        };
        var camera = Camera_Lerp_To_Target.Instance;
        // The camera is pushed well away from the King first; otherwise it might stand over him
        // already and the check would prove nothing.
        camera.ForceSetPositionTo(Maths.OnGround(12, -9));

        game.ConfirmAnnouncement();
        // Long enough for the camera to glide to its place.
        game.Run(1.5f);

        // The camera settles one unit along Z from the King. Both points are flattened, so the
        // camera's height does not enter into the distance.
        var kingInView = King.Instance.Position + Vector3.UnitZ;
        Assert.Equal(0, Vector2.Distance(camera.Position.Flat(), kingInView.Flat()), 0.05f);
        game.HearTheKingOut();
        // Equality with a one-element list means that the whole 15 travels in one flight and is
        // not split; it also makes reading the first start below valid.
        Assert.Equal([(15f, Currency_Type.Food)], gifts);
        Assert.Equal(0, Vector2.Distance(Camera.Main.WorldToScreen(King.Instance.Position), starts[0]), 1);
    }

    [Fact]
    public void An_announcement_shows_the_picture_of_its_own_feature_and_the_treasure_none()
    {
        using var game = Play.NewVillage();
        var panel = Dailyman_Panel.Instance;
        // The order has to match the panel's own array of pictures, since the two are compared
        // position by position below. Treasure is left out, so for it every picture is expected to
        // be hidden.
        Unlock_Type[] pictured =
        [
            Unlock_Type.boar,
            Unlock_Type.explorer,
            Unlock_Type.iap,
            Unlock_Type.miner,
            Unlock_Type.museum,
            Unlock_Type.stamina,
            Unlock_Type.throne,
            Unlock_Type.map,
            Unlock_Type.dungeon,
            Unlock_Type.portal,
        ];
        foreach (var type in Enum.GetValues<Unlock_Type>())
        {
            // Making this key the sole ready one and clearing the unlocked list leaves exactly one
            // pending feature for the panel to illustrate.
            string key = game.Holder.m_UnlockList.GetData(type)!.unlockFeature;
            (game.Save.readyToUnlockedFeatures, game.Save.unlockedFeatures) = ([key], []);

            panel.UpdateIllustration(Dailyman_Panel.Pending);

            var shown = panel.objIllustrations.Select(picture => picture.ActiveSelf);
            Assert.Equal(pictured.Select(each => each == type), shown);
        }
    }

    [Fact]
    public void The_explorer_is_readied_by_the_worker_that_reaches_the_milestone_and_extra_workers_do_not_count()
    {
        using var game = Play.NewVillage();
        // One more than the starting crew, so the next worker who counts is the one that reaches
        // the milestone.
        game.Tuning.explorerUnlockAtWorkerCount = Play.FirstWorkers.Length + 1;
        // Set far out of reach, so the workers added here do not also ready the shop.
        game.Tuning.workerCountNeedToShowIAPShopButton = 99;
        string explorer = game.Holder.m_UnlockList.GetData(Unlock_Type.explorer)!.unlockFeature;

        // An extra worker joins the village but not the tally, so the milestone is still one short
        // after him.
        King.Instance.AddWorker(Trade.Woodcutter, isExtra: true);
        Assert.DoesNotContain(explorer, game.Save.readyToUnlockedFeatures);

        King.Instance.AddWorker(Trade.Woodcutter);
        Assert.Contains(explorer, game.Save.readyToUnlockedFeatures);
    }

    [Fact]
    public void Stamina_waits_for_the_first_builder_of_the_village_s_own()
    {
        using var game = Play.NewVillage(prepare: save =>
        {
            (save.readyToUnlockedFeatures, save.unlockedFeatures) = ([], []);
            // The builders of the starting crew would ready stamina by themselves, so they are
            // taken out of the save before play.
            save.GetWorldData().save_Workers.datas.RemoveAll(worker => worker.worker_Group_Type == Trade.Builder);
        });
        // Both worker-count milestones are put out of reach, so the ready list can hold nothing
        // but what a builder brings.
        game.Tuning.explorerUnlockAtWorkerCount = game.Tuning.workerCountNeedToShowIAPShopButton = 99;
        King.Instance.AddWorker(Trade.Woodcutter);
        // The woodcutter is of the wrong trade and this builder is an extra one; neither may ready
        // stamina.
        King.Instance.AddWorker(Trade.Builder, isExtra: true);
        Assert.Empty(game.Save.readyToUnlockedFeatures);

        King.Instance.AddWorker(Trade.Builder);
        Assert.Equal(["STAMINA"], game.Save.readyToUnlockedFeatures);
    }
}
