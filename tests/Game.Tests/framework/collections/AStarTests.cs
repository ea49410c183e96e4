/*
 * Exercises AStar<Cell> on small grids and hand-linked graphs, checking the path found, the cost
 * left in the cells' score records, and the static search number. Grid turns rows of text into
 * linked cells, and FindPath or PathExists then walks them through the IAStarNode members of Cell.
 * Score records stay with their cells between searches and are told apart by the search number, so
 * several tests search the same cells twice or set that number by hand.
 */
#pragma warning disable CA1861 // expected sequences read best inline
using System;
using System.Collections.Generic;
using System.Linq;
using Framework;
using Xunit;

namespace Game.Tests.Framework
{
    public class AStarTests
    {
        private sealed class Cell : IAStarNode<Cell>
        {
            /// <summary>
            /// One record serves the cell for its whole life, so values from an earlier search are
            /// still in it when the next one begins.
            /// </summary>
            private readonly AStarScore<Cell> _score = new();

            public Cell(int x, int y)
            {
                X = x;
                Y = y;
            }

            public int X { get; }
            public int Y { get; }
            public List<Cell> Neighbours { get; } = new();
            public Dictionary<Cell, float> Costs { get; } = new();

            public IEnumerable<Cell> GetAStarNeighbours() => Neighbours;
            public AStarScore<Cell> GetAStarScore() => _score;
            /// <summary>
            /// Counts four-way steps, which never exceeds the true cost as long as each step costs
            /// at least 1; cheaper steps could make the search miss the best route.
            /// </summary>
            public float GetAStarHeuristic(Cell destination) => Math.Abs(destination.X - X) + Math.Abs(destination.Y - Y);
            /// <summary>
            /// A cost set in Costs holds in one direction only, from this cell to the neighbour;
            /// other steps cost 1.
            /// </summary>
            public float GetAStarTraversalCost(Cell neighbour) => Costs.TryGetValue(neighbour, out float c) ? c : 1f;
            public override string ToString() => $"{X},{Y}";
        }

        // Rows top to bottom; '#' is blocked. Four-way steps of cost 1.
        private static Cell[,] Grid(params string[] rows)
        {
            // The width comes from the first row, so all rows must be as long and at least one
            // must be given.
            int h = rows.Length, w = rows[0].Length;
            var cells = new Cell[w, h];
            // Blocked places stay null, so a test must not use them as ends.
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                    if (rows[y][x] != '#') cells[x, y] = new Cell(x, y);
            // Linking needs a second pass because a cell's right and lower neighbours do not exist
            // yet while the first one runs.
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    Cell c = cells[x, y];
                    if (c is null) continue;
                    // The order right, left, down, up can decide which of several equal routes is
                    // returned.
                    foreach ((int dx, int dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
                    {
                        int nx = x + dx, ny = y + dy;
                        // The range checks come first, since they guard the array access at the
                        // end of the condition.
                        if (nx >= 0 && ny >= 0 && nx < w && ny < h && cells[nx, ny] is not null) c.Neighbours.Add(cells[nx, ny]);
                    }
                }
            return cells;
        }

        private static string Trace(List<Cell> path) => string.Join(" ", path.Select(c => c.ToString()));

        [Fact]
        public void Walks_round_a_blocked_cell_on_a_shortest_route()
        {
            Cell[,] g = Grid(
                "...",
                ".#.",
                "...");
            List<Cell> path = AStar<Cell>.FindPath(g[0, 1], g[2, 1]);
            // Both ends are part of the path, so four steps make five cells. Going straight would
            // take two but crosses the blocked centre.
            Assert.Equal(5, path.Count);
            Assert.Same(g[0, 1], path[0]);
            Assert.Same(g[2, 1], path[^1]);
            Assert.DoesNotContain(path, c => c.X == 1 && c.Y == 1);
            // Each pair of cells in a row must be direct neighbours, which rules out gaps and
            // repeats.
            for (int i = 1; i < path.Count; i++)
                Assert.Equal(1, Math.Abs(path[i].X - path[i - 1].X) + Math.Abs(path[i].Y - path[i - 1].Y));
            // After a search the destination's GScore holds the cost of the whole route.
            Assert.Equal(4f, g[2, 1].GetAStarScore().GScore);
        }

        [Fact]
        public void A_cheaper_long_way_beats_a_dear_short_one()
        {
            Cell[,] g = Grid("...", "...");
            // The direct step along the top row is dear; the way down, across and up is cheaper.
            g[0, 0].Costs[g[1, 0]] = 10f;
            // The top row now costs 10 + 10 = 20, against 4 for the four plain steps round it,
            // though it has fewer cells.
            g[1, 0].Costs[g[2, 0]] = 10f;
            Assert.Equal("0,0 0,1 1,1 2,1 2,0", Trace(AStar<Cell>.FindPath(g[0, 0], g[2, 0])));
        }

        [Fact]
        public void A_walled_off_destination_gives_no_path()
        {
            Cell[,] g = Grid(
                "..#.",
                "..#.",
                "..#.");
            // No path is an empty list, not null, so callers can count it directly.
            Assert.Empty(AStar<Cell>.FindPath(g[0, 0], g[3, 2]));
            Assert.False(AStar<Cell>.PathExists(g[0, 0], g[3, 2]));
            // Every reachable cell was scored in that search.
            Assert.Equal(1f + 2f, g[1, 2].GetAStarScore().GScore);
        }

        [Fact]
        public void Source_as_destination_and_missing_ends()
        {
            Cell[,] g = Grid("..");
            // A search from a cell to itself succeeds with that one cell.
            Assert.Equal(new[] { g[0, 0] }, AStar<Cell>.FindPath(g[0, 0], g[0, 0]));
            Assert.True(AStar<Cell>.PathExists(g[0, 0], g[0, 0]));

            // A missing end returns before a search starts, so the number must not move.
            int before = AStar<Cell>.SearchIndex;
            Assert.Empty(AStar<Cell>.FindPath(null, g[0, 0]));
            Assert.Empty(AStar<Cell>.FindPath(g[0, 0], null));
            Assert.False(AStar<Cell>.PathExists(null, g[1, 0]));
            Assert.Equal(before, AStar<Cell>.SearchIndex);
        }

        [Fact]
        public void Equal_routes_keep_the_first_found()
        {
            // A diamond: s to d by a or by b, both cost 2. a is listed first, so it reaches d first.
            var s = new Cell(0, 0);
            var a = new Cell(0, 0);
            var b = new Cell(0, 0);
            var d = new Cell(0, 0);
            // The links go one way, and since the cells share the same coordinates the heuristic
            // is 0 throughout; only cost and order decide.
            s.Neighbours.AddRange(new[] { a, b });
            a.Neighbours.Add(d);
            b.Neighbours.Add(d);
            List<Cell> path = AStar<Cell>.FindPath(s, d);
            // Reaching d through b also costs 2, and an equal cost does not replace the route
            // already known.
            Assert.Equal(new[] { s, a, d }, path);
        }

        [Fact]
        public void Scores_left_by_an_earlier_search_do_not_leak()
        {
            Cell[,] g = Grid(
                "....",
                ".##.",
                "....");
            List<Cell> first = AStar<Cell>.FindPath(g[0, 0], g[3, 2]);
            // Count - 1 is the number of steps: 3 across plus 2 down.
            Assert.Equal(5, first.Count - 1);
            // From the other end the old low scores near (0,0) must not look like known routes.
            List<Cell> second = AStar<Cell>.FindPath(g[3, 0], g[0, 2]);
            Assert.Equal(5, second.Count - 1);
            Assert.Same(g[3, 0], second[0]);
            // This cell lies only 2 steps from the first source but 5 from the second, so a score
            // left over would show here.
            Assert.Equal(5f, g[0, 2].GetAStarScore().GScore);
        }

        [Fact]
        public void The_search_number_wraps_past_zero_without_trusting_new_records()
        {
            // The number is static and shared by all searches over Cell, so it is put back in the
            // finally block even if an assert fails.
            int saved = AStar<Cell>.SearchIndex;
            try
            {
                AStar<Cell>.SearchIndex = -1;
                // New cells hold search number 0, which the next search would otherwise take as its own.
                Cell[,] g = Grid("...");
                List<Cell> path = AStar<Cell>.FindPath(g[0, 0], g[2, 0]);
                // -1 + 1 would be 0, the number a fresh record holds, so the search skips it and
                // takes 1.
                Assert.Equal(1, AStar<Cell>.SearchIndex);
                Assert.Equal(3, path.Count);

                // Adding 1 here overflows to int.MinValue, and the search must work with that
                // negative number too.
                AStar<Cell>.SearchIndex = int.MaxValue;
                Assert.Equal(3, AStar<Cell>.FindPath(g[2, 0], g[0, 0]).Count);
                Assert.Equal(int.MinValue, AStar<Cell>.SearchIndex);
            }
            finally
            {
                AStar<Cell>.SearchIndex = saved;
            }
        }
    }
}
