namespace Vessagard.Game;

/// <summary>Puts the museum, the dungeon and the treasure holes on the places that each world keeps for them.</summary>
public static class Exploration_Setup
{
    const float PuffSeconds = 1.2f;

    /// <summary>A world's first artifacts lie in its holes, one each; its dungeon holds the rest.</summary>
    public const int BuriedPerWorld = 6;

    public static void Install(Play_Scene_Layout scene)
    {
        World_Places.Provide(Place_Kind.Museum, Museum_Template.Build);
        World_Places.Provide(
            Place_Kind.TreasureHole,
            place => Treasure_Hole_Template.Build(ArtifactsOf(place.World)[place.Index])
        );
        World_Places.Provide(
            Place_Kind.Dungeon,
            place => Dungeon_Template.Build(place, ArtifactsOf(place.World)[BuriedPerWorld..])
        );
        scene.Root.Child("Artifact Puffs").Add(new Artifact_Pop_Particle_Pooling { template = ArtifactPuff });
    }

    public static Artifact_Data[] ArtifactsOf(int world) =>
        Array.FindAll(
            Scriptable_Object_Holder.Instance.game_Database.artifact_Datas,
            artifact => artifact.worldIndex == world
        );

    /// <summary>A sprite that is drawn for the first world, recoloured for the given one.</summary>
    public static Sprite InWorld(string art, string palette, int world) =>
        Art.Get(world == 0 ? art : $"{art}@{palette}_{World_Layout.Names[world]}");

    static Node ArtifactPuff()
    {
        var puff = new Node("Artifact Puff");
        puff.Add(new Pooling_Returner { returnTimer = PuffSeconds });
        var centre = puff.Child("Centre", z: 0.7f);
        centre.AddPuff(0.9f);
        centre.AddSparkles(1.4f);
        return puff;
    }
}
