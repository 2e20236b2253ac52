namespace Vessagard.Game;

/// <summary>A world bubble that counts itself down in game time and shows what is left as a fill.</summary>
public class Base_Bubble : Game_Component
{
    public float selfTimer;
    public float maxTimer;
    public Node objBubble = null!;
    public Image imgFillAmount = null!;

    public float m_SelfTimer
    {
        get => selfTimer;
        set => selfTimer = value;
    }

    public float m_MaxTimer
    {
        get => maxTimer;
        set => maxTimer = value;
    }

    public virtual void OnTimeOut() { }

    protected override void OnUpdate()
    {
        if (selfTimer <= 0 || maxTimer <= 0)
            return;
        Countdown(ref selfTimer);
        imgFillAmount.FillAmount = selfTimer / maxTimer;
        if (selfTimer <= 0)
            OnTimeOut();
    }
}
