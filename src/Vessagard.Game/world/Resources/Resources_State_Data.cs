namespace Vessagard.Game;

/// <summary>The stages of one resource kind: those it is worked through, then the one that clears its stump.</summary>
public class Resources_State_Data : Base_Scriptable_Object
{
    public Worker_Group.Worker_Group_Type worker_Group_Type;
    public List<Resource_State_Data> resource_State_Datas = [];
}
