using Engine;

#pragma warning disable CA1050
/// <summary>Turns the profile into its stored text and back.</summary>
public abstract class PlayerProfileSerializer
{
    public virtual string Serialize(PlayerProfile profile) => Json.ToJson(profile);

    public virtual PlayerProfile Deserialize(string text) => Json.FromJson<PlayerProfile>(text);
}
#pragma warning restore CA1050
