namespace Vessagard.Playtest;

public partial class Play
{
    const float SlideSeconds = 0.5f;
    const float PanelTurnSeconds = 0.7f;

    /// <summary>Taps a corner of the world where nothing stands in the clear, which brings the HUD's bars in.</summary>
    public void WakeHud()
    {
        TapAt(new Vector2(4, Screen.Height * 0.2f));
        Run(SlideSeconds);
    }

    public Setting_Panel OpenSettings()
    {
        WakeHud();
        Tap("Settings");
        Run(SlideSeconds);
        return Scene.Find<Setting_Panel>()!;
    }

    /// <summary>Chooses a language in the settings, as a player does in the middle of a game, and closes the list.</summary>
    public void ChooseLanguage(string code)
    {
        var settings = OpenSettings();
        Tap(settings.btnLanguages);
        Run(PanelTurnSeconds);
        Tap(LanguagePanel.Instance.languageItems.Single(item => item.languageCode == code).btn);
        // The list goes back to the village, not to the settings.
        Tap(LanguagePanel.Instance.btnClose);
        Run(PanelTurnSeconds);
    }

    /// <summary>What the HUD shows for a currency.</summary>
    public string Counter(Currency_Type currency) =>
        Scene
            .FindAll<Currency_Lerp>(includeInactive: true)
            .First(counter => counter.currencyType == currency && !counter.isOnPanel)
            .m_Text.Text;

    /// <summary>Where the HUD's counter of a currency stands on screen.</summary>
    public Box CounterOnScreen(Currency_Type currency) =>
        Scene
            .FindAll<Currency_Lerp>(includeInactive: true)
            .First(counter => counter.currencyType == currency && !counter.isOnPanel)
            .Node.Rect.ScreenBounds;

    /// <summary>Moves the view so that a point of the world shows at a point of the screen.</summary>
    public void ShowAt(Vector3 point, Vector2 onScreen)
    {
        var camera = Camera.Main!;
        CentreOn(point + camera.Node.Position - camera.ScreenToWorld(onScreen));
    }

    /// <summary>The bubbles on screen that keep clear of one another and of the HUD.</summary>
    public List<Kit_Bubble> ShownBubbles =>
        Scene
            .FindAll<Kit_Bubble>()
            .FindAll(bubble =>
                bubble.KeepsClear && bubble.Frame.Node.ActiveInScene && Screen.Bounds.Overlaps(OnScreen(bubble))
            );

    /// <summary>Where a bubble's body is on screen, as the player sees it, with its badge while that shows.</summary>
    public static Box OnScreen(Kit_Bubble bubble)
    {
        var seen = bubble.Frame.Node.Rect.ScreenBounds;
        if (bubble.Badge is not { ActiveInScene: true } badge)
            return seen;
        foreach (var part in badge.GetAllInChildren<Visual>())
            seen = seen.Union(part.Node.Rect.ScreenBounds);
        return seen;
    }

    /// <summary>Where each picture and text of the HUD and its counters is on screen, whatever may cover it.</summary>
    public List<Box> HudRects()
    {
        var share = Screen.Size.X * Screen.Size.Y / 3;
        return Scene
            .Find<Bubble_Spacing>()!
            .hudRoots.SelectMany(root => root.GetAllInChildren<Visual>())
            .Where(visual => visual is Image { Sprite: not null } or Label { Text.Length: > 0 })
            .Where(visual => visual.Enabled && visual.Alpha > 0.05f && !IsFadedOut(visual.Node))
            .Select(visual => visual.Node.Rect.ScreenBounds)
            .Where(rect => rect.Size.X * rect.Size.Y < share && !rect.Intersection(Screen.Bounds).IsEmpty)
            .ToList();
    }

    static bool IsFadedOut(Node node)
    {
        for (var outer = node; outer != null; outer = outer.Parent)
        {
            if (outer.Get<UiGroup>() is { Enabled: true, Alpha: <= 0.05f })
                return true;
        }
        return node.World.GetDeterminant() == 0;
    }

    /// <summary>Brings the HUD in and opens the list of the currencies that the counters do not show.</summary>
    public void OpenCurrencyList()
    {
        WakeHud();
        Tap("More Currencies");
        Run(SlideSeconds);
    }
}
