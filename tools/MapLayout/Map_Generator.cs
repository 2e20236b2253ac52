namespace Vessagard.MapLayout;

/// <summary>Lays out the markers of one world, ring by ring. This file holds its settings and housekeeping.</summary>
public partial class Map_Generator : Game_Component
{
    /// <summary>The position of the map in the design data, which is also the world's index.</summary>
    public int mapNumber;
    public int drawGridObjectInZone;
    public float totalObject;

    /// <summary>World units for each unit of a ring's radius.</summary>
    public float radius = Zone.RingWidth;
    public ZoneData[] zoneDatas = [];
    public List<Node> zones = [];

    public float gridGapLv1 = 1.6f;
    public float gridGapLv2 = 2.6f;
    public float gridGapLv3 = 3.2f;
    public float previousZoneAdditionalRadius = 1.8f;
    public float bushVsOtherMinGap = 2.4f;
    public float bushLargeVsOtherMinGap = 2.4f;
    public float stoneAndCopperVsOtherMinGap = 3.2f;
    public float treeLv1AndLv2VsOtherMinGap = 4.2f;
    public float specialLocationMinGap = 2.4f;

    /// <summary>Its children mark the spots that markers keep away from.</summary>
    public Node specialLocationParent = null!;
    public List<Vector3> specialLocationPositions = [];

    /// <summary>Where each kind likes to grow. Without one, markers are spread evenly.</summary>
    public Landscape? landscape;
    public Game_Database game_Database = null!;
    public Game_Settings game_Settings = null!;
    public List<Fog_Of_War_Object_SetActive> errorObjects = [];

    public List<Map_Generator_Data.Map.Data> Rings => game_Database.map_Generator_Data.maps[mapNumber].datas;
    public List<Map_Marker> Markers => Node.GetAllInChildren<Map_Marker>();

    public void ResetVariables()
    {
        (gridGapLv1, gridGapLv2, gridGapLv3) = (1.6f, 2.6f, 3.4f);
        previousZoneAdditionalRadius = 1.8f;
        (bushVsOtherMinGap, bushLargeVsOtherMinGap) = (2.4f, 2.8f);
        stoneAndCopperVsOtherMinGap = 3.2f;
        treeLv1AndLv2VsOtherMinGap = 4.2f;
        specialLocationMinGap = 5;
    }

    public void GenerateZoneFolder()
    {
        zones.RemoveAll(folder => folder == null);
        for (var i = 0; i < Rings.Count; i++)
        {
            if (GetZoneFolder(i) == null)
                zones.Add(Node.Child($"zone_{i}").Add<Zone>().Node);
        }
    }

    public Node? GetZoneFolder(int zone) => zones.Find(folder => folder != null && folder.Name == $"zone_{zone}");

    public void SetZoneCannotAttack(int zone, bool isCannotAttack)
    {
        foreach (var marker in RequireFolder(zone)?.GetAllInChildren<Map_Marker>() ?? [])
            marker.isCannotBeAttack = isCannotAttack;
    }

    public void SetUIDToMapMarker()
    {
        Markers.ForEach(marker => marker.SetUID());
        Log.Info("Set UID to all map marker");
    }

    public void DeleteAllZone()
    {
        for (var zone = 0; zone < Rings.Count && RequireFolder(zone) != null; zone++)
            DeleteSpecificZone(zone);
    }

    public void DeleteSpecificZone(int zone)
    {
        foreach (var child in RequireFolder(zone)?.Children.Reverse().ToList() ?? [])
        {
            // Destruction waits for the end of the frame, but the folder must be empty now.
            child.SetActive(false);
            child.SetParent(Node);
            child.Destroy();
        }
    }

    public void VisualOn() => Markers.ForEach(marker => marker.TestVisualOn(true));

    public void VisualOnWithLevelColor() => Markers.ForEach(marker => marker.TestVisualOn(false));

    public void VisualOff() => Markers.ForEach(marker => marker.TestVisualOff());

    public void NullErrorCheck()
    {
        errorObjects = Node.GetAllInChildren<Fog_Of_War_Object_SetActive>(true)
            .FindAll(hider => hider.GetNullSpriteRenderer != null);
        Log.Info("Null error checked");
    }

    Node? RequireFolder(int zone)
    {
        var folder = GetZoneFolder(zone);
        if (folder == null)
            Log.Error($"Zone {zone} folder is null");
        return folder;
    }
}
