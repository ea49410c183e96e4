using System;
using Engine;

namespace Framework
{
    /// <summary>Sets the debug-shape drawing matrix for a scope, then the previous one again.</summary>
    public sealed class TemporaryGizmoMatrix : IDisposable
    {
        private readonly Matrix4x4 _previous;

        public TemporaryGizmoMatrix(Matrix4x4 matrix)
        {
            _previous = DebugShapes.Matrix;
            DebugShapes.Matrix = matrix;
        }

        public void Dispose() => DebugShapes.Matrix = _previous;
    }
}
