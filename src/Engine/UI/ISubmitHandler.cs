/*
 * Lets a component take submit; InputField toggles editing with it.
 */
namespace Engine.UI
{
    public interface ISubmitHandler : IEventSystemHandler { void OnSubmit(); }
}
