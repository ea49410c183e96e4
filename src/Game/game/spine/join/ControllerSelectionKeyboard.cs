using System;
using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>The join screen's keyboard hint: each half's keys in its side's colour, unless a gamepad started the mode.</summary>
public class ControllerSelectionKeyboard : Behaviour
{
    public SceneObject? keyboardObjects;
    public Image?[] leftKeyboardButtons = Array.Empty<Image?>();
    public Image?[] rightKeyboardButtons = Array.Empty<Image?>();

    protected override void OnStart()
    {
        if (keyboardObjects) keyboardObjects!.SetActive(!Globals.Instance.usedGamepadToStartJoinGame);
        JoinGameManager? join = ControllerHint.FindJoinScreen(null);
        if (!join) return;
        ControllerHint.Tint(join!, -1, leftKeyboardButtons);
        ControllerHint.Tint(join!, 1, rightKeyboardButtons);
    }
}
#pragma warning restore CA1050
