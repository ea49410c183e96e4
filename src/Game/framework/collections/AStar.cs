using System.Collections.Generic;

namespace Framework
{
    /// <summary>
    /// Cheapest path over nodes that carry their own scores. There is no closed set: a node re-enters the
    /// open set whenever a strictly cheaper route to it turns up.
    /// </summary>
    public static class AStar<T> where T : class, IAStarNode<T>
    {
        private static int _searchIndex;

        // Tests start near the wrap.
        internal static int SearchIndex
        {
            get => _searchIndex;
            set => _searchIndex = value;
        }

        public static List<T> FindPath(T? source, T? destination)
        {
            var path = new List<T>();
            if (source is null || destination is null) return path;

            unchecked { _searchIndex++; }
            // A new record holds 0, so 0 never names a search: after the wrap it would pass every untouched
            // node off as already scored.
            if (_searchIndex == 0) _searchIndex = 1;

            AStarScore<T> sourceScore = source.GetAStarScore();
            sourceScore.FScore = source.GetAStarHeuristic(destination);
            sourceScore.GScore = 0f;
            sourceScore.Previous = null;
            sourceScore.LastSearchIndex = _searchIndex;

            var open = new PriorityQueue<T>(CompareNodes);
            open.Enqueue(source);
            while (open.Count > 0)
            {
                T node = open.Dequeue();
                if (ReferenceEquals(node, destination))
                {
                    path.Add(source);
                    T current = destination;
                    while (!ReferenceEquals(current, source))
                    {
                        path.Insert(1, current);
                        current = current.GetAStarScore().Previous!;
                    }
                    return path;
                }

                AStarScore<T> nodeScore = node.GetAStarScore();
                foreach (T neighbour in node.GetAStarNeighbours())
                {
                    AStarScore<T> score = neighbour.GetAStarScore();
                    if (score.LastSearchIndex != _searchIndex)
                    {
                        score.FScore = float.PositiveInfinity;
                        score.GScore = float.PositiveInfinity;
                        score.Previous = null;
                        score.LastSearchIndex = _searchIndex;
                    }
                    float g = nodeScore.GScore + node.GetAStarTraversalCost(neighbour);
                    if (score.GScore > g)
                    {
                        score.GScore = g;
                        score.FScore = g + neighbour.GetAStarHeuristic(destination);
                        score.Previous = node;
                        open.Enqueue(neighbour);
                    }
                }
            }
            return path;
        }

        public static bool PathExists(T? source, T? destination)
        {
            if (source is null || destination is null) return false;
            return FindPath(source, destination).Count > 0;
        }

        // float.CompareTo puts NaN before any number.
        private static int CompareNodes(T a, T b) => a.GetAStarScore().FScore.CompareTo(b.GetAStarScore().FScore);
    }
}
