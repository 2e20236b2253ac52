namespace Vessagard.MapLayout;

/// <summary>The lie of a world's land: groves of one sort of tree, glades with berries, and stony ground.</summary>
public class Landscape(IReadOnlyList<World_Place> places, int seed)
{
    /// <summary>Nothing grows this close to the King.</summary>
    public const float CourtRadius = 8.5f;

    const float GroveSize = 13;
    const float OutcropSize = 10;
    const float StandSize = 15;
    const float HomeRadius = 15;
    const float MarbleFieldRadius = 9;

    // Markers have a body of their own, and sites find them by it.
    const float SiteMargin = 0.6f;

    // Room in front of a landmark, so that no crown hides it.
    const float LandmarkMargin = 1;
    const float LandmarkForecourt = 2.2f;

    const int WoodsField = 0;
    const int RockField = 1;
    const int MarbleField = 2;
    const int FirstStandField = 3;

    /// <summary>The circles in which nothing may grow.</summary>
    public List<(Vector3 Centre, float Radius)> BareGround { get; } =
    [
        (Vector3.Zero, CourtRadius),
        .. places.Where(place => !place.IsBuildingSite && place.Kind != Place_Kind.CopperGate).SelectMany(BareAround),
    ];

    /// <summary>How gladly the marker would stand at the point, from 0 to 1.</summary>
    public float Liking(Map_Marker marker, Vector3 at)
    {
        if (!Allows(marker, at))
            return 0;

        var woods = Noise(at, GroveSize, WoodsField);
        var stony = Above(0.58f, Noise(at, OutcropSize, RockField));
        var liking = marker.currency_Type switch
        {
            Currency_Type.Wood => Above(0.3f, woods)
                * (1 - stony)
                * Math.Max(0.06f, Above(0.48f, Noise(at, StandSize, FirstStandField + marker.size))),
            Currency_Type.Food => Math.Max(0.04f, 1 - Above(0.3f, woods)) * (1 - stony),
            Currency_Type.Stone => Math.Max(0.02f, stony),
            _ => IsInMarbleField(at) ? 1 : stony * Above(0.5f, Noise(at, StandSize, MarbleField)) / 2,
        };
        return at.Length() < HomeRadius ? HomeLiking(marker, at) : liking;
    }

    /// <summary>The hard rules. Miners come late, so no rock may block a building site, and no marble the first days.</summary>
    public bool Allows(Map_Marker marker, Vector3 at)
    {
        if (BareGround.Exists(bare => Vector3.Distance(at, bare.Centre) < bare.Radius))
            return false;
        return marker.currency_Type is Currency_Type.Wood or Currency_Type.Food
            || !places.Any(place =>
                place.IsBuildingSite && Vector3.Distance(at, place.Position) < place.Radius + SiteMargin
            );
    }

    // Low things lie nearest the court, and trees stand behind them, where they hide nobody.
    static float HomeLiking(Map_Marker marker, Vector3 at)
    {
        var outward = Maths.InverseLerp(CourtRadius, CourtRadius + (at.Z < 0 ? 4 : 2), at.Length());
        return marker.currency_Type == Currency_Type.Wood ? outward * outward : 1.05f - outward;
    }

    bool IsInMarbleField(Vector3 at) =>
        places.Any(place =>
            place.Kind == Place_Kind.CopperGate && Vector3.Distance(at, place.Position) < MarbleFieldRadius
        );

    static IEnumerable<(Vector3, float)> BareAround(World_Place place) =>
        place.Kind == Place_Kind.Pond
            ? [(place.Position, place.Radius + LandmarkMargin / 2)]
            :
            [
                (place.Position, place.Radius + LandmarkMargin),
                (place.Position - Maths.OnGround(0, LandmarkForecourt), place.Radius + LandmarkMargin / 2),
            ];

    /// <summary>0 below the threshold, rising to 1 a little above it.</summary>
    static float Above(float threshold, float value) => Maths.InverseLerp(threshold, threshold + 0.15f, value);

    /// <summary>Smooth value noise from 0 to 1, with hills of about the given size.</summary>
    float Noise(Vector3 at, float size, int field)
    {
        var (x, z) = (at.X / size + field * 0.37f, at.Z / size + field * 0.61f);
        var (column, row) = (Maths.FloorToInt(x), Maths.FloorToInt(z));
        var (across, up) = (Ease(x - column), Ease(z - row));
        return float.Lerp(
            float.Lerp(Corner(0, 0), Corner(1, 0), across),
            float.Lerp(Corner(0, 1), Corner(1, 1), across),
            up
        );

        static float Ease(float t) => t * t * (3 - 2 * t);
        float Corner(int right, int above) => Hash(column + right, row + above, field);
    }

    float Hash(int x, int z, int field)
    {
        var bits = unchecked((uint)(x * 374761393 + z * 668265263 + field * 1442695041 + seed * 1274126177));
        bits = (bits ^ (bits >> 13)) * 1274126177;
        return (bits ^ (bits >> 16)) / (float)uint.MaxValue;
    }
}
