/*
 * Builds the developer panel and the import view as a tree of nodes, and fills the control fields
 * of one Debugger with what it makes. Build lays out the card, then AddReadouts, AddCheats and
 * AddSwitches fill one column from top to bottom in call order, and AddSyncingView makes the
 * second page. No cheat is bound to a click here: Debugger does that in OnStart, so a control left
 * unassigned here would still be null there. Both pages start inactive, and Debugger turns them
 * on.
 */
using DebugMode;

namespace Vessagard.Game;

/// <summary>The debug panel and its import view. Only developers see them, so their texts are not translated.</summary>
public static class Debug_Panel_Template
{
    /// <summary>
    /// The card is 516 wide, so rows of 456 leave 30 free on each side.
    /// </summary>
    const float Width = 456;
    const float RowHeight = 48;
    const float Gap = 6;
    const float MaxSpeed = 10;

    public static Node Build()
    {
        var root = Node.NewUi("Debug Panel Holder").Stretched();
        root.Add<Developer_Screen>();
        var debugger = new Debugger { objDebugPanel = root.AddPage("Debug Panel").Inactive() };
        var card = debugger.objDebugPanel.AddPicture("ui/panel", 516, 840).At(0, -20);
        card.CatchesPointer = true;
        // The chain ends on the caption, so Parent is needed to place the ribbon around it and not
        // the text alone.
        card.Node.AddRibbon(null, Tone.Purple, 260).Saying("Debug").Node.Parent!.FromTop(-16);
        debugger.btnClose = card.Node.AddIconButton("icons/close", Tone.Coral, 56).Named("Close Debug");
        debugger.btnClose.Node.PinnedTo(1, 1).At(-22, -16);

        // The twelve rows need 150 + 6 * 48 + 3 * 40 + 56 + 48 = 662, and eleven gaps of 6 bring
        // that to 728 of the 760. Another button row of 48 plus its gap would no longer fit.
        var rows = card.Node.AddColumn(760, Gap, Width).At(0, -12);
        AddReadouts(rows, debugger);
        AddCheats(rows, debugger);
        AddSwitches(rows, debugger);
        AddSyncingView(root, debugger);
        root.Add(new Turn_Off_When_Not_Development { objs = [debugger.objDebugPanel] });
        // Added last, when its fields are filled, because OnCreate and OnStart reach straight for
        // the toggles, the slider and the buttons.
        root.Add(debugger);
        return root;
    }

    static void AddReadouts(Node rows, Debugger debugger)
    {
        var inset = rows.AddInset(150, Width);
        Label Readout(float width, float height) =>
            inset.AddText(null, Text_Style.Small, width, height).Tinted(Theme.Ink).Aligned(TextAlign.Left);

        // Left and right readouts share the width: 14 + 210 + 210 + 10 = 444 of 456, so they stay
        // clear of each other.
        debugger.txtProgression = Readout(210, 96).FromLeft(14, 20);
        debugger.txtDiscovery = Readout(210, 26).FromRight(10, 52);
        inset.Add(new Debug_PlayingTime { textMeshPro = Readout(210, 26).FromRight(10, 26) });
        debugger.txtEmergencyFund = Readout(Width - 28, 44).FromBottom(4);
    }

    /// <summary>
    /// Fields and captions are matched by position alone. All of them are buttons, so a swapped
    /// pair still compiles and puts a cheat under the wrong caption.
    /// </summary>
    static void AddCheats(Node rows, Debugger debugger)
    {
        (debugger.btnSpawnWoodcutter, debugger.btnSpawnHarvester, debugger.btnSpawnMiner) = Three(
            rows,
            Tone.Blue,
            "+ Woodcutter",
            "+ Harvester",
            "+ Miner"
        );
        (debugger.btnSpawnBuilder, debugger.btnSpawnFarmer, debugger.btnSpawnHunter) = Three(
            rows,
            Tone.Blue,
            "+ Builder",
            "+ Farmer",
            "+ Hunter"
        );
        (debugger.btnAdd50FloorResources, debugger.btnAddFloorResources, debugger.btnDelFloorResources) = Three(
            rows,
            Tone.Gold,
            "Piles +50",
            "Piles +10",
            "Piles -10"
        );
        (debugger.btnAllTreesRocksFruitsDead, debugger.btnCleanStumpAllResources) = Two(
            rows,
            Tone.Green,
            "Fell all (Shift: fast)",
            "Clear all stumps"
        );
        (debugger.btnDestoryResourcesOnBuilding, debugger.btnBuildAll) = Two(
            rows,
            Tone.Green,
            "Clear building sites",
            "Build cleared sites"
        );
        (debugger.btnOpenPassiveIncomePanel, debugger.btnNextDailymanUnlock, debugger.btnUnlockAllWorld) = Three(
            rows,
            Tone.Purple,
            "1 hour away",
            "Next day",
            "All worlds"
        );
    }

    static void AddSwitches(Node rows, Debugger debugger)
    {
        debugger.toggleAutoOrder = Switch(rows, "Automatic orders");
        debugger.toggleFoW = Switch(rows, "Fog of war");
        debugger.toggleShowDebugButtons = Switch(rows, "Debug button on the HUD");

        // The row takes 120 + 220 + 64 and two gaps of 22, which is 448 of 456.
        var speed = rows.AddRow(RowHeight + 8, 22, Width);
        debugger.txtTimeScale = speed.AddText(null, Text_Style.Accent, 120);
        debugger.sliderTimeScale = speed.AddSlider(220, 0, MaxSpeed);
        debugger.btnResetTimeScale = Cheat(speed, Tone.Cream, "x1", 64);

        (debugger.btnResetSave, debugger.btnUseVusBalancing) = Two(rows, Tone.Coral, "Reset save", "Import and reset");
    }

    static void AddSyncingView(Node root, Debugger debugger)
    {
        var view = debugger.objSyncing = root.AddPage("Syncing").Inactive();
        // Fills the view and takes the pointer, so that clicks don't reach what lies behind during
        // an import.
        view.Add(new Image { Color = Theme.Night, CatchesPointer = true });
        view.AddText(null, Text_Style.Title, 480, 50).Saying("Importing the workbook").At(0, 70);
        // The slider's own node has no size; what shows is the bar, whose fill it drives.
        debugger.sliderSyncing = view.Ui("Progress")
            .Sized(0, 0)
            .Add(new Slider { FillImage = view.AddBar(420, 32).Fill });
        debugger.txtSyncing = view.AddText(null, Text_Style.Outlined, 480, 90).At(0, -70);
    }

    static Toggle Switch(Node rows, string caption)
    {
        // Box 40, gap 12 and text 396 make 448, just inside the row.
        var row = rows.AddRow(40, 12, Width);
        var toggle = row.AddCheckBox(size: 40).Named(caption);
        row.AddText(width: Width - 60).Saying(caption).Aligned(TextAlign.Left);
        return toggle;
    }

    static (Button, Button) Two(Node rows, Tone tone, string left, string right)
    {
        // (456 - 6) / 2 gives 225 for each button.
        const float Half = (Width - Gap) / 2;
        var row = rows.AddRow(RowHeight, Gap, Width);
        return (Cheat(row, tone, left, Half), Cheat(row, tone, right, Half));
    }

    static (Button, Button, Button) Three(Node rows, Tone tone, string left, string middle, string right)
    {
        // Three buttons have two gaps between them: (456 - 12) / 3 gives 148.
        const float Third = (Width - 2 * Gap) / 3;
        var row = rows.AddRow(RowHeight, Gap, Width);
        return (Cheat(row, tone, left, Third), Cheat(row, tone, middle, Third), Cheat(row, tone, right, Third));
    }

    /// <summary>
    /// The caption also becomes the node's name, so rewording a button renames its node.
    /// </summary>
    static Kit_Button Cheat(Node row, Tone tone, string caption, float width) =>
        row.AddButton(null, tone, width, RowHeight).Saying(caption).Named(caption);
}
