/*
 * Hides the nodes in objToEnable at creation and shows them when the clean detector raises
 * onCleaned, unless the farm is already built or a required targeting has not happened. Being
 * targeted only sets isTargeted and switches on the renderer through the fog hider; the nodes
 * still wait for an onCleaned after that. On ground cleared earlier, the detector's
 * FireEventWhenTargeted raises it again.
 */
namespace Vessagard.Game;

/// <summary>The parts of a site that appear once its ground is cleared, once it is targeted or once it is built.</summary>
public class Object_Resources_Enable_After_Cleaned_Up : Component
{
    const int SiteSortOrder = 6;

    public Node[] objToEnable = [];
    public bool isNeedTargetedFirst;
    public bool permanenentVisibleAfterBuilt;
    public bool isPermanentTurnOff;
    public Object_Resources_Clean_Detector cleanDetector = null!;
    public bool isTargeted;
    public Fog_Of_War_Object_SetActive? fog_Of_War_Object_SetActive;

    Object_Resources? objRes;
    Object_Resources_Invisible_Built? objResInvis;

    public Object_Resources? m_ObjectResource => objRes != null ? objRes : objRes = Get<Object_Resources>();
    public Object_Resources_Invisible_Built? m_ObjectResourceInvis =>
        objResInvis != null ? objResInvis : objResInvis = Get<Object_Resources_Invisible_Built>();
    public bool m_IsTargeted => isTargeted;

    /// <summary>
    /// The unseen building may be linked by the resource or sit on this same node; where neither is
    /// found, the farm counts as not built.
    /// </summary>
    bool IsFarmBuilt =>
        m_ObjectResource is { object_Resources_Invisible_Built.IsBuilt: true }
        || m_ObjectResourceInvis is { IsBuilt: true };

    protected override void OnCreate()
    {
        foreach (var obj in objToEnable)
        {
            if (obj.Get<SpriteRenderer>() is { } renderer)
                renderer.SortOrder = SiteSortOrder;
        }
        TurnOnOff(false, false);
        cleanDetector.onCleaned += CleanDetector_onCleaned;
        if (m_ObjectResource != null)
            m_ObjectResource.onTarget += M_ObjectResource_onTarget;
    }

    protected override void OnDestroy()
    {
        cleanDetector.onCleaned -= CleanDetector_onCleaned;
        // Reads the field and not the property, so that destruction does not start a new component
        // lookup.
        if (objRes is not null)
            objRes.onTarget -= M_ObjectResource_onTarget;
    }

    /// <summary>A permanent switch-off holds against every switch-on, until a plain switch-off lifts it.</summary>
    public void TurnOnOff(bool isOn, bool isPermanentTurnOff)
    {
        // After TurnOnOff(false, true), a cleaned event that calls TurnOnOff(true, false) returns
        // here and leaves the flag set. TurnOnOff(false, false) clears it, and the next switch-on
        // works again.
        if (isOn && this.isPermanentTurnOff)
            return;

        objToEnable.SetActive(isOn);
        this.isPermanentTurnOff = isPermanentTurnOff;
    }

    void M_ObjectResource_onTarget(bool isTarget)
    {
        if (!isTarget)
            return;

        isTargeted = true;
        if (fog_Of_War_Object_SetActive != null)
            fog_Of_War_Object_SetActive.SetRendererActive(true, true);
    }

    void CleanDetector_onCleaned()
    {
        if (!IsFarmBuilt && (!isNeedTargetedFirst || isTargeted))
            TurnOnOff(true, false);
    }
}
