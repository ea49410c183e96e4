using System;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// A flat spectator in the stands: a random look, a chance of turning up at all (few do in the rain), and a
/// bob of laughter whenever something funny or big happens on the pitch.
/// </summary>
public class StadiumPerson : Behaviour
{
    public const string RainModifierName = "Rain";
    const float RainAttendance = 0.1f;
    const float EaseRate = 14f;

    /// <summary>Every spectator of this scene that has had its first frame, shown or hidden.</summary>
    public static List<StadiumPerson> people => s_people;
    static List<StadiumPerson> s_people = new();
    // palettes already reported empty (by figure and part), so a stand of a hundred copies says it once
    static readonly HashSet<string> s_reportedPalettes = new();

    static StadiumPerson() => StaticResets.Register(static () => { s_people = new List<StadiumPerson>(); s_reportedPalettes.Clear(); });

    public float chanceToAttend = 0.9f;
    public Color[] skinColors = Array.Empty<Color>();
    public Color[] clothesColors = Array.Empty<Color>();
    public SpriteRenderer? skinRenderer;
    public SpriteRenderer? clothesRenderer;
    public float jitterX = 0.05f;

    [NonSerialized] float laughTime;
    [NonSerialized] float laughCounter;
    [NonSerialized] float laughSpeed = 12f;
    [NonSerialized] float laughDistance = 0.4f;
    [NonSerialized] Vector3 startPosition;
    [NonSerialized] Vector3 place;
    [NonSerialized] bool placeKnown, placeUnwritten;

    public bool IsLaughing => laughTime > 0f;
    public float LaughDistance => laughDistance;
    public float LaughSpeed => laughSpeed;
    public Vector3 StartPosition => startPosition;

    /// <summary>The whole crowd starts a fresh laugh of this strength; 0 lets everyone settle.</summary>
    public static void EverybodyLaugh(float laughM)
    {
        for (int i = 0; i < people.Count; i++)
            if (people[i]) people[i].Laugh(laughM);
    }

    protected override void OnCreate()
    {
        // each scene's crowd starts its own list
        s_people.Clear();
        if (skinRenderer) Paint(skinRenderer!, skinColors, "skinColors");
        if (clothesRenderer) Paint(clothesRenderer!, clothesColors, "clothesColors");
        Vector3 p = transform.position;
        transform.position = new Vector3(p.x + Maths.Lerp(-jitterX, jitterX, Engine.Random.value), p.y, p.z);
    }

    void Paint(SpriteRenderer sprite, Color[] palette, string paletteName)
    {
        if (palette.Length == 0)
        {
            // the figure keeps its sprite's own colour
            if (s_reportedPalettes.Add(sceneObject.name + "." + paletteName))
                Log.Error("Spectator \"" + sceneObject.name + "\" has an empty " + paletteName + " palette: it keeps its sprite's colour.");
            return;
        }
        sprite.color = palette[Engine.Random.Range(0, palette.Length)];
    }

    protected override void OnStart()
    {
        float chance = GameRules.GetCurrentGameModifierName() == RainModifierName ? RainAttendance : chanceToAttend;
        if (Engine.Random.value > chance) sceneObject.SetActive(false);
        startPosition = transform.position;
        people.Add(this);
    }

    public void Laugh(float laughM)
    {
        enabled = true;
        laughSpeed = 19f + 19f * Engine.Random.value;
        laughTime = (2f * Engine.Random.value + 0.1f) * laughM;
        laughCounter = 5f * Engine.Random.value;
        laughDistance = (laughM + 1f) * 0.5f * (0.06f + 0.06f * Engine.Random.value);
    }

    protected override void OnUpdate()
    {
        float dt = Time.deltaTime;
        float k = Maths.Clamp01(EaseRate * dt);
        Vector3 target = startPosition;
        // a laugh is never counted down: the bob just dies away until the next one
        if (laughTime > 0f)
        {
            laughSpeed -= dt;
            laughCounter += laughSpeed * dt;
            laughSpeed *= 1f - 0.4f * dt;
            laughDistance *= 1f - dt;
            target = new Vector3(startPosition.x, startPosition.y + Maths.Sin(laughCounter) * laughDistance, startPosition.z);
        }
        // the place is kept here while awake: reading it back walks the stand's whole hierarchy
        if (!placeKnown)
        {
            place = transform.position;
            placeKnown = true;
        }
        Vector3 at = place, next = Vector3.Lerp(at, target, k);
        if (next.x != at.x || next.y != at.y || next.z != at.z)
        {
            place = next;
            // a host that never draws shows nobody the bob: the figure is moved when it settles
            EngineHost? host = EngineHost.Current;
            if (host == null || host.DrawsFrames) transform.position = next;
            else placeUnwritten = true;
            return;
        }
        // settled, and any bob left is too small to move it: it sleeps until the next laugh
        float y = startPosition.y;
        if (laughTime <= 0f || (y + laughDistance == y && y - laughDistance == y)) enabled = false;
    }

    protected override void OnDisable()
    {
        if (placeUnwritten) transform.position = place;
        placeUnwritten = false;
        placeKnown = false;
    }
}
#pragma warning restore CA1050
