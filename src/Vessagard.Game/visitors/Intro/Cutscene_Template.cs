/*
 * Assembles the intro as one node tree. Build makes the stage first, because the script and the
 * worker marks refer to its nodes, then wraps the written scene in a Cutscene. AddScreen has to
 * run before the lists that follow it, since it creates the skip button and time label they read.
 * The cast and the screen both start inactive and are handed to the cutscene as its related
 * objects.
 */
namespace Vessagard.Game;

/// <summary>The intro: its stage, its script and the black bars with the skip button.</summary>
public static class Cutscene_Template
{
    const float BarHeight = 92;
    const int AboveMainCanvas = 1;

    public static Node Build()
    {
        var root = new Node("Cutscene");
        var stage = new Intro_Stage(root);
        var cutscene = new Cutscene
        {
            cutsceneIndex = Cutscene.IntroIndex,
            cutsceneDatas = [new Intro_Script(stage).Write()],
            objWorkers = [stage.HarvesterMark, stage.HunterMark],
            audioSource = root.Add(new AudioSource { Mixer = SFX_Controller.Instance.m_AudioController.sfxMixer }),
        };
        var screen = AddScreen(root, cutscene);
        cutscene.objsCutsceneRelated = [stage.Cast, screen];
        cutscene.objsCutsceneRelatedTurnOffWhenDone = [cutscene.btnSkip.Node];
        cutscene.objsCutsceneRelatedOnlyDevelopment = [cutscene.txtCutsceneTime.Node];
        root.Add(cutscene).SyncComponents();
        // The curtain sets this acting's timer to infinity until the world is built, so cut 0
        // needs at least one actor. The list above has a single entry, so IntroIndex must be 0.
        root.Add(new Intro_Curtain { acting = cutscene.cutsceneDatas[Cutscene.IntroIndex].cuts[0].actors[0].acting });
        root.Add<CutsceneTools>();
        return root;
    }

    static Node AddScreen(Node root, Cutscene cutscene)
    {
        var screen = root.Child("Screen").Inactive();
        screen.Add(new Canvas { SortOrder = AboveMainCanvas });
        // Keeps taps off the village while the scene plays.
        screen.Ui("Shield").Stretched().Add(new Image { Color = Color.Clear, CatchesPointer = true });
        var top = AddBar(screen, 1);
        var bottom = AddBar(screen, 0);
        cutscene.txtCutsceneTime = top.AddText(null, Text_Style.Outlined, 120).FromRight(16).Hidden();
        cutscene.btnSkip = bottom.AddButton("intro_skip", Tone.Cream, 150, 54, "icons/speed").FromRight(20);
        return screen;
    }

    /// <summary>
    /// An edge of 1 hangs the bar from the top and 0 stands it on the bottom, because anchor and
    /// pivot share the value. The zero width stretches between the side anchors.
    /// </summary>
    static Node AddBar(Node screen, float edge)
    {
        var bar = screen.Ui("Bar");
        bar.Rect.AnchorMin = new Vector2(0, edge);
        bar.Rect.AnchorMax = new Vector2(1, edge);
        bar.Rect.Pivot = new Vector2(0.5f, edge);
        bar.Rect.SizeDelta = new Vector2(0, BarHeight);
        bar.Add(new Image { Color = Theme.Night });
        return bar;
    }
}
