namespace Vessagard.Game;

/// <summary>Fits the main canvas, and shows the fillers that only a very tall screen needs.</summary>
public class Play_Scene_UI_Controller : Canvas_Fit
{
    public static Play_Scene_UI_Controller Instance = null!;

    /// <summary>The filler at the top, then the one under the lower bar.</summary>
    public Node[] iPhoneObjects = [];

    public Node m_IPhoneObjectAtLowerPanel => iPhoneObjects[1];

    protected override void OnCreate()
    {
        iPhoneObjects.SetActive(IsNarrowScreen);
        if (Instance == null)
            Instance = this;
        base.OnCreate();
    }
}
