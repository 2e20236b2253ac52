namespace Vessagard.Game;

/// <summary>The fixed deck of requests: one step for newcomers and one for each trade.</summary>
public class Deck_Data
{
    public enum Deck_Action
    {
        Action = 0,
        NewWorker = 1,
        NewWorkerIAP = 2,
        Explore = 3,
        Merchant = 4,
        Wiseman = 5,
        Dailyman = 6,
    }

    public Data datas = new();

    public class Data
    {
        public List<Step> steps = [];

        /// <summary>Describes one request. Bubbles, panels and the save share it by reference.</summary>
        public class Step
        {
            /// <summary>The number of every step that is made on the spot and is not in the deck.</summary>
            public const int AdHocNumber = 999;

            public int step;
            public Deck_Action deck_Action;
            public string? actionCode;
            public Worker_Group.Worker_Group_Type worker_Group_Type;

            public static Step AdHoc(
                Deck_Action action,
                Worker_Group.Worker_Group_Type trade,
                string? actionCode = null
            ) =>
                new()
                {
                    step = AdHocNumber,
                    deck_Action = action,
                    worker_Group_Type = trade,
                    actionCode = actionCode,
                };

            /// <summary>One line of a price; the item is a currency word as the design sheets write it.</summary>
            public class Cost
            {
                public string item = "";
                public int quantity;

                public Currency_Type Currency => Currency_Type_Helper.GetCurrencyTypeFromSpreadSheetsItemType(item);
            }
        }
    }
}
