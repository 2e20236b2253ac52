namespace Vessagard.Game;

/// <summary>A building site's entry in the list of what to build next.</summary>
public class Object_Resources_Priority_Container : Component
{
    /// <summary>What stood on the site when the world was built.</summary>
    public List<Object_Resources> containers = [];
    public Object_Resources object_Resources = null!;
    public float distance;

    public Object_Resources m_ObjectResource => object_Resources;
    public float m_Distance => distance;
    public bool m_IsFarm => object_Resources.Get<Object_Resources_Invisible_Built>() != null;
    public bool m_IsDecoration =>
        object_Resources.object_Resources_Data.buildingsType == Object_Resources_Data.BuildingsType.Decoration;

    protected override void OnCreate() => distance = Vector3.Distance(King.Instance.Position, Position);
}
