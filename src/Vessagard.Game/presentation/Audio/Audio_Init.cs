/*
 * Brings the audio up once: the first instance outlives scene changes, sets both mixers from the
 * stored options and only then starts the music, so that it is heard at the chosen level from the
 * first note.
 */
namespace Vessagard.Game;

/// <summary>Keeps the audio alive across scenes, applies the stored options and starts the music.</summary>
public class Audio_Init : Component
{
    public static Audio_Init Instance = null!;

    public Audio_Controller audio_Controller = null!;
    public BGM_Controller bgm_Controller = null!;
    public SFX_Controller sfx_Controller = null!;
    public bool _isInitialized;

    protected override void OnStart()
    {
        // A later copy removes itself, leaving the first one's music playing.
        if (Instance != null && Instance != this)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        if (_isInitialized)
            return;

        _isInitialized = true;
        Node.KeepAcrossScenes();
        audio_Controller.bgmMixer.VolumeDb = Audio_Controller.Decibels(Prefs.GetFloat(Pref_Key.Bgm, 1));
        audio_Controller.sfxMixer.VolumeDb = Audio_Controller.Decibels(Prefs.GetFloat(Pref_Key.Sfx, 1));
        bgm_Controller.Play();
    }
}
