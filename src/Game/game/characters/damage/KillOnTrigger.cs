using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>A deadly volume: a living character whose collider enters it dies.</summary>
public class KillOnTrigger : Behaviour
{
    public bool searchForCharacterInParent;
    public List<CharacterType> ignoreCharacterTypes = new();

    protected override void OnTriggerEnter(Collider other)
    {
        Character? c = TriggerCharacters.Find(other, searchForCharacterInParent, ignoreCharacterTypes);
        if (c) c!.Die(null, null, c.transform.position, Vector3.zero);
    }
}
#pragma warning restore CA1050
