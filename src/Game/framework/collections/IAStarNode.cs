using System.Collections.Generic;

namespace Framework
{
    /// <summary>A node the A* search can walk. The node owns its score record; the search writes into it.</summary>
    public interface IAStarNode<T> where T : class, IAStarNode<T>
    {
        IEnumerable<T> GetAStarNeighbours();

        /// <summary>The same record on every call.</summary>
        AStarScore<T> GetAStarScore();

        float GetAStarHeuristic(T destination);

        float GetAStarTraversalCost(T neighbour);
    }
}
