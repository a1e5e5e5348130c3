/*
 * Gathers letters as they are pressed and reports them for one step: Step swaps the two sets, then
 * empties the one that fills next.
 */
namespace Mishap.Platform.Input;

/// <summary>Letter keys, which only the animation viewers read.</summary>
public sealed class Keyboard
{
    private HashSet<char> pending = [];
    private HashSet<char> pressed = [];

    public void Press(char letter) => pending.Add(char.ToUpperInvariant(letter));

    public bool WentDown(char letter) => pressed.Contains(char.ToUpperInvariant(letter));

    internal void Step()
    {
        (pressed, pending) = (pending, pressed);
        pending.Clear();
    }
}
