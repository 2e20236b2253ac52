namespace Vessagard.Game;

/// <summary>The steps that every dropper, plant or beast, takes to put one item on the floor.</summary>
public static class Floor_Drops
{
    /// <summary>Throws an item at the first spot, or at a redrawn one while the spot is taken; gives where it lands.</summary>
    public static Vector3 Place(
        Func<Node> template,
        Vector3 from,
        Vector3 firstSpot,
        Func<Vector3> redraw,
        Object_Resources? res = null,
        Beast? beast = null
    )
    {
        var item = Scene.Spawn(template, Game_World.Instance.toParentDropResources, from);
        var drop = item.Get<Resources_Drop>()!;
        var entry = new Resources_Drop_Inventory.Data
        {
            m_ResourcesDrop = drop,
            object_Resources = res,
            beast = beast,
            amount = drop.amount,
            dropPos = firstSpot,
            currency_Type = drop.resources_Drop_Data.currency_Type,
            drop_Type = drop.resources_Drop_Data.drop_Type,
        };
        var containers = Drop_Resources_Containers.Instance;
        while (containers.IsHadKey(entry.GetPosDictName))
            entry.dropPos = redraw();

        drop.m_DropPos = entry.dropPos;
        drop.m_ObjectResources = res;
        drop.m_Beast = beast;
        drop.m_ResourcesDropState = Resources_Drop.Resources_Drop_State.Dropping;
        Scriptable_Object_Holder.Instance.save.GetWorldData(-1)!.resources_Drop_Inventory.AddDropData(entry);
        containers.AddDropResource(item, entry.GetDictName, entry.GetPosDictName);
        return entry.dropPos;
    }
}
