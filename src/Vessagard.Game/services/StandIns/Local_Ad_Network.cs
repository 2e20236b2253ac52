namespace Vessagard.Game;

/// <summary>An ad network whose only video is a short clip of the game's own folk.</summary>
public sealed class Local_Ad_Network : Component, IAdNetwork
{
    public const float ClipSeconds = 5;

    /// <summary>Switches that let tests see what the game does when the network lets it down.</summary>
    public bool FailsToLoad;
    public bool FailsToShow;

    bool isLoaded;
    Node? clip;
    Routine? playback;

    public event Action? Initialised;
    public event Action<AdNotice>? Noticed;

    public int LoadRequests { get; private set; }

    protected override void OnCreate() => App.Leaving += Skip;

    protected override void OnDestroy() => App.Leaving -= Skip;

    // Nothing is sent anywhere, so there is no key to present and no consent to pass on.
    public void SetKey(string key) { }

    public void SetUserConsent(bool hasConsent) { }

    public void SetAgeRestrictedUser(bool isRestricted) { }

    public void SetDoNotSell(bool doNotSell) { }

    public void Initialise() => StartRoutine(NextFrame(() => Initialised?.Invoke()));

    public bool IsRewardedReady(string adUnitId) => isLoaded;

    public void LoadRewarded(string adUnitId)
    {
        LoadRequests++;
        StartRoutine(NextFrame(FinishLoading));
    }

    public void ShowRewarded(string adUnitId)
    {
        if (clip != null)
            return;
        if (FailsToShow)
        {
            isLoaded = false;
            StartRoutine(NextFrame(() => Noticed?.Invoke(AdNotice.DisplayFailed)));
            return;
        }

        var screen = Ad_Clip_Template.Build(ClipSeconds);
        screen.Close.Clicked += Skip;
        clip = Scene.Spawn(screen.Root, Node);
        playback = StartRoutine(Play(screen));
        Noticed?.Invoke(AdNotice.Displayed);
    }

    static IEnumerator<Wait> NextFrame(Action action)
    {
        yield return Wait.Frame;
        action();
    }

    void FinishLoading()
    {
        isLoaded = !FailsToLoad && App.IsReachable;
        Noticed?.Invoke(isLoaded ? AdNotice.Loaded : AdNotice.LoadFailed);
    }

    IEnumerator<Wait> Play(Ad_Clip_Template.Parts screen)
    {
        for (float left = ClipSeconds; left > 0; left -= Time.UnscaledDelta)
        {
            screen.Countdown.Text = $"{Maths.CeilToInt(left)}";
            screen.Progress.FillAmount = 1 - left / ClipSeconds;
            yield return Wait.Frame;
        }
        End(isWatched: true);
    }

    void Skip()
    {
        StopRoutine(playback);
        End(isWatched: false);
    }

    void End(bool isWatched)
    {
        if (clip == null)
            return;
        clip.SetActive(false);
        clip.Destroy();
        clip = null;

        if (isWatched)
            Noticed?.Invoke(AdNotice.RewardReceived);

        // A reward may ask for a second video at once. The screen is then not handed back between the two.
        if (clip != null)
            return;
        isLoaded = false;
        Noticed?.Invoke(AdNotice.Hidden);
    }
}
