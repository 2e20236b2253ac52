namespace Vessagard.Game;

/// <summary>
/// What the scans of sites, the copper gate and the fog take for granted in every workable object. A template that breaks
/// it fails quietly: a site that never finishes, an obstacle that stays, or one reveal that floods the map.
/// </summary>
public class Resource_Template_Rule : IContentRule
{
    public IEnumerable<string> Faults(Design_Data design) =>
        Templates().SelectMany(root => root.GetAllInChildren<Object_Resources>(true).SelectMany(Faults));

    public static IEnumerable<string> Faults(Object_Resources res)
    {
        var name = res.Node.Path;
        if (res.object_Resources_Obstacle == null)
            yield return $"{name} links no obstacle holder.";
        if (res.slotOffsets.Length == 0 && res.Node.GetInChildren<Object_Resources_Action_Position>(true) == null)
            yield return $"{name} has no places for workers to stand.";
        if (res.object_Resources_Enable_After_Cleaned_Up?.cleanDetector == null)
            yield return $"{name} links no enable-after-clean-up with a clean detector.";

        var bodies = res
            .Node.Children.SelectMany(child => child.GetAll<Collider>())
            .Where(body => body.Node.Layer == Fog_Template.HiderLayer)
            .ToList();
        if (bodies.Count != 1 || bodies[0].Node.Get<Fog_Of_War_Object_SetActive>() == null)
            yield return $"{name} needs exactly one body on layer {Fog_Template.HiderLayer}, on a child, beside its fog hider.";
        if (res.fog_Of_War_Revealer?.m_collider is { } sight && sight.Node.Parent == res.Node)
            yield return $"{name} has its revealing volume on a child, where the scans would take it for the body.";
        if (!IsHiderFirst(res))
            yield return $"{name} runs its revealer before its fog hider.";
        if (res.Node.GetAllInChildren<Collider>(true).Exists(body => body.Tag == Fog_Template.RevealingTag))
            yield return $"{name} has a volume tagged \"{Fog_Template.RevealingTag}\", which would reveal all it touches.";
    }

    static IEnumerable<Node> Templates()
    {
        yield return Resource_Template.Tree();
        yield return Resource_Template.Bush();
        yield return Resource_Template.Rock();
        yield return Resource_Template.Copper();

        // The places are built by the features, which only register their templates in a running game.
        var kinds = Enum.GetValues<Place_Kind>();
        if (Scriptable_Object_Holder.Instance == null || !kinds.All(World_Places.IsProvided))
            yield break;
        for (var world = 0; world < World_Layout.Names.Count; world++)
            yield return World_Places.BuildSet(World_Layout.Names[world], World_Layout.Load(world), kinds);
    }

    // Components first run in the order of a walk down the tree, each node's own before its children's.
    static bool IsHiderFirst(Object_Resources res)
    {
        if (res.fog_Of_War_Object_SetActive == null || res.fog_Of_War_Revealer == null)
            return true;
        var order = RunOrder(res.Node).ToList();
        return order.IndexOf(res.fog_Of_War_Object_SetActive) < order.IndexOf(res.fog_Of_War_Revealer);
    }

    static IEnumerable<Component> RunOrder(Node node) => node.Components.Concat(node.Children.SelectMany(RunOrder));
}
