/*
 * Picks the sprite array that an Object_Resources shows: SetPack stores a zero-based pack index,
 * and UseSpritePack then hands that pack's array over as m_Sprites, chosen by m_Save.currentWorld.
 * Setting the index alone changes nothing on the object.
 */
namespace Vessagard.Game;

/// <summary>Swaps an object's whole set of looks for a numbered pack of the current world.</summary>
public class Object_Resources_Sprite_Changer : Game_Component
{
    public class SpirtePack
    {
        public string m_Pack = "";
        public Sprite?[] sprites = [];

        public void SetPackName(string pack_index) => m_Pack = pack_index;
    }

    public class SkinData
    {
        public List<SpirtePack> spirtePacks = [];
    }

    public List<SpirtePack> spirtePacks = [];
    public List<SkinData> skinDatas = [];
    public Object_Resources object_Resources = null!;
    public int m_Pack;

    public int SetPack
    {
        set => m_Pack = value;
    }

    public void UseSpritePack()
    {
        if (m_Pack < 0)
        {
            Log.Info("Please input 0 or greater");
            return;
        }
        if (m_Pack >= spirtePacks.Count)
        {
            Log.Info($"Not have pack: {m_Pack}");
            return;
        }

        var world = m_Save.currentWorld;
        // World 0 has its own list, so world 2 reads skinDatas[1]. The upper bound above is
        // checked against the first world's packs, so each further world needs at least as many.
        var packs = world < 1 ? spirtePacks : skinDatas[world - 1].spirtePacks;
        object_Resources.m_Sprites = packs[m_Pack].sprites;
    }

    public Sprite? GetFirstSpriteOnPack(int pack) => spirtePacks[pack].sprites[0];

    public void SyncPackIndexName()
    {
        for (var i = 0; i < spirtePacks.Count; i++)
            spirtePacks[i].SetPackName(i.ToString());
    }
}
