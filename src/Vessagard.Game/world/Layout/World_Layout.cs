/*
 * Reads a world's two CSV files into places and markers, and writes markers back in the same form.
 * Load is the way in: Rows finds the folder by the world's name and drops the header, then
 * ReadPlaces and ReadMarker turn the rows into records. Malformed numbers or names throw while
 * parsing.
 */
using System.Globalization;

namespace Vessagard.Game;

/// <summary>A world as its folder under content/worlds describes it.</summary>
public class World_Layout(int index, List<World_Place> places, List<Marker_Spot> markers)
{
    public const string PlacesFile = "places.csv";
    public const string MarkersFile = "markers.csv";

    /// <summary>By world index. A name is also the world's folder of art.</summary>
    public static IReadOnlyList<string> Names { get; } = ["meadow", "marsh", "highland"];

    public int Index => index;
    public string Name => Names[index];
    public IReadOnlyList<World_Place> Places => places;
    public IReadOnlyList<Marker_Spot> Markers => markers;
    /// <summary>
    /// Zones count from 0, so a highest zone of 4 gives 5, even if a zone between has no marker. An
    /// empty marker list throws.
    /// </summary>
    public int ZoneCount => markers.Max(marker => marker.Zone) + 1;

    public static World_Layout Load(int index) =>
        new(index, ReadPlaces(index), [.. Rows(index, MarkersFile).Select(ReadMarker)]);

    public static List<World_Place> ReadPlaces(int index)
    {
        List<World_Place> places = [];
        foreach (var row in Rows(index, PlacesFile))
        {
            var kind = Enum.Parse<Place_Kind>(row[0]);
            // Index is the number of places of this kind read so far: rows House, Farm, House get
            // 0, 0 and 1. Nothing is sorted here, so the file itself must list the nearest to the
            // King first.
            places.Add(
                new World_Place(
                    kind,
                    index,
                    Index: places.Count(place => place.Kind == kind),
                    Maths.OnGround(Number(row[1]), Number(row[2])),
                    Radius: Number(row[3]),
                    Enum.Parse<Object_Resources_Data.ObjectSize>(row[4]),
                    Enum.Parse<Object_Resources_Data.DecorationType>(row[5])
                )
            );
        }
        return places;
    }

    /// <summary>
    /// The columns must keep the order that ReadMarker expects. Positions are rounded to two
    /// decimals, so 3.14159 is written as 3.14 and 2.5 stays 2.5.
    /// </summary>
    public static string WriteMarkers(IEnumerable<Marker_Spot> markers) =>
        "zone,kind,level,x,z,protected\n"
        + string.Concat(
            markers.Select(spot =>
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{spot.Zone},{spot.Kind},{spot.Level},{spot.Position.X:0.##},{spot.Position.Z:0.##},{(spot.IsProtected ? 1 : 0)}\n"
                )
            )
        );

    public List<World_Place> PlacesOf(Place_Kind kind) => places.FindAll(place => place.Kind == kind);

    static Marker_Spot ReadMarker(string[] row) =>
        new(
            int.Parse(row[0]),
            Enum.Parse<Currency_Type>(row[1]),
            int.Parse(row[2]),
            Maths.OnGround(Number(row[3]), Number(row[4])),
            row[5] == "1"
        );

    static IEnumerable<string[]> Rows(int index, string file) =>
        Csv.Read(Content.ReadText($"worlds/{Names[index]}/{file}")).Skip(1);

    /// <summary>
    /// The invariant culture makes "0.5" read alike on machines that write decimals with a comma.
    /// </summary>
    static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
