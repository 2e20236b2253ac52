/*
 * Announces the end of a rating bubble's countdown to ReviewManController, once the base class has
 * handled the time-out.
 */
namespace Vessagard.Game;

/// <summary>The draining bubble over the rating visitor.</summary>
public class ReviewManBubble : Base_Bubble
{
    public delegate void OnReviewmanBubbleTimeout(ReviewManBubble reviewManBubble);

    public static event OnReviewmanBubbleTimeout? onReviewmanBubbleTimeout;

    public override void OnTimeOut()
    {
        base.OnTimeOut();
        onReviewmanBubbleTimeout?.Invoke(this);
    }
}
