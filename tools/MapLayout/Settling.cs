namespace Vessagard.MapLayout;

/// <summary>Takes scattered markers off their grids, so that the forest looks grown and not planted.</summary>
public static class Settling
{
    /// <summary>Wide enough for a worker to pass, and for no two markers to share a cell and with it a save key.</summary>
    public const float MinGap = 1.9f;

    const float Stride = 0.7f;
    const int Rounds = 3;
    const int Tries = 60;

    /// <summary>Nudges each marker to a nearby spot that the landscape allows. One that finds none is removed.</summary>
    public static void Run(List<Map_Marker> markers, Landscape landscape)
    {
        var spots = markers.Select(marker => marker.Position).ToArray();
        for (var round = 0; round < Rounds; round++)
        for (var i = 0; i < spots.Length; i++)
            spots[i] = Nudged(i);

        for (var i = 0; i < spots.Length; i++)
        {
            markers[i].Node.Position = spots[i];
            if (IsGood(i, spots[i]))
                continue;
            markers[i].Node.Destroy();
            spots[i] = new Vector3(float.PositiveInfinity);
        }

        Vector3 Nudged(int i)
        {
            // A marker that already stands well only shuffles; a crowded one looks farther and farther.
            var growth = IsGood(i, spots[i]) ? 0 : 0.05f;
            for (var attempt = 0; attempt < Tries; attempt++)
            {
                var spot = spots[i] + Rng.InsideCircle().OnGround() * (Stride + attempt * growth);
                spot = Maths.OnGround(MathF.Round(spot.X, 1), MathF.Round(spot.Z, 1));
                if (IsGood(i, spot))
                    return spot;
            }
            return spots[i];
        }

        bool IsGood(int i, Vector3 spot)
        {
            for (var other = 0; other < spots.Length; other++)
            {
                if (
                    other != i
                    && (Vector3.DistanceSquared(spot, spots[other]) < MinGap * MinGap || SharesCell(spot, spots[other]))
                )
                    return false;
            }
            return landscape.Allows(markers[i], spot);
        }
    }

    // Keys truncate toward zero, so the cells on the axes are twice as wide.
    static bool SharesCell(Vector3 a, Vector3 b) => (int)a.X == (int)b.X && (int)a.Z == (int)b.Z;
}
