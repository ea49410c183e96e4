namespace Engine.UI
{
    /// <summary>Receives the rect a layout controller chose (groups and fitters).</summary>
    public interface ILayoutController
    {
        void SetLayoutHorizontal();
        void SetLayoutVertical();
    }
}
