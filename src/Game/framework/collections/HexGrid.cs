using System;
using System.Collections;
using System.Collections.Generic;
using Engine;

namespace Framework
{
    /// <summary>
    /// One reference per cell of a rectangular patch of the hex lattice. Even rows hold one cell more
    /// than odd rows, which sit half a cell east; the array keeps a spare slot at the end of odd rows.
    /// </summary>
    public class HexGrid<T> : IEnumerable<T> where T : class
    {
        private readonly int _width;
        private readonly int _height;
        private readonly HexCoordinate _gridOffset;
        private T?[,] _cells;

        public HexGrid(int width, int height) : this(width, height, Vector2.zero, new Vector2(1f, 0.66f)) { }

        public HexGrid(int width, int height, Vector2 position, Vector2 hexDimensions)
        {
            _width = width + 1;
            _height = height;
            var corner = position - new Vector2(hexDimensions.x * (width + 1) * 0.5f, hexDimensions.y * height * 0.5f);
            // The corner goes through the default dimensions; placed grids rely on that offset.
            _gridOffset = HexCoordinate.FromCartesian(corner);
            _cells = new T?[_width, _height];
        }

        public int Width => _width - 1;
        public int Height => _height;

        public void ClearGrid() => _cells = new T?[_width, _height];

        public T? GetCell(HexCoordinate coordinate)
            => ToCell(coordinate, out int column, out int row) ? _cells[column, row] : null;

        public bool IsOnGrid(HexCoordinate coordinate) => ToCell(coordinate, out _, out _);

        public T SetCell(HexCoordinate coordinate, T cell)
        {
            ToCell(coordinate, out int column, out int row);
            _cells[column, row] = cell;
            return cell;
        }

        public void ClearCell(HexCoordinate coordinate)
        {
            ToCell(coordinate, out int column, out int row);
            _cells[column, row] = null;
        }

        public bool IsCellEmpty(HexCoordinate coordinate)
        {
            ToCell(coordinate, out int column, out int row);
            return _cells[column, row] == null;
        }

        public List<T> GetNeighbours(HexCoordinate coordinate)
        {
            var result = new List<T>(6);
            foreach (var n in coordinate.GetNeighbours())
                if (GetCell(n) is T cell) result.Add(cell);
            return result;
        }

        public List<T> GetCellsInRadius(HexCoordinate center, int radius)
        {
            var coordinates = center.GetCoordinatesInRadius(radius);
            var result = new List<T>(coordinates.Count);
            foreach (var c in coordinates)
                if (GetCell(c) is T cell) result.Add(cell);
            return result;
        }

        // Column and row of the array slot; true when the slot is on the grid.
        private bool ToCell(HexCoordinate coordinate, out int column, out int row)
        {
            row = coordinate.Z - _gridOffset.Z;
            column = coordinate.X + (row >> 1) - _gridOffset.X;
            return row >= 0 && row < _height && column >= 0 && column < _width - (row & 1);
        }

        public IEnumerator<T> GetEnumerator()
        {
            for (int column = 0; column < _width; column++)
                for (int row = 0; row < _height; row++)
                {
                    if (column >= _width - (row & 1)) continue;
                    if (_cells[column, row] is T cell) yield return cell;
                }
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
