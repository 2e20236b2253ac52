namespace Vessagard.Game;

/// <summary>The thin mark at a list's edge that shows that there is more, and how much.</summary>
public class Kit_Scroll_Thumb : Component
{
    public ScrollView View = null!;

    protected override void OnLateUpdate()
    {
        var shown = View.Node.Rect.Size.Y;
        var whole = View.Content.Rect.Size.Y;
        var scrolls = whole > shown + 1;
        Get<Image>()!.Enabled = scrolls;
        if (!scrolls)
            return;

        var length = shown * shown / whole;
        var travelled = 1 - Maths.Clamp01(View.NormalisedPosition.Y);
        Node.Sized(Node.Rect.SizeDelta.X, length).At(0, -travelled * (shown - length));
    }
}
