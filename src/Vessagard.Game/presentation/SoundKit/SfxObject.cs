/*
 * Plays one clip on its own node and reports its progress to the player that started it. After
 * Assign, PlayOneShot starts the routine Live, which plays the clip, starts FadeIn if needed,
 * waits, asks the controller for the next round of a loop, and then starts FadeOut or ends. End
 * leads to OnClipFinished, which takes the voice off its family's and player's lists and switches
 * the node off for reuse, or destroys it when there is no pooler. currentState links the fades:
 * FadeOut changes it, and a running FadeIn stops.
 */
namespace Vessagard.Game;

/// <summary>One playing voice of a sound family, from its fade-in to its return to the pool.</summary>
public class SfxObject : Component
{
    public enum SfxObjectState
    {
        waiting,
        fadingIn,
        playing,
        fadingOut,
        finished,
    }

    const string ReadyName = "Sfx Object - Ready to use";
    const float FadeStep = 0.01f;

    public bool debugMode;
    public SfxObjectState currentState;
    public SfxData data = null!;
    public SfxController? controller;
    public bool loop;
    public float volume;
    public float fadeInDuration;
    public float fadeOutDuration;
    public AudioSource AS = null!;

    /// <summary>This voice continues a loop, and so does not fade in.</summary>
    public bool looping;

    public static SfxObject Spawn(Node? parent)
    {
        var node = new Node(ReadyName);
        var voice = node.Add(new SfxObject { AS = node.Add<AudioSource>() });
        Scene.Spawn(node, parent);
        return voice;
    }

    /// <summary>Takes on a family's settings, forgetting all that a pooled voice last played for.</summary>
    public void Assign(SfxData family, float targetVolume)
    {
        data = family;
        volume = targetVolume;
        fadeInDuration = family.FadeInDuration;
        fadeOutDuration = family.FadeOutDuration;
        currentState = SfxObjectState.waiting;
        controller = null;
        loop = looping = false;
    }

    public void PlayOneShot()
    {
        // An inactive node starts no sound and raises no start event.
        if (!Node.ActiveInScene)
            return;
        AS.StartAt = data.TrimHead;
        Tell(player => player.onSfxStart(), "OnSfxStart");
        StartRoutine(Live());
    }

    public void EnableLoop() => loop = true;

    public void StartFadeIn() => StartRoutine(FadeIn());

    public void StartFadeOut() => StartRoutine(FadeOut());

    public void OnClipFinished()
    {
        currentState = SfxObjectState.finished;
        data.SfxFinished(this);
        Tell(player => player.SfxFinished(this), "OnClipFinished");
        AS.Stop();
        if (SfxPooler.instance == null)
            DestroyThis();
        else
        {
            Node.Name = ReadyName;
            Node.SetActive(false);
        }
    }

    public void DestroyThis()
    {
        data.SfxFinished(this);
        Node.Destroy();
    }

    IEnumerator<Wait> Live()
    {
        var length = AS.Clip!.Length;
        AS.Play();
        // Fades that do not fit are dropped: a 1 second clip with fades of 0.6 and 0.6 takes this
        // branch, while 0.5 and 0.5 pass.
        if (length < fadeInDuration + fadeOutDuration)
        {
            Log.Error("Fade in and out duration longer than the clip! Please modify if you want fade function.");
            yield return Wait.RealSeconds(length - data.TrimTail);
            End();
            yield break;
        }

        var fadesIn = !looping && fadeInDuration > 0;
        AS.Volume = fadesIn ? 0 : volume;
        if (fadesIn)
            StartFadeIn();
        // A 3 second clip with a fade-out of 0.5 and a TrimTail of 0.2 waits 2.3 seconds here.
        yield return Wait.RealSeconds(length - fadeOutDuration - data.TrimTail);

        // The loop flag is read only now, so EnableLoop still works while the clip plays.
        if (loop && controller != null)
            controller.Playloop();
        if (!loop && fadeOutDuration > 0)
            StartFadeOut();
        else
            End();
    }

    IEnumerator<Wait> FadeIn()
    {
        currentState = SfxObjectState.fadingIn;
        var time = AS.Volume / data.volume * fadeInDuration;
        while (AS.Volume < data.volume)
        {
            time += FadeStep;
            // With a volume of 1 and a fade-in of 0.5, each step adds 0.02.
            AS.Volume = Math.Min(data.volume, volume * time / fadeInDuration);
            yield return Wait.Seconds(FadeStep);

            // A step is never shorter than a frame, so a fade-in can still be under way when the fade-out is due.
            if (currentState != SfxObjectState.fadingIn)
                yield break;
        }
        Tell(player => player.onFadeInEnd(), "OnFadeInEnd");
        currentState = SfxObjectState.playing;
    }

    IEnumerator<Wait> FadeOut()
    {
        currentState = SfxObjectState.fadingOut;
        Tell(player => player.onFadeOutStart(), "OnFadeOutStart");
        // Starts from the present volume: at 0.4 of a volume of 1, with a fade-out of 0.5, time
        // begins at 0.2, so a fade-in cut short does not jump to full.
        var time = AS.Volume / data.volume * fadeOutDuration;
        while (AS.Volume > 0)
        {
            time -= FadeStep;
            // Once time is used up the volume is set to 0 without dividing, which also covers a
            // fade-out of 0 after ForceFadeOut.
            AS.Volume = time > 0 ? volume * time / fadeOutDuration : 0;
            yield return Wait.Seconds(FadeStep);
        }
        End();
    }

    void End()
    {
        Tell(player => player.onSfxEnd(), "OnSfxEnd");
        OnClipFinished();
    }

    void Tell(Action<SfxController> news, string logLine)
    {
        if (debugMode)
            Log.Info(logLine);
        if (controller != null)
            news(controller);
    }
}
