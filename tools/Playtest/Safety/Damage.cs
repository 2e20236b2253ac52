using System.Text;
using System.Text.Json.Nodes;

namespace Vessagard.Playtest;

/// <summary>The ways in which a stored file can come back damaged.</summary>
public enum Harm
{
    CutShort,
    BytesFlipped,
    WrongType,
    Null,
    HugeNumber,
    MemberLost,
    KeyTwice,
    NoWorlds,
    OutOfRange,
    HugeList,

    /// <summary>A list that play only ever adds to loses its entries.</summary>
    ListEmptied,

    /// <summary>A number becomes one that no timer or amount is: not a number, or infinite.</summary>
    NotFinite,

    /// <summary>The files stay whole; the first start runs with the clock a day ahead.</summary>
    ClockAhead,

    /// <summary>The files stay whole; the first start runs with the clock a day back.</summary>
    ClockBack,
}

/// <summary>Damages the text of a JSON file in one of the ways of <see cref="Harm"/>.</summary>
public static class Damage
{
    static readonly string[] Kinds = ["\"x\"", "7", "true", "[]", "{}", "[1,\"a\",null]", "-3.5", "\"\""];

    static readonly string[] Huge =
    [
        "2147483647",
        "-2147483648",
        "9223372036854775807",
        "4294967296",
        "1e38",
        "-1e38",
        "3.5e38",
        "1e308",
        "-1",
        "1e-45",
        "99999999",
    ];

    /// <summary>Values that fit their fields but that no play reaches.</summary>
    static readonly string[] OutOfRangeValues = ["-1000", "-5", "-1", "2147483647", "99", "100000"];

    /// <summary>The lists that play only ever adds to, by the end of their path.</summary>
    static readonly string[] GrowingLists =
    [
        ".save_Workers.datas",
        ".building_Inventory.datas",
        ".farm_Inventory.builtFarms",
        ".museum_Inventory.artifactUIDs",
        "$.portal_Inventory.datas",
        "$.unlockedFeatures",
        "$.readyToUnlockedFeatures",
        "$.cutSceneWatched",
        "$.socialMediaFollowed",
    ];

    static readonly string[] NotFiniteValues = ["\"NaN\"", "\"Infinity\"", "\"-Infinity\""];

    /// <summary>A list of plain values grows to this many entries; a list of records is copied this many times.</summary>
    const int HugeListEntries = 100_000;
    const int HugeListCopies = 50;

    const string Twice = "__written_twice__";

    public static bool IsClock(Harm harm) => harm is Harm.ClockAhead or Harm.ClockBack;

    public static byte[] Apply(Harm harm, byte[] bytes, Random random) => Apply(harm, bytes, random, out _);

    /// <summary>Also tells where the damage is.</summary>
    public static byte[] Apply(Harm harm, byte[] bytes, Random random, out string where)
    {
        where = harm.ToString();
        switch (harm)
        {
            case Harm.CutShort:
                return bytes[..random.Next(bytes.Length)];
            case Harm.BytesFlipped:
                var flipped = (byte[])bytes.Clone();
                for (int i = random.Next(1, 9); i > 0 && flipped.Length > 0; i--)
                    flipped[random.Next(flipped.Length)] ^= (byte)(1 << random.Next(8));
                return flipped;
        }
        if (IsClock(harm))
            return bytes;
        if (Parse(bytes) is not { } root)
            return bytes[..(bytes.Length / 2)];
        switch (harm)
        {
            case Harm.NoWorlds when root is JsonObject { } record && record.ContainsKey("datas"):
                record["datas"] = new JsonArray();
                where = "$.datas := []";
                return Encoding.UTF8.GetBytes(root.ToJsonString());
            case Harm.HugeList when PickList(root, random) is { } list:
                where = $"{list.GetPath()} grown from {list.Count}";
                Grow(list);
                return Encoding.UTF8.GetBytes(root.ToJsonString());
            case Harm.KeyTwice:
                return WriteAKeyTwice(root, random, out where);
            case Harm.ListEmptied:
                var growing = Lists(root).Where(list => IsGrowing(list) && list.Count > 0).ToList();
                if (growing.Count == 0)
                {
                    where = "no list that play only adds to";
                    return bytes;
                }
                var emptied = growing[random.Next(growing.Count)];
                where = $"{emptied.GetPath()} emptied from {emptied.Count}";
                emptied.Clear();
                return Encoding.UTF8.GetBytes(root.ToJsonString());
        }
        var (parent, key) = PickMember(
            root,
            random,
            numbersOnly: harm is Harm.HugeNumber or Harm.OutOfRange or Harm.NotFinite
        );
        if (parent is null)
            return Encoding.UTF8.GetBytes("null");
        JsonNode? replacement = harm switch
        {
            Harm.Null => null,
            Harm.HugeNumber => JsonNode.Parse(Huge[random.Next(Huge.Length)]),
            Harm.OutOfRange => JsonNode.Parse(OutOfRangeValues[random.Next(OutOfRangeValues.Length)]),
            Harm.NotFinite => JsonNode.Parse(NotFiniteValues[random.Next(NotFiniteValues.Length)]),
            Harm.WrongType => OtherKind(Get(parent, key), random),
            _ => null,
        };
        where =
            $"{parent.GetPath()}{(key is int index ? $"[{index}]" : $".{key}")}"
            + (harm == Harm.MemberLost ? " lost" : $" := {replacement?.ToJsonString() ?? "null"}");
        if (harm == Harm.MemberLost)
        {
            if (parent is JsonObject record)
                record.Remove((string)key);
            else
                ((JsonArray)parent).RemoveAt((int)key);
        }
        else if (parent is JsonObject record)
            record[(string)key] = replacement;
        else
            ((JsonArray)parent)[(int)key] = replacement;
        return Encoding.UTF8.GetBytes(root.ToJsonString());
    }

    static bool IsGrowing(JsonArray list) => GrowingLists.Any(list.GetPath().EndsWith);

    /// <summary>Where a JSON text holds lists that play only adds to, and how many entries each holds.</summary>
    public static List<(string Path, int Count)> GrowingCounts(byte[] bytes) =>
        [.. Lists(Parse(bytes)).Where(IsGrowing).Select(list => (list.GetPath(), list.Count))];

    /// <summary>The number of entries of the list at this path of a JSON text, or null when it has none there.</summary>
    public static int? CountAt(string text, string path) =>
        Lists(JsonNode.Parse(text)).FirstOrDefault(list => list.GetPath() == path)?.Count;

    /// <summary>Writes one member of an object a second time, with the same value, which no JSON writer does.</summary>
    static byte[] WriteAKeyTwice(JsonNode root, Random random, out string where)
    {
        var (parent, key) = PickMember(root, random, numbersOnly: false);
        if (parent is not JsonObject record)
        {
            where = "no member";
            return Encoding.UTF8.GetBytes(root.ToJsonString());
        }
        string name = (string)key;
        string value = record[name]?.ToJsonString() ?? "null";
        where = $"{record.GetPath()}.{name} twice";
        record[name] = Twice;
        string member = $"{JsonValue.Create(name).ToJsonString()}:";
        string text = root.ToJsonString().Replace($"{member}\"{Twice}\"", $"{member}{value},{member}{value}");
        return Encoding.UTF8.GetBytes(text);
    }

    /// <summary>A list anywhere in the file, the shallow ones about as often as the many deep ones.</summary>
    static JsonArray? PickList(JsonNode root, Random random)
    {
        var lists = Lists(root).ToList();
        return lists.Count == 0 ? null : lists[random.Next(lists.Count)];
    }

    static IEnumerable<JsonArray> Lists(JsonNode? node) =>
        node switch
        {
            JsonArray list => list.SelectMany(Lists).Prepend(list),
            JsonObject record => record.SelectMany(member => Lists(member.Value)),
            _ => [],
        };

    static void Grow(JsonArray list)
    {
        var entries = list.Select(entry => entry?.DeepClone()).ToList();
        if (entries.Count == 0)
            entries.Add(JsonValue.Create(1));
        bool isOfRecords = entries.Any(entry => entry is JsonObject or JsonArray);
        int target = isOfRecords ? entries.Count * HugeListCopies : HugeListEntries;
        for (int i = list.Count; i < target; i++)
            list.Add(entries[i % entries.Count]?.DeepClone());
    }

    /// <summary>
    /// Whether the damage changed only values: every member is where it was, of the kind that it was, and lists
    /// at most lost entries. Such a copy
    /// reads as a whole one that says something else, which no reader can tell.
    /// </summary>
    public static bool KeepsShape(byte[] before, byte[] after)
    {
        try
        {
            return Parse(before) is { } was && Parse(after) is { } now && SameShape(was, now);
        }
        catch (Exception failure) when (failure is InvalidOperationException or ArgumentException)
        {
            // A parsed node reads its members only when they are walked, so a name with broken UTF-8 or a name
            // written twice shows up here.
            return false;
        }
    }

    static bool SameShape(JsonNode? was, JsonNode? now) =>
        (was, now) switch
        {
            (JsonObject a, JsonObject b) => a.Count == b.Count
                && a.All(member => b.TryGetPropertyValue(member.Key, out var other) && SameShape(member.Value, other)),
            // A list that lost an entry is a shorter list.
            (JsonArray a, JsonArray b) => a.Zip(b).All(pair => SameShape(pair.First, pair.Second)),
            (JsonValue a, JsonValue b) => Category(a) == Category(b),
            _ => was is null && now is null,
        };

    static int Category(JsonValue value) =>
        value.GetValueKind() switch
        {
            System.Text.Json.JsonValueKind.True or System.Text.Json.JsonValueKind.False => 1,
            var kind => (int)kind + 2,
        };

    static JsonNode? Parse(byte[] bytes)
    {
        try
        {
            return JsonNode.Parse(bytes);
        }
        // Bytes that are no UTF-8 fail in the decoder, not the parser.
        catch (Exception failure) when (failure is System.Text.Json.JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    static JsonNode? Get(JsonNode parent, object key) =>
        parent is JsonObject record ? record[(string)key] : ((JsonArray)parent)[(int)key];

    static JsonNode OtherKind(JsonNode? was, Random random)
    {
        var kind = was?.GetValueKind();
        while (true)
        {
            var other = JsonNode.Parse(Kinds[random.Next(Kinds.Length)])!;
            if (other.GetValueKind() != kind)
                return other;
        }
    }

    /// <summary>
    /// Walks down from the root, stopping at each level with some chance, so that members near the top, which say
    /// the most, are hit about as often as the many deep ones.
    /// </summary>
    static (JsonNode? Parent, object Key) PickMember(JsonNode root, Random random, bool numbersOnly)
    {
        for (int attempt = 0; attempt < 50; attempt++)
        {
            JsonNode node = root;
            (JsonNode? Parent, object Key) picked = (null, "");
            while (Children(node) is { Count: > 0 } children)
            {
                var key = children[random.Next(children.Count)];
                picked = (node, key);
                if (Get(node, key) is not { } child || random.Next(3) == 0)
                    break;
                node = child;
            }
            if (picked.Parent is null)
                continue;
            var value = Get(picked.Parent, picked.Key);
            if (!numbersOnly || value?.GetValueKind() == System.Text.Json.JsonValueKind.Number)
                return picked;
        }
        return (null, "");
    }

    static List<object> Children(JsonNode node) =>
        node switch
        {
            JsonObject record => [.. record.Select(member => (object)member.Key)],
            JsonArray list => [.. Enumerable.Range(0, list.Count).Cast<object>()],
            _ => [],
        };
}
