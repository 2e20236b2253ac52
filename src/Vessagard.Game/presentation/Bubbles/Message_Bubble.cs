/*
 * Shows text over an actor; null text counts as empty, and running out of time blanks the labels.
 */
namespace Vessagard.Game;

public class Message_Bubble : Timed_Bubble
{
    public Label[] txts = [];

    public void SetMessageBubble(bool isActive, string? text = null, float showTimer = 0)
    {
        foreach (var label in txts)
            label.Text = text ?? "";
        SetShown(isActive, showTimer);
    }

    protected override void Clear() => SetMessageBubble(false);
}
