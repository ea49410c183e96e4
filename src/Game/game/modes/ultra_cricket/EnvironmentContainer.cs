using Engine;

#pragma warning disable CA1050
/// <summary>Groups the objects of one ultra cricket environment under an identity.</summary>
public class EnvironmentContainer : Behaviour
{
    public string environmentId = "";
}
#pragma warning restore CA1050
