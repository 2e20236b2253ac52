/*
 * Plays whole villages to check what is drawn over them: counters and their icons, bars that slide
 * in and out, toasts, save warnings and the size of text. A test prepares a save, starts a Play,
 * acts by tap or by direct call, lets time run and reads the labels. The bars slide out when left
 * alone for timeToHideMenu, so tests that need them call WakeHud first. Giving a resource changes
 * the stored amount, while firing the fly effect only animates the counter toward it, so reward
 * tests do both.
 */
namespace Vessagard.Game.Tests;

public class HudTests
{
    // The shipped currencies look alike in every world, so the test gives wood a look of the second world's own.
    [Fact]
    public void A_counter_takes_the_icon_of_the_world_it_starts_in()
    {
        using var game = Play.NewVillage(prepare: save =>
        {
            Play.ReadyForPortals(save);
            save.portalToken = 1;
        });
        var wood = game.Database.GetResourcesDataByCurrencyType(Currency_Type.Wood);
        var (plain, marsh) = (wood.icon, Art.Get("wild/marsh/tree2_whole"));
        // A single skin entry is enough: world 1 takes its icon from it, while world 0 keeps the
        // plain one.
        wood.skinDatas = [new Base_Scriptable_Object.SkinData { icon = marsh }];
        // Looked up anew on each call, so that it reads the icon in the scene as it stands after a
        // warp.
        Sprite? WoodIcon() =>
            Scene.FindAll<Currency_Icon_Changer>().Single(icon => icon.resources_Data == wood).imgs.Sprite;

        game.OpenWorldMap();
        game.WarpTo(1);
        Assert.Same(marsh, WoodIcon());

        game.OpenWorldMap();
        game.WarpTo(0);
        Assert.Same(plain, WoodIcon());
    }

    [Fact]
    public void The_bars_wait_for_the_first_collect_hide_when_idle_and_stay_under_a_panel()
    {
        // With 0 here the bars have not been introduced yet, so WakeHud alone cannot bring them in
        // until ShowUpperBarForFirstTime has been called.
        using var game = Play.NewVillage(prepare: save => save.isShowUpperPanelFirstTime = 0);
        var idle = game.Tuning.timeToHideMenu + 1;
        game.WakeHud();
        Assert.False(game.CanTap("Settings"));

        Lower_Panel.Instance.ShowUpperBarForFirstTime();
        game.Run(0.5f);
        Assert.True(game.CanTap("Settings"));
        // Without the shop or the portal, the lower bar stays out of sight.
        Assert.False(Lower_Panel.Instance.isLowerPanelEnabled);
        Assert.NotEqual(Lower_Panel.KeyShown, Lower_Panel.Instance.animator.GetInt("key"));
        game.Run(idle);
        Assert.False(game.CanTap("Settings"));

        // An open panel holds the upper bar for longer than the idle time; the countdown takes
        // effect again only after the panel closes.
        var settings = game.OpenSettings();
        game.Run(idle);
        Assert.True(Lower_Panel.Instance.isUpperBarOpen);
        game.Tap(settings.btnClose);
        game.Run(idle);
        Assert.False(Lower_Panel.Instance.isUpperBarOpen);
    }

    [Fact]
    public void A_drag_brings_the_bars_and_lets_go_of_the_follow_but_no_input_does_in_the_museum_or_a_world_switch()
    {
        using var game = Play.NewVillage(prepare: save => Play.Unlock(save, Unlock_List.Unlock_Type.portal));
        var (bars, idle) = (Lower_Panel.Instance, game.Tuning.timeToHideMenu + 1);
        Assert.True(bars.isLowerPanelEnabled);
        // The lower bar comes in with the upper one as soon as it has its portal button.
        Assert.Equal(Lower_Panel.KeyShown, bars.animator.GetInt("key"));
        game.WakeHud();
        game.Run(idle);
        // Each flag is up only while the input arrives, so a bar that is still closed afterwards
        // shows that the input was ignored. Both flags are static, and lowering them before the
        // assert keeps a failure here from reaching other tests.
        foreach (
            var gate in new Action<bool>[]
            {
                on => Museum.isUsing = on,
                on => Play_Scene_Controller.isCameraZoomWorldSwitching = on,
            }
        )
        {
            gate(true);
            game.WakeHud();
            gate(false);
            Assert.False(bars.isUpperBarOpen);
        }

        // The camera is given a target first, so that the drag has something to let go of.
        Camera_Follow_Target.Instance.FollowTarget(King.Instance.Node);
        game.Drag(new Vector2(150, 300), new Vector2(350, 300));
        Assert.Null(Camera_Follow_Target.Instance.target);
        Assert.Equal((true, Lower_Panel.KeyShown), (bars.isUpperBarOpen, bars.animator.GetInt("key")));

        // In automatic-order play a closed panel leaves the bars up until the next input.
        game.Tuning.isAutomaticOrder = true;
        game.Tap(game.OpenSettings().btnClose);
        game.Run(idle);
        Assert.True(bars.isUpperBarOpen);
    }

    /// <summary>Ways a player goes off somewhere that takes the screen from the village, and comes back.</summary>
    static readonly (string Path, Func<Play> Start, Action<Play> GoAndComeBack)[] Outings =
    [
        (
            "a treasure dug up and seen in the museum",
            () => Play.ExplorersVillage(isMuseumOpen: true, save => save.InitializeWorldData(1, 0)),
            game =>
            {
                // The order matters: the hole is discovered, an explorer is sent by the button
                // over it, and the museum is visited only after the return.
                var hole = Scene.Find<Treasure_Hole>()!;
                game.Discover(hole.object_Resources);
                game.SendExplorerBy(hole.objDiscoveryWorldUI);
                game.AwaitExplorersReturn();
                game.EnterMuseum();
                game.LeaveMuseum();
            }
        ),
        (
            "a trip to another world",
            () =>
                Play.NewVillage(prepare: save =>
                {
                    Play.ReadyForPortals(save);
                    save.portalToken = 1;
                }),
            game =>
            {
                game.OpenWorldMap();
                game.WarpTo(1);
            }
        ),
        (
            "a trip to another world, and the news that greets it",
            () =>
                Play.NewVillage(prepare: save =>
                {
                    Play.ReadyForPortals(save);
                    save.portalToken = 1;
                }),
            game =>
            {
                // Set before the warp, because the news comes up on arrival in the other world.
                game.ShowsWhatsNew = true;
                game.OpenWorldMap();
                game.WarpTo(1);
                game.RunUntil(() => WhatNewPanel.Instance.IsShow, 10);
                // Read for longer than the bars wait before they slide out.
                game.Run(game.Tuning.timeToHideMenu + 1);
                game.DismissNews();
            }
        ),
        (
            "the intro, played again at a start that finds it unwatched",
            () => Play.NewVillage(prepare: save => save.cutSceneWatched.Remove(Save.IntroCutsceneId)),
            game =>
            {
                // Makes sure the intro really is running, since the wait below would otherwise
                // prove nothing.
                Assert.True(Cutscene.isUsing);
                // Watched for longer than the bars wait before they slide out.
                game.Run(game.Tuning.timeToHideMenu + 1);
                game.SkipIntro();
            }
        ),
        (
            "the social connect panel",
            () => Play.ShopVillage(),
            game =>
            {
                game.TapAndSettle(game.OpenSettings().btnFacebookConnect);
                game.TapAndSettle(FacebookConnectPanel.Instance.btnConnect);
                game.AnswerSheet();
                game.TapAndSettle(FacebookConnectPanel.Instance.btnOkay);
            }
        ),
    ];

    /// <summary>
    /// Only the path goes into the test data; the test finds the delegates again by that text, so
    /// each path must be unique or Single throws.
    /// </summary>
    public static TheoryData<string> OutingPaths => [.. Outings.Select(outing => outing.Path)];

    [Theory]
    [MemberData(nameof(OutingPaths))]
    public void Once_nothing_holds_the_screen_the_counters_the_gear_and_the_lower_bar_are_back(string path)
    {
        var (_, start, goAndComeBack) = Outings.Single(outing => outing.Path == path);
        using var game = start();
        var bars = Lower_Panel.Instance;

        goAndComeBack(game);
        // Gives the bars time to slide in, yet stays well short of the time after which they would
        // hide again.
        game.Run(1);

        Assert.True(game.CanTap("Settings"));
        Assert.Equal(Lower_Panel.KeyShown, bars.animatorUpper.GetInt("key"));
        // Outings from a village whose lower bar is not enabled check only the upper one.
        if (bars.isLowerPanelEnabled)
            Assert.Equal(Lower_Panel.KeyShown, bars.animator.GetInt("key"));
        // They still slide out when left alone.
        game.Run(game.Tuning.timeToHideMenu + 1);
        Assert.False(game.CanTap("Settings"));
    }

    [Fact]
    public void In_the_smallest_window_no_text_of_the_hud_or_a_panel_is_under_twelve_pixels()
    {
        using var game = Play.NewVillage(prepare: save =>
            Play.Unlock(save, Unlock_List.Unlock_Type.iap, Unlock_List.Unlock_Type.portal)
        );
        // Lists the labels whose letters come out under twelve pixels, leaving out those on a
        // world canvas. A label's letter size is multiplied by the scale of its canvas, so 20 at a
        // scale of 0.5 counts as 10 and is listed. The NotEmpty check stops a screen without
        // labels from passing.
        List<string> TooSmall()
        {
            var labels = game.VisibleLabels().FindAll(label => label.Node.GetInParent<WorldCanvas>() == null);
            Assert.NotEmpty(labels);
            return labels
                .Where(label => label.SmallestLetters * label.Node.GetInParent<Canvas>()!.Scale < 12)
                .Select(label => $"{label.Node.Path}: {label.Text}")
                .ToList();
        }

        foreach (var shape in new[] { new Vector2(900, 360), new Vector2(300, 1200) })
        {
            // The wide and the tall shape both go through the desktop's own minimum, so the test
            // follows that limit if it changes.
            var window = Vessagard.Desktop.ScreenSize.AtLeast(shape);
            game.Resize((int)window.X, (int)window.Y);
            game.WakeHud();
            Assert.Empty(TooSmall());
            game.OpenRequest(Worker_Group.Worker_Group_Type.Woodcutter);
            Assert.Empty(TooSmall());
            game.Decline();
        }
    }

    [Fact]
    public void A_reward_flies_to_its_counter_which_counts_up_and_gives_up_its_mystery()
    {
        using var game = Play.NewVillage();
        game.WakeHud();
        Assert.Equal("??", game.Counter(Currency_Type.Stone));
        var stone = EffectOf(Currency_Type.Stone);
        game.Give(300, Currency_Type.Stone);
        stone.OnFireParticle(new(Screen.Size / 2, 300, Currency_Type.Stone));
        // The number of icons does not follow the amount: 300 stone fly as 5 icons.
        Assert.Equal(5, stone.objectList.Count);

        var shown = new List<string>();
        game.RunUntil(
            () =>
            {
                // The text is recorded on each frame, before the end is tested, so that the values
                // on the way up can be examined.
                shown.Add(game.Counter(Currency_Type.Stone));
                return stone.objectList.Count == 0;
            },
            3
        );
        // A value strictly between 0 and 300 proves that the counter climbed and did not jump;
        // TryParse passes over the "??" shown before.
        Assert.Contains(shown, text => int.TryParse(text, out var amount) && amount is > 0 and < 300);
        Assert.Equal("300", game.Counter(Currency_Type.Stone));
        Assert.True(game.Save.isStoneIconSeen);
        Assert.False(Resource_Bar.Instance.stoneMystery.ActiveSelf);
        // Icons back in the pool keep the position where they landed, so the landing place can
        // still be read from them.
        Assert.All(
            stone.objectPool,
            icon => Assert.Equal(0, Vector2.Distance(icon.Rect.ScreenPosition, stone.endPos!.Rect.ScreenPosition), 0.5)
        );

        // Spending everything must show a plain 0, as the mystery does not return once the stone
        // has been seen.
        game.World.inventory.UseResourcesFromStorage(300, Currency_Type.Stone);
        Assert.Equal("0", game.Counter(Currency_Type.Stone));
    }

    [Fact]
    public void Icons_land_on_a_panels_counter_a_thrown_target_or_the_fallback()
    {
        using var game = Play.NewVillage();
        game.WakeHud();
        var gems = EffectOf(Currency_Type.Gem);
        // Launches one icon and returns where it came down. The icon is picked up straight after
        // the launch, because it leaves objectList on landing; a launch that puts no icon there at
        // once would throw at the index.
        Vector2 LandingOf(Action launch)
        {
            launch();
            var icon = gems.objectList[0];
            game.RunUntil(() => gems.objectList.Count == 0, 3);
            return icon.Rect.ScreenPosition;
        }
        void Grant() => gems.OnFireParticle(new(Vector2.Zero, 1, Currency_Type.Gem));

        var panel = Node.NewUi("Panel");
        var counter = panel.AddCurrencyCounter(Currency_Type.Gem);
        // A gem counter on an open panel takes the icon in place of the one on the bar.
        Scene.Spawn(panel, Scene.Find<Panel_Spawner>()!.panelParentTo);
        game.Give(1, Currency_Type.Gem);
        Assert.True(counter.Node.Rect.ScreenBounds.Contains(LandingOf(Grant)));
        Assert.Equal("1", counter.m_Text.Text);

        // With the panel hidden, its counter must no longer draw the icon, and the throw heads for
        // the panel's own place at the middle of the screen.
        panel.SetActive(false);
        var throwsEnded = 0;
        Cut_In_Resources_Fly.onResourcesFlyEnd += () => throwsEnded++;
        var thrown = LandingOf(() =>
            gems.endPos!.Get<Cut_In_Resources_Fly>()!.Request_Panel_onThrowResources(panel, Currency_Type.Gem)
        );
        Assert.Equal(0, Vector2.Distance(thrown, Screen.Size / 2), 0.5);

        // With the bars forced away, a plain grant lands on the collapse target instead of the
        // counter.
        Lower_Panel.Instance.ForceHide();
        Assert.Equal(0, Vector2.Distance(LandingOf(Grant), gems.m_CollapseTarget!.Rect.ScreenPosition), 0.5);
        // Two flights have ended since the handler was added, one thrown and one granted, so a
        // count of 1 shows that only the throw raises the event.
        Assert.Equal(1, throwsEnded);
    }

    [Fact]
    public void Toasts_pop_ups_and_fades_run_on_game_time_and_bubbles_on_plain_time()
    {
        using var game = Play.NewVillage();
        var emoji = Bubble_Template.Emoji(Scene.Spawn(new Node("Actor")), 2);
        // Slow motion cuts game time to a tenth: after a run of 5 the fade of 1 stands at 0.5,
        // while the bubble's 2 are long over.
        Debugger.SetSlowMotion(true);
        emoji.SetEmojiBubble(true, Emoji_Bubble.EmojiType.Sad, 2);
        Not_Enough_Cost.Instance.Show("Cooldown!");
        Unload_Pop_Up.Instance.ShowWorldPopUp(Vector3.One, "+1");
        Fade_Screen.Instance.Fade(true, 1);
        game.Run(5);
        Assert.False(emoji.m_IsUsing || emoji.Node.ActiveSelf);
        Assert.Contains("Cooldown!", game.VisibleTexts());
        Assert.Equal(0.5, Fade_Screen.Instance.imgFadeScreen.Alpha, 0.02);
        var popUp = Assert.Single(Unload_Pop_Up.Instance.inUsed);

        Debugger.SetSlowMotion(false);
        game.Run(1.1f);
        Assert.DoesNotContain("Cooldown!", game.VisibleTexts());
        Unload_Pop_Up.Instance.ShowWorldPopUp(Vector3.One, "+2");
        // The first pop-up has finished by now, so the second showing must reuse the same object
        // and not make another.
        Assert.Equal([popUp], Unload_Pop_Up.Instance.inUsed);
    }

    [Fact]
    public void A_currency_once_held_shows_its_zero_and_the_rarer_ones_open_by_themselves_only_once()
    {
        // Stone is marked as seen while none is stored, which separates a currency at zero from
        // one never held, such as copper with its "??".
        using var game = Play.NewVillage(prepare: save => save.isStoneIconSeen = true);
        var bar = Resource_Bar.Instance;
        game.WakeHud();
        Assert.Equal(0, game.Stored(Currency_Type.Stone));
        Assert.Equal(("0", false), (bar.txtStone.Text, bar.stoneMystery.ActiveSelf));
        Assert.Equal(("??", true), (bar.txtCopper.Text, bar.copperMystery.ActiveSelf));

        bool IsOpen() => bar.objAdditionalCurrencyBars[0].ActiveSelf;
        Assert.False(IsOpen());
        game.World.inventory.StoreResources(3, Currency_Type.Wood);
        // The first collect opens the extra bars by itself. After the player has closed them, the
        // second collect must leave them closed.
        game.Collect();
        Assert.True(IsOpen());
        game.Tap(bar.btnOpenCloseAdditionalCurrencyBar!);
        Assert.False(IsOpen());
        game.World.inventory.StoreResources(3, Currency_Type.Wood);
        game.Collect();
        Assert.False(IsOpen());
    }

    [Fact]
    public void A_counter_at_the_largest_balance_shows_that_balance()
    {
        using var game = Play.NewVillage(prepare: save =>
        {
            save.gem = int.MaxValue;
            Play.Unlock(save, Unlock_List.Unlock_Type.iap);
        });
        game.Run(1);
        // The bar cuts the largest int down to 2.14B, while the shop has room for all ten digits.
        Assert.Contains("2.14B", game.VisibleTexts());
        var shop = game.OpenShop();
        Assert.Contains($"{int.MaxValue}", game.VisibleTexts());

        // A reward counts up past the stored amount, which the store itself never goes above.
        shop.currencyGem.Increase(500);
        var shown = new HashSet<string>();
        // Every frame's text goes into a set, so a single frame above the balance, or one wrapped
        // round to a negative number, would add a second entry and fail the comparison.
        for (int frame = 0; frame < 60; frame++)
        {
            game.Step();
            shown.Add(shop.currencyGem.m_Text.Text);
        }
        Assert.Equal([$"{int.MaxValue}"], shown);
    }

    /// <summary>
    /// The six currencies account for six counters; with one gem counter in the shop and one on the
    /// added panel, the test below expects 8.
    /// </summary>
    static readonly Currency_Type[] Counted =
    [
        Currency_Type.Food,
        Currency_Type.Wood,
        Currency_Type.Stone,
        Currency_Type.Gem,
        Currency_Type.Marble,
        Currency_Type.Key,
    ];

    /// <summary>
    /// The rows sit at the edges of the format: 99,999,999 is still shown whole on the bar, while
    /// 123,456,789 is cut to 123M. 999,999,999 must not round up to 1B. 16,777,217 is 2^24 + 1, the
    /// first whole number a float cannot hold, so counting in floats would show 16777216.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, "2.14B", "2147483647")]
    [InlineData(1_000_000_000, "1B", "1000000000")]
    [InlineData(999_999_999, "999M", "999999999")]
    [InlineData(123_456_789, "123M", "123456789")]
    [InlineData(99_999_999, "99999999", "99999999")]
    [InlineData(16_777_217, "16777217", "16777217")]
    [InlineData(86, "86", "86")]
    public void Every_counter_shows_its_amount_inside_its_box_whole_or_cut_short_in_every_language(
        int amount,
        string onTheBar,
        string onAPanel
    )
    {
        using var game = Play.NewVillage(prepare: save => Play.Unlock(save, Unlock_List.Unlock_Type.iap));
        game.WakeHud();
        game.OpenShop();
        var panel = Node.NewUi("Panel");
        panel.AddCurrencyCounter(Currency_Type.Gem);
        Scene.Spawn(panel, Scene.Find<Panel_Spawner>()!.panelParentTo);
        foreach (var currency in Counted)
            Hold(game, amount, currency);
        var counters = Scene.FindAll<Currency_Lerp>(includeInactive: true);
        Assert.Equal(Counted.Length + 2, counters.Count);

        // Every language that can be shown is tried, since a change of language may change how
        // wide the text is; Refresh then writes the bar's labels again.
        foreach (var code in Localization.LanguageCodes.Where(Localization.CanShow))
        {
            Localization.SetLanguage("", code);
            Resource_Bar.Instance.Refresh();
            Assert.Equal(
                [onTheBar, onTheBar, onTheBar, onTheBar],
                new[]
                {
                    Resource_Bar.Instance.txtFood,
                    Resource_Bar.Instance.txtStone,
                    Resource_Bar.Instance.txtCopper,
                    Resource_Bar.Instance.txtGem,
                }.Select(label => label.Text)
            );
            foreach (var counter in counters)
            {
                // Ends the count-up at once, so that the text measured and compared is the final
                // one.
                counter.ForceEndLerpLatestInInventory();
                Assert.False(counter.m_Text.Overflows, $"{counter.Node.Path} in {code}: {counter.m_Text.Text}");
                Assert.Equal(counter.isOnPanel ? onAPanel : onTheBar, counter.m_Text.Text);
            }
        }
    }

    /// <summary>
    /// The null row covers a count without a capacity.
    /// </summary>
    [Theory]
    [InlineData(3, 34)]
    [InlineData(99, 120)]
    [InlineData(999, 999)]
    [InlineData(999, null)]
    public void The_worker_count_shows_workers_and_capacity_inside_its_pill_at_a_readable_size(
        int workers,
        int? capacity
    )
    {
        using var game = Play.NewVillage();
        var count = King.Instance.worker_Count;
        count.UpdateWorkerCount(Worker_Count.Text(workers, capacity));

        var label = count.txtWorkerCount;
        Assert.False(label.Overflows, label.Text);
        // Text that fits its pill only by shrinking below the smallest font size fails here, even
        // though it does not overflow.
        Assert.True(label.SmallestLetters >= Label.SmallestFontSize, $"{label.Text}: {label.SmallestLetters}");
    }

    /// <summary>
    /// The second value is the number of figures kept. 2,147,483,647 gives 2.14B with 3 and 2B with
    /// 1, and 1,999,999,999 with 1 gives 1B, where rounding would claim 2B. 10,050,000 with 3 is
    /// cut to 10.0, and the idle zero is dropped. Below 1,000 there is nothing to shorten and the
    /// result is null.
    /// </summary>
    [Theory]
    [InlineData(2_147_483_647, 3, "2.14B")]
    [InlineData(2_147_483_647, 2, "2.1B")]
    [InlineData(2_147_483_647, 1, "2B")]
    [InlineData(1_999_999_999, 1, "1B")]
    [InlineData(999_999_999, 3, "999M")]
    [InlineData(10_050_000, 3, "10M")]
    [InlineData(12_345, 3, "12.3K")]
    [InlineData(1_000, 3, "1K")]
    [InlineData(999, 3, null)]
    public void A_shortened_amount_is_cut_and_never_rounded_up_past_what_is_held(
        int amount,
        int figures,
        string? shown
    ) => Assert.Equal(shown, Counter_Text.Shortened(amount, figures));

    /// <summary>
    /// Brings the stored amount to exactly the one asked for, giving what is missing or spending
    /// what is over. The closing check fails the test at once if the store did not take the amount.
    /// </summary>
    static void Hold(Play game, int amount, Currency_Type currency)
    {
        var more = amount - game.Stored(currency);
        if (more > 0)
            game.Give(more, currency);
        else
            game.World.inventory.UseResourcesFromStorage(-more, currency);
        Assert.Equal(amount, game.Stored(currency));
    }

    [Fact]
    public void A_damaged_save_is_owned_up_to_once()
    {
        using var game = Play.NewVillage();
        // Waits up to 1 for the message and returns false if it does not come, so the same helper
        // can check that it is absent.
        bool IsTold() => game.TryRunUntil(() => game.VisibleTexts().Any(text => text.Contains("damaged save")), 1);
        Assert.False(IsTold());

        game.Minimise();
        // Minimising makes the game save, so the backup is spoilt only afterwards; the next start
        // then finds the torn text.
        DataFolder.WriteText(Data_File.Backup, "{ torn");
        game.Kill();
        game.ComeBack(TimeSpan.Zero);
        Assert.True(IsTold());
        // A second start from the same folder must stay silent, as the damage has already been
        // told.
        game.ComeBack(TimeSpan.Zero);
        Assert.False(IsTold());
    }

    [Fact]
    public void A_save_that_fails_is_told_with_its_reason_until_one_goes_through_and_the_next_ones_still_try()
    {
        using var game = Play.NewVillage();
        var told = new List<string?>();
        // Leaving makes the game try to save, and the warning is read shortly after the return,
        // with null recorded when there is none. The further 9 let a warning fade, so that the
        // next round cannot read an old one. SingleOrDefault throws if two warnings show at once.
        void LeaveAndReturn()
        {
            game.Minimise();
            game.Restore();
            game.Run(1);
            told.Add(game.VisibleTexts().SingleOrDefault(text => text.Contains("could not be saved")));
            game.Run(9);
        }

        DataFolder.IsFull = true;
        LeaveAndReturn();
        // The second failure in a row must be told again, which also shows that the first did not
        // stop later attempts.
        LeaveAndReturn();
        DataFolder.IsFull = false;
        game.Give(7, Currency_Type.Gem);
        LeaveAndReturn();
        // Read back from disk, since a missing warning alone would not prove that the gems were
        // written.
        Assert.Equal(7, Json.Read<Save>(DataFolder.ReadText(Data_File.Save)).gem);

        // A folder standing where the temporary file goes refuses the write, whatever rights the tests run with.
        Directory.CreateDirectory(DataFolder.PathOf(Data_File.Save + ".tmp"));
        LeaveAndReturn();
        Assert.Equal(
            [
                "Your village could not be saved:\nthe disk is full. The game keeps trying.",
                "Your village could not be saved:\nthe disk is full. The game keeps trying.",
                null,
                "Your village could not be saved:\nthe folder cannot be written to. The game keeps trying.",
            ],
            told
        );
    }

    [Fact]
    public void A_disk_that_is_full_at_the_start_is_told_at_the_start_and_until_a_save_goes_through()
    {
        using var game = Play.NewVillage();
        // The game is closed before the disk fills up, so the start that follows is the first to
        // meet the full disk.
        game.Close();
        DataFolder.IsFull = true;
        game.ComeBack(TimeSpan.Zero);
        bool IsTold() => game.VisibleTexts().Any(text => text.Contains("the disk is full"));

        game.Run(1);
        Assert.True(IsTold());
        // Long enough to tell a warning that keeps up from one that shows only at the start.
        game.Run(20);
        Assert.True(IsTold());
        DataFolder.IsFull = false;
        // The warning may go only after a write has succeeded, so the test waits for the backup
        // and not just for free space.
        game.WaitForBackup();
        game.Run(1);
        Assert.False(IsTold());
    }

    /// <summary>
    /// Single makes a missing effect, or two for the same currency, fail at the lookup.
    /// </summary>
    static UI_Coin_Fly_Effect EffectOf(Currency_Type currency) =>
        Scene.FindAll<UI_Coin_Fly_Effect>().Single(effect => effect.GetCurrencyType() == currency);

    [Fact]
    public void At_the_start_view_no_button_at_the_sides_hides_something_that_can_be_tapped()
    {
        using var game = Play.NewVillage();
        var hud = Scene.FindAll<Hud_Layout>()[0];
        // Names each collider that has a HUD node over one of its sampled points. Points off the
        // screen are skipped, since nobody can tap them, and Distinct merges the up to nine hits
        // that one button can have on one collider.
        List<string> Hidden()
        {
            var hidden = new List<string>();
            foreach (var collider in Scene.FindAll<Collider>().FindAll(IsTappable))
            foreach (var point in Spread(collider.Bounds).Select(Camera.Main.WorldToScreen))
                if (Screen.Bounds.Contains(point) && HitTest.At(point) is { } hit && hit.IsWithin(hud.Node))
                    hidden.Add($"{collider.Node.Path} under {hit.Path}");
            return hidden.Distinct().ToList();
        }

        // Both tall and wide windows are tried, because the columns cover different parts of the
        // village in each.
        foreach (var (width, height) in new[] { (540, 960), (1080, 1920), (1600, 900), (1920, 1080) })
        {
            game.Resize(width, height);
            game.WakeHud();
            // The debug button is the developer's, and no player's build has it.
            foreach (var widget in hud.LeftColumn.Children.Concat(hud.RightColumn.Children))
                widget.SetActive(widget.Name != "Debug Button");
            // Where the intro leaves the camera.
            Camera_Lerp_To_Target.Instance.ForceSetPositionTo(Maths.OnGround(0, 1.5f));
            game.Step();
            Assert.True(Hidden().Count == 0, string.Join("; ", Hidden()));
        }
    }

    /// <summary>
    /// A collider without a tag does not count as something to tap, so a button may cover it.
    /// </summary>
    static bool IsTappable(Collider collider) =>
        collider.Enabled && collider.Node.ActiveInScene && !string.IsNullOrEmpty(collider.Tag);

    /// <summary>Points across a collider's footprint, since a button may cover only its edge.</summary>
    static IEnumerable<Vector3> Spread(Box bounds) =>
        from across in new[] { 0.2f, 0.5f, 0.8f }
        from up in new[] { 0.2f, 0.5f, 0.8f }
        select Maths.OnGround(bounds.Min.X + bounds.Size.X * across, bounds.Min.Y + bounds.Size.Y * up);
}
