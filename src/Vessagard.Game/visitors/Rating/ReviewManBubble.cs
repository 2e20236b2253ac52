namespace Vessagard.Game;

/// <summary>The draining bubble over the rating visitor.</summary>
public class ReviewManBubble : Base_Bubble
{
    public static event Action<ReviewManBubble>? onReviewmanBubbleTimeout;

    public override void OnTimeOut()
    {
        base.OnTimeOut();
        onReviewmanBubbleTimeout?.Invoke(this);
    }
}
