/*
 * Holds the mixers and clips that the music and effect controllers share, and plays nothing
 * itself. Decibels turns an option's value into a mixer level, both for the stored options at
 * start and for later changes in the settings.
 */
namespace Vessagard.Game;

/// <summary>The two mixers, the music and the named effects.</summary>
public class Audio_Controller
{
    /// <summary>
    /// The bottom of a scale that is linear in decibels, not in amplitude: an option of 0.5 gives
    /// -40 dB.
    /// </summary>
    const float SilentDb = -80;

    public AudioMixer bgmMixer = new();
    public AudioMixer sfxMixer = new();
    /// <summary>
    /// Each field's own name is the key of its recipe in Sounds, so renaming a field without its
    /// recipe leaves the clip null and logs a warning.
    /// </summary>
    public AudioClip bgm = Sounds.Get(nameof(bgm));
    public AudioClip buttonTap = Sounds.Get(nameof(buttonTap));
    public AudioClip notEnough = Sounds.Get(nameof(notEnough));
    public AudioClip bubbleShow = Sounds.Get(nameof(bubbleShow));
    public AudioClip requestPanelOpen = Sounds.Get(nameof(requestPanelOpen));
    public AudioClip requestAccept = Sounds.Get(nameof(requestAccept));
    public AudioClip requestDecline = Sounds.Get(nameof(requestDecline));
    public AudioClip newWorkerAccept = Sounds.Get(nameof(newWorkerAccept));
    public AudioClip newWorkerDecline = Sounds.Get(nameof(newWorkerDecline));
    public AudioClip itemDrop = Sounds.Get(nameof(itemDrop));
    public AudioClip stateChange = Sounds.Get(nameof(stateChange));
    public AudioClip kingTap = Sounds.Get(nameof(kingTap));
    public AudioClip levelStart = Sounds.Get(nameof(levelStart));
    public AudioClip forestAmbience = Sounds.Get(nameof(forestAmbience));
    public AudioClip throwItemToPiles = Sounds.Get(nameof(throwItemToPiles));
    public AudioClip buildingDone = Sounds.Get(nameof(buildingDone));
    public AudioClip workerResponse = Sounds.Get(nameof(workerResponse));

    /// <summary>The mixer level for an option's value, from 0 (silent) to 1.</summary>
    public static float Decibels(float value) => Maths.Lerp(SilentDb, 0, value);
}
