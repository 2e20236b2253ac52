/*
 * Assembles a world's portal: a resource site for the explorer trade, with a gate on it that has a
 * sealed and an open look, and bubbles above. The site is built first, because the portal
 * component takes references from it and the other parts hang on its nodes. Site and portal point
 * to each other, so the site's link is set once the portal exists. A Portal_Entrance on the root
 * then lets the HUD's world button find the portal.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

public static class Portal_Template
{
    const float Radius = 1.9f;
    const float RingHeight = 2.3f;
    /// <summary>
    /// The tap box on the root reaches from 3.5 - 3.9 = -0.4 up to 7.4. A bubble height outside
    /// that range would put the bubble beyond its reach.
    /// </summary>
    const float BubbleHeight = 4.7f;

    public static Node Create(World_Place place)
    {
        // The uid is a constant, not a key made from the position, so it stays the same when the
        // portal is moved in the layout.
        var record = new Object_Resources_Data
        {
            uid = "PORTAL",
            resources_State_Data = Resource_Stages.Of(Resource_Stages.Portal),
        };
        var footing = Art.Get("portals/footing");
        var site = Resource_Template
            .Standard("Portal", Trade.Explorer, record, [footing, footing], Radius)
            .DetectsWithin(place.Radius);
        var root = site.Node;
        site.spriteRenderer.SortLayer = Sort_Layer.GroundDetail;

        var gate = site.m_Looks.Child("Gate");
        gate.Add<SortingGroup>();
        // A portal carries the data of the world it leads to: in world 0 that is world 1. The last
        // world's portal therefore needs a database entry beyond the last world.
        var portal = root.Add(
            new Portal
            {
                portalData = Scriptable_Object_Holder.Instance.game_Database.GetPortalDataByIndex(place.World + 1)!,
                object_Resources = site,
                fog_Of_War_Object_SetActive = site.fog_Of_War_Object_SetActive,
                objLocked = Sealed(gate),
                objUnlocked = Open(gate),
                objTakedown = root.AddBubble("icons/trade_explorer", BubbleHeight, keepsClear: true).Node.Inactive(),
                objTomorrow = root.AddBubble("icons/clock", BubbleHeight, keepsClear: true).Node.Inactive(),
                objPortal = root.AddBubble("icons/map", BubbleHeight, keepsClear: true).Node.Inactive(),
                attackPosition = root.Child("Attack Position", -2.5f, -0.7f),
            }
        );
        site.portal = portal;
        var sand = site.m_Looks.AddGroundPatch(Idle_Position_Color_Changer.IdlePositionType.portal, 8);
        // The list is made once, after both looks have been added to the gate; sprites added later
        // would not be in it.
        site.fog_Of_War_Object_SetActive.Hides([sand, .. gate.GetAllInChildren<SpriteRenderer>(true)]);

        // One box takes taps on the gate and on its bubble alike.
        root.Tagged("PortalEntrance")
            .Add(
                new BoxCollider
                {
                    Size = new Vector2(4.6f, 7.8f),
                    Offset = new Vector2(0, 3.5f),
                    IsTrigger = true,
                }
            );
        site.m_Looks.AddTapArea("Portal", new Vector2(4.4f), RingHeight, root).Add(new Portal_Tap { portal = portal });
        root.Add(new Portal_Entrance { portal = portal });
        return root;
    }

    static Node Sealed(Node gate)
    {
        var look = gate.Child("Sealed");
        look.AddSprite("portals/sealed");
        return look;
    }

    static Node Open(Node gate)
    {
        // Starts inactive, so a newly built gate shows only its sealed look.
        var look = gate.Child("Open").Inactive();
        look.Child("Swirl", z: RingHeight).Spinning(seconds: 5).AddSprite("portals/swirl");
        look.Child("Ring").AddSprite("portals/ring", order: 1);
        return look;
    }
}
