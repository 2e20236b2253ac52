namespace Vessagard.Game;

/// <summary>The saved queue of lines that the King still has to speak, oldest first.</summary>
public class Dailyman_Text_Inventory
{
    public List<Unlock_List.Data.Notification> datas = [];

    public Unlock_List.Data.Notification? GetFirstData => datas.FirstOrDefault();

    public void Add(List<Unlock_List.Data.Notification> notifications) => datas.AddRange(notifications);

    public void Remove(Unlock_List.Data.Notification notification) => datas.Remove(notification);
}
