/*
 * Builds modal panels as node trees and wires them to the Base_Panel they are given. Panel asks
 * BarePanel for the bare tree of root, View, Animated and Stage, then hangs the framed card, its
 * body, the ribbon and the optional parts on the stage. The panel component sits on the root,
 * while the View below it starts inactive and is what the panel is given to show and hide. Opening
 * and closing are clips that scale and fade the stage and also decide what catches taps.
 */
namespace Vessagard.Game;

public static partial class Kit
{
    const float BodyTop = 58;
    const float BodyBottom = 40;
    const float PortraitRoom = 44;
    const float OpenSeconds = 0.28f;

    // A closing panel is out of sight halfway through, and swallows taps for the rest: the second half of a double click.
    const float CloseSeconds = 0.44f;

    /// <summary>
    /// A whole modal panel, wired to <paramref name="panel"/>: backdrop, framed parchment, ribbon and animators.
    /// The frame grows around a body of <paramref name="bodyHeight"/>: at most 780, or 640 with a portrait.
    /// </summary>
    public static Kit_Panel Panel(
        Base_Panel panel,
        string? titleTerm,
        float bodyHeight,
        string? portrait = null,
        bool close = false,
        Tone tone = Tone.Blue,
        float width = Theme.PanelWidth
    )
    {
        var stage = BarePanel(panel);
        var drop = portrait == null ? 0 : PortraitRoom;
        // The height is the body plus 58 above and 40 below, so a body of 780 gives 878. A
        // portrait adds 44 and lowers the centre by as much: a body of 640 gives 782, centred at
        // -58.
        var card = stage.AddPicture("ui/panel", width, BodyTop + drop + bodyHeight + BodyBottom).At(0, -14 - drop).Node;
        var body = card.Ui("Body").Stretched(Theme.PanelMargin, BodyTop + drop, Theme.PanelMargin, BodyBottom);

        var picture = portrait == null ? null : card.AddMedallion(portrait);
        // The ring is the picture's parent, so moving it takes both. Its 164 pixels reach from 118
        // above the card's top to 46 below, where the ribbon, 32 down, overlaps it by 14.
        picture?.Node.Parent!.FromTop(-118);
        var title = card.AddRibbon(titleTerm, tone, width - 110);
        title.Node.Parent!.FromTop(portrait == null ? -16 : 32);

        // BarePanel nests the stage in Animated inside View, so another level there would break
        // this climb.
        var view = stage.Parent!.Parent!;
        var parts = new Kit_Panel
        {
            Root = panel.Node,
            View = view,
            Card = card,
            Body = body,
            Title = title,
            Portrait = picture!,
        };
        if (close)
        {
            parts.Close = card.AddIconButton("icons/close", Tone.Coral, 56).Named("Close");
            parts.Close.Node.PinnedTo(1, 1).At(-16, -16);
        }
        return parts;
    }

    /// <summary>
    /// A modal panel with no frame, for layouts of their own. Returns the full-screen node that pops; the template
    /// fills it and returns <c>panel.Node</c>.
    /// </summary>
    public static Node BarePanel(Base_Panel panel, float dimming = 0.62f)
    {
        var root = Node.NewUi(panel.GetType().Name).Stretched();
        var view = root.Ui("View").Stretched().Inactive();
        var taps = view.Add<UiGroup>();
        panel.backPanel = AddBackdrop(view, dimming);

        var animated = view.Ui("Animated").Stretched();
        var stage = animated.Ui("Stage").Stretched();
        var shield = animated.Ui("Closing Shield").Stretched().Add(new Image { Color = Color.Clear });
        panel.animator = animated.Add(PanelAnimator(stage, shield, taps));
        panel.objsPanel = [view];
        panel.objsPanelToHide = [view];
        root.Add(panel);
        return stage;
    }

    static Animator AddBackdrop(Node view, float dimming)
    {
        var backdrop = view.Ui("Backdrop").Stretched();
        backdrop.Add(new Image { Color = Theme.Night.WithAlpha(dimming), CatchesPointer = true });
        var group = backdrop.Add<UiGroup>();
        return backdrop.Add(
            new Animator { UsesRealTime = true }
                .State(Kit_Clips.FadeIn(group, 0.2f))
                .State(Kit_Clips.FadeOut(group, 0.26f))
        );
    }

    static Animator PanelAnimator(Node stage, Image shield, UiGroup taps)
    {
        var group = stage.Add<UiGroup>();
        // A closing clip ends with the shield on and the group off, so Show has to set both back,
        // or a reopened panel would not respond to taps.
        var show = new Clip("Show", OpenSeconds)
            .Scale(stage, Curve.Of((0, 0.8f), (0.6f, 1.035f), (1, 1)))
            .Fade(group, Curve.Linear((0, 0.2f), (0.4f, 1), (1, 1)))
            .Drive(_ => CatchTaps(byShield: false, atAll: true));

        return new Animator { UsesRealTime = true }
            .State(show)
            .State(Closing("Hide", Curve.Linear((0, 1), (0.45f, 0.86f), (1, 0.86f))))
            .State(Closing("Show Reverse", Curve.Linear((0, 1), (0.15f, 1.035f), (0.45f, 0.8f), (1, 0.8f))))
            .When("key", Base_Panel.KeyShown, "Show")
            .When("key", Base_Panel.KeyClosing, "Hide")
            .When("key", Base_Panel.KeyClosingInReverse, "Show Reverse");

        // At 0.45 of the 0.44 seconds, about 0.2 seconds in, the stage has faded out; the shield
        // goes on catching taps until t reaches 1, when the whole view lets them through.
        Clip Closing(string name, Curve scale) =>
            new Clip(name, CloseSeconds)
                .Scale(stage, scale)
                .Fade(group, Curve.Linear((0, 1), (0.1f, 1), (0.45f, 0), (1, 0)))
                .Drive(t => CatchTaps(byShield: true, atAll: t < 1));

        void CatchTaps(bool byShield, bool atAll)
        {
            shield.CatchesPointer = byShield;
            taps.CatchesPointer = atAll;
        }
    }
}
