using System.Text.Json.Serialization;

namespace Vessagard.Game;

/// <summary>What all objects of one kind share: their stages and, for buildings, their looks and class.</summary>
public class Object_Resources_Data : Base_Scriptable_Object
{
    public enum ObjectSize
    {
        Small,
        Large,
        Medium,
    }

    public enum BuildingsType
    {
        Wood,
        Stone,
        Copper,
        Decoration,
        Building,
        Farm,
    }

    public enum DecorationType
    {
        Wood,
        Stone,
        Copper,
    }

    /// <summary>A building's looks in a further world: three tiers, each with none, one or two healing upgrades.</summary>
    public class TierSkinData
    {
        public Sprite? tier1,
            tier1_2,
            tier1_3,
            tier2,
            tier2_2,
            tier2_3,
            tier3,
            tier3_2,
            tier3_3;
    }

    public Resources_State_Data resources_State_Data = null!;
    public Sprite? tier1,
        tier1_2,
        tier1_3,
        tier2,
        tier2_2,
        tier2_3,
        tier3,
        tier3_2,
        tier3_3;
    public List<TierSkinData> tierSkinDatas = [];
    public ObjectSize objectSize;
    public BuildingsType buildingsType;
    public DecorationType decorationType;
    public int spritePack;
    public int level = 1;
    public Vector3 actionBar_offset;

    /// <summary>Makes the clip that the object's body plays while the object is in use.</summary>
    [JsonIgnore]
    public Func<Node, Clip>? active_animator;

    public int m_MaxDrop => resources_State_Data.resource_State_Datas.Sum(stage => stage.dropQuantity);

    public void CopyTierSkinFromBaseSkin()
    {
        if (Game_World.Instance != null)
        {
            Log.Info("This is for Editor mode only.");
            return;
        }

        foreach (var skin in tierSkinDatas)
        {
            (skin.tier1, skin.tier1_2, skin.tier1_3) = (tier1, tier1_2, tier1_3);
            (skin.tier2, skin.tier2_2, skin.tier2_3) = (tier2, tier2_2, tier2_3);
            (skin.tier3, skin.tier3_2, skin.tier3_3) = (tier3, tier3_2, tier3_3);
        }
    }
}
