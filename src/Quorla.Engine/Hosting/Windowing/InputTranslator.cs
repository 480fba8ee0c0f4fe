/*
 * Turns SDL events into calls on the input queue, with positions converted to screen coordinates
 * by the window. Post picks the queue call by event type, and event types or buttons without a
 * case are dropped. Finger events go through PostFinger, which keeps a table across events so that
 * a finger has the same small number from touch to lift.
 */
using SDL;
using static SDL.SDL_EventType;

namespace Quorla.Engine.Hosting.Windowing;

/// <summary>Posts a window's mouse, touch, key and text events to the <see cref="InputQueue"/>.</summary>
internal sealed class InputTranslator(Window window)
{
    /// <summary>The system's fingers, each at the index that is its number in the <see cref="InputQueue"/>.</summary>
    private readonly (SDL_TouchID Device, SDL_FingerID Finger)?[] fingers = new (SDL_TouchID, SDL_FingerID)?[InputQueue.LastTouch + 1];

    public void Post(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                InputQueue.MouseMove(window.MouseToScreen(e.motion.x, e.motion.y));
                break;
            // The guard covers both press and release. The move goes first so that the click lands
            // where the button changed, even if no motion event reported that spot.
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when ButtonOf(e.button.Button) is { } button:
                InputQueue.MouseMove(window.MouseToScreen(e.button.x, e.button.y));
                InputQueue.MouseButton(button, e.button.down);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                InputQueue.Wheel(new Vector2(e.wheel.x, e.wheel.y));
                break;
            case SDL_EVENT_FINGER_DOWN:
                PostFinger(e.tfinger, TouchPhase.Began);
                break;
            case SDL_EVENT_FINGER_MOTION:
                PostFinger(e.tfinger, TouchPhase.Moved);
                break;
            case SDL_EVENT_FINGER_UP:
                PostFinger(e.tfinger, TouchPhase.Ended);
                break;
            case SDL_EVENT_FINGER_CANCELED:
                PostFinger(e.tfinger, TouchPhase.Cancelled);
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when KeyMap.ToKey(e.key.key) is not Key.None and var key:
                // Left and right modifiers share one key, so with both Shifts down, letting go of
                // one posts nothing and letting go of the second posts the release.
                if (e.key.down || !KeyMap.IsHeldByTwin(e.key.key, e.key.mod))
                {
                    InputQueue.Key(key, e.key.down);
                }

                break;
            case SDL_EVENT_TEXT_INPUT:
                InputQueue.Text(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                InputQueue.Composition(e.edit.GetText() ?? "");
                break;
        }
    }

    private void PostFinger(in SDL_TouchFingerEvent e, TouchPhase phase)
    {
        // The fingers on a touchpad move the mouse; they are not on the screen.
        if (SDL3.SDL_GetTouchDeviceType(e.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
        {
            return;
        }

        var finger = (e.touchID, e.fingerID);
        // A new finger takes the first free slot, others look up their own. With fingers in 0 and
        // 1, lifting the first frees 0 for the next, while the second stays 1. When the table is
        // full the result is -1, and that finger's later events find no slot either.
        var id = Array.IndexOf(fingers, phase == TouchPhase.Began ? null : finger);
        if (id >= 0)
        {
            // The slot is freed here, but the local id still carries the number for the final
            // post.
            fingers[id] = phase is TouchPhase.Ended or TouchPhase.Cancelled ? null : finger;
            InputQueue.Touch(id, phase, window.FingerToScreen(e.x, e.y));
        }
    }

    private static MouseButton? ButtonOf(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
        SDLButton.SDL_BUTTON_X1 => MouseButton.Back,
        SDLButton.SDL_BUTTON_X2 => MouseButton.Forward,
        _ => null,
    };
}
