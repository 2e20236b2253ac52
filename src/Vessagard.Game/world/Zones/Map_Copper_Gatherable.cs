/*
 * Lists the wild, non-copper resources in a square around this spot once the world is ready, and
 * strikes them off as they die. After each change to the list it recomputes the static
 * isMarbleGatherable.
 */
namespace Vessagard.Game;

/// <summary>Keeps marble locked until the trees, bushes and plain rocks around this spot are felled.</summary>
public class Map_Copper_Gatherable : Component
{
    const float Overkill = 9999;

    public static bool isMarbleGatherable;

    /// <summary>The edge of the square that must be cleared.</summary>
    public float detectRange;
    public List<Object_Resources> objResources = [];

    protected override void OnCreate()
    {
        World_Controller.onInit += World_Controller_onInit;
        Object_Resources.onDead += Object_Resources_onDead;
    }

    public void KillAllRequired()
    {
        // Runs backwards because a death reported during the call removes that entry from the
        // list.
        for (var i = objResources.Count - 1; i >= 0; i--)
            objResources[i].Gathering(Overkill);
    }

    void World_Controller_onInit()
    {
        objResources.Clear();
        // The search finds colliders on the fog's hider mask; the resource is reached through
        // their fog component.
        foreach (var collider in Physics.OverlapBox(Position, new Vector2(detectRange), Fog_Template.HiderMask))
        {
            if (collider.Get<Fog_Of_War_Object_SetActive>()?.m_ObjectResource is { IsWild: true, isCopper: false } res)
                objResources.Add(res);
        }
        RefreshGate();
    }

    void Object_Resources_onDead(Object_Resources felled)
    {
        // Deaths anywhere in the world arrive here; Remove returns false for those not listed.
        if (objResources.Remove(felled))
            RefreshGate();
    }

    /// <summary>
    /// An empty list opens the gate.
    /// </summary>
    void RefreshGate() => isMarbleGatherable = !objResources.Exists(res => res.m_IsAlive);
}
