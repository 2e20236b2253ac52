namespace Vessagard.Game;

/// <summary>A bundle of currencies and workers sold through the store. Its title is a translation term.</summary>
public class IAP_Pack_Data : IAP_Offer_Data
{
    /// <summary>The advertised saving: the struck-through price is the price raised by this percent.</summary>
    public float discountPercentage;
    public List<Data> datas = [];

    /// <summary>One line of the contents. A line without a currency is a worker line.</summary>
    public class Data
    {
        public Worker_Group.Worker_Group_Type _class = Worker_Group.Worker_Group_Type.Null;
        public int costOrReward;
        public Currency_Type currency = Currency_Type.None;

        public bool IsCurrency => currency != Currency_Type.None;
        public bool IsWorker => !IsCurrency && _class != Worker_Group.Worker_Group_Type.Null;
    }
}
