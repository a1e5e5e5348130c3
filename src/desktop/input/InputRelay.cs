/*
 * Translates SDL events into calls on the game's pointer and keyboard. Handle takes one event at a
 * time and picks a case by its type; an event that fits no case is dropped. Positions pass through
 * MoveTo, while fingers contribute only a count.
 */
using Mishap.Platform.Input;
using SDL;

namespace Mishap.Desktop;

/// <summary>Passes the window's mouse, touch and key events to the game. SDL reports the first finger as the mouse.</summary>
internal sealed class InputRelay(Window window, Pointer pointer, Keyboard keyboard)
{
    /// <summary>
    /// A set, so an up for an unknown finger or a second down for a known one cannot skew the
    /// count.
    /// </summary>
    private readonly HashSet<SDL_FingerID> fingers = [];

    public void Handle(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                MoveTo(happened.motion.x, happened.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // Moved first, so that the press lands where the button went down.
                MoveTo(happened.button.x, happened.button.y);
                pointer.Press();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                MoveTo(happened.button.x, happened.button.y);
                pointer.Release();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                pointer.Scroll(happened.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                fingers.Add(happened.tfinger.fingerID);
                pointer.TouchCount = fingers.Count;
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                fingers.Remove(happened.tfinger.fingerID);
                pointer.TouchCount = fingers.Count;
                break;
            // Repeats of a held key are skipped. SDL's letter keycodes are lower-case ASCII, so
            // the cast yields 'a' to 'z'.
            case SDL_EventType.SDL_EVENT_KEY_DOWN
                when !happened.key.repeat && happened.key.key is >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z:
                keyboard.Press((char)happened.key.key);
                break;
        }
    }

    private void MoveTo(float x, float y) => pointer.MoveTo(window.Letterbox.ToScreen(new Vector2(x, y) * window.PixelsPerPoint));
}
