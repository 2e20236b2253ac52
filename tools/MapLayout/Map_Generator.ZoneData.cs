/*
 * Holds what is worked out for one ring between the steps of the generator: the marker counts that
 * Spawn reads and the grids that the scattering starts from.
 */
namespace Vessagard.MapLayout;

public partial class Map_Generator
{
    /// <summary>One ring's working data.</summary>
    public class ZoneData
    {
        /// <summary>By kind (tree, fruits, stone, marble) and by level from 0.</summary>
        public int[,] levelCounts = new int[Kinds.Length, Resource_Stages.Levels];
        /// <summary>
        /// Filled by CalculateGrid from gridGapLv1 to gridGapLv3, for bushes, for small trees and
        /// rocks, and for big trees. They still hold points outside the ring.
        /// </summary>
        public List<Vector3> gridsSpacing1 = [];
        public List<Vector3> gridsSpacing2 = [];
        public List<Vector3> gridsSpacing3 = [];

        /// <summary>
        /// These names read straight from levelCounts: the first index follows the order of Kinds,
        /// the second is the level less one, so treeLv3 is [0, 2].
        /// </summary>
        public int treeLv1 => levelCounts[0, 0];
        public int treeLv2 => levelCounts[0, 1];
        public int treeLv3 => levelCounts[0, 2];
        public int treeLv4 => levelCounts[0, 3];
        public int treeLv5 => levelCounts[0, 4];
        public int fruitsLv1 => levelCounts[1, 0];
        public int fruitsLv2 => levelCounts[1, 1];
        public int fruitsLv3 => levelCounts[1, 2];
        public int fruitsLv4 => levelCounts[1, 3];
        public int fruitsLv5 => levelCounts[1, 4];
        public int stoneLv1 => levelCounts[2, 0];
        public int stoneLv2 => levelCounts[2, 1];
        public int stoneLv3 => levelCounts[2, 2];
        public int stoneLv4 => levelCounts[2, 3];
        public int stoneLv5 => levelCounts[2, 4];
        public int marbleLv1 => levelCounts[3, 0];
        public int marbleLv2 => levelCounts[3, 1];
        public int marbleLv3 => levelCounts[3, 2];
        public int marbleLv4 => levelCounts[3, 3];
        public int marbleLv5 => levelCounts[3, 4];
    }
}
