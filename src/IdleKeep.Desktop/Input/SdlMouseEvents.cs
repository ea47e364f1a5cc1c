using System.Runtime.InteropServices;
using IdleKeep.Desktop.Window;

namespace IdleKeep.Desktop.Input;

/// <summary>Mouse events as SDL queues them. Polling the mouse once a frame would miss a click whose press and
/// release fall within one frame, as a touchpad tap does.</summary>
internal sealed class SdlMouseEvents : IMouseEvents, IDisposable
{
    // SDL_EventType values and the offsets of the fields read from SDL_MouseMotionEvent, SDL_MouseButtonEvent and SDL_MouseWheelEvent.
    private const uint MouseMotion = 0x400, MouseButtonDown = 0x401, MouseButtonUp = 0x402, MouseWheel = 0x403;
    // SDL_WINDOWEVENT and, in its SDL_WindowEvent, the offset of the event byte and the value of SDL_WINDOWEVENT_LEAVE.
    private const uint WindowEvent = 0x200;
    private const int WindowEventOffset = 12;
    private const byte WindowLeave = 11;
    private const int ButtonOffset = 16, PositionXOffset = 20, PositionYOffset = 24;
    private const int WheelYOffset = 20, WheelDirectionOffset = 24, WheelPreciseYOffset = 32;
    private const byte LeftButton = 1;
    private const uint WheelFlipped = 1;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void EventWatch(EventFilter filter, IntPtr userData);

    private readonly List<MouseEvent> _queue = new();
    private readonly EventFilter _filter;
    private readonly EventWatch _removeWatch;
    private int _x, _y;

    private SdlMouseEvents(EventWatch removeWatch)
    {
        _removeWatch = removeWatch;
        // Held in a field: SDL keeps only the function pointer, the collector must not take the delegate.
        _filter = OnEvent;
    }

    /// <summary>Starts listening; none when this SDL cannot be asked.</summary>
    public static SdlMouseEvents? Start()
    {
        var add = SdlLibrary.Function<EventWatch>("SDL_AddEventWatch");
        var remove = SdlLibrary.Function<EventWatch>("SDL_DelEventWatch");
        if (add == null || remove == null) return null;
        var events = new SdlMouseEvents(remove);
        add(events._filter, IntPtr.Zero);
        return events;
    }

    public IReadOnlyList<MouseEvent> Take()
    {
        lock (_queue)
        {
            var taken = _queue.ToArray();
            _queue.Clear();
            return taken;
        }
    }

    private int OnEvent(IntPtr userData, IntPtr e)
    {
        var type = (uint)Marshal.ReadInt32(e);
        MouseEvent? found = type switch
        {
            MouseMotion => Positioned(MouseEventKind.Move, e),
            MouseButtonDown or MouseButtonUp when Marshal.ReadByte(e, ButtonOffset) == LeftButton =>
                Positioned(type == MouseButtonDown ? MouseEventKind.LeftDown : MouseEventKind.LeftUp, e),
            MouseWheel => Wheel(e),
            WindowEvent when Marshal.ReadByte(e, WindowEventOffset) == WindowLeave => new MouseEvent(MouseEventKind.Leave, _x, _y),
            _ => null,
        };
        if (found is { } mouseEvent)
            lock (_queue) _queue.Add(mouseEvent);
        return 1;
    }

    // Wheel events carry no position of their own; they happen where the mouse was last seen.
    private MouseEvent Positioned(MouseEventKind kind, IntPtr e)
    {
        _x = Marshal.ReadInt32(e, PositionXOffset);
        _y = Marshal.ReadInt32(e, PositionYOffset);
        return new MouseEvent(kind, _x, _y);
    }

    private MouseEvent Wheel(IntPtr e)
    {
        var precise = BitConverter.Int32BitsToSingle(Marshal.ReadInt32(e, WheelPreciseYOffset));
        var notches = precise != 0 ? precise : Marshal.ReadInt32(e, WheelYOffset);
        if ((uint)Marshal.ReadInt32(e, WheelDirectionOffset) == WheelFlipped) notches = -notches;
        return new MouseEvent(MouseEventKind.Wheel, _x, _y, notches);
    }

    public void Dispose() => _removeWatch(_filter, IntPtr.Zero);
}
