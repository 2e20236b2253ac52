namespace Vessagard.Game;

/// <summary>A row of a list inside a panel.</summary>
public class Base_Item : Game_Component
{
    public Node obj = null!;
    public Image img = null!;
    public Label txt = null!;
    public Button btn = null!;

    public Node m_Obj => obj;
    public Image m_Img => img;
    public Label m_Txt => txt;
    public Button m_Btn => btn;

    public void Hide() => obj.SetActive(false);
}
