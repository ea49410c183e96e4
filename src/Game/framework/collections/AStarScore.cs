namespace Framework
{
    /// <summary>Per-node search state, kept in the node between searches and reset lazily by search number.</summary>
    public class AStarScore<T> where T : class
    {
        public float FScore;
        public float GScore;
        public T? Previous;
        public int LastSearchIndex;
    }
}
