/*
 * Holds plain settings in three levels: a list of maps, each with a list of Data entries that
 * carry a sector, a radius, level ranges and resource ratios.
 */
namespace Vessagard.Game;

/// <summary>What the layout tool puts into each ring of each world.</summary>
public class Map_Generator_Data
{
    public class Map
    {
        public class Data
        {
            public int sector;
            public float radius;
            public float numberOfNodes;
            public int minResourceLvTree;
            public int maxResourceLvTree;
            public int minResourceLvFruit;
            public int maxResourceLvFruit;
            public int minResourceLvStone;
            public int maxResourceLvStone;
            public int minResourceLvMarble;
            public int maxResourceLvMarble;
            public float totalResources;
            public int treeRatio;
            public int fruitsRatio;
            public int stoneRatio;
            public int marbleRatio;

            /// <summary>
            /// Added up at each read, so ratios need not total 100: 6, 2, 1 and 1 give 10. With all
            /// four unset it is 0, which a caller must not divide by.
            /// </summary>
            public int SumRatio => treeRatio + fruitsRatio + stoneRatio + marbleRatio;
        }

        public int mapNumber;
        public List<Data> datas = [];
    }

    public List<Map> maps = [];
}
