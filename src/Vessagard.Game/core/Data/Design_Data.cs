using System.Text.Json.Nodes;

namespace Vessagard.Game;

/// <summary>The design database and the settings, as they are stored in the content folder.</summary>
public class Design_Data
{
    /// <summary>Written by the design import when the game is built.</summary>
    public const string ShippedFile = "data/design.json";

    const string BaseFolder = "design/base";

    public Game_Database database = new();
    public Game_Settings settings = new();

    static Task<Design_Data>? prefetched;

    /// <summary>A fresh copy each time; the first may have been read ahead by <see cref="Prefetch"/>.</summary>
    public static Design_Data LoadShipped() =>
        Interlocked.Exchange(ref prefetched, null) is { } early ? early.GetAwaiter().GetResult() : ReadShipped();

    /// <summary>Starts reading the shipped data on another thread, for the next <see cref="LoadShipped"/>.</summary>
    public static void Prefetch() => Interlocked.CompareExchange(ref prefetched, Task.Run(ReadShipped), null);

    static Design_Data ReadShipped() => Json.Read<Design_Data>(Content.ReadText(ShippedFile))!;

    /// <summary>What is in no sheet: the files of the base folder, one for each area, merged member by member.</summary>
    public static Design_Data LoadBase() => Json.Read<Design_Data>(MergedBaseFiles().ToJsonString())!;

    public static JsonObject MergedBaseFiles()
    {
        var merged = new JsonObject();
        foreach (string file in Content.Files(BaseFolder, "*.json"))
            Merge(JsonNode.Parse(Content.ReadText(file))!.AsObject(), into: merged);
        return merged;
    }

    static void Merge(JsonObject source, JsonObject into)
    {
        foreach (var (name, value) in source)
        {
            if (value is JsonObject members && into[name] is JsonObject existing)
                Merge(members, existing);
            else
                into[name] = value?.DeepClone();
        }
    }
}
