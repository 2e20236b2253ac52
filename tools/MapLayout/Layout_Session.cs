/*
 * Prepares and reads out a map generator outside the running game. Scene makes the surroundings,
 * AddGenerator puts a configured generator into the live scene, and SpotsOf turns the markers it
 * has placed into plain records. Scene only returns its tree, so the caller has to load it before
 * adding the generator. SpotsOf is of use only once markers have been spawned and spread.
 */
namespace Vessagard.MapLayout;

/// <summary>The editing scene: the design data, open ground and a generator set up for one world.</summary>
public static class Layout_Session
{
    public static Node Scene()
    {
        var scene = new Node("Layout");
        scene.Adopt(Scriptable_Object_Holder.Template());
        scene.Child("Camera").Add<Camera>();
        scene.Child("Ground").Add(new NavGround { Size = new Vector2(Ground_Template.WalkableSpan) });
        return scene;
    }

    /// <summary>A generator with the close spacing of the shipped forests.</summary>
    public static Map_Generator AddGenerator(int world, int seed)
    {
        var holder = Scriptable_Object_Holder.Instance;
        World_Setup.RegisterTemplates(holder.game_Database);

        var node = new Node("Map Generator");
        var generator = node.Add(
            new Map_Generator
            {
                mapNumber = world,
                game_Database = holder.game_Database,
                game_Settings = holder.game_Settings,
                landscape = new Landscape(World_Layout.ReadPlaces(world), seed),
                specialLocationParent = node.Child("Special Locations"),
                gridGapLv1 = 1.2f,
                gridGapLv2 = 1.4f,
                gridGapLv3 = 2.2f,
                previousZoneAdditionalRadius = 0.3f,
                bushVsOtherMinGap = 1.1f,
                bushLargeVsOtherMinGap = 1.3f,
                stoneAndCopperVsOtherMinGap = 1.6f,
                treeLv1AndLv2VsOtherMinGap = 1.6f,
            }
        );
        // One entry for each ring: Spawn looks its ring up here by index and takes the last entry
        // for the outermost, protected ring.
        generator.zoneDatas = [.. generator.Rings.Select(_ => new Map_Generator.ZoneData())];
        // The generator reads these children's positions as special locations and keeps its own
        // gap from them; the circles' radii are left to the landscape.
        foreach (var (centre, _) in generator.landscape!.BareGround)
            generator.specialLocationParent.Child("Special Location", centre.X, centre.Z);
        // Spawned last, so that the generator enters the scene with its ring data and special
        // locations complete.
        Engine.Scene.Spawn(node);
        return generator;
    }

    /// <summary>
    /// The zone is the folder's index, and size counts from 0, so a marker of size 2 is listed as
    /// level 3.
    /// </summary>
    public static List<Marker_Spot> SpotsOf(Map_Generator generator) =>
        [
            .. generator.zones.SelectMany(
                (folder, zone) =>
                    folder
                        .GetAllInChildren<Map_Marker>()
                        .Select(marker => new Marker_Spot(
                            zone,
                            marker.currency_Type,
                            marker.size + 1,
                            marker.Position,
                            marker.isCannotBeAttack
                        ))
            ),
        ];
}
