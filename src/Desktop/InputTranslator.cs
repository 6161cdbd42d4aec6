/*
 * Each SDL event given to Translate becomes at most one queued call on Input, with its position
 * mapped by GameWindow.ToScreen from window points to the game's screen. MainLoop passes on the
 * events it does not handle itself, and calls FollowFocus once a frame, after the step, so that
 * the system's text input follows the focused field.
 */
using SDL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>Turns mouse, touch and keyboard events into the touches and keys of a phone.</summary>
sealed class InputTranslator(GameWindow window)
{
    /// <summary>
    /// SDL's finger ids, each with the small id that Input gets. An entry lives from finger down to
    /// finger up or cancel, so a motion or a lift of an unknown finger is dropped.
    /// </summary>
    readonly Dictionary<SDL_FingerID, int> mFingers = [];

    public void Translate(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Input.QueueDown(0, At(e.button.x, e.button.y), isMouse: true);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Input.QueueUp(0, At(e.button.x, e.button.y));
                break;
            // The mouse uses id 0, as the first finger does, so its motion is ignored while a
            // finger is down; otherwise it would drag that finger's touch.
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when mFingers.Count == 0:
                Input.QueueMove(0, At(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Input.QueueWheel(At(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                // The lowest id not in use. Among one more candidate than there are fingers, one
                // must be free: with 0 and 1 down, lifting 0 leaves only 1, and the next finger
                // gets 0 again.
                var free = Enumerable.Range(0, mFingers.Count + 1).First(id => !mFingers.ContainsValue(id));
                Input.QueueDown(mFingers[e.tfinger.fingerID] = free, At(e.tfinger), isMouse: false);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION when mFingers.TryGetValue(e.tfinger.fingerID, out var moved):
                Input.QueueMove(moved, At(e.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                if (mFingers.Remove(e.tfinger.fingerID, out var lifted)) Input.QueueUp(lifted, At(e.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Input.QueueText(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                TranslateKey(e.key);
                break;
        }
    }

    /// <summary>Asks the system for typed text only while a field wants it.</summary>
    public unsafe void FollowFocus()
    {
        var isWanted = InputField.Focused != null;
        // Compared with SDL's own state, so text input is started or stopped only on a change, not
        // in each frame.
        if (isWanted == SDL_TextInputActive(window.Handle)) return;
        if (isWanted) SDL_StartTextInput(window.Handle);
        else SDL_StopTextInput(window.Handle);
    }

    static void TranslateKey(SDL_KeyboardEvent key)
    {
        // A held Escape goes back once, as its repeats are ignored; Backspace and Enter do repeat.
        if (key.key == SDL_Keycode.SDLK_ESCAPE && !key.repeat) Input.QueueBack();
        else if (key.key == SDL_Keycode.SDLK_BACKSPACE) Input.QueueText($"{Input.Backspace}");
        else if (key.key is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER) Input.QueueText($"{Input.Enter}");
    }

    Vector2 At(float x, float y) => window.ToScreen(new Vector2(x, y));

    /// <summary>
    /// SDL gives a finger's place as a share of the window, so it is scaled first: (0.5, 0.5) in a
    /// window of 400 by 800 is the point (200, 400).
    /// </summary>
    Vector2 At(SDL_TouchFingerEvent finger) => window.ToScreen(new Vector2(finger.x, finger.y) * window.Size);
}
