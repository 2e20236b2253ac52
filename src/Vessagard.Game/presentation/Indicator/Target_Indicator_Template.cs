namespace Vessagard.Game;

public static class Target_Indicator_Template
{
    public static Node Build()
    {
        var root = Node.NewUi("Target Indicator").Sized(0, 0).Inactive();
        var look = root.Ui("Look").Sized(0, 0);
        look.AddAnimatedGroup();

        // High enough to clear the beast, and the bubble with which it is scared off.
        var marker = look.AddIcon("icons/alert", 40).At(-56, 64);
        marker.Node.Pulsing(0.2f);

        // The tap area belongs to the arrow: over a beast in view it would take the taps meant for the beast.
        var arrow = look.AddPicture("ui/alert_ring", 72, 106);
        var button = arrow.Node.Pulsing().Add<Button>();
        root.Add(
            new TargetIndicator
            {
                TargetIndicatorImage = marker,
                OffScreenTargetIndicator = arrow,
                StaticImage = arrow.Node.AddIcon("icons/paw", 36).Node,
                btnAlert = button,
                OutOfSightOffset = 58,
                heightOffset = -100,
            }
        );
        return root;
    }
}
