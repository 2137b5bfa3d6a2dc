using SDL;
using static SDL.SDL3;

namespace Quorvane.Desktop;

/// <summary>Turns the window's events into the engine's: the left button is the one touch, and minimising is the pause.</summary>
internal sealed class EventPump(Runtime runtime, GameWindow window, Queue<InputEvent> input)
{
    private bool _isPressed;
    private bool _isMinimised;

    public unsafe void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
    }

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                Application.RequestQuit();
                break;
            // A window that was tried and given up at the start is destroyed too, but it is not this one.
            case SDL_EventType.SDL_EVENT_WINDOW_DESTROYED when e.window.windowID == window.Id:
                DisplayLoss.Report("the window was destroyed");
                break;
            case SDL_EventType.SDL_EVENT_DISPLAY_REMOVED when !HasDisplay():
                DisplayLoss.Report("no display is left");
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                runtime.SetFocused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                // The engine lets go of a press when the focus goes, and the release may never come: the next press is new.
                _isPressed = false;
                runtime.SetFocused(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetMinimised(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetMinimised(false);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                OnButton(e.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when _isPressed:
                input.Enqueue(InputEvent.Move(window.ToScreen(e.motion.x, e.motion.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                var pointer = window.ToScreen(e.wheel.mouse_x, e.wheel.mouse_y);
                input.Enqueue(InputEvent.Scrolled(pointer, new Vector2(e.wheel.x, e.wheel.y)));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(e.key) is var key and not Key.None:
                input.Enqueue(InputEvent.Pressed(key));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.Enqueue(InputEvent.Typed(e.text.GetText() ?? ""));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                input.Enqueue(InputEvent.Composing(e.edit.GetText() ?? ""));
                break;
        }
    }

    private static unsafe bool HasDisplay()
    {
        int count;
        SDL_free(SDL_GetDisplays(&count));
        return count > 0;
    }

    private void SetMinimised(bool minimised)
    {
        if (minimised == _isMinimised)
            return;
        _isMinimised = minimised;
        _isPressed = false;
        runtime.SetPaused(minimised);
    }

    // A press on the bars is none, but a press that began on the picture is followed wherever it goes.
    private void OnButton(in SDL_MouseButtonEvent button)
    {
        var position = window.ToScreen(button.x, button.y);
        bool isDown = button.down;
        if (button.button != SDL_BUTTON_LEFT || isDown == _isPressed || (isDown && !Screen.SafeArea.Contains(position)))
            return;

        _isPressed = isDown;
        input.Enqueue(isDown ? InputEvent.Down(position) : InputEvent.Up(position));
    }

    // The keys that edit text repeat while they are held; the others count once.
    private static Key KeyOf(in SDL_KeyboardEvent key) => key.key switch
    {
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        _ when key.repeat => Key.None,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_F6 => Key.F6,
        SDL_Keycode.SDLK_V when (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 => Key.Paste,
        SDL_Keycode.SDLK_INSERT when (key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0 => Key.Paste,
        _ => Key.None,
    };
}
