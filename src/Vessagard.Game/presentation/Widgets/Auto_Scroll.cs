/*
 * Moves a scroll view to one end over the time in lerpTimer. The AutoScroll methods go through
 * Glide, which notes the start and resets the timer, and OnUpdate then does the moving until the
 * time is up. The Force methods set the position at once.
 */
namespace Vessagard.Game;

/// <summary>Glides a scroll view to one of its ends, in plain frame time.</summary>
public class Auto_Scroll : Component
{
    const int ToTop = 1;
    const int ToBottom = 2;
    const int ToLeft = 3;
    const int ToRight = 4;

    public ScrollView scrollRect = null!;
    public float currentLerpTimer;
    public float lerpTimer = 0.5f;
    public int autoScrollType;
    public bool isScrolling;
    public float currentPos;

    public ScrollView m_ScrollRect => scrollRect;

    bool IsVertical => autoScrollType is ToTop or ToBottom;

    protected override void OnUpdate()
    {
        if (!isScrolling)
            return;

        currentLerpTimer += Time.Delta;
        // "Left" is the way the content moves, which brings its right end into view.
        var end = autoScrollType is ToTop or ToLeft ? 1 : 0;
        // currentPos stays at the starting point for the whole glide: from 0.2 to the top, 0.25
        // into a lerpTimer of 0.5, this gives 0.2 + 0.8 * 0.5 = 0.6.
        var position = Maths.Lerp(currentPos, end, currentLerpTimer / lerpTimer);
        var before = scrollRect.NormalisedPosition;
        scrollRect.NormalisedPosition = IsVertical ? before with { Y = position } : before with { X = position };
        isScrolling = currentLerpTimer < lerpTimer;
    }

    public void AutoScrollToTop() => Glide(ToTop);

    public void AutoScrollToBottom() => Glide(ToBottom);

    public void AutoScrollToLeft() => Glide(ToLeft);

    public void AutoScrollToRight() => Glide(ToRight);

    public void ForceToTop() => scrollRect.NormalisedPosition = scrollRect.NormalisedPosition with { Y = 1 };

    public void ForceToBottom() => scrollRect.NormalisedPosition = scrollRect.NormalisedPosition with { Y = 0 };

    void Glide(int type)
    {
        // Set before the next line, because IsVertical reads it to choose the axis.
        autoScrollType = type;
        currentPos = IsVertical ? scrollRect.NormalisedPosition.Y : scrollRect.NormalisedPosition.X;
        currentLerpTimer = 0;
        isScrolling = true;
    }
}
