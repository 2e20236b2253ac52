namespace Vessagard.Playtest;

public partial class Play
{
    const float SlideSeconds = 0.5f;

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

    /// <summary>What the HUD shows for a currency.</summary>
    public string Counter(Currency_Type currency) =>
        Scene
            .FindAll<Currency_Lerp>(includeInactive: true)
            .First(counter => counter.currencyType == currency && !counter.isOnPanel)
            .m_Text.Text;
}
