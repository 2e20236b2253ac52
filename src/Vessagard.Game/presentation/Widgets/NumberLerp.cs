/*
 * Animates the number in a label from initialValue to finalValue. A currency event or outside code
 * sets finalValue; OnUpdate notices that the two differ, raises startLerp and from the next update
 * calls Advance until the target is met. Finish then makes start, target and shown value equal
 * through Reset, which ends the count, and raises endLerp. With a currency, Reset returns to its
 * amount; without one, the last shown value is kept.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Vessagard.Game;

/// <summary>Counts a label toward a new value in whole steps, keeping any sprite tag in front of the number.</summary>
public partial class NumberLerp : Component
{
    public enum LerpType
    {
        Constant,
        Graph,
    }

    public enum LerpDirection
    {
        Up,
        Down,
        Both,
    }

    /// <summary>Code sets <see cref="finalValue"/>; there is no <see cref="currency"/> to follow.</summary>
    public bool CustomUse;
    public bool debugMode;
    public LerpType lerpType;
    public LerpDirection lerpDirection;
    public ScriptableFloat? currency;
    public float finalValue;

    /// <summary>How far the shown value moves between two <see cref="onLerping"/> calls.</summary>
    public float eventsFrequency;
    public Label TMPtext = null!;
    public float waitPerNum = 0.025f;
    public Curve graph = Theme.EaseInOut;
    public float duration;
    public Action? startLerp;
    public Action? onLerping;
    public Action? endLerp;
    public float initialValue;
    public bool isLerping;
    public float lerpingValue;
    public float lastFrameValue;
    public float lerpTime;
    public float eventFQholder;

    string CompactText => Whitespace().Replace(TMPtext.Text, "");

    /// <summary>
    /// False sends a running count straight to Finish: with Up, a drop from 50 to 30 shows 30 on
    /// the next update instead of counting down.
    /// </summary>
    bool MayAdvance =>
        lerpDirection switch
        {
            LerpDirection.Up => lerpingValue < finalValue,
            LerpDirection.Down => lerpingValue > finalValue,
            _ => lerpDirection == LerpDirection.Both,
        };

    protected override void OnCreate()
    {
        if (TMPtext == null)
            TMPtext = Get<Label>()!;
        if (currency != null)
        {
            currency.OnAmountChanged += CountTo;
            CountTo(currency.amount);
        }
        else if (!CustomUse)
            Log.Error("SCRIPTABLE NUMBER MISSING IN PUBLIC REFERENCE");
    }

    protected override void OnDestroy() => currency?.OnAmountChanged -= CountTo;

    protected override void OnEnable()
    {
        // A followed currency is shown as it stands on enabling, without a count for changes made
        // meanwhile.
        if (!CustomUse)
            Reset();
    }

    protected override void OnUpdate()
    {
        if (isLerping && MayAdvance)
            Advance();
        else if (isLerping)
            Finish();

        if (isLerping || initialValue == finalValue)
            return;
        isLerping = true;
        startLerp?.Invoke();
        Trace("StartLerp");
    }

    public void ReadTMP()
    {
        // Text that is not a whole number once tag and whitespace are gone leaves initialValue as
        // it was.
        if (int.TryParse(SpriteTag().Replace(CompactText, ""), CultureInfo.InvariantCulture, out var shown))
            initialValue = shown;
    }

    void CountTo(float amount) => finalValue = amount;

    void Advance()
    {
        Trace("OnLerping");
        var isGraph = lerpType == LerpType.Graph;
        // lerpTime runs from 0 to 1. Constant takes longer for a longer way, 40 steps at 0.025
        // being 1 second, whereas Graph takes duration whatever the distance.
        lerpTime += Time.Delta / (isGraph ? duration : waitPerNum * Math.Abs(finalValue - initialValue));
        var progress = isGraph ? graph.Evaluate(lerpTime) : lerpTime;

        // Whole steps would never meet a target that is not whole.
        lerpingValue = lerpTime >= 1 ? finalValue : MathF.Truncate(Maths.Lerp(initialValue, finalValue, progress));
        // Movement adds up over frames: with eventsFrequency 5 and steps of 2 the sum runs 2, 4,
        // 6, so the third step raises onLerping and the sum restarts at 0.
        eventFQholder += Math.Abs(lerpingValue - lastFrameValue);
        if (eventFQholder >= eventsFrequency)
        {
            Trace($"OnTrigger {eventFQholder}");
            eventFQholder = 0;
            onLerping?.Invoke();
        }

        Write(lerpingValue);
        if (lerpingValue == finalValue)
            Finish();
        lastFrameValue = lerpingValue;
    }

    void Finish()
    {
        lerpingValue = finalValue;
        Reset();
        // Raised after the reset, so a listener can set a new finalValue and OnUpdate will start
        // another count.
        endLerp?.Invoke();
        Trace("EndLerp");
    }

    void Reset()
    {
        finalValue = initialValue = lerpingValue = currency?.amount ?? lerpingValue;
        Write(lerpingValue);
        lerpTime = 0;
        isLerping = false;
    }

    void Write(float value) =>
        TMPtext.Text = SpriteTag().Match(CompactText).Value + value.ToString(CultureInfo.InvariantCulture);

    void Trace(string line)
    {
        if (debugMode)
            Log.Info(line);
    }

    [GeneratedRegex(@"<[A-Za-z]+=\d+>")]
    private static partial Regex SpriteTag();

    [GeneratedRegex(@"\s")]
    private static partial Regex Whitespace();
}
