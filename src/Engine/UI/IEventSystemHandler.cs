namespace Engine.UI
{
    /// <summary>Marks the pointer, selection and navigation handlers the event system looks for.</summary>
    public interface IEventSystemHandler { }
}
