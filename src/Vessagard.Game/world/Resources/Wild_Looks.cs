/*
 * Loads the sprites of a wild kind for all worlds in one go and keeps them in a static cache, so
 * later objects of that kind reuse the same lists. Changing a pack therefore changes it for every
 * object that holds it.
 */
using static Vessagard.Game.Object_Resources_Sprite_Changer;

namespace Vessagard.Game;

/// <summary>The sprite packs of one wild kind, one pack for each level, shared by all its objects.</summary>
public class Wild_Looks
{
    static readonly Dictionary<Currency_Type, Wild_Looks> Cache = [];
    /// <summary>
    /// The order sets the index of each sprite within a pack: index 0 must stay the untouched look,
    /// because Whole reads it.
    /// </summary>
    static readonly string[] Wear = ["whole", "worn", "spent", "stump"];

    public List<SpirtePack> FirstWorld { get; }
    public List<SkinData> FurtherWorlds { get; }

    Wild_Looks(Currency_Type kind)
    {
        FirstWorld = Packs(World_Layout.Names[0], kind);
        // The first world is skipped here, so world 1 is found at index 0, which matches the world
        // - 1 used by Whole and by the sprite changer.
        FurtherWorlds =
        [
            .. World_Layout.Names.Skip(1).Select(world => new SkinData { spirtePacks = Packs(world, kind) }),
        ];
    }

    public static Wild_Looks Of(Currency_Type kind) =>
        Cache.TryGetValue(kind, out var looks) ? looks : Cache[kind] = new Wild_Looks(kind);

    public static string NameOf(Currency_Type kind) =>
        kind switch
        {
            Currency_Type.Wood => "tree",
            Currency_Type.Food => "bush",
            Currency_Type.Stone => "rock",
            _ => "marble",
        };

    /// <summary>How an untouched object looks.</summary>
    public static Sprite Whole(int world, Currency_Type kind, int level) =>
        (world == 0 ? Of(kind).FirstWorld : Of(kind).FurtherWorlds[world - 1].spirtePacks)[level - 1].sprites[0]!;

    static List<SpirtePack> Packs(string world, Currency_Type kind) =>
        [
            .. Enumerable
                .Range(0, Resource_Stages.Levels)
                .Select(pack => new SpirtePack
                {
                    m_Pack = pack.ToString(),
                    sprites = [.. Wear.Select(wear => Look(world, kind, pack + 1, wear))],
                }),
        ];

    /// <summary>
    /// Pack 2 of Wood asks for level 3, so its worn look ends in tree3_worn. Art needs an entry for
    /// each world, kind, level and wear.
    /// </summary>
    static Sprite Look(string world, Currency_Type kind, int level, string wear) =>
        Art.Get($"wild/{world}/{NameOf(kind)}{level}_{wear}");
}
