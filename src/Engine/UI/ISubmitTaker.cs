namespace Engine.UI
{
    /// <summary>
    /// A component that submits for the selections on its object and below it itself (with its own delays or
    /// rules). While one is enabled above the selection the event system sends no submit there, so the key
    /// acts once.
    /// </summary>
    public interface ISubmitTaker
    {
    }
}
