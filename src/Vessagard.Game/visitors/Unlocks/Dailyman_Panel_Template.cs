/*
 * Builds the announcement in code and hands its parts to Dailyman_Panel, which fills and shows
 * them later. The panel's view holds the title, day, picture, descriptions and OK button; a dark
 * background and the herald's group hang beside it on the same root. Both start inactive, and the
 * panel switches them on when a feature is ready.
 */
namespace Vessagard.Game;

/// <summary>The herald who bursts in over the village, and the proclamation that a tap on him unrolls.</summary>
public static class Dailyman_Panel_Template
{
    const float PictureHeight = 200;
    const float SlideSeconds = 0.45f;

    public static Node Build()
    {
        var panel = new Dailyman_Panel();
        var ui = Kit.Panel(panel, null, 462, "portraits/dailyman", tone: Tone.Coral);
        panel.txtTitle = ui.Title;
        panel.txtDay = ui.Body.AddText(null, Text_Style.Accent, height: 28).FromTop(-4);
        var stage = ui.Body.AddInset(PictureHeight).FromTop(28);
        // All the pictures share one stage and start inactive; UpdateIllustration switches on the
        // one that is needed.
        panel.objIllustrations =
        [
            .. Dailyman_Panel.IllustrationOrder.Select(type => Unlock_Illustration_Template.Attach(stage, type)),
        ];
        panel.txtDesc = ui.Body.AddText(null, Text_Style.Heading, height: 80).WithSize(20).FromTop(232);
        panel.txtDesc2 = ui.Body.AddText(height: 76).WithSize(18).Tinted(Theme.SoftInk).FromTop(310);
        panel.btnOkay = ui.Body.AddButton("common_ok", width: 220).FromBottom(0);

        panel.backgroundAnimator = AddBackground(ui.Root);
        panel.objGroupCharacter = AddHerald(ui.Root, panel);
        // The waiting herald counts as the open announcement, so that no other panel pops up over him.
        panel.objsPanelToHide = [ui.View, panel.objGroupCharacter];
        // The background and the herald were added after the view, so it is moved to the last
        // place among the children: with three of them, index 2.
        ui.View.SiblingIndex = ui.Root.Children.Count - 1;
        return ui.Root;
    }

    static Animator AddBackground(Node root)
    {
        var background = root.Ui("Background").Stretched().Inactive();
        background.Add(new Image { Color = Theme.Night.WithAlpha(0.45f) });
        background.AddRays(760).At(0, -110);
        var group = background.Add(new UiGroup { CatchesPointer = false });
        // The panel drives this through the integer key: 0 fades in over 0.45 seconds, 1 fades out
        // and then deactivates the whole background.
        return background.Add(
            new Animator()
                .State(Kit_Clips.FadeIn(group, SlideSeconds))
                .State(Kit_Clips.FadeOut(group).OnEnd(() => background.SetActive(false)))
                .When("key", 0, "Fade In")
                .When("key", 1, "Fade Out")
        );
    }

    static Node AddHerald(Node root, Dailyman_Panel panel)
    {
        var group = root.Ui("Herald").Stretched().Inactive();
        // The village all but stands still until he is heard, so a tap anywhere listens to him.
        panel.btnTapToPopPanel = group.Add<Button>();

        // A figure without size gives his portrait, ribbon and speech one common point, so the
        // Enter clip moves them together.
        var figure = group.Ui("Figure").Sized(0, 0).At(0, -110);
        // The offset runs from -560 to 26 and back to 0, so he overshoots his place by 26 and then
        // settles.
        figure.Playing(new Clip("Enter", SlideSeconds).Move(figure, null, Curve.Of((0, -560), (0.7f, 26), (1, 0))));
        figure.AddIcon("portraits/dailyman", 250).Node.Bobbing(10, 0.8f);
        figure.AddSparkles(130, loops: true, inUi: true);
        figure.AddRibbon("dailyman_tap_to_listen", Tone.Gold, 380).Node.Parent!.At(0, -150).Pulsing(0.04f);

        var speech = figure.AddPicture("ui/bubble", 400, 116).At(0, 212).Node;
        speech.AddPicture("ui/bubble_tail", 28, 22).FromBottom(-13);
        speech.AddText("dailyman_hear_ye", Text_Style.Heading, 256, 92).WithSize(28).FromRight(16);
        // The calendar repeats the day outside the panel's view, so it can be read before the tap;
        // ShowDay or ShowMilestone fills both labels.
        var calendar = speech.AddPicture("visitors/calendar", 104, 112).FromLeft(18, 14).Node;
        panel.txtDayWordDailyman = calendar
            .AddText(null, Text_Style.Heading, 92, 26)
            .WithSize(17)
            .Tinted(Color.White)
            .FromTop(16);
        panel.txtDayCopy = calendar.AddText(null, Text_Style.Heading, 84, 60).WithSize(42).FromBottom(8);
        return group;
    }
}
