/*
 * Checks each world's layout and reports every breach as a line of text, so an empty result means
 * that the layout passed. The public Faults loads the worlds by index and puts the folder's name
 * before each message. The per-layout overload joins three groups of checks: markers, the
 * surroundings of the King, and the other places. Distances from the King are lengths of
 * positions, since he stands at the origin.
 */
namespace Vessagard.Game;

/// <summary>What the game silently relies on in every world's layout.</summary>
public class World_Layout_Rule : IContentRule
{
    const int MinMarkers = 1500;
    const float HomeRadius = 12.5f;

    // The King's court, where the piles lie and the groups wait, and where nothing may grow.
    const float CourtRadius = 8;

    // A marker's body reaches this far beyond its spot, and the gate's scan counts what the body touches.
    const float MarkerBody = 0.4f;
    /// <summary>
    /// Markers in zones 0 to 2 may stand within the copper gate's box; higher zones count as late
    /// ground.
    /// </summary>
    const int LastZoneAtStart = 2;

    static readonly Place_Kind[] OneOfEach =
    [
        Place_Kind.FreeHouse,
        Place_Kind.Hotspring,
        Place_Kind.Museum,
        Place_Kind.Dungeon,
        Place_Kind.Portal,
        Place_Kind.CopperGate,
    ];

    public IEnumerable<string> Faults(Design_Data design) =>
        Enumerable
            .Range(0, World_Layout.Names.Count)
            .Select(World_Layout.Load)
            .SelectMany(layout => Faults(layout).Select(fault => $"worlds/{layout.Name}: {fault}"));

    public static IEnumerable<string> Faults(World_Layout layout) =>
        [.. MarkerFaults(layout), .. HomeFaults(layout), .. PlaceFaults(layout)];

    static IEnumerable<string> MarkerFaults(World_Layout layout)
    {
        if (layout.Markers.Count < MinMarkers)
            yield return $"{layout.Markers.Count} markers are too few: their number sets the pace of discovery.";

        // The kind goes through TradeOf before the key is made, so markers of different kinds can
        // collide too if they share a trade. Markers with one key could not be told apart in the
        // save.
        foreach (
            var (key, count) in layout.Markers.CountBy(spot =>
                Position_Key.OfResource(Map_Marker.TradeOf(spot.Kind), spot.Position)
            )
        )
        {
            if (count > 1)
                yield return $"{count} markers share the save key {key}.";
        }

        var outermost = layout.ZoneCount - 1;
        // The inequality catches both mistakes: an unprotected marker in the outermost ring and a
        // protected one further in. With zones 0 to 4, protection must hold in zone 4 alone.
        if (layout.Markers.Any(spot => spot.IsProtected != (spot.Zone == outermost)))
            yield return "the outermost ring, and only it, must be protected.";
    }

    static IEnumerable<string> HomeFaults(World_Layout layout)
    {
        if (layout.Markers.Any(spot => spot.Position.Length() < CourtRadius))
            yield return $"something grows within {CourtRadius} units of the King.";
        foreach (var kind in new[] { Currency_Type.Wood, Currency_Type.Food, Currency_Type.Stone })
        {
            // Together with the court check, this leaves a band from 8 to 12.5 units in which
            // wood, food and stone must each occur.
            if (!layout.Markers.Any(spot => spot.Kind == kind && spot.Position.Length() < HomeRadius))
                yield return $"no {kind} lies near the King.";
        }
        if (!layout.PlacesOf(Place_Kind.House).Exists(site => site.Position.Length() < HomeRadius))
            yield return "no house site lies near the King, so the loading overlay would never lift.";
    }

    static IEnumerable<string> PlaceFaults(World_Layout layout)
    {
        // Reports a missing place as well as a second one.
        foreach (var kind in OneOfEach.Where(kind => layout.PlacesOf(kind).Count != 1))
            yield return $"there must be exactly one {kind}.";

        // The gate counts what stands in its box once, when the world is ready.
        foreach (var gate in layout.PlacesOf(Place_Kind.CopperGate))
        {
            // The box takes a full width, hence the doubling: a gate radius of 3 gives a side of
            // 6.8, or 3.4 each way from the centre.
            var box = Box.Around(gate.Position.Flat(), new Vector2((gate.Radius + MarkerBody) * 2));
            var inside = layout.Markers.Where(spot => box.Contains(spot.Position.Flat())).ToList();
            if (inside.Exists(spot => spot.IsProtected || spot.Zone > LastZoneAtStart))
                yield return "the copper gate reaches protected or late ground.";
            // TrueForAll also holds for an empty list, so a gate with no markers around it is
            // reported along with one that has only marble.
            if (inside.TrueForAll(spot => spot.Kind == Currency_Type.Marble))
                yield return "the copper gate has nothing to guard it.";
        }

        foreach (var site in layout.Places.Where(place => place.IsBuildingSite))
        {
            // Measured from the marker's spot without MarkerBody, so one exactly at the site's
            // radius does not block it.
            if (
                layout.Markers.Any(spot =>
                    Vector3.Distance(spot.Position, site.Position) < site.Radius
                    && (spot.IsProtected || spot.Kind == Currency_Type.Marble)
                )
            )
                yield return $"{site.Kind} {site.Index} is blocked by something that workers may not clear.";
        }
    }
}
