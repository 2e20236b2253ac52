/*
 * Builds one feature's picture as a page on the shared stage: CastOf picks three sprites by
 * feature, and Attach sets them on a lawn in front of rays. The page is returned inactive, for
 * Dailyman_Panel to switch on.
 */
namespace Vessagard.Game;

using static Unlock_List;

/// <summary>The picture on each feature's announcement: its star in the middle, between two companions.</summary>
public static class Unlock_Illustration_Template
{
    const float Ground = 22;
    /// <summary>
    /// The companions' inner edges lie at 142 - 46 = 96 and the star reaches 93 from the middle, so
    /// they stand 3 apart.
    /// </summary>
    const float CompanionX = 142;

    public static Node Attach(Node stage, Unlock_Type feature)
    {
        var (left, star, right) = CastOf(feature);
        var page = stage.AddPage(feature.ToString()).Inactive();

        page.AddRays(240);
        page.AddPicture("visitors/lawn", 392, 64).FromBottom(8);
        // The two companions bob at different rates, 1.1 and 1.5, so they do not move in step.
        page.AddPicture(left, 92, 108).FromBottom(Ground, -CompanionX).Node.Bobbing(4, 1.1f);
        page.AddPicture(right, 92, 108).FromBottom(Ground, CompanionX).Node.Bobbing(4, 1.5f);
        page.AddPicture(star, 186, 164).FromBottom(Ground - 4).Node.Pulsing(0.03f);
        return page;
    }

    /// <summary>
    /// The last arm serves the portal and also any feature without an arm of its own, so a new
    /// Unlock_Type shows the portal's picture until it is added here.
    /// </summary>
    static (string Left, string Star, string Right) CastOf(Unlock_Type feature) =>
        feature switch
        {
            Unlock_Type.boar => ("beasts/icon_chicken", "beasts/icon_boar", "portraits/hunter"),
            Unlock_Type.explorer => ("icons/map", "portraits/explorer", "exploration/hole_marked"),
            Unlock_Type.iap => ("portraits/merchant", "icons/shop", "icons/gem"),
            Unlock_Type.miner => ("icons/stone", "portraits/miner", "wild/meadow/rock2_whole"),
            Unlock_Type.museum => ("portraits/explorer", "exploration/museum_open", "artifacts/boot"),
            Unlock_Type.stamina => ("portraits/builder", "buildings/house_small_wood_0", "icons/sleep"),
            Unlock_Type.throne => ("icons/trophy", "king/portrait", "artifacts/cushion"),
            Unlock_Type.map => ("portraits/explorer", "icons/map", "exploration/search"),
            Unlock_Type.dungeon => ("portraits/explorer", "exploration/dungeon_open", "visitors/purple_box"),
            _ => ("portraits/explorer", "portals/open", "portals/token"),
        };
}
