namespace Vessagard.Game;

/// <summary>The looks that a decoration passes through while its produce grows.</summary>
public class BonusDecoration_Data
{
    public Data[] datas = [];

    /// <summary>A fire shows from the second stage on.</summary>
    public bool hasFire;

    public class Data
    {
        public Sprite? sprite;
        public float stateDurationWeight;
    }
}
