namespace Engine;

/// <summary>
/// What the player does. The host queues events, the start of a frame delivers them, and the game may poll this
/// frame's presses whether or not the interface took them.
/// </summary>
public static class Input
{
    public const char Backspace = '\b';
    public const char Enter = '\n';

    enum Kind { Down, Move, Up, Wheel, Back, Text }

    readonly record struct Queued(Kind Kind, int Id = 0, Vector2 Position = default, bool IsMouse = false, float Notches = 0, string Text = "");

    static readonly Queue<Queued> mQueue = new();

    /// <summary>While off, only pointer 0 counts. While on, a mouse drag acts as a pinch.</summary>
    public static bool MultiTouchEnabled { get; set; }

    /// <summary>Pointer 0 went down in this frame.</summary>
    public static bool PrimaryDown { get; private set; }

    /// <summary>Pointer 0 went up in this frame.</summary>
    public static bool PrimaryUp { get; private set; }

    public static bool PrimaryHeld { get; private set; }

    /// <summary>In screen pixels; in the frame of a press, the place of that press.</summary>
    public static Vector2 PrimaryPosition { get; private set; }

    /// <summary>Whether pointer 0's latest press landed on the interface.</summary>
    public static bool PrimaryOverInterface { get; private set; }

    /// <summary>The back key went down in this frame.</summary>
    public static bool BackDown { get; private set; }

    public static void QueueDown(int id, Vector2 position, bool isMouse) => mQueue.Enqueue(new(Kind.Down, id, position, isMouse));

    public static void QueueMove(int id, Vector2 position) => mQueue.Enqueue(new(Kind.Move, id, position));

    public static void QueueUp(int id, Vector2 position) => mQueue.Enqueue(new(Kind.Up, id, position));

    public static void QueueWheel(Vector2 position, float notches) => mQueue.Enqueue(new(Kind.Wheel, 0, position, Notches: notches));

    public static void QueueBack() => mQueue.Enqueue(new(Kind.Back));

    /// <summary>Typed text, which may hold <see cref="Backspace"/> and <see cref="Enter"/>.</summary>
    public static void QueueText(string text) => mQueue.Enqueue(new(Kind.Text, Text: text));

    internal static void BeginFrame()
    {
        PrimaryDown = PrimaryUp = BackDown = false;

        // What follows a press waits for the next frame, so that polling sees every press at its own place.
        while (!PrimaryDown && mQueue.TryDequeue(out var input)) Deliver(input);
    }

    internal static void CancelPointers()
    {
        PrimaryHeld = PrimaryDown = BackDown = false;
        PointerRouter.CancelAll();
    }

    internal static void Reset()
    {
        mQueue.Clear();
        CancelPointers();
        MultiTouchEnabled = PrimaryUp = false;
    }

    static void Deliver(Queued input)
    {
        var isPrimary = input.Id == 0;
        switch (input.Kind)
        {
            case Kind.Down when isPrimary || MultiTouchEnabled:
                if (isPrimary) (PrimaryDown, PrimaryHeld, PrimaryPosition) = (true, true, input.Position);
                var hit = PointerRouter.Down(input.Id, input.Position, mayPinch: input.IsMouse && MultiTouchEnabled);
                if (isPrimary) PrimaryOverInterface = hit != null;
                break;
            case Kind.Move:
                if (isPrimary) PrimaryPosition = input.Position;
                PointerRouter.Move(input.Id, input.Position);
                break;
            case Kind.Up:
                if (isPrimary && PrimaryHeld) (PrimaryUp, PrimaryHeld, PrimaryPosition) = (true, false, input.Position);
                PointerRouter.Up(input.Id, input.Position);
                break;
            case Kind.Wheel:
                PointerRouter.Wheel(input.Position, input.Notches);
                break;
            case Kind.Back:
                BackDown = true;
                break;
            case Kind.Text:
                Log.Guard(static text => InputField.Focused?.Type(text), input.Text);
                break;
        }
    }
}
