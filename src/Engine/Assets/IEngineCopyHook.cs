namespace Engine
{
    /// <summary>
    /// For engine components whose state is not all in authored fields: called on the copy after its authored
    /// fields were copied and references remapped, before any callback of the copy runs.
    /// </summary>
    internal interface IEngineCopyHook
    {
        void EngineCopied(Component source);
    }
}
