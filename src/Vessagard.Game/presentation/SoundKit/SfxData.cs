/*
 * Describes how one kind of sound is played and turns that into voices. Prepare takes a voice from
 * the pool or spawns one, picks its clip, fills it in and lists it in audioObjectsPlaying; the
 * caller then starts it. A voice leaves that list through SfxFinished when it ends or is
 * destroyed, and TestStop ends all that are listed. lastPlayedClip is shared by the players that
 * use this family, so the shuffle rule looks across them.
 */
namespace Vessagard.Game;

/// <summary>A family of clips with its volume, pitch, shuffle rule, fades and trims.</summary>
public class SfxData
{
    public enum ShuffleMode
    {
        canRepeat,
        randomUnique,
    }

    const int UniqueDraws = 20;

    public string name = "";
    public AudioClip? lastPlayedClip;
    public List<SfxObject> audioObjectsPlaying = [];
    public bool rangeVolume;
    public bool randomPitch;
    public AudioClip[] clips = [];
    public Vector2 volumeRange = Vector2.One;
    public float volume = 1;
    public Vector2 pitchRange = Vector2.One;
    public float pitch = 1;
    public bool advancedSettings;
    public ShuffleMode shuffleMode;
    public AudioMixer? audioMixer;
    public float FadeInDuration;
    public float FadeOutDuration;
    public float shortestClipDuration;
    public float TrimHead;
    public float TrimTail;

    /// <summary>Plays one voice that belongs to no player.</summary>
    public SfxObject? Test()
    {
        var voice = Prepare();
        voice?.PlayOneShot();
        return voice;
    }

    /// <summary>A voice that is ready to start.</summary>
    public SfxObject? Prepare()
    {
        if (clips.Length == 0)
        {
            Log.Error("No clip is attached to this Sound Object");
            return null;
        }

        var voice = SfxPooler.instance != null ? SfxPooler.instance.Fetch() : SfxObject.Spawn(parent: null);
        voice.Node.Name = "SFX - " + name;
        voice.Assign(this, rangeVolume ? Rng.Range(volumeRange.X, volumeRange.Y) : volume);
        voice.AS.Clip = lastPlayedClip = PickClip();
        voice.AS.Mixer = audioMixer;
        voice.AS.Pitch = randomPitch ? Rng.Range(pitchRange.X, pitchRange.Y) : pitch;
        audioObjectsPlaying.Add(voice);
        return voice;
    }

    public void TestStop()
    {
        // FindAll makes a copy, needed because OnClipFinished calls SfxFinished, which removes
        // from the list being walked.
        foreach (var voice in audioObjectsPlaying.FindAll(voice => voice != null))
            voice.OnClipFinished();
        audioObjectsPlaying.Clear();
    }

    public void SfxFinished(SfxObject sfxObject) => audioObjectsPlaying.Remove(sfxObject);

    /// <summary>Puts hand-entered values in order.</summary>
    public void Validate()
    {
        FadeInDuration = Math.Max(0, FadeInDuration);
        FadeOutDuration = Math.Max(0, FadeOutDuration);
        TrimHead = Math.Max(0, TrimHead);
        TrimTail = Math.Max(0, TrimTail);
        // Min throws on an empty array, hence the 0; a null clip counts as 0 long.
        shortestClipDuration = clips.Length == 0 ? 0 : clips.Min(clip => clip?.Length ?? 0);
    }

    AudioClip PickClip()
    {
        // One draw when repeats are allowed or there is a single clip, otherwise up to 20 until
        // the clip differs from the last. The limit ends the search even if the array holds the
        // same clip throughout, so a repeat is rare, not impossible.
        var draws = shuffleMode == ShuffleMode.randomUnique && clips.Length > 1 ? UniqueDraws : 1;
        var clip = Rng.Pick(clips);
        while (--draws > 0 && clip == lastPlayedClip)
            clip = Rng.Pick(clips);
        return clip;
    }
}
