/*
 * Builds a house, a farm and a decoration in one village, then fills that village with finished
 * buildings for a last wide picture. The house is built step by step here so that its bare site
 * and its construction can be photographed, while the farm and the decoration go through Build,
 * which returns only when the site is done. The steps share one game, so the wood given at the
 * start and whatever already stands carry over from one to the next.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Playtest;

/// <summary>A house, a farm and a decoration going up, and a grown village.</summary>
public class BuildingsChapter : ITourChapter
{
    public string Name => "buildings";

    public void Run(Photographer camera)
    {
        using var game = Play.VillageWith(Trade.Farmer, 2);
        game.Give(900, Currency_Type.Wood);

        var house = game.ClearNearestSite(site => site.IsHouse());
        game.ReserveForBuilders(house);
        game.CentreOn(house.Position);
        game.Run(1);
        camera.Shot("site");
        game.SayYesTo(game.GroupOf(Trade.Builder));
        // A timer above zero shows that the builders have begun.
        game.RunUntil(() => house.building_Built!.builtTimer > 0);
        game.Run(4);
        game.CentreOn(house.Position);
        camera.Shot("construction");
        game.RunUntil(() => !house.m_IsAlive, 600);

        var farm = Build(game, site => site.IsFarmSite());
        game.SayYesTo(game.GroupOf(Trade.Farmer));
        game.RunUntil(() => farm.building_Upgrade!.object_Resources_Group!.GetFillAmount > 0.6f, 120);
        game.CentreOn(farm.Position);
        camera.Shot("farm");

        var decoration = Build(game, site => site.IsDecoration());
        game.Run(130);
        game.CentreOn(decoration.Position);
        camera.Shot("decoration");

        GrowVillage(game);
        game.CentreOn(Vector3.Zero);
        camera.Shot("village", wide: true);
    }

    static Object_Resources Build(Play game, Func<Object_Resources, bool> isWanted)
    {
        var site = game.ClearNearestSite(isWanted);
        game.ReserveForBuilders(site);
        game.SayYesTo(game.GroupOf(Trade.Builder));
        game.RunUntil(() => !site.m_IsAlive, 600);
        // The site is no longer alive here, yet callers still read its position and its
        // building_Upgrade.
        return site;
    }

    static void GrowVillage(Play game)
    {
        for (int i = 0; i < 24; i++)
        {
            // Passes over only a site whose house_Queue has a hotspring; a site with no
            // house_Queue is accepted.
            var site = game.ClearNearestSite(site => site.house_Queue == null || site.house_Queue.hotspring == null);
            // Tiers go round from 0 to TopTier: if TopTier were 2, the first six sites would get
            // 0, 1, 2, 0, 1, 2. A site without a building_Upgrade is left as it is.
            site.building_Upgrade?.tier = i % (Building_Upgrade.TopTier + 1);
            // The finishing damage is dealt directly, so the loop needs no builders and runs no
            // game time itself.
            site.Gathering(Building_Built.FinishingDamage);
        }
        game.Run(100);
    }
}
