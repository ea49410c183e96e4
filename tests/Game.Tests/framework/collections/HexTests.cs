/*
 * Tests hexagonal cell coordinates and a grid built on them. Cells carry three components, and
 * most tests build them through H, which keeps their sum at zero. The first tests fix the
 * geometry, meaning conversion to and from plane positions, neighbour order, rotation and radius,
 * and the grid test then relies on it to find where its rows start. A change to cell size or
 * direction order therefore shows up in several tests at once.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Engine;
using Framework;
using Xunit;

namespace Game.Tests.Framework
{
    public class HexTests
    {
        /// <summary>
        /// Derives y from the other two so that x + y + z = 0: H(3, -2) is (3, -1, -2).
        /// </summary>
        private static HexCoordinate H(int x, int z) => new(x, -x - z, z);

        /// <summary>
        /// Pairs eight x values with eight z values, 64 cells in both signs and up to 60 from the
        /// centre on either axis, so rounding errors that grow with distance or flip with sign
        /// would show.
        /// </summary>
        public static IEnumerable<object[]> RoundTripCells()
        {
            foreach (int x in new[] { -60, -37, -1, 0, 1, 2, 29, 60 })
                foreach (int z in new[] { -60, -23, -1, 0, 1, 3, 44, 60 })
                    yield return new object[] { x, z };
        }

        [Theory]
        [MemberData(nameof(RoundTripCells))]
        public void CellCentresConvertBackToTheirCell(int x, int z)
        {
            HexCoordinate cell = H(x, z);
            Assert.Equal(cell, HexCoordinate.FromCartesian(cell.GetCartesian()));
            var custom = new Vector2(2.5f, 0.4f);
            // The same custom size has to go into both directions; scaling with one size and
            // reading back with another would land on a different cell.
            Assert.Equal(cell, HexCoordinate.FromCartesian(cell.GetCartesian(custom), custom));
            Assert.Equal(cell, cell.GetCartesian().ToHexCoordinate());
        }

        [Fact]
        public void PositionsNearACentreSnapToIt()
        {
            Assert.Equal(HexCoordinate.Zero, HexCoordinate.FromCartesian(Vector2.zero));
            Vector2 centre = H(3, -2).GetCartesian();
            // The offset is well under half a cell in both directions, so snapping has to return
            // to the centre it started from.
            Vector2 snapped = HexCoordinate.SnapToHex(centre + new Vector2(0.12f, -0.1f));
            Assert.Equal(centre.x, snapped.x, 5);
            Assert.Equal(centre.y, snapped.y, 5);
            // rows stack at 0.866 x the hex height and odd rows sit half a cell east
            Vector2 oddRow = H(0, 1).GetCartesian();
            Assert.Equal(0.5f, oddRow.x, 5);
            Assert.Equal(0.8660254f * 0.66f, oddRow.y, 5);
        }

        [Fact]
        public void NeighboursComeClockwiseFromEastAndRotationsTurnThemRound()
        {
            var expected = new[] { HexCoordinate.East, HexCoordinate.SouthEast, HexCoordinate.SouthWest, HexCoordinate.West, HexCoordinate.NorthWest, HexCoordinate.NorthEast };
            Assert.Equal(expected, HexCoordinate.Zero.GetNeighbours());
            for (int i = 0; i < 6; i++)
            {
                Assert.Equal(expected[i], HexCoordinate.Zero.GetCoordinateInDirection((HexCoordinate.Direction)i));
                // One positive step turns a neighbour clockwise to the next entry. Adding 5 modulo
                // 6 is one step back without a negative index, which matches a rotation of -1.
                Assert.Equal(expected[(i + 1) % 6], expected[i].RotatedAround(HexCoordinate.Zero, 1));
                Assert.Equal(expected[(i + 5) % 6], expected[i].RotatedAround(HexCoordinate.Zero, -1));
                Assert.Equal(1, expected[i].DistanceTo(HexCoordinate.Zero));
            }
            HexCoordinate c = new(2, -5, 3), pivot = new(-1, 1, 0);
            // Six steps make a full turn, so 6 and -12 both return the same cell. The pivot is not
            // the origin, so the offset has to be taken before rotating and added back afterwards.
            Assert.Equal(c, c.RotatedAround(pivot, 6));
            Assert.Equal(c, c.RotatedAround(pivot, -12));
            Assert.Equal(c.RotatedAround(pivot, -1), c.RotatedAround(pivot, int.MinValue + 1));   // -2147483647 = -1 mod 6
            Assert.Equal(c.DistanceTo(pivot), c.RotatedAround(pivot, 2).DistanceTo(pivot));
            var ex = Assert.Throws<Exception>(() => HexCoordinate.Zero.GetCoordinateInDirection((HexCoordinate.Direction)6));
            Assert.Equal("Direction does not exist? What is life?", ex.Message);
        }

        /// <summary>
        /// A ring at distance k holds 6k cells, so radius r gives 1 + 3r(r + 1): for 2 that is 1 +
        /// 6 + 12 = 19, for 5 it is 91.
        /// </summary>
        [Theory]
        [InlineData(0, 1)]
        [InlineData(1, 7)]
        [InlineData(2, 19)]
        [InlineData(5, 91)]
        public void RangesHoldEveryCellWithinTheRadiusOnce(int radius, int count)
        {
            HexCoordinate centre = new(4, -1, -3);
            List<HexCoordinate> cells = centre.GetCoordinatesInRadius(radius);
            Assert.Equal(count, cells.Count);
            // An equal distinct count rules out repeats, and the check below rules out strays;
            // together with the count they prove the set complete.
            Assert.Equal(count, cells.Distinct().Count());
            Assert.All(cells, c => Assert.True(c.DistanceTo(centre) <= radius && c.X + c.Y + c.Z == 0));
            Assert.Throws<ArgumentOutOfRangeException>(() => centre.GetCoordinatesInRadius(-1));
        }

        [Fact]
        public void ArithmeticEqualityAndText()
        {
            // The distance is the largest absolute difference among the components, here 3 from
            // (2, -3, 1).
            Assert.Equal(3, new HexCoordinate(0, 0, 0).DistanceTo(new HexCoordinate(2, -3, 1)));
            // Division works per component and truncates toward zero, and a zero divisor yields 0
            // instead of throwing: 7 / 2 = 3, -3 / 0 = 0, -4 / 3 = -1.
            Assert.Equal(new HexCoordinate(3, 0, -1), new HexCoordinate(7, -3, -4) / new HexCoordinate(2, 0, 3));
            Assert.Equal(new HexCoordinate(0, 0, 0), new HexCoordinate(7, -3, -4) / 0);
            // Plain C# integer division throws for this pair, as the true quotient does not fit in
            // an int, so the operator has to treat -1 separately.
            Assert.Equal(new HexCoordinate(int.MinValue, 0, 0), new HexCoordinate(int.MinValue, 0, 0) / -1);   // wraps, no overflow
            Assert.Equal(new HexCoordinate(-14, 6, 8), new HexCoordinate(7, -3, -4) * -2);
            // These components add up to 6, so the constructor accepts a triple whose sum is not
            // zero; keeping the sum is up to the caller.
            Assert.True(new HexCoordinate(1, 2, 3) == new HexCoordinate(new HexCoordinate(1, 2, 3)));
            Assert.False(new HexCoordinate(1, 2, 3).Equals((object)"(1, 2, 3)"));
            Assert.Equal("(-7, 3, 4)", new HexCoordinate(-7, 3, 4).ToString());
            Assert.NotEqual(new HexCoordinate(1, 0, -1).GetHashCode(), new HexCoordinate(0, 1, -1).GetHashCode());
        }

        /// <summary>
        /// Leaves Equals alone, so two tiles differ by identity and the grid checks can tell a from
        /// b.
        /// </summary>
        private sealed class Tile { public override string ToString() => "tile"; }

        [Fact]
        public void GridRowsAlternateInWidthAndLookupsOffTheGridAreEmpty()
        {
            var grid = new HexGrid<Tile>(3, 4);
            Assert.Equal(3, grid.Width);
            Assert.Equal(4, grid.Height);

            // Walk each row east from its first on-grid cell: even rows take 4 cells, odd rows 3.
            var rowStarts = new List<HexCoordinate>();
            // Finds the cell at the grid's lower left: x = -2, and y is minus half of four rows at
            // the default height of 0.66.
            HexCoordinate origin = HexCoordinate.FromCartesian(new Vector2(-2f, -4 * 0.66f * 0.5f));
            for (int row = 0; row < 4; row++)
            {
                int z = origin.Z + row;
                // Each step in z shifts a cell half a width east, so x drops by one every second
                // row to keep the left edge straight: the offsets are 0, 0, -1, -1.
                int x = origin.X - (row >> 1);
                int onGrid = 0;
                // Looks at six cells, two more than the widest row, so a row that ran too far east
                // would be counted. The cell west of the start is checked separately.
                for (int i = 0; i < 6; i++)
                    if (grid.IsOnGrid(H(x + i, z))) onGrid++;
                Assert.Equal(row % 2 == 0 ? 4 : 3, onGrid);
                Assert.False(grid.IsOnGrid(H(x - 1, z)));
                rowStarts.Add(H(x, z));
            }

            var a = grid.SetCell(rowStarts[0], new Tile());
            var b = grid.SetCell(rowStarts[0] + HexCoordinate.East, new Tile());
            Assert.Same(a, grid.GetCell(rowStarts[0]));
            // Neighbours without a tile or off the grid are left out, so only b is returned. The
            // radius query also counts the centre cell, which makes 2.
            Assert.Equal(new[] { b }, grid.GetNeighbours(rowStarts[0]));
            Assert.Equal(2, grid.GetCellsInRadius(rowStarts[0], 1).Count);
            Assert.Equal(new[] { a, b }, grid.ToList());

            HexCoordinate far = H(100, 100);
            Assert.Null(grid.GetCell(far));
            // Reading off the grid quietly gives null, but writing there throws, so a tile cannot
            // get lost unnoticed.
            Assert.Throws<IndexOutOfRangeException>(() => grid.SetCell(far, new Tile()));

            // Clears a alone; b is still stored, so the final empty check depends on ClearGrid.
            grid.ClearCell(rowStarts[0]);
            Assert.True(grid.IsCellEmpty(rowStarts[0]));
            grid.ClearGrid();
            Assert.Empty(grid);
        }
    }
}
