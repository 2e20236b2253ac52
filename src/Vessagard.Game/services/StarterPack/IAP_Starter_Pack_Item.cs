namespace Vessagard.Game;

/// <summary>One slot of a pack's contents, in the starter-pack panel or in a shop row.</summary>
public class IAP_Starter_Pack_Item : Base_Item
{
    /// <summary>The picture's drop shadow.</summary>
    public Image img2 = null!;
    public Label? txt2;
    public Node[] objsInActive = [];
    public Node[] objsHideWhenInActive = [];
    public Animator animator = null!;

    public Image m_Img2 => img2;
    public Label? m_Txt2 => txt2;
    public Animator m_Animator => animator;

    public void SetActiveInActiveObjects(bool isActive)
    {
        objsInActive.SetActive(isActive);
        objsHideWhenInActive.SetActive(!isActive);
    }
}
