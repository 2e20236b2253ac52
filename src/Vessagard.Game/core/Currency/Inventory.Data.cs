/*
 * Holds the floor and storage amounts of one currency and the arithmetic on them. Inventory picks
 * a record by currency and calls it. Sums go through Currency_Sum, and spending stops at 0.
 */
namespace Vessagard.Game;

public partial class Inventory
{
    /// <summary>One currency's amounts. Everything goes through the properties, because gems are kept elsewhere.</summary>
    public class Data
    {
        public int onTheFloorAmount;
        public int storageAmount;

        public virtual Currency_Type currencyType => Currency_Type.Food;

        public virtual int m_OnTheFloorAmount
        {
            get => onTheFloorAmount;
            set => onTheFloorAmount = value;
        }

        public virtual int m_StorageAmount
        {
            get => storageAmount;
            set => storageAmount = value;
        }

        public bool IsEnough(int amount) => m_StorageAmount >= amount;

        public void StoreResources(int amount) => m_OnTheFloorAmount = Currency_Sum.Add(m_OnTheFloorAmount, amount);

        public void UseResources(int amount) =>
            m_OnTheFloorAmount = Math.Max(0, Currency_Sum.Subtract(m_OnTheFloorAmount, amount));

        public void StoreResourcesInStorage(int amount) => m_StorageAmount = Currency_Sum.Add(m_StorageAmount, amount);

        /// <summary>
        /// Spending 7 from a storage of 5 leaves 0 and reports nothing, so ask IsEnough first where
        /// the full price matters.
        /// </summary>
        public void UseResourcesFromStorage(int amount) =>
            m_StorageAmount = Math.Max(0, Currency_Sum.Subtract(m_StorageAmount, amount));

        public void TransferToStorage(int maxAmount) => TransferToStorageInt(maxAmount);

        public int TransferToStorageInt(int maxAmount)
        {
            // A floor of 5 with a maxAmount of 8 moves 5. The amount is fixed before either side
            // changes, so both change by the same number.
            int moved = Math.Min(Math.Max(0, m_OnTheFloorAmount), maxAmount);
            StoreResourcesInStorage(moved);
            UseResources(moved);
            return moved;
        }
    }
}
