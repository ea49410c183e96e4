#pragma warning disable CA1050
/// <summary>An event that carries a float.</summary>
public class FloatEvent : Engine.UI.UiEvent<float>
{
}
#pragma warning restore CA1050
