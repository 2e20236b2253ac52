using System.Text.Json.Serialization;

namespace Vessagard.Game;

/// <summary>The last request offered to a group, kept in the save so that its job can be ordered again after a restart.</summary>
[JsonConverter(typeof(ReLogin_ReOrder_Data_Json))]
public class ReLogin_ReOrder_Data(Action_Request request)
{
    /// <summary>The request as the director made it. Its group is not saved, so one read from a save has none.</summary>
    public readonly Action_Request request = request;

    public static ReLogin_ReOrder_Data Of(Action_Request request) => new(request with { hint = request.hint ?? "" });

    /// <summary>The request again, as the director offered it to the group.</summary>
    public Action_Request RequestFor(Worker_Group worker_Group) => request with { worker_Group = worker_Group };
}
