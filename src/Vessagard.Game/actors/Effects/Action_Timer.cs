namespace Vessagard.Game;

/// <summary>The progress bar over something that takes time, with a label whose dots count the seconds.</summary>
public class Action_Timer : Game_Component
{
    const int MostDots = 3;

    public Label txt = null!;
    public Image imgFillAmount = null!;
    public string? text;
    public bool isNotUsingDot;
    public Routine? textAnimationRoutine;

    protected override void OnEnable() => RestartRoutine(ref textAnimationRoutine, AnimateDots());

    public void SetText(string? text, bool isNotUsingDot = false)
    {
        this.text = text;
        this.isNotUsingDot = isNotUsingDot;
    }

    public void SetTimeLeft(float timeLeft) => imgFillAmount.FillAmount = Maths.Clamp01(timeLeft);

    public void SetTimeLeft(string timeLeft) => txt.Text = timeLeft;

    IEnumerator<Wait> AnimateDots()
    {
        yield return Wait.Frame;
        if (string.IsNullOrEmpty(text))
            yield break;

        for (var dots = 0; ; dots = (dots + 1) % (MostDots + 1))
        {
            txt.Text = isNotUsingDot ? text ?? "" : $"{text}<size=150%>{new string('.', dots)}</size>";
            for (var left = 1f; left > 0; left -= GameDelta)
                yield return Wait.Frame;
        }
    }
}
