namespace Vessagard.Game;

/// <summary>The progress bar over something that takes time, with a label whose dots count the seconds.</summary>
public class Action_Timer : Game_Component
{
    const int MostDots = 3;

    public Label txt = null!;
    public Image imgFillAmount = null!;
    public string? text;
    public bool isNotUsingDot;

    /// <summary>When set, the label reads this term in whatever the language is at each tick, instead of the text.</summary>
    public string? term;
    public Routine? textAnimationRoutine;

    /// <summary>The bars on show, which the bubbles keep clear of so that neither hides the other.</summary>
    public static readonly List<Action_Timer> shown = [];

    protected override void OnEnable()
    {
        shown.Add(this);
        RestartRoutine(ref textAnimationRoutine, AnimateDots());
    }

    protected override void OnDisable() => shown.Remove(this);

    /// <summary>What the bar and its words cover on screen.</summary>
    public Box m_OnScreen
    {
        get
        {
            var covered = imgFillAmount.Node.Rect.ScreenBounds;
            return txt.Text.Length > 0 ? covered.Union(txt.Node.Rect.ScreenBounds) : covered;
        }
    }

    public void SetText(string? text, bool isNotUsingDot = false)
    {
        this.text = text;
        this.isNotUsingDot = isNotUsingDot;
        term = null;
    }

    /// <summary>A work's name, which a player who changes the language meanwhile reads in the new one.</summary>
    public void SetTerm(string term)
    {
        SetText(Localization.Translate(term));
        this.term = term;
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
            var shown = term != null ? Localization.Translate(term) : text ?? "";
            txt.Text = isNotUsingDot ? shown : $"{shown}<size=150%>{new string('.', dots)}</size>";
            for (var left = 1f; left > 0; left -= GameDelta)
                yield return Wait.Frame;
        }
    }
}
