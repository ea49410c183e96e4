using System;
using Engine;
using Engine.UI;
using Framework;

#pragma warning disable CA1050
/// <summary>
/// One block of the player-selection screen: its sprites fade between their chosen and greyed colours,
/// and its little character comes to life (jiggles, springy joints, strong uprights) while it is chosen.
/// </summary>
public class PlayerNumberSelectBlock : Behaviour
{
    // the character's resting strength against its lively one; divided on the way up, multiplied back down
    public const float JointSpringFactor = 0.33f;
    public const float UprightForceFactor = 0.16f;

    public SpriteRenderer?[] spriteRenderers = Array.Empty<SpriteRenderer?>();
    public Color[] colors = Array.Empty<Color>();
    public Color[] deselectedColors = Array.Empty<Color>();
    public bool isSelected = true;
    public float selectedColorM = 1f;
    public Color deselectedColor = new(0.5f, 0.5f, 0.5f, 1f);
    public SpriteRenderer? backgroundRenderer;
    public Color backgroundColor = new(0.5f, 0.5f, 0.5f, 1f);
    public Color deselectedBackgroundColor = new(0.5f, 0.5f, 0.5f, 1f);
    public float transitionSpeed = 0.8f;
    public ConfigurableJoint?[] jointDrivesEnabled = Array.Empty<ConfigurableJoint?>();
    public JiggleBody?[] jigglesEnabled = Array.Empty<JiggleBody?>();
    public CharacterUpright?[] uprightsEnabled = Array.Empty<CharacterUpright?>();
    public bool actionEnabled = true;
    public PlayerNumberSelectBlock? otherBlock;
    public Button? button;
    public EmitForTime?[] emitters = Array.Empty<EmitForTime?>();
    public AudioSource? audioSource;
    public float audioVolume = 0.3f;

    protected override void OnStart()
    {
        audioSource = GetComponentInChildren<AudioSource>();
        spriteRenderers = GetComponentsInChildren<SpriteRenderer>(true);
        if (backgroundRenderer) backgroundColor = backgroundRenderer!.color;
        colors = new Color[spriteRenderers.Length];
        deselectedColors = new Color[spriteRenderers.Length];
        for (int i = 0; i < spriteRenderers.Length; i++)
        {
            SpriteRenderer? r = spriteRenderers[i];
            if (r == backgroundRenderer)
            {
                spriteRenderers[i] = null;
                continue;
            }
            Color c = r!.color;
            colors[i] = c;
            // dark outlines stay dark and only fade
            deselectedColors[i] = c.r > 0.1f || c.g > 0.1f || c.b > 0.1f ? deselectedColor : new Color(c.r, c.g, c.b, c.a * 0.6f);
        }
    }

    public void Select()
    {
        if (otherBlock) otherBlock!.Deselect();
        if (button)
        {
            // this UI drops the selection off a button that stops being interactable, so that comes first
            button!.interactable = false;
            EventSystem? events = EventSystem.current;
            if (events != null) events.SetSelectedGameObject(button.sceneObject);
        }
        isSelected = true;
        foreach (EmitForTime? emitter in emitters)
            if (emitter) emitter!.StartEmmitting();
    }

    public void Deselect()
    {
        isSelected = false;
        if (button) button!.interactable = true;
    }

    protected override void OnUpdate()
    {
        selectedColorM = Maths.Clamp01(selectedColorM + Time.deltaTime * transitionSpeed * (isSelected ? 1f : -1f));
        for (int i = 0; i < spriteRenderers.Length; i++)
        {
            SpriteRenderer? r = spriteRenderers[i];
            if (r) r!.color = Color.Lerp(deselectedColors[i], colors[i], selectedColorM);
        }
        if (backgroundRenderer) backgroundRenderer!.color = Color.Lerp(deselectedBackgroundColor, backgroundColor, selectedColorM);
        if (isSelected && !actionEnabled) SetAction(true);
        else if (!isSelected && actionEnabled) SetAction(false);
        if (audioSource) audioSource!.volume = audioVolume * selectedColorM;
    }

    /// <summary>Brings the character to life or lets it rest, scaling its strength by the same factors both ways.</summary>
    public void SetAction(bool on)
    {
        actionEnabled = on;
        foreach (JiggleBody? jiggle in jigglesEnabled)
            if (jiggle) jiggle!.enabled = on;
        foreach (ConfigurableJoint? joint in jointDrivesEnabled)
        {
            if (!joint) continue;
            JointDrive drive = joint!.angularYZDrive;
            drive.positionSpring = on ? drive.positionSpring / JointSpringFactor : drive.positionSpring * JointSpringFactor;
            joint.angularYZDrive = drive;
        }
        foreach (CharacterUpright? upright in uprightsEnabled)
        {
            if (!upright) continue;
            upright!.uprightForce = on ? upright.uprightForce / UprightForceFactor : upright.uprightForce * UprightForceFactor;
            upright.additionalUpwardForce = on ? upright.additionalUpwardForce / UprightForceFactor : upright.additionalUpwardForce * UprightForceFactor;
        }
    }
}
#pragma warning restore CA1050
