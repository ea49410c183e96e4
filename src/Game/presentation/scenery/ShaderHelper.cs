using Engine;

#pragma warning disable CA1050
/// <summary>A marker on objects whose materials are set up by hand; it does nothing itself.</summary>
public class ShaderHelper : Behaviour
{
}
#pragma warning restore CA1050
