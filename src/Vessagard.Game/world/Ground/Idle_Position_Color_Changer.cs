/*
 * Colours a SpriteRenderer from the database list that suits its idlePositionType, indexed by the
 * save's current world. It does so on enabling and again when World_Controller.onInit fires.
 */
namespace Vessagard.Game;

/// <summary>Tints a piece of ground in the colours of the current world.</summary>
public class Idle_Position_Color_Changer : Game_Component
{
    public enum IdlePositionType
    {
        workerGroup,
        wanderer,
        specialWorker,
        king,
        building,
        museum,
        portal,
        baseMapGround,
        subMapGround,
    }

    public SpriteRenderer? spriteRenderer;
    public IdlePositionType idlePositionType;

    /// <summary>
    /// The last arm serves workerGroup and baseMapGround.
    /// </summary>
    Color[] Colors =>
        idlePositionType switch
        {
            IdlePositionType.wanderer => m_Database.wandererIdlePositionColors,
            IdlePositionType.specialWorker => m_Database.specialWorkerIdlePositionColors,
            IdlePositionType.king or IdlePositionType.building or IdlePositionType.portal =>
                m_Database.kingGroundColors,
            IdlePositionType.museum or IdlePositionType.subMapGround => m_Database.subMapGroundColors,
            _ => m_Database.baseMapGroundColors,
        };

    protected override void OnCreate() => World_Controller.onInit += RefreshColor;

    protected override void OnEnable() => RefreshColor();

    public void RefreshColor()
    {
        if (spriteRenderer == null)
            spriteRenderer = Get<SpriteRenderer>();
        // With no renderer or no data holder yet, the colour stays as it is; the refresh on onInit
        // gives it another chance.
        if (spriteRenderer == null || m_ScriptableObjectHolder == null)
            return;

        var world = m_Save.currentWorld;
        // The range is tested on one list but used for all, so the lists must be equally long,
        // which World_List_Rule checks.
        if (world >= 0 && world < m_Database.baseMapGroundColors.Length)
            spriteRenderer.Color = Colors[world];
    }
}
