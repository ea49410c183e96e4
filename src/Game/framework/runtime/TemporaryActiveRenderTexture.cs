using System;
using Engine;

namespace Framework
{
    /// <summary>Makes a render target active for a scope (null is the screen), then the previous one again.</summary>
    public sealed class TemporaryActiveRenderTexture : IDisposable
    {
        private readonly RenderTexture? _previous;

        public TemporaryActiveRenderTexture(RenderTexture? renderTexture)
        {
            _previous = RenderTargets.Active;
            RenderTargets.Active = renderTexture;
        }

        public void Dispose() => RenderTargets.Active = _previous;
    }
}
