/*
 * Builds the visuals of the speed display and hands them to the components that drive them.
 * Install puts both components on the Speed node, while the dial and the switch hang in the HUD's
 * left column. Both visuals start inactive: Speed shows the dial while a boost runs, and
 * IAP_Speed_Toggle shows the switch once the offer is bought.
 */
namespace Vessagard.Game;

/// <summary>The boost dial and the double-speed switch, in the HUD's left column.</summary>
public static class Speed_Template
{
    const float Size = 72;

    public static void Install(Play_Scene_Layout scene)
    {
        var column = Hud_Layout.Of(scene).LeftColumn;
        var node = scene.Root.Child("Speed");
        node.Add(BoostDial(column));
        node.Add(DoubleSpeedSwitch(column));
    }

    static Speed BoostDial(Node column)
    {
        var dial = column.AddIcon("speed/dial", Size).Named("Speed Boost").Node.Inactive().Popping();
        var ring = dial.AddIcon("speed/dial_ring", Size);
        // Speed writes FillAmount as the boost runs down, and the radial fill turns that share
        // into an arc.
        ring.Fill = FillMode.Radial;
        dial.AddIcon("speed/arrows", 34).At(0, 7);
        return new Speed
        {
            objWisemanSpeedHUD = dial,
            imgFillAmount = ring,
            txtSpeedMultiplier = dial.AddText(null, Text_Style.Outlined, Size, 28).WithSize(19).At(0, -17),
        };
    }

    static IAP_Speed_Toggle DoubleSpeedSwitch(Node column)
    {
        var holder = column.Ui("Double Speed").Sized(Size, Size).Inactive();
        var on = holder.AddIconButton("speed/arrows", Tone.Gold, Size - 6).Named("Double Speed On");
        var off = holder.AddIconButton("speed/arrows", Tone.Grey, Size - 6).Named("Double Speed Off");
        // The clip must be registered under PopState, the name that RefreshToggleVisual plays.
        return new IAP_Speed_Toggle
        {
            objsToggle = [holder],
            objsToggleOn = [on.Node],
            objsToggleOff = [off.Node],
            btnOn = on,
            btnOff = off,
            anim = holder.Add(new Animator().State(IAP_Speed_Toggle.PopState, Kit_Clips.Punch(holder))),
        };
    }
}
