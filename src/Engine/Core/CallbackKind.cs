namespace Engine
{
    /// <summary>The callbacks dispatched from per-kind lists (only to types that override them).</summary>
    internal enum CallbackKind
    {
        FixedUpdate,
        Update,
        LateUpdate,
        Gui,
        ApplicationFocus,
        ApplicationPause,
        ApplicationQuit,
        Count,
    }
}
