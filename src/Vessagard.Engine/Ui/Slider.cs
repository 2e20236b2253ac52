/*
 * Turns a pointer position along the track into a value between Min and Max. Press and Drag both
 * go through the Value setter, which clamps, moves the handle and fill, and then raises Changed if
 * the value differs.
 */
namespace Vessagard.Engine;

/// <summary>Picks a value along the width of its node.</summary>
public sealed class Slider : PointerTarget
{
    public event Action<float>? Changed;

    public float Min { get; set; }
    public float Max { get; set; } = 1;
    public Node? Handle { get; set; }
    public Image? FillImage { get; set; }

    public float Value
    {
        get;
        set
        {
            var before = field;
            // Math.Clamp throws if Min exceeds Max, so set the range before the value.
            field = Math.Clamp(value, Min, Max);
            ShowValue();
            if (field != before)
                Changed?.Invoke(field);
        }
    }

    internal override bool KeepsDrags => true;

    /// <summary>
    /// Places a handle or fill that was assigned after the value.
    /// </summary>
    internal override void Attach() => ShowValue();

    internal override void Press(Vector2 at) => Drag(at);

    internal override void Drag(Vector2 to)
    {
        var track = Node.Rect.Local;
        // On a track from -100 to 100, a point at 50 is a share of 0.75. A node scaled flat gives
        // no point and keeps its value.
        if (Node.Rect.FromScreen(to) is { } point)
            Value = Maths.Lerp(Min, Max, Maths.InverseLerp(track.Min.X, track.Max.X, point.X));
    }

    private void ShowValue()
    {
        var share = Maths.InverseLerp(Min, Max, Value);
        if (FillImage is not null)
            (FillImage.Fill, FillImage.FillAmount) = (FillMode.Horizontal, share);
        if (Handle is not null)
            Handle.Rect.AnchorMin = Handle.Rect.AnchorMax = new Vector2(share, 0.5f);
    }
}
