/*
 * Builds the node tree that carries the game's audio, and the pooled node that a single effect
 * plays on. One Audio_Controller goes to the music, the effects and Audio_Init, so that all three
 * work on the same mixers and clips.
 */
namespace Vessagard.Game;

public static class Audio_Template
{
    /// <summary>All of the game's audio. It belongs in the first scene only, and lives on from there.</summary>
    public static Node Build()
    {
        var audio = new Audio_Controller();
        var root = new Node("Audio");
        root.Add(
            new Audio_Init
            {
                audio_Controller = audio,
                bgm_Controller = root.Child("Music").Add(new BGM_Controller { audio_Controller = audio }),
                sfx_Controller = root.Add(new SFX_Controller { audio_Controller = audio }),
            }
        );

        var effects = root.Child("Effects");
        effects.Add(
            new Audio_Pooling
            {
                toParent = effects,
                toParentFollowCamera = root.Child("Ambience").Add<Audio_Follow_Camera>().Node,
            }
        );
        root.Child("Voices").Add(new SfxPooler { dontDestroyOnLoad = false });
        return root;
    }

    /// <summary>
    /// SFX_Controller fetches both components without a null check on each play, so a pooled sound
    /// must carry the two.
    /// </summary>
    public static Node Sound()
    {
        var sound = new Node("Sound");
        sound.Add<AudioSource>();
        sound.Add<Pooling_Returner>();
        return sound;
    }
}
