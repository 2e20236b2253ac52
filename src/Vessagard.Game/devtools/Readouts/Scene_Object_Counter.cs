/*
 * Walks the scene from its roots and logs how many active nodes there are, or how many have names
 * that match the two word lists. Each call walks the scene anew, and nothing is kept between
 * calls.
 */
namespace Vessagard.Game;

/// <summary>Counts the scene's active nodes by name, for hunting leaks.</summary>
public class Scene_Object_Counter : Component
{
    public List<string> m_FilterNameOR = [];
    public List<string> m_FilterNameAND = [];
    public bool m_SetActive;

    public enum FilterType
    {
        OR,
        AND,
    }

    /// <summary>
    /// The count check makes an empty list match nothing; All alone would be true for it. Matching
    /// is by case-sensitive substring: "Tree" and "Old" match "OldTree" under AND, while "OldRock"
    /// passes only under OR.
    /// </summary>
    public static bool CheckNameMatch(string name, List<string> nameList, FilterType filterType) =>
        nameList.Count > 0 && (filterType == FilterType.OR ? nameList.Any(name.Contains) : nameList.All(name.Contains));

    public void CountSelectedObjectName()
    {
        LogCount(m_FilterNameOR, FilterType.OR);
        LogCount(m_FilterNameAND, FilterType.AND);
    }

    public void CountActiveObject() => Log.Info($"Scene_Object_Counter >> Active objects: {ActiveNodes().Count}");

    public void SetActiveAllObject() => ActiveNodes().SetActive(m_SetActive);

    static void LogCount(List<string> words, FilterType filter) =>
        Log.Info(
            $"Scene_Object_Counter >> {filter}: {ActiveNodes().Count(node => CheckNameMatch(node.Name, words, filter))}"
        );

    /// <summary>
    /// Collected in full before use, so SetActiveAllObject does not switch nodes while the walk is
    /// still running.
    /// </summary>
    static List<Node> ActiveNodes() => [.. Scene.Roots.SelectMany(ActiveUnder)];

    /// <summary>
    /// An inactive node ends its branch, so its children are left out even if they are themselves
    /// set active.
    /// </summary>
    static IEnumerable<Node> ActiveUnder(Node node) =>
        node.ActiveSelf ? node.Children.SelectMany(ActiveUnder).Prepend(node) : [];
}
