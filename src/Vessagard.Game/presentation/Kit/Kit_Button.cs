namespace Vessagard.Game;

/// <summary>A button with depth: it swells under the pointer, sinks when pressed and greys when it cannot be used.</summary>
public class Kit_Button : Button
{
    const float HoverScale = 1.035f;
    const float PressDepth = 4;

    /// <summary>The button's body, which hover scales.</summary>
    public Image Face = null!;

    /// <summary>What is written and drawn on the face; it sinks with a press.</summary>
    public Node Content = null!;

    /// <summary>Set on the kinds of button that have one, as are <see cref="Icon"/> and <see cref="Price"/>.</summary>
    public Label Caption = null!;
    public Image Icon = null!;
    public Label Price = null!;

    readonly string art;
    Tone tone;

    public Kit_Button(string art, Tone tone)
    {
        this.art = art;
        this.tone = tone;
        StateChanged += Redraw;
    }

    public Tone Tone
    {
        get => tone;
        set
        {
            tone = value;
            Redraw();
        }
    }

    /// <summary>Off for buttons that are only ever locked for a moment, where grey would flicker.</summary>
    public bool GreysWhenLocked { get; set; } = true;

    /// <summary>Gives the button a caption that is the same in every language.</summary>
    public Kit_Button Saying(string caption)
    {
        Caption.Text = caption;
        return this;
    }

    public void Redraw()
    {
        var isDown = IsPressed && Interactable;
        var isGrey = !Interactable && GreysWhenLocked;
        Face.Sprite = Theme.Toned(isDown ? art + "_down" : art, isGrey ? Tone.Grey : tone);
        Face.Node.LocalScale = new Vector2(IsHovered && Interactable && !isDown ? HoverScale : 1);
        Content.Rect.Position = new Vector2(0, isDown ? 0 : PressDepth);
    }
}
