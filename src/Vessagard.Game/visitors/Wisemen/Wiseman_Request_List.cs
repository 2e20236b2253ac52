namespace Vessagard.Game;

/// <summary>The design table that sizes a wiseman's gift by the trades that earn its currency.</summary>
public class Wiseman_Request_List
{
    public class Data
    {
        public Currency_Type rewardType;
        public float baseAmount;
        public Worker_Group.Worker_Group_Type workerType1;
        public Worker_Group.Worker_Group_Type workerType2;
        public float base_Pow;

        public int AmountFor(int workerCount)
        {
            float amount = baseAmount * Math.Max(workerCount, 1);
            return (int)(base_Pow > 0 ? MathF.Pow(amount, base_Pow) : amount);
        }
    }

    public List<Data> datas = [];

    public Data? GetData(Currency_Type currency) => datas.Find(data => data.rewardType == currency);
}
