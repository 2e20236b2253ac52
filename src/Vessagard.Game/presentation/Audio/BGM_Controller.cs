/*
 * Loops the music through its mixer and follows the music option. Play is called by Audio_Init;
 * later option changes arrive by the settings panel's event and touch only the mixer, so the track
 * changes level without restarting.
 */
namespace Vessagard.Game;

public class BGM_Controller : Component
{
    public static BGM_Controller Instance = null!;

    public Audio_Controller audio_Controller = null!;
    public AudioSource audioSource = null!;

    public Audio_Controller m_AudioController => audio_Controller;

    protected override void OnCreate()
    {
        Instance = this;
        Setting_Panel.onBgmChanged += Setting_Panel_onBgmChanged;
    }

    public void Play()
    {
        // The source is made on the first call and reused after.
        if (audioSource == null)
            audioSource = Node.Add<AudioSource>();
        audioSource.Clip = audio_Controller.bgm;
        audioSource.Loops = true;
        audioSource.Mixer = audio_Controller.bgmMixer;
        audioSource.Play();
    }

    public void Setting_Panel_onBgmChanged(float value) =>
        audio_Controller.bgmMixer.VolumeDb = Audio_Controller.Decibels(value);
}
