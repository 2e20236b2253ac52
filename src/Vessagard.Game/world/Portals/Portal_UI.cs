namespace Vessagard.Game;

/// <summary>The HUD's world button. It leads to this world's portal when that can be used, and else opens the map.</summary>
public class Portal_UI : Base_Button
{
    const float PanSeconds = 1;

    public static event Action? onWorldButtonTap;

    public override void OnButtonTap()
    {
        // The bar is still sliding away as the camera flies into the museum.
        if (Museum.isUsing)
            return;
        var entrance = Portal_Entrance.Instance;
        var isWorldKnown = m_Save.portal_Inventory.GetData(m_Save.currentWorld) != null;
        if (isWorldKnown && entrance != null && entrance.m_IsBuilt && entrance.portal!.m_IsSeen)
            Camera_Lerp_To_Target.Instance.LerpTo(entrance.Position, PanSeconds);
        else
            onWorldButtonTap?.Invoke();
    }
}
