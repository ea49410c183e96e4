using Engine;

#pragma warning disable CA1050
/// <summary>Keeps an object in the play plane: its authored depth and no tilt out of the plane.</summary>
public class ForceConstraints : Behaviour
{
    public float zDepth;

    protected override void OnStart() => zDepth = transform.position.z;

    protected override void OnUpdate()
    {
        Vector3 p = transform.position;
        transform.position = new Vector3(p.x, p.y, zDepth);
        transform.rotation = Quaternion.Euler(0f, 0f, transform.rotation.eulerAngles.z);
    }
}

/// <summary>Gives a character nested inside another (a rider, a held animal) the outer one's side.</summary>
public class InheritPlayerSideFromParent : Behaviour
{
    public Character? parentCharacter;

    protected override void OnCreate()
    {
        Transform? parent = transform.parent;
        parentCharacter = parent ? parent!.GetComponentInParent<Character>() : null;
    }

    protected override void OnStart()
    {
        if (!parentCharacter)
        {
            Log.Error(" No parent to inherit from ");
            return;
        }
        Character? own = GetComponent<Character>();
        if (own) own!.playerSide = parentCharacter!.playerSide;
    }
}

public enum PropType
{
    None = 0,
    Bat = 1,
    Club = 2,
    Ball = 3,
}

/// <summary>Where a prop of a kind sits on a body.</summary>
[System.Serializable]
public class PropAnchor
{
    public PropType propType;
    public Transform? anchor;
}

/// <summary>A marker for test rigs; it does nothing.</summary>
public class CharacterTester : Behaviour
{
}
#pragma warning restore CA1050
