/*
 * Decides whether and when a sound plays and keeps track of the voices it started. Play checks the
 * cool-down and the chance, waits out delayStart if there is one, and reaches StartPlay, which
 * takes a voice from soundData and starts it. The voice then reports back through onSfxStart,
 * onFadeInEnd, onFadeOutStart, onSfxEnd and SfxFinished, and calls Playloop when a loop is due for
 * its next round. sfxFromThisPlayer lists the started voices so that they can be faded out or
 * stopped.
 */
namespace Vessagard.Game;

/// <summary>Plays a sound family for the object it sits on, with a chance, a delay, a cool-down and looping.</summary>
public class SfxController : Component
{
    public bool debugMode;
    public SfxData? soundData;
    public bool thisControllerDontDestroyOnLoad;
    public bool clipDontDestroyOnLoad;
    public bool playOnEnable;
    public bool playOnDisable;
    public bool loop;
    public float delayStart;
    public float coolDown;
    public bool doneCoolDown = true;

    /// <summary>In percent.</summary>
    public float chance = 100;
    public bool overrideFade;
    public float FadeInDuration;
    public float FadeOutDuration;
    public float shortestClipDuration;

    /// <summary>A template's own reactions, each run just before the matching event.</summary>
    public Action? OnSfxStart,
        OnFadeInEnd,
        OnFadeOutStart,
        OnSfxEnd;
    public List<SfxObject> sfxFromThisPlayer = [];

    public event Action<SfxController>? OnSfxStartEvent;
    public event Action<SfxController>? OnFadeInEndEvent;
    public event Action<SfxController>? OnFadeOutStartEvent;
    public event Action<SfxController>? OnSfxEndEvent;

    protected override void OnCreate()
    {
        sfxFromThisPlayer.Clear();
        Validate();
    }

    protected override void OnEnable()
    {
        if (thisControllerDontDestroyOnLoad)
            Node.KeepAcrossScenes();
        if (playOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        if (playOnDisable)
            Play();
    }

    public void Play()
    {
        if (!doneCoolDown)
            return;
        if (debugMode)
            Log.Info(Node.Name);
        // A draw above chance drops the sound: with chance 30, a draw of 45 plays nothing. This
        // comes before the cool-down, so a dropped sound does not start one.
        if (chance < Rng.Range(0, 100))
            return;

        // Counted from this call, not from the sound: with coolDown 2 and delayStart 0.5, the next
        // Play is accepted 1.5 seconds after the sound starts.
        if (Node.ActiveInScene && coolDown > 0)
        {
            // A delayed call, unlike a routine, still comes when the node is switched off meanwhile.
            doneCoolDown = false;
            CallLater(EndCoolDown, coolDown);
        }
        if (delayStart > 0)
            StartAfterDelay(looping: false);
        else
            StartPlay(looping: false);
    }

    public void StartPlay(bool looping)
    {
        if (soundData == null)
        {
            Log.Error("Sound Data Missing! Please Check");
            return;
        }
        if (soundData.Prepare() is not { } voice)
            return;

        // Set after Prepare, whose Assign clears the controller and loop flags and puts the
        // family's own fade times in.
        voice.controller = this;
        voice.loop = loop;
        voice.looping = looping;
        if (overrideFade)
            (voice.fadeInDuration, voice.fadeOutDuration) = (FadeInDuration, FadeOutDuration);
        if (clipDontDestroyOnLoad && voice.Node.Parent == null)
            voice.Node.KeepAcrossScenes();
        sfxFromThisPlayer.Add(voice);
        voice.PlayOneShot();
    }

    /// <summary>
    /// Starts the next round of a loop for a voice that is ending. It bypasses Play, so chance and
    /// cool-down apply to the first round only.
    /// </summary>
    public void Playloop()
    {
        if (delayStart > 0)
            StartAfterDelay(looping: true);
        else if (loop)
            StartPlay(looping: true);
    }

    public void HardStop()
    {
        StopAllRoutines();
        // StopAllRoutines does not reach delayed calls, so pending starts of that kind are
        // cancelled here; the cool-down call is left to run, or Play would stay blocked.
        CancelCall(StartDelayed);
        CancelCall(StartDelayedLoop);
        // Ends the voices of the whole family, also those other players started with the same
        // soundData.
        soundData?.TestStop();
        sfxFromThisPlayer.Clear();
    }

    public void ForceFadeOut()
    {
        foreach (var voice in TakeVoices())
        {
            // Live is stopped first, so it can start neither another round nor a second fade-out.
            voice.StopAllRoutines();
            voice.StartFadeOut();
        }
    }

    /// <summary>
    /// Destroys the voices outright: no end event is raised and none goes back to the pool.
    /// </summary>
    public void ForceStop()
    {
        foreach (var voice in TakeVoices())
            voice.DestroyThis();
    }

    public void SfxFinished(SfxObject sfxObject) => sfxFromThisPlayer.Remove(sfxObject);

    public void onSfxStart() => Raise(OnSfxStart, OnSfxStartEvent);

    public void onFadeInEnd() => Raise(OnFadeInEnd, OnFadeInEndEvent);

    public void onFadeOutStart() => Raise(OnFadeOutStart, OnFadeOutStartEvent);

    public void onSfxEnd() => Raise(OnSfxEnd, OnSfxEndEvent);

    /// <summary>Puts hand-entered values in order.</summary>
    public void Validate()
    {
        soundData?.Validate();
        shortestClipDuration = soundData?.shortestClipDuration ?? 0;
        delayStart = Math.Max(0, delayStart);
        FadeInDuration = Math.Max(0, FadeInDuration);
        FadeOutDuration = Math.Max(0, FadeOutDuration);
    }

    void EndCoolDown() => doneCoolDown = true;

    List<SfxObject> TakeVoices()
    {
        var voices = sfxFromThisPlayer.FindAll(voice => voice != null);
        sfxFromThisPlayer.Clear();
        return voices;
    }

    void Raise(Action? reaction, Action<SfxController>? listeners)
    {
        reaction?.Invoke();
        listeners?.Invoke(this);
    }

    // Switching the object off ends its routines, so a player that sounds as it goes off waits in a delayed call.
    void StartAfterDelay(bool looping)
    {
        if (Node.ActiveInScene)
            StartRoutine(DelayedStart(looping));
        else
            CallLater(looping ? StartDelayedLoop : StartDelayed, delayStart);
    }

    void StartDelayed() => StartPlay(looping: false);

    void StartDelayedLoop() => StartPlay(looping: true);

    IEnumerator<Wait> DelayedStart(bool looping)
    {
        yield return Wait.Seconds(delayStart);
        StartPlay(looping);
    }
}
