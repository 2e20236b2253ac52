namespace Vessagard.Game;

/// <summary>An on and off switch made of two buttons, of which one shows at a time.</summary>
public class Base_Toggle : Game_Component
{
    public Node[] objsToggle = [];
    public Node[] objsToggleOn = [];
    public Node[] objsToggleOff = [];

    /// <summary>Shown in the on state: tapping it switches off.</summary>
    public Button btnOn = null!;

    /// <summary>Shown in the off state: tapping it switches on.</summary>
    public Button btnOff = null!;
    public Animator? anim;
    public Label? txtToggleStatus;

    public Node[] m_ObjsToggle => objsToggle;
    public Node[] m_ObjsToggleOn => objsToggleOn;
    public Node[] m_ObjsToggleOff => objsToggleOff;
    public Button m_BtnOn => btnOn;
    public Button m_BtnOff => btnOff;
    public Animator? m_Anim => anim;
    public Label? m_TxtToggleStatus => txtToggleStatus;

    protected override void OnCreate()
    {
        btnOn.Clicked += OnToggleOnButtonTap;
        btnOff.Clicked += OnToggleOffButtonTap;
    }

    public virtual void OnToggleOnButtonTap() => RefreshToggle();

    public virtual void OnToggleOffButtonTap() => RefreshToggle();

    public virtual void RefreshToggleVisual() { }

    public virtual void SetActiveToggle() { }

    public virtual void RefreshToggleText() { }

    void RefreshToggle()
    {
        RefreshToggleVisual();
        RefreshToggleText();
    }
}
