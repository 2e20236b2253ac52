namespace Vessagard.Game;

/// <summary>Plays every effect. One in the world is softer the further it is out of view and the further out the zoom.</summary>
public class SFX_Controller : Component
{
    const float ReturnMargin = 1;
    const float AmbienceSeconds = 3600;

    /// <summary>How far outside the view, in world units, a sound is still heard.</summary>
    const float Earshot = 8;

    /// <summary>Up to this camera size world sounds are at full volume.</summary>
    const float CloseUpSize = 12;

    /// <summary>A whole crew striking at once would only add up to a louder copy of one strike.</summary>
    const float RepeatGap = 0.05f;
    const float WorldPitchSpread = 0.06f;

    public static SFX_Controller Instance = null!;

    public Audio_Controller audio_Controller = null!;
    public float baseHeight = 100;
    public float zoomOutSfxMinus;

    readonly Dictionary<AudioClip, double> lastHeardInWorld = [];
    Camera? m_camera;

    public Audio_Controller m_AudioController => audio_Controller;

    public Camera? m_Camera => m_camera != null ? m_camera : m_camera = Camera.Main;

    protected override void OnCreate()
    {
        Instance = this;
        Setting_Panel.onSfxChanged += Setting_Panel_onSfxChanged;
    }

    public void PlayButtonTap() => PlaySFX(audio_Controller.buttonTap, Vector3.Zero);

    public void PlayNotEnough() => PlaySFX(audio_Controller.notEnough, Vector3.Zero);

    public void PlayBubbleShow(Vector3 pos) => PlaySFX(audio_Controller.bubbleShow, pos);

    public void PlayRequestPanelOpen() => PlaySFX(audio_Controller.requestPanelOpen, Vector3.Zero);

    public void PlayRequestAccept() => PlaySFX(audio_Controller.requestAccept, Vector3.Zero);

    public void PlayRequestDecline() => PlaySFX(audio_Controller.requestDecline, Vector3.Zero);

    public void PlayNewWorkerAccept() => PlaySFX(audio_Controller.newWorkerAccept, Vector3.Zero);

    public void PlayNewWorkerDecline() => PlaySFX(audio_Controller.newWorkerDecline, Vector3.Zero);

    public void PlayItemDrop(Vector3 pos) => PlaySFX(audio_Controller.itemDrop, pos);

    public void PlayStateChange(Vector3 pos) => PlaySFX(audio_Controller.stateChange, pos);

    public void PlayKingTap() => PlaySFX(audio_Controller.kingTap, Vector3.Zero);

    public void PlayLevelStart() => PlaySFX(audio_Controller.levelStart, Vector3.Zero);

    public void PlayThrowItemToPiles(Vector3 pos) => PlaySFX(audio_Controller.throwItemToPiles, pos);

    public void PlayBuildingDone(Vector3 pos) => PlaySFX(audio_Controller.buildingDone, pos);

    public void PlayWorkerResponse(Vector3 pos) => PlaySFX(audio_Controller.workerResponse, pos);

    /// <summary>Replaces the loop of the world before, which outlives a warp along with the rest of the audio.</summary>
    public void PlayForestAmbience()
    {
        var pool = Audio_Pooling.Instance;
        foreach (
            var sound in pool.inUsed.FindAll(sound => sound.Get<AudioSource>()!.Clip == audio_Controller.forestAmbience)
        )
            pool.ReturnObject(sound);
        PlaySFX(audio_Controller.forestAmbience, Vector3.Zero, isFollowCamera: true);
    }

    /// <summary>The zero vector means at the camera.</summary>
    public void PlaySFX(AudioClip? clip, Vector3 pos, bool isFollowCamera = false)
    {
        var isInWorld = pos != Vector3.Zero && !isFollowCamera;
        var volume = isInWorld ? LoudnessAt(GetSFXPosition(pos)) : 1;
        if (clip == null || volume <= 0 || (isInWorld && !ClaimTurn(clip)))
            return;

        var pool = Audio_Pooling.Instance;
        var sound = pool.GetUnusedObject;
        sound.Get<Pooling_Returner>()!.SetReturningTimer(isFollowCamera ? AmbienceSeconds : clip.Length + ReturnMargin);
        sound.SetParent(isFollowCamera ? pool.toParentFollowCamera : pool.toParent);
        sound.Position = isFollowCamera ? Vector3.Zero : GetSFXPosition(pos);

        var source = sound.Get<AudioSource>()!;
        source.Clip = clip;
        source.Loops = isFollowCamera;
        source.Mixer = audio_Controller.sfxMixer;
        source.Volume = volume;
        source.Pitch = isInWorld ? PitchAt(pos) : 1;
        source.Play();
    }

    public Vector3 GetSFXPosition(Vector3 pos)
    {
        if (m_Camera == null)
            return pos;
        return pos == Vector3.Zero ? m_Camera.Position : pos with { Y = baseHeight - m_Camera.Size - zoomOutSfxMinus };
    }

    public void Setting_Panel_onSfxChanged(float value)
    {
        audio_Controller.sfxMixer.VolumeDb = Audio_Controller.Decibels(value);
        PlayButtonTap();
    }

    /// <summary>The listener is at the base height, over the middle of the view.</summary>
    float LoudnessAt(Vector3 at)
    {
        if (m_Camera == null)
            return 1;
        var view = m_Camera.View;
        var outside = Vector2.Distance(at.Flat(), Vector2.Clamp(at.Flat(), view.Min, view.Max));
        return Maths.Clamp01(1 - outside / Earshot) * Maths.Clamp01(CloseUpSize / (baseHeight - at.Y));
    }

    bool ClaimTurn(AudioClip clip)
    {
        if (lastHeardInWorld.TryGetValue(clip, out var last) && Time.RealNow - last < RepeatGap)
            return false;
        lastHeardInWorld[clip] = Time.RealNow;
        return true;
    }

    /// <summary>Each tree and rock rings a little differently, without drawing on the game's random numbers.</summary>
    static float PitchAt(Vector3 pos) => 1 + WorldPitchSpread * MathF.Sin(pos.X * 7 + pos.Z * 13);
}
