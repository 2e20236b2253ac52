namespace Vessagard.Game;

/// <summary>Sizes a plate to the text on it, up to the room that the label was given.</summary>
public class Kit_Text_Fit : Component
{
    public Label Text = null!;

    /// <summary>Added to the text's width and height.</summary>
    public Vector2 Margin;

    protected override void OnEnable() => Fit();

    protected override void OnLateUpdate() => Fit();

    void Fit() => Node.Rect.SizeDelta = Vector2.Min(Text.PreferredSize, Text.Node.Rect.Size) + Margin;
}
