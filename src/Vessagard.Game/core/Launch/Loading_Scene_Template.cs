/*
 * Builds the node tree of the loading scene and hands its parts to one Load_Scene_Controller
 * through that controller's fields. Build makes the controller first and passes it to the helpers,
 * which fill in the fields as they create the objects, and attaches it to the root last. The three
 * first-run notices share one shape from AddPanel, which returns the pieces as a Notice; each
 * caller takes from it what its panel needs.
 */
namespace Vessagard.Game;

/// <summary>The loading scene: the overlay with its two looks and its bar, and the panels of a first run.</summary>
public static class Loading_Scene_Template
{
    /// <summary>
    /// Sort order of the loading canvas. It has to stay above that of the play scene's canvas, or
    /// the overlay would not hide the game while the world is built.
    /// </summary>
    const int AboveTheGame = 100;

    /// <summary>
    /// Scriptable_Object_Holder.Instance must exist before this is called, as the save is read from
    /// it here.
    /// </summary>
    public static Node Build()
    {
        var scene = new Node("00_Loading");
        scene.Child("Camera").Add(new Camera { Background = Title_Picture.Sky });

        var root = scene.Child("Loading Screen");
        var controller = new Load_Scene_Controller
        {
            save = Scriptable_Object_Holder.Instance.save,
            mainCanvasScaler = root.Add(new Canvas { SortOrder = AboveTheGame }),
        };
        var overlay = AddOverlay(root);
        // The looks go in before the bar, so that the bar is drawn over their full-page
        // backgrounds.
        controller.objsVSG = [Title_Picture.AddVillage(overlay, isArriving: false)];
        controller.objPortalWarp = Title_Picture.AddPortal(overlay);
        AddBar(overlay, controller);
        AddConsentPanel(root, controller);
        AddTermsPanel(root, controller);
        AddNoVillagePanel(root, controller);
        controller.portalFadeBlue = Fade_Screen_Template.Attach(root, isNotSetInstance: true);
        // Black is replaced by blue on this one fader, so a fade that uses colorBlack comes out
        // blue as well.
        controller.portalFadeBlue.colorBlack = controller.portalFadeBlue.colorBlue;
        root.Add(controller);
        return scene;
    }

    static Node AddOverlay(Node root)
    {
        var overlay = root.AddPage("Overlay");
        var group = overlay.Add<UiGroup>();
        // The clip's length is the same constant that BlendOut waits for, so the overlay is
        // switched off just when the fade is over.
        var blendOut = Kit_Clips.FadeOut(group, Loading_Screen_Dont_Destroy.BlendSeconds);
        // Starts disabled, so the overlay stays opaque until BlendOut enables the animator.
        var animator = overlay.Add(new Animator { Enabled = false }.State(blendOut));
        overlay.Add(new Loading_Screen_Dont_Destroy { animator = animator, canvasGroup = group });
        return overlay;
    }

    static void AddBar(Node overlay, Load_Scene_Controller controller)
    {
        // The height of 84 holds the frame (40, at the bottom) and the text (36, at the top) with
        // 8 between them. Change one and the others must follow.
        var bar = overlay.Ui("Loading Bar").Sized(420, 84).At(0, -395);
        controller.objLoadingBar = bar;
        controller.imgLoadingFillBox = bar.AddPicture("title/bar_frame", 420, 40).FromBottom(0);
        controller.imgLoadingFill = controller.imgLoadingFillBox.Node.AddPicture("title/bar_fill", 400, 20);
        controller.imgLoadingFill.Fill = FillMode.Horizontal;
        controller.txtLoadingText = bar.AddText(null, Text_Style.Outlined, 480, 36).FromTop(0);
        controller.fillAmountColors = [Theme.Gold, Color.Hex("#8fe8ff")];
        controller.fillBoxColors = [Color.Hex("#c98a52"), Color.Hex("#7a74d6")];
    }

    static void AddTermsPanel(Node root, Load_Scene_Controller controller)
    {
        var panel = AddPanel(root, "terms_title", "terms_text", "terms_accept");
        controller.objTermOfUse = panel.View;
        controller.termOfUseAnimator = panel.Card;
        controller.termOfUseBackgroundAnimator = panel.Backdrop;
        controller.btnTermOfUseOkay = panel.Confirm;
        controller.btnPrivacyPolicy = panel.Privacy;
    }

    static void AddNoVillagePanel(Node root, Load_Scene_Controller controller)
    {
        var panel = AddPanel(root, "save_new_village_title", "toast_save_new_village", "common_ok");
        // AddPanel builds the privacy button for every notice. This one has nothing to do with the
        // policy, so the button is hidden even when an address is set.
        panel.Privacy.Node.SetActive(false);
        controller.objNoVillage = panel.View;
        controller.noVillageAnimator = panel.Card;
        controller.noVillageBackgroundAnimator = panel.Backdrop;
        controller.btnNoVillageOkay = panel.Confirm;
    }

    static void AddConsentPanel(Node root, Load_Scene_Controller controller)
    {
        var panel = AddPanel(root, "consent_title", "consent_text", "consent_next");
        // Both buttons go to the ATTPanel on the view, not to the controller, which gets only the
        // view and its two animators.
        panel.View.Add(new ATTPanel { btnNext = panel.Confirm, btnPrivacy = panel.Privacy });
        controller.objATT = panel.View;
        controller.ATTAnimator = panel.Card;
        controller.ATTBackgroundAnimator = panel.Backdrop;
    }

    /// <summary>
    /// Builds one notice, inactive until something shows it. The title key also names the view's
    /// node.
    /// </summary>
    static Notice AddPanel(Node root, string title, string text, string confirm)
    {
        var view = root.AddPage(title).Inactive();
        var backdrop = view.AddPage("Backdrop");
        // Catches the pointer, so that presses beside the card do not reach what lies behind it.
        backdrop.Add(new Image { Color = Theme.Night.WithAlpha(0.45f), CatchesPointer = true });
        // The group sits on the backdrop and the card is its sibling, so the fades dim the
        // background without touching the card.
        var dimming = backdrop.Add<UiGroup>();

        // Without an address there is no page to offer, and the text says it all.
        bool hasPolicy = Settings.Get(ATTPanel.PrivacyPolicySetting) != "";
        // The text ends 242 below the top (62 + 180) and the privacy button reaches 158 above the
        // bottom (110 + 48). A height of 420 leaves 20 between them; at 360 they would overlap,
        // which is why that height goes with the hidden button.
        var card = view.AddPicture("ui/panel", Theme.PanelWidth, hasPolicy ? 420 : 360).At(0, -110).Node;
        card.AddRibbon(title).Node.Parent!.FromTop(-16);
        card.AddText(text, height: 180).FromTop(62);
        var privacy = card.AddButton("terms_privacy", Tone.Cream, 260, 48).FromBottom(110);
        // Hidden, not left out, so Notice.Privacy can be used by callers whether or not there is a
        // policy.
        privacy.Node.SetActive(hasPolicy);
        return new Notice(
            view,
            card.Add(CardAnimator(card)),
            backdrop.Add(new Animator().State(Kit_Clips.FadeIn(dimming)).State(Kit_Clips.FadeOut(dimming, 0.5f))),
            card.AddButton(confirm, Tone.Green, 260).FromBottom(32),
            privacy
        );
    }

    /// <summary>
    /// The states are named here and do not take the clips' own names, so code that plays them
    /// depends on "Show" and "Yes".
    /// </summary>
    static Animator CardAnimator(Node card) =>
        new Animator().State("Show", Kit_Clips.Pop(card)).State("Yes", Kit_Clips.Shrink(card, 0.3f));

    /// <summary>
    /// Carries one panel's parts from AddPanel to its caller, which copies the references it needs.
    /// </summary>
    sealed record Notice(Node View, Animator Card, Animator Backdrop, Button Confirm, Button Privacy);
}
