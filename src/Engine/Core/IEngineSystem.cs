namespace Engine
{
    /// <summary>
    /// A part of the engine that runs at fixed points of the frame (input, physics, animation, drawing,
    /// end of frame). Every method is optional.
    /// </summary>
    public interface IEngineSystem
    {
        void Install(EngineHost host) { }
        /// <summary>Start of the frame: input sampled into this frame's snapshot.</summary>
        void SampleInput() { }
        /// <summary>A fixed step's solve, after the step callbacks.</summary>
        void PhysicsStep(float dt) { }
        /// <summary>A fixed step's trigger, contact and joint-break callbacks, after the solve.</summary>
        void DispatchStepEvents() { }
        /// <summary>After the routines: animators and clip players advance.</summary>
        void Animate(float scaledDelta, float unscaledDelta) { }
        /// <summary>After the late updates and destroys: layout, draw list and drawing.</summary>
        void Render() { }
        /// <summary>The frame's end, after the end-of-frame routines and destroys, in system order.</summary>
        void EndOfFrame() { }
        void Dispose() { }
    }
}
