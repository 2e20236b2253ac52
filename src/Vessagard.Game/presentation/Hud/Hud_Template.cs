/*
 * Builds the HUD's nodes in one call to Install and hands them to the components that run them.
 * The bars and side columns go under HudLayer, while the counters and landing marks go under
 * OverlayLayer. Lower_Panel gets one animator for each bar and moves the bars by setting the
 * integer "key"; the upper animator also carries the counter row, so the two slide together
 * although they lie in different layers. Hud_Layout gets the nodes that later take buttons, and
 * its AddLowerButton fills Lower_Panel's list of children.
 */
namespace Vessagard.Game;

/// <summary>The play screen's HUD: the counters, the sliding bars and the side columns.</summary>
public static class Hud_Template
{
    const float UpperWidth = 540;
    const float UpperHeight = 190;
    const float LowerHeight = 116;
    const float ColumnWidth = 84;

    /// <summary>
    /// The left column hangs below the first house's bubble as the village first comes into view, so that a bought
    /// speed switch never hides it.
    /// </summary>
    const float LeftColumnTop = 265;
    const float SlideSeconds = 0.3f;

    public static void Install(Play_Scene_Layout scene)
    {
        var hud = scene.HudLayer.Ui("HUD").Stretched();
        var upper = UpperFrame(hud, "Upper Bar");
        var lower = hud.Ui("Lower Bar").Stretched();

        // The main counters are drawn over the panels, which is where the player weighs a price.
        var overPanels = scene.OverlayLayer.Ui("Counters").Stretched();
        var counters = UpperFrame(overPanels, "Counter Row");
        var marks = UpperFrame(overPanels, "Landing Marks");
        Resource_Bar_Template.Attach(counters, upper, marks, UpperFrame(overPanels, "Fallback Mark"));
        AddWorkerCount(upper);
        scene.Root.Child("Bubble Spacing").Add(new Bubble_Spacing { hudRoots = [scene.HudLayer, overPanels] });

        // Lower_Panel is made first because Hud_Layout needs a reference to it. This also puts the
        // shelf under the lower bar before the button row joins the same parent.
        var bars = hud.Add(
            new Lower_Panel
            {
                animatorUpper = hud.Ui("Upper Slide").Add(Slide(UpperHeight, upper, counters)),
                animator = hud.Ui("Lower Slide").Add(Slide(-LowerHeight, lower)),
                imgsWoodPanel = [AddWoodenShelf(lower)],
                settingButtonObj = AddSettingsButton(upper),
                objLandingMarks = marks,
            }
        );
        hud.Add(
            new Hud_Layout
            {
                Bars = bars,
                Upper = upper,
                LowerRow = lower.AddRow(90, spacing: 18, UpperWidth).FromBottom(12),
                LeftColumn = AddSideColumn(hud, Anchor.TopLeft, 8, LeftColumnTop),
                RightColumn = AddSideColumn(hud, Anchor.TopRight, -8, UpperHeight),
            }
        );
    }

    static Node UpperFrame(Node parent, string name) => parent.Ui(name).Sized(UpperWidth, UpperHeight).FromTop(0);

    static Node AddSideColumn(Node hud, Anchor corner, float x, float down)
    {
        // The distance down is given as a positive number and negated here, so 265 becomes a y of
        // -265. The height starts at 0 because the stack layout fits it to the buttons added
        // later.
        var column = hud.Ui($"{corner} Column").Anchored(corner).Sized(ColumnWidth, 0).At(x, -down);
        column.Add(new StackLayout { Spacing = 10, FitsContent = true });
        return column;
    }

    static Image AddWoodenShelf(Node lower)
    {
        // Anchored along the whole bottom edge, the shelf reaches 8 past each side and runs from
        // 12 below the edge to 64 above it, 76 high in all. It stays disabled until
        // Lower_Panel.ShowWood turns it on.
        var shelf = lower.Ui("Shelf");
        shelf.Rect.AnchorMin = Vector2.Zero;
        shelf.Rect.AnchorMax = Vector2.UnitX;
        shelf.Rect.OffsetMin = new Vector2(-8, -12);
        shelf.Rect.OffsetMax = new Vector2(8, 64);
        return shelf.Add(
            new Image
            {
                Sprite = Art.Get("ui/wood_bar"),
                CatchesPointer = true,
                Enabled = false,
            }
        );
    }

    static void AddWorkerCount(Node upper)
    {
        var pill = upper.AddPill(104, 36, dark: true).Anchored(Anchor.TopLeft).At(74, -61);
        pill.Name = "Worker Count";
        var icon = pill.AddIcon("icons/worker", 38).FromLeft(-4, 1).Node;
        // Worker_Count plays "Punch" by name when its text changes. The punch acts on the icon
        // alone, while the shake moves the whole pill.
        var swell = new Animator()
            .State(Kit_Clips.Rest())
            .State(Kit_Clips.Punch(icon))
            .State(Worker_Count.ShakeAlertState, Kit_Clips.Shake(pill));
        // The capacity after the count is written at the smallest readable size, whatever the count shrinks to.
        var count = pill.AddText(null, Text_Style.Heading, 66, 30).WithSize(22).Tinted(Theme.Parchment).FromRight(4);
        pill.Add(new Worker_Count { txtWorkerCount = count, animator = pill.Add(swell) });
    }

    static Node AddSettingsButton(Node upper)
    {
        // The components sit on this holder rather than on the button, so they keep an active node
        // if the button's own node is switched off. Lower_Panel gets the button's node and reads
        // its ActiveSelf to decide about the shelf.
        var holder = upper.Ui("Settings Holder").Anchored(Anchor.TopLeft).Sized(52, 52).At(12, -54);
        var button = holder.AddIconButton("icons/gear", Tone.Cream, 52).Named("Settings");
        button.Node.AddAlert(new Setting_Alert());
        holder.Add(new Setting_UI { btn = button });
        holder.Add(new Setting_Button_Condition { objButton = button.Node });
        return button.Node;
    }

    /// <summary>Moves the bars by <paramref name="away"/> to hide them. They start out of sight.</summary>
    static Animator Slide(float away, params Node[] bars)
    {
        // The curves are offsets from the resting place. With away at 190, "Show" goes from 190 to
        // -3.8, slightly past rest, and settles at 0; "Hide" first dips to -3.8, then goes out to
        // 190. A negative away, as for the lower bar, mirrors this downwards.
        var animator = new Animator()
            .State(Moving("Away", Curve.Constant(away)))
            .State(Moving("Show", Curve.Of((0, away), (0.7f, -0.02f * away), (1, 0))))
            .State(Moving("Hide", Curve.Of((0, 0), (0.3f, -0.02f * away), (1, away))))
            .When("key", Lower_Panel.KeyAway, "Away")
            .When("key", Lower_Panel.KeyShown, "Show")
            .When("key", Lower_Panel.KeyHidden, "Hide");
        // Starts at KeyAway rather than KeyHidden, because "Hide" begins at offset 0 and would
        // show the bars in place before they leave.
        animator.SetInt("key", Lower_Panel.KeyAway);
        return animator;

        // Adds the same curve for each bar to a single clip, so one state change moves them in
        // step.
        Clip Moving(string name, Curve height) =>
            bars.Aggregate(new Clip(name, SlideSeconds), (clip, bar) => clip.Move(bar, null, height));
    }
}
