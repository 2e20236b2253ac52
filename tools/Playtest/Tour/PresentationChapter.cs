/*
 * Photographs the interface rather than the play: the HUD, the settings with their languages, a
 * restart on a damaged backup, and a sheet holding samples of the widget kit. One village serves
 * all four parts, and each part has to leave the screen clear for the next. Many pictures are
 * timed to fall in the middle of a movement, so the short runs before them decide what they show.
 * ShowKit builds its panel by hand from the kit, with one helper for each group of widgets.
 */
namespace Vessagard.Playtest;

/// <summary>The widget kit, the HUD and the settings.</summary>
public class PresentationChapter : ITourChapter
{
    public string Name => "presentation";

    public void Run(Photographer camera)
    {
        // Both features are unlocked in the save before the village opens, so their parts of the
        // interface are there from the first picture.
        using var game = Play.NewVillage(prepare: save =>
            Play.Unlock(save, Unlock_List.Unlock_Type.iap, Unlock_List.Unlock_Type.portal)
        );
        ShowHud(game, camera);
        ShowSettings(game, camera);
        ShowRestart(game, camera);
        ShowKit(game, camera);
    }

    static void ShowHud(Play game, Photographer camera)
    {
        game.Run(3);
        game.WakeHud();
        camera.Shot("hud", wide: true);

        game.Tap("More Currencies");
        // Placed far out of view, so that the indicator has to point to it from the edge of the
        // screen.
        var farAway = Scene.Spawn(new Node("Raider"), at: Maths.OnGround(60, 20));
        TargetIndicatorController.Instance.AddTargetIndicator(farAway);
        Not_Enough_Cost.Instance.ShowToastMessage(Localization.Translate("museum_wait_tomorrow"));
        Unload_Pop_Up.Instance.ShowWorldPopUp(Maths.OnGround(3, 3.5f), "+12", Art.Get("icons/wood"));
        Bubble_Template
            .Emoji(Scene.Spawn(new Node("Mourner"), at: Maths.OnGround(5, -8)), 0)
            .SetEmojiBubble(true, Emoji_Bubble.EmojiType.Sad, 1);
        Bubble_Template
            .Message(Scene.Spawn(new Node("Speaker"), at: Maths.OnGround(-3, -9)), 0)
            .SetMessageBubble(true, Localization.Translate("loading_screen_loading3"), 1);
        game.Run(0.5f);
        camera.Shot("hud-busy");

        // The arrow finds the new edge only when the game runs a frame.
        var portrait = Screen.Size;
        game.Resize(1600, 900);
        game.Step();
        camera.Shot("hud-busy-wide");
        // The former size is put back, because the pictures that follow are taken at whatever size
        // the screen then has.
        game.Resize((int)portrait.X, (int)portrait.Y);
        TargetIndicatorController.Instance.RemoveTarget();

        game.Wheel(-10);
        // Runs for 1 longer than the tuned delay, so the menu is hidden even if that delay is
        // changed.
        game.Run(game.Tuning.timeToHideMenu + 1);
        camera.Shot("hud-idle-zoomed-out", wide: true);
    }

    static void ShowSettings(Play game, Photographer camera)
    {
        var settings = game.OpenSettings();
        game.Tap(settings.btnClose);
        // Short enough to catch the panel on its way out; the longer run after the picture lets it
        // finish before it is opened again.
        game.Run(0.15f);
        camera.Shot("settings-closing", wide: true);
        game.Run(0.6f);
        game.Tap("Settings");
        // Opening is caught earlier than closing, at 0.06 after the tap.
        game.Run(0.06f);
        camera.Shot("settings-opening", wide: true);
        game.Run(0.5f);
        game.Tap(settings.shakeToggle.btnOn);
        game.Run(0.3f);
        camera.Shot("settings", wide: true);

        game.Tap("Twitter");
        game.Run(0.75f);
        camera.Shot("reward-in-flight", wide: true);
        // Read while the reward is still in flight, as the starting point for the wait. If the
        // counter shows 50, the wait ends at the first other figure, and the picture catches it
        // still counting.
        var gems = game.Counter(Currency_Type.Gem);
        game.RunUntil(() => game.Counter(Currency_Type.Gem) != gems, 5);
        game.Run(0.1f);
        camera.Shot("reward-counting-up", wide: true);
        game.Run(2);
        // The same button is tapped again once the count has settled, so that a second payment
        // would show in the picture.
        game.Tap("Twitter");
        game.Run(1);
        camera.Shot("follow-paid-once", wide: true);
        game.Tap(settings.btnGoogleOrAppleConnect);
        game.Run(0.5f);
        camera.Shot("sign-in");
        game.Tap(Scene.Find<Local_Game_Services>()!.btnCancel);
        game.Run(0.6f);

        // Round every language this computer can show, ending on the one the tour is in.
        var start = Localization.LanguageCode;
        var shown = Localization.LanguageCodes.Where(Localization.CanShow).ToList();
        // Turns the list so that it begins just after the current language and ends on it. With
        // en, de, fr and de current, first is 2 and the order is fr, en, de. If the current one is
        // last, the first slice is empty and the second is the whole list.
        var first = shown.IndexOf(start) + 1;
        foreach (var code in shown[first..].Concat(shown[..first]))
        {
            game.Tap(settings.btnLanguages);
            game.Run(0.7f);
            // Single throws unless exactly one item carries the code, so a missing or doubled
            // language fails the chapter.
            game.Tap(LanguagePanel.Instance.languageItems.Single(item => item.languageCode == code).btn);
            game.Run(0.4f);
            // The name comes from the language now in force, not from the code tapped, so a tap
            // without effect shows in the file name. Only the starting language is also taken
            // wide.
            camera.Shot($"language-{Localization.LanguageCode}", wide: code == start);
            game.Tap(LanguagePanel.Instance.btnClose);
            game.Run(0.6f);
            // The next turn starts with a button on the settings panel, and so does the close
            // after the loop, so each turn must end with the settings open.
            game.OpenSettings();
            if (code != start)
                camera.Shot($"settings-{Localization.LanguageCode}");
        }
        game.Tap(settings.btnClose);
        game.Run(0.6f);
    }

    /// <summary>Music switched off, then a restart on a backup that cannot be read.</summary>
    static void ShowRestart(Play game, Photographer camera)
    {
        var settings = game.OpenSettings();
        game.Tap(settings.bgmToggle.btnOn);
        game.Tap(settings.btnClose);
        game.Run(0.6f);
        game.Minimise();
        // Written after the minimise and before the kill, so that it replaces anything saved on
        // leaving and is what the next start finds. The open brace is never closed, so the text
        // cannot be parsed.
        DataFolder.WriteText(Data_File.Backup, "{ torn");
        game.Kill();
        game.ComeBack(TimeSpan.Zero);
        // Translated after the return, so the text searched for is in the language the restarted
        // game speaks.
        var told = Localization.Translate("toast_save_set_aside");
        game.RunUntil(() => game.VisibleTexts().Contains(told), 5);
        game.Run(0.5f);
        camera.Shot("damaged-save-told", wide: true);
        game.Run(7);
        game.OpenSettings();
        game.Run(0.5f);
        camera.Shot("music-off-after-restart", wide: true);
    }

    static void ShowKit(Play game, Photographer camera)
    {
        var sheet = new Base_Panel();
        // The parts are placed by their distance from the top and must fit the body height by
        // hand: the last one, the list, starts at 452 and is 176 high, so it ends at 628 of 630. A
        // taller row means moving the ones below it and raising the height.
        var ui = Kit.Panel(sheet, null, bodyHeight: 630, portrait: "icons/crown", close: true);
        ui.Title.Text = "Widget kit";
        AddTexts(ui.Body.AddRow(36, spacing: 0).FromTop(0));
        AddExchange(ui.Body.AddInset(112).FromTop(42));
        AddButtons(ui.Body);
        AddControls(ui.Body.AddRow(48).FromTop(392));
        AddList(ui.Body.AddScrollList(176).FromTop(452).Content);
        // The sheet's nodes must be in the scene, under the panels' parent, before the sheet is
        // shown.
        Scene.Spawn(ui.Root, Scene.Find<Panel_Spawner>()!.panelParentTo);
        sheet.ShowPanel();
        game.Run(0.5f);
        camera.Shot("widget-kit");
    }

    static void AddTexts(Node row)
    {
        // Goes through the enum itself, so a new style appears without a change here; it also
        // makes the row 69 wider.
        foreach (var style in Enum.GetValues<Text_Style>())
            row.AddText(null, style, width: 69).Saying("Aa");
    }

    static void AddExchange(Node well)
    {
        // Positions count from the middle of the inset: the two amounts stand 125 to either side
        // and the arrow between them.
        well.AddAmount("icons/food").Saying("×8").At(-125, 0);
        well.AddIcon("icons/arrow_right").At(0, -14);
        well.AddText(null, Text_Style.Accent, 100).Saying(string.Format(Localization.Translate("minute"), 1)).At(0, 26);
        well.AddRays(130).At(125, 0);
        well.AddAmount("icons/wood").Saying("×12").At(125, 0);
    }

    static void AddButtons(Node body)
    {
        var answers = body.AddRow(66).FromTop(166);
        answers.AddButton("common_no", Tone.Coral, 150);
        answers.AddPriceButton("common_yes", "icons/food", width: 254).Price.Text = "8";

        var tones = body.AddRow(54).FromTop(242);
        tones.AddButton("common_watch", Tone.Blue, 150, 54, "icons/video");
        tones.AddPriceButton(null, "icons/gem", Tone.Purple, 124, 54).Price.Text = "250";
        // Switched off to show how a button looks when it cannot be pressed.
        tones.AddButton("common_ok", width: 118, height: 54).Interactable = false;

        var small = body.AddRow(80).FromTop(304);
        small.AddTileButton("common_free", "icons/gift", 88, 80).Node.AddBadge("2");
        small.AddIconButton("icons/plus", Tone.Gold);
        var bar = small.AddBar(200);
        // Fill and caption are set apart from each other, so 0.6 and 6 / 10 have to be kept in
        // step.
        bar.Fill.FillAmount = 0.6f;
        bar.Caption.Text = "6 / 10";
    }

    static void AddControls(Node row)
    {
        row.AddSwitch(new Base_Toggle());
        row.AddCheckBox(isOn: true);
        row.AddPrice("icons/clock", 96).Saying("2:30");
        row.AddSlider(130).Value = 0.4f;
    }

    static void AddList(Node list)
    {
        // Each word completes both an icon path and a term: food gives icons/food and
        // inventory_resource_name_food, so a new kind needs both. Four cards of 66 come to 264,
        // more than the 176 the list shows, which gives it something to scroll.
        foreach (var kind in new[] { "food", "wood", "marble", "stone" })
        {
            var card = list.AddCard(66, Theme.BodyWidth - 20);
            card.AddIcon("icons/" + kind, 44).FromLeft(12, 2);
            card.AddText("inventory_resource_name_" + kind, Text_Style.Body, 160)
                .Aligned(TextAlign.Left)
                .FromLeft(68, 2);
            card.AddButton("common_collect", width: 120, height: 46).FromRight(10, 2);
        }
    }
}
