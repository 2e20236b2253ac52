/*
 * Builds the bubble, hidden at first, and returns the Dailyman_Text_Hint that fills and shows it.
 */
namespace Vessagard.Game;

/// <summary>The King's speech bubble.</summary>
public static class Dailyman_Text_Hint_Template
{
    const float AboveCrown = 4.2f;
    /// <summary>
    /// The text is 268 wide and starts at 380 - 22 - 268 = 90, clear of the icon, which ends at 78.
    /// </summary>
    const float Width = 380,
        Height = 116;

    public static Dailyman_Text_Hint Attach(Node parent)
    {
        var root = parent.Child("King's Speech");
        // The bubbles round the King make way for his speech, which covers them otherwise.
        var bubble = root.AddBubble(null, AboveCrown, "DailyTextBubble", Width, Height, isPlacedFirst: true).Hidden();
        // The bubble is already hidden here, so the search has to include inactive nodes.
        bubble.Node.GetInChildren<WorldCanvas>(includeInactive: true)!.SortLayer = Sort_Layer.Popups;
        var frame = bubble.Frame.Node;
        frame.AddIconButton("icons/chevron_down", Tone.Green, 40).Node.PinnedTo(1, 0).At(-16, 6).Pulsing();
        frame.Add(new UiGroup { CatchesPointer = false });
        // The component sits on the root, so hiding the bubble does not deactivate it.
        return root.Add(
            new Dailyman_Text_Hint
            {
                objTextBubbleOnKing = bubble.Node,
                imgIconInBubble = bubble.Icon.Sized(62, 62).FromLeft(16),
                txtInBubble = frame
                    .AddText(null, Text_Style.Body, Width - 112, Height - 20)
                    .Aligned(TextAlign.Left)
                    .FromRight(22, 1),
            }
        );
    }
}
