namespace Vessagard.Game;

/// <summary>The scene's registry of floor items, which keeps two items from sharing a landing spot.</summary>
public class Drop_Resources_Containers : Component
{
    public static Drop_Resources_Containers Instance = null!;

    public Dictionary<string, Node> dictDropResources = [];
    public Dictionary<string, bool> dictPosDropResources = [];

    protected override void OnCreate() => Instance = this;

    public bool IsHadKey(string dictName) => dictPosDropResources.ContainsKey(dictName);

    public void AddDropResource(Node obj, string dictName, string posDictName)
    {
        dictDropResources[dictName] = obj;
        dictPosDropResources[posDictName] = true;
    }

    /// <summary>Removes a picked item. The callback gets nothing when the item is already gone.</summary>
    public void DeleteDropResource(
        Resources_Drop_Inventory.Data pickupNode,
        Action<Resources_Drop_Inventory.Data?> callback
    )
    {
        if (!dictDropResources.Remove(pickupNode.GetDictName, out var item))
        {
            callback(null);
            return;
        }

        item.Destroy();
        dictPosDropResources.Remove(pickupNode.GetPosDictName);
        callback(pickupNode);
    }
}
