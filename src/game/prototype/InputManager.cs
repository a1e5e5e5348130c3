/*
 * Polls the pointer each frame and passes at most one press, release or hold to GameController,
 * and only while the state is Game.
 */
using Mishap.Game.Core;
using Mishap.Game.LevelScene;

namespace Mishap.Game.Prototype;

/// <summary>Turns the pointer into press, hold and release for the prototype's director.</summary>
public sealed class InputManager : Singleton<InputManager>
{
    private StateType gameState = StateType.Game;
    /// <summary>
    /// A hold counts only after a press has been seen. The flag follows the pointer in the other
    /// game states too, when Listener is null.
    /// </summary>
    private bool isMouseDown;

    private GameController? Listener => gameState == StateType.Game ? GameController.Instance : null;

    public void HandleGameStateChangeEvent(StateType type) => gameState = type;

    protected override void OnFrame() => GetMouseEvent();

    private void GetMouseEvent()
    {
        var pointer = Engine.Pointer;
        if (pointer.TouchCount > 1) return;
        if (pointer.WentDown)
        {
            isMouseDown = true;
            Listener?.TouchStart(pointer.Position);
        }
        else if (pointer.WentUp)
        {
            isMouseDown = false;
            Listener?.TouchEnd();
        }
        else if (pointer.IsHeld && isMouseDown)
        {
            Listener?.TouchOn(pointer.Position);
        }
    }
}
