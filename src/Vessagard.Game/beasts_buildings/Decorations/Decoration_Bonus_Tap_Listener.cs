namespace Vessagard.Game;

/// <summary>Collects a decoration's produce when its bubble is tapped.</summary>
public class Decoration_Bonus_Tap_Listener : Game_Component
{
    public Decoration_Bonus decoration_Bonus = null!;

    protected override void OnCreate() => Touch_Tap.onDecorationBonusBubbleTap += Touch_Tap_onDecorationBonusBubbleTap;

    void Touch_Tap_onDecorationBonusBubbleTap(Node obj)
    {
        if (obj == Node)
            decoration_Bonus.Collect();
    }
}
